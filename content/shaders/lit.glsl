#include "surface.glsl"
#include "lighting.glsl"

#ifdef FRAGMENT
uniform float _Glow = 0.0;
uniform float _Shine = 0.0;
uniform float _MultiplierDamage = 0.0; // the red-hot flash of a part that is hit, from 0 to about 1
#ifdef SKINNED
uniform float _Rim = 1.0;
#else
uniform float _Rim = 0.0;
#endif

void main()
{
    vec4 color = shaded(painted(), facing(), Finish.x + _Glow, Finish.y + _Shine, _Rim);
    color.rgb += vec3(0.9, 0.3, 0.12) * (_MultiplierDamage * color.a);
#ifdef DRONEVISION_ON
    // To a drone's heat camera a body is white hot, whatever the light and the fog.
    Result = vec4(0.8 * color.a + 0.3 * color.rgb, color.a);
#else
    Result = fogged(color);
#endif
}
#endif
