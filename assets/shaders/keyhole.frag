#version 330 core
// The image seen through a keyhole: a round head over a stem that widens downwards, centred on _Center (0 to 1
// across and down), _Radius high as a share of the image's height; outside it, the straight colour _Outside.
// The edge is soft over a pixel and a half.
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform vec4 _Center;
uniform float _Radius;
uniform vec4 _Outside;
out vec4 fragColor;

void main()
{
    float aspect = _MainTex_TexelSize.z / max(_MainTex_TexelSize.w, 1.0);
    vec2 q = (v_uv - _Center.xy) * vec2(aspect, 1.0);
    float r = max(_Radius, 0.0);
    float head = length(q - vec2(0.0, -0.4 * r)) - 0.6 * r;
    float along = clamp((q.y + 0.4 * r) / max(1.4 * r, 1e-5), 0.0, 1.0);
    float halfWidth = mix(0.22, 0.5, along) * r;
    float stem = max(abs(q.x) - halfWidth, max(-0.4 * r - q.y, q.y - r));
    float edge = 1.5 * _MainTex_TexelSize.y;
    float inside = 1.0 - smoothstep(-edge, edge, min(head, stem));
    vec4 outside = vec4(_Outside.rgb * _Outside.a, _Outside.a);
    fragColor = mix(outside, texture(_MainTex, v_uv), inside);
}
