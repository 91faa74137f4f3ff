#version 330 core
// A separable Gaussian blur: pass 0 blurs across, pass 1 up and down; run one after the other.
// The kernel's width is chosen by keyword (3, 5, 7, 9 or 15 taps, or 5 taps that use the bilinear
// filter to read two texels each); without one it has 7 taps. _Spread widens the gap between taps.
#pragma passes 2
in vec2 v_uv;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform float _Spread;
out vec4 fragColor;

#if PASS == 0
const vec2 AXIS = vec2(1.0, 0.0);
#else
const vec2 AXIS = vec2(0.0, 1.0);
#endif

#if defined(GAUSSIAN_BLUR_3_TAP)
const int RADIUS = 1;
const float SIGMA = 0.8;
#elif defined(GAUSSIAN_BLUR_5_TAP)
const int RADIUS = 2;
const float SIGMA = 1.2;
#elif defined(GAUSSIAN_BLUR_9_TAP)
const int RADIUS = 4;
const float SIGMA = 2.2;
#elif defined(GAUSSIAN_BLUR_15_TAP)
const int RADIUS = 7;
const float SIGMA = 3.6;
#else
const int RADIUS = 3;
const float SIGMA = 1.6;
#endif

void main()
{
    vec2 step = AXIS * _MainTex_TexelSize.xy * max(_Spread, 1.0);
#if defined(GAUSSIAN_BLUR_5_TAP_LINEAR)
    // Nine texels' worth of weight read in five filtered samples.
    vec4 sum = texture(_MainTex, v_uv) * 0.2270270270;
    sum += texture(_MainTex, v_uv + step * 1.3846153846) * 0.3162162162;
    sum += texture(_MainTex, v_uv - step * 1.3846153846) * 0.3162162162;
    sum += texture(_MainTex, v_uv + step * 3.2307692308) * 0.0702702703;
    sum += texture(_MainTex, v_uv - step * 3.2307692308) * 0.0702702703;
    fragColor = sum;
#else
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = -RADIUS; i <= RADIUS; i++)
    {
        float weight = exp(-float(i * i) / (2.0 * SIGMA * SIGMA));
        sum += texture(_MainTex, v_uv + step * float(i)) * weight;
        total += weight;
    }
    fragColor = sum / total;
#endif
}
