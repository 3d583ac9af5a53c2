#include "surface.glsl"

#ifdef FRAGMENT
void main()
{
    vec4 color = painted();
#ifdef AMBIENT
    color.rgb *= min(sqrt((0.3 * SunLight.rgb + 0.9 * SkyLight.rgb + 0.4 * GroundLight.rgb) * SunLight.w), 1.0);
#endif
#ifdef NO_FOG
    Result = color;
#else
    Result = fogged(color);
#endif
}
#endif
