// A cockpit's monitor: tinted, but warm colours come through, so that fire and visors still stand out.
#include "filter.glsl"
#include "monitor.glsl"

#ifdef FRAGMENT
uniform sampler2D _Mask; // read only when MASKED: without a mask the monitor shows all of the picture

void main()
{
    vec3 color = picture().rgb;
    float warmth = saturate((color.r - color.g) * 2.5 - 0.3);
    color = mix(_VisionColor.rgb * (0.08 + 1.3 * luma(color)), color, 0.35 + 0.65 * warmth);
    Result = vec4(onMonitor(color), 1.0);
#ifdef MASKED
    Result.rgb *= texture(_Mask, Uv).rgb;
#endif
}
#endif
