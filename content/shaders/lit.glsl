#define PAINT_IN_LIGHT
#include "surface.glsl"

uniform float _Shine = 0.0;
uniform float _Glow = 0.0;
#ifdef SKINNED
uniform float _Rim = 1.0;
#else
uniform float _Rim = 0.0;
#endif
#define COARSE_SHINE (InFinish.y + _Shine)
#define COARSE_RIM _Rim
#define COARSE_GLOW (InFinish.x + _Glow)
#include "lighting.glsl"

#ifdef FRAGMENT
uniform float _MultiplierDamage = 0.0; // the red-hot flash of a part that is hit, from 0 to about 1
uniform float _NoiseScale = 0.0;       // a body breaking up into shimmering static, from 0 to 1 (SHIMMER)

void main()
{
    vec4 color = shaded(painted(), facing(), Finish.x + _Glow, Finish.y + _Shine, _Rim);
    color.rgb += vec3(0.9, 0.3, 0.12) * (_MultiplierDamage * color.a);
#ifdef SHIMMER
    {
        // Static that crawls up the body in bands: the more of it, the less of the body shows through.
        float grain = texture(SoftNoise, gl_FragCoord.xy / 48.0 + Clock.xx * vec2(2.3, 5.1)).r;
        float band = smoothstep(0.3, 0.7, fract(gl_FragCoord.y / 22.0 - Clock.x * 3.0));
        float amount = clamp(_NoiseScale * (0.55 + 0.6 * band) * smoothstep(0.3, 0.62, grain), 0.0, 1.0);
        color.rgb = mix(color.rgb, vec3(0.55, 0.85, 1.0) * (0.5 + grain), amount);
    }
#endif
#ifdef DRONEVISION_ON
    // To a drone's heat camera a body is white hot, whatever the light and the fog.
    Result = vec4(0.8 * color.a + 0.3 * color.rgb, color.a);
#else
    Result = fogged(color);
#endif
}
#endif
