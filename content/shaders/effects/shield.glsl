// A bubble of six-sided cells, bright at its rim, that ripples from the point where it was hit.
#define KEEPS_OWN_PLACE
uniform float _MeshOffset = 0.0; // swells the surface, in metres
#define MOVE_VERTEX(place, normal) place += normalize(normal) * _MeshOffset
#include "surface.glsl"

#ifdef FRAGMENT
uniform vec4 _Position;                   // the last hit, in the mesh's own space
uniform float _EffectTime = 0.0;          // runs from 1 down to 0 after a hit
uniform float _BrightnessCollision = 0.0; // 5 at the moment of a hit
uniform float _RimPower = 5.0;            // higher is a thinner rim
uniform float _MaxHeight = 1.0;           // how much of it stands, from the bottom up

// 0 in the middle of a cell, 0.5 on its edge.
float cellEdge(vec2 spot)
{
    const vec2 period = vec2(1.0, 1.7320508);
    vec2 first = abs(mod(spot, period) - period * 0.5);
    vec2 second = abs(mod(spot - period * 0.5, period) - period * 0.5);
    vec2 nearest = dot(first, first) < dot(second, second) ? first : second;
    return max(nearest.x, dot(nearest, period * 0.5));
}

void main()
{
    vec3 way = normalize(OwnPlace);
    vec2 spot = vec2(atan(way.z, way.x), atanh(way.y * 0.98)) * (24.0 / 6.2831853) + _MainTexPlacement.zw;
    float lines = smoothstep(0.43, 0.49, cellEdge(spot));
    float slant = 1.0 - abs(dot(normalize(Normal), normalize(Eye.xyz - Place)));
    float rim = pow(max(slant, 1e-4), 1.0 + 0.35 * _RimPower);
    float sweep = 0.5 + 0.5 * sin(OwnPlace.y * 4.0 - Clock.x * 2.5);

    float fromHit = distance(OwnPlace, _Position.xyz);
    float ripple = saturate(1.0 - abs(fromHit - (1.0 - _EffectTime) * 1.8) * 4.0) + saturate(1.0 - fromHit * 2.2);
    float hit = ripple * _BrightnessCollision * (0.1 + 0.25 * lines);
    float below = _MaxHeight * 2.1 - 1.05 - OwnPlace.y;
    float brim = saturate(1.0 - below * 14.0);

    float strength = (0.08 + 0.85 * rim + lines * (0.12 + 0.3 * sweep) + hit + brim) * step(0.0, below) * Paint.a;
    strength *= gl_FrontFacing ? 1.0 : 0.35;
    Result = fogged(vec4(Paint.rgb * strength + max(strength - 0.7, 0.0) * 0.6, saturate(strength) * 0.6));
}
#endif
