// A bulging tube with scan lines and colours that drift apart.
#include "filter.glsl"

#ifdef FRAGMENT
uniform float _ScanlinesIntensity = 2.0;
uniform sampler2D _ScanlineTex;
uniform float _Distortion = 0.2;
uniform float _CubicDistortion = 0.6;
uniform float _Scale = 0.8;

void main()
{
    vec2 outward = Uv - 0.5;
    float squared = dot(outward, outward);
    outward *= _Scale * (1.0 + squared * (_Distortion + _CubicDistortion * sqrt(squared)));
    vec2 uv = outward + 0.5;
    vec3 color = vec3(texture(_MainTex, uv + vec2(0.0015, 0.0)).r, texture(_MainTex, uv).gb);
    float line = 0.5 - 2.0 * abs(fract(uv.y * 200.0) - 0.5);
    color *= 1.0 + _ScanlinesIntensity * (0.14 * line + 0.25 * (texture(_ScanlineTex, uv).r - 1.0));
    Result = vec4(color * (1.0 - squared) * saturate((0.5 - max(abs(outward.x), abs(outward.y))) * 80.0), 1.0);
}
#endif
