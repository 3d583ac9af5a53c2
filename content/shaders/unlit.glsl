#include "surface.glsl"

#ifdef FRAGMENT
void main()
{
    vec4 color = painted();
#ifdef AMBIENT
    color.rgb *= min(sqrt((0.5 * SunLight.rgb + 1.1 * SkyLight.rgb + 0.5 * GroundLight.rgb) * SunLight.w), 1.1);
#endif
#ifdef NO_FOG
    Result = color;
#else
    Result = fogged(color);
#endif
}
#endif
