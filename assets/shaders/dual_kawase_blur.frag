#version 330 core
// The two filters of the dual Kawase blur. Pass 0 (down) weighs the centre four times against four diagonal reads;
// pass 1 (up) reads a ring of eight around the centre, the diagonals twice as heavy. _Offset spreads the reads,
// in texels of the image read.
#pragma passes 2
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform float _Offset;
out vec4 fragColor;

void main()
{
    vec2 h = _MainTex_TexelSize.xy * 0.5 * max(_Offset, 0.0);
#if PASS == 0
    vec4 sum = texture(_MainTex, v_uv) * 4.0;
    sum += texture(_MainTex, v_uv - h);
    sum += texture(_MainTex, v_uv + h);
    sum += texture(_MainTex, v_uv + vec2(h.x, -h.y));
    sum += texture(_MainTex, v_uv - vec2(h.x, -h.y));
    fragColor = sum / 8.0;
#else
    vec4 sum = texture(_MainTex, v_uv + vec2(-h.x * 2.0, 0.0));
    sum += texture(_MainTex, v_uv + vec2(-h.x, h.y)) * 2.0;
    sum += texture(_MainTex, v_uv + vec2(0.0, h.y * 2.0));
    sum += texture(_MainTex, v_uv + vec2(h.x, h.y)) * 2.0;
    sum += texture(_MainTex, v_uv + vec2(h.x * 2.0, 0.0));
    sum += texture(_MainTex, v_uv + vec2(h.x, -h.y)) * 2.0;
    sum += texture(_MainTex, v_uv + vec2(0.0, -h.y * 2.0));
    sum += texture(_MainTex, v_uv + vec2(-h.x, -h.y)) * 2.0;
    fragColor = sum / 12.0;
#endif
}
