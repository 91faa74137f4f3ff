#version 330 core
// Blends the blurred image (_MainTex) with the sharp one (_SecondaryTex); _Affect is the sharp one's share.
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform sampler2D _SecondaryTex;
uniform float _Affect;
out vec4 fragColor;

void main()
{
    fragColor = mix(texture(_MainTex, v_uv), texture(_SecondaryTex, v_uv), clamp(_Affect, 0.0, 1.0));
}
