#version 330 core
// A full-screen pass: the quad arrives in clip space with the image's texture coordinates.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 u_mvp;
out vec2 v_uv;
void main()
{
    v_uv = vertexTexCoord;
    gl_Position = u_mvp * vec4(vertexPosition, 1.0);
}
