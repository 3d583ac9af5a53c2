// A night camera: the world in one colour, and whatever is hot in white.
#include "filter.glsl"
#include "monitor.glsl"

#ifdef FRAGMENT
void main()
{
    float heat = luma(picture().rgb);
    vec3 phosphor = mix(_VisionColor.rgb, vec3(1.0), 0.22 + 0.78 * smoothstep(0.72, 0.92, heat));
    Result = vec4(onMonitor(vec3(heat * (0.45 + 0.6 * heat))) * phosphor, 1.0);
}
#endif
