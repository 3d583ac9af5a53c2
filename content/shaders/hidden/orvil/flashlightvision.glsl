// A torch's beam in the middle of the picture, fading with distance. Lamps and muzzle flashes shine through the dark.
#include "filter.glsl"

#ifdef FRAGMENT
uniform float _Luminance = 0.5;
uniform sampler2D _Mask;
uniform sampler2D _NoiseTex;
uniform float _DepthLevel = -0.7;
uniform float _DepthProfundidad = 5.47;
uniform float _DepthFogMultiplier = 1.33;

void main()
{
    vec3 color = texture(_MainTex, Uv).rgb;
    float offCentre = length((Uv - 0.5) * vec2(Lens.x / Lens.y, 1.0));
    float beam = 1.0 - 0.55 * smoothstep(0.2, 0.36, offCentre) - 0.45 * smoothstep(0.3, 0.8, offCentre);
    float reach = exp2(-max(depthAt(Uv) * 0.01 * _DepthProfundidad + _DepthLevel, 0.0) * _DepthFogMultiplier);
    float flicker = 0.6 + 0.4 * textureLod(_NoiseTex, vec2(fract(Clock.x * 0.25), 0.5), 0.0).r;
    vec3 light = vec3(0.17, 0.2, 0.27) + texture(_Mask, Uv).rgb * vec3(1.0, 0.92, 0.75) * (2.0 * _Luminance * beam * reach * flicker);
    float glowing = smoothstep(0.9, 1.0, max(color.r, max(color.g, color.b)));
    Result = vec4(color * max(light, glowing), 1.0);
}
#endif
