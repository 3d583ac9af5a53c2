// A lit surface that also takes the shadows of a projected shadow map.
#define PAINT_IN_LIGHT
#include "surface.glsl"
#include "lighting.glsl"

#ifdef FRAGMENT
uniform mat4 _depthVPBias;
uniform mat4 _depthV;
uniform sampler2D _kkShadowMap;
uniform float _bias = 0.0;
uniform float _strength = 1.0; // the light that is left in a shadow
uniform float _texmapScale = 0.0;
uniform float _farplaneScale = 0.0;

float projectedLight()
{
#ifdef HARD_SHADOW
    vec2 spot = (_depthVPBias * vec4(Place, 1.0)).xy;
    float depth = (_depthV * vec4(Place, 1.0)).z * _farplaneScale;
    float caster = dot(textureLod(_kkShadowMap, spot, 0.0).rg, vec2(1.0, 1.0 / 255.0));
    bool covered = max(abs(spot.x - 0.5), abs(spot.y - 0.5)) < 0.5 - _texmapScale && depth < 1.0;
    return covered && depth - _bias > caster ? _strength : 1.0;
#else
    return 1.0;
#endif
}

void main()
{
    vec4 color = shaded(painted(), facing(), Finish.x, Finish.y, 0.0);
    Result = fogged(vec4(color.rgb * projectedLight(), color.a));
}
#endif
