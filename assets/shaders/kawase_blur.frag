#version 330 core
// One Kawase iteration: four bilinear reads on the diagonals, _Step + 0.5 texels out, averaged. Each read already
// weighs four texels, so a few iterations at growing steps approximate a wide Gaussian cheaply.
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform float _Step;
out vec4 fragColor;

void main()
{
    vec2 o = _MainTex_TexelSize.xy * (_Step + 0.5);
    vec4 sum = texture(_MainTex, v_uv + vec2(-o.x, -o.y));
    sum += texture(_MainTex, v_uv + vec2(o.x, -o.y));
    sum += texture(_MainTex, v_uv + vec2(-o.x, o.y));
    sum += texture(_MainTex, v_uv + vec2(o.x, o.y));
    fragColor = sum * 0.25;
}
