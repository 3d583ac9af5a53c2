// A lit figure that turns a sickly green in spreading patches, whose edges glow.
#define KEEPS_OWN_PLACE
#include "surface.glsl"
#define COARSE_RIM 1.0
#include "lighting.glsl"

#ifdef FRAGMENT
uniform float _Morphing = 0.0; // from 0 to 1

void main()
{
    vec4 color = painted();
    float noise = textureLod(SoftNoise, vec2(OwnPlace.x + OwnPlace.z, OwnPlace.y) * 0.4, 0.0).g;
    float turned = saturate((_Morphing * 1.2 - noise) * 6.0);
    color.rgb = mix(color.rgb, vec3(0.55, 0.8, 0.35) * (0.3 * color.a + luma(color.rgb)), turned);
    Result = fogged(shaded(color, facing(), Finish.x + 6.0 * turned * (1.0 - turned), Finish.y, 1.0));
}
#endif
