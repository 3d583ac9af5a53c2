// A figure of light: bright at its rim, with lines that scroll up it and a waver.
#include "surface.glsl"

#ifdef FRAGMENT
uniform sampler2D _NormalMap; // multiplies the waver
uniform vec4 _NormalMapPlacement = vec4(1.0, 1.0, 0.0, 0.0);
uniform float _CamDistance = 0.0; // the lines fade out with it, before they would shimmer

void main()
{
    vec2 spot = vec2(Place.x + Place.z, Place.y) * 0.3 * _NormalMapPlacement.xy + _NormalMapPlacement.zw;
    float waver = textureLod(SoftNoise, spot, 0.0).g * texture(_NormalMap, spot).r;
    float line = 2.0 * abs(fract((Place.y + _MainTexPlacement.w) * 18.0 + waver) - 0.5);
    line = mix(line, 0.5, saturate(_CamDistance / 25.0));
    float rim = 1.0 - abs(dot(normalize(Normal), normalize(Eye.xyz - Place)));
    vec4 color = painted();
    color.rgb = _Color.rgb * (0.7 * color.a + luma(color.rgb)) + 0.5 * rim * rim * color.a;
    Result = fogged(color * saturate(0.05 + 0.45 * line + 0.2 * waver + 0.7 * rim * rim));
}
#endif
