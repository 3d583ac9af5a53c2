#include "filter.glsl"

#ifdef FRAGMENT
vec3 withClouds(vec3 sky, vec3 air, vec3 way, float sunward)
{
    vec2 spot = way.xz / (way.y + 0.22) * 0.3 + Clock.x * vec2(0.0012, 0.0005);
    float thickness = textureLod(SoftNoise, spot, 0.0).r;
    float towardSun = textureLod(SoftNoise, spot + ToSun.xz * 0.012, 0.0).r;
    float inside = thickness - mix(0.82, 0.12, Cloud.w);
    float lit = saturate(0.95 + (thickness - towardSun) * 4.0 - inside * 1.5);
    vec3 shade = mix(Cloud.rgb * 0.86, Zenith.rgb, 0.28);
    vec3 cloud = mix(mix(shade, Cloud.rgb, lit) + SunGlow.rgb * (sunward * 0.25), air, saturate(0.7 - way.y * 2.2));
    return mix(sky, cloud, smoothstep(0.0, 0.075, inside) * smoothstep(0.015, 0.16, way.y) * 0.94);
}

void main()
{
    vec2 across = Uv * 2.0 - 1.0;
    vec3 way = normalize(ViewAhead.xyz + ViewRight.xyz * across.x + ViewUp.xyz * across.y);
    way.y = max(way.y, 0.0);
    vec3 air = haze(way);
    float low = 1.0 - way.y;
    low *= low;
    low *= low;
    // Mixing light instead of paint, and lifting the middle, keeps blue over orange from turning grey.
    vec3 sky = sqrt(mix(Zenith.rgb * Zenith.rgb, air * air, low * (0.45 + 0.55 * low))) + Zenith.rgb * (0.55 * low * (1.0 - low));

    float offSun = 1.0 - dot(way, ToSun.xyz);
    float halo = SunGlow.w / (1.0 + offSun * 70.0);
    float disc = SunGlow.w * smoothstep(0.0011, 0.0006, offSun);
    sky = mix(sky, SunGlow.rgb + 0.1, halo * 0.8 * smoothstep(0.0, 0.06, way.y)) + disc * step(0.001, way.y);

    // A trace of grain keeps the gradient from showing bands.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    Result = vec4(withClouds(min(sky, 1.1), air, way, halo) + grain / 255.0, 1.0);
}
#endif
