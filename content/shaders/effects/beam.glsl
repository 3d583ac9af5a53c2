// A ray along a line: a white core in a coloured sheath that crackles.
#include "surface.glsl"

#ifdef FRAGMENT
void main()
{
    float along = dot(Place, vec3(0.11, 0.07, 0.13));
    float crackle = textureLod(SoftNoise, vec2(along - Clock.x * 1.7, Uv.y * 0.12 + Clock.x * 0.4), 0.0).g;
    float inward = 1.0 - abs(Uv.y * 2.0 - 1.0);
    float sheath = saturate(inward * inward * (crackle * 4.5 - 0.4));
    float core = smoothstep(0.68, 0.9, inward + (crackle - 0.5) * 0.35);
    Result = fogged(vec4(Paint.rgb * sheath * 1.15 + core, sheath * 0.8) * Paint.a);
}
#endif
