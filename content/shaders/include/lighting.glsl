// The light of the scene on a surface. Include it after surface.glsl.
#ifdef FRAGMENT

#ifdef SHADOWED
uniform sampler2DShadow SunShadow;

float sunReaching(vec3 normal)
{
    vec3 spot = (WorldToShadow * vec4(Place + normal * SkyLight.w, 1.0)).xyz;
#ifdef FINE
    vec2 reach = vec2(0.9, 0.35) * GroundLight.w;
    float lit = 0.25 * (texture(SunShadow, spot + vec3(reach, 0.0)) + texture(SunShadow, spot - vec3(reach, 0.0))
        + texture(SunShadow, spot + vec3(-reach.y, reach.x, 0.0)) + texture(SunShadow, spot + vec3(reach.y, -reach.x, 0.0)));
#else
    float lit = texture(SunShadow, spot);
#endif
    vec3 outward = abs(spot - 0.5);
    float covered = saturate((0.5 - max(outward.x, max(outward.y, outward.z))) * 14.0);
    return mix(1.0, lit, covered * ToSun.w);
}
#else
float sunReaching(vec3 normal) { return 1.0; }
#endif

#endif

#if defined(FRAGMENT) || defined(COARSE)
#ifdef LAMPS
uniform int LampCount;
uniform vec4 LampData[24]; // for each lamp: place and 1 / range squared; light; way and cosine of the cone's edge

#ifdef COARSE
// At the corners the loop runs over as many lamps as were picked for the draw, in a variant of each length (ONELAMP,
// TWOLAMPS, THREELAMPS), or else over as many as a draw on low may have (LampPicker.Allowed), those not picked being dark:
// the software rasteriser runs a loop of known length over known places in the list much faster than one of LampCount.
#if defined(ONELAMP)
const int LampsAtCorners = 1;
#elif defined(TWOLAMPS)
const int LampsAtCorners = 2;
#elif defined(THREELAMPS)
const int LampsAtCorners = 3;
#else
const int LampsAtCorners = 4;
#endif
#endif

vec3 lampLight(vec3 place, vec3 normal)
{
    vec3 sum = vec3(0.0);
#ifdef COARSE
    for (int i = 0; i < LampsAtCorners * 3; i += 3)
#else
    for (int i = 0; i < LampCount * 3; i += 3)
#endif
    {
        vec3 toLamp = LampData[i].xyz - place;
        float squared = max(dot(toLamp, toLamp), 1e-6);
        toLamp *= inversesqrt(squared);
        float near = saturate(1.0 - squared * LampData[i].w);
        float cone = saturate((dot(-toLamp, LampData[i + 2].xyz) - LampData[i + 2].w) * 3.0 / (1.0 - LampData[i + 2].w));
        sum += LampData[i + 1].rgb * (near * near * near * cone * saturate(dot(normal, toLamp) * 0.85 + 0.15));
    }
    return sum;
}
#else
vec3 lampLight(vec3 place, vec3 normal) { return vec3(0.0); }
#endif

// The sky's light on a surface: walls turned from the sun get a little less, so that two shaded sides of one thing still differ.
vec3 skyLight(vec3 normal, float sunward)
{
    return mix(GroundLight.rgb, SkyLight.rgb, normal.y * 0.5 + 0.5) * (1.0 + 0.2 * sunward);
}
#endif

#if defined(VERTEX) && defined(COARSE)
// A shader may define these before it includes this file, as expressions of the vertex stage.
#ifndef COARSE_SHINE
#define COARSE_SHINE InFinish.y
#endif
#ifndef COARSE_RIM
#define COARSE_RIM 0.0
#endif
#ifndef COARSE_GLOW
#define COARSE_GLOW InFinish.x
#endif

// The whole of the light at a corner, glints and rim too: on low graphics a pixel only blends, multiplies and fogs, since
// with the small triangles of a picture drawn at half size every pixel's work is paid many times over.
void lightVertex(vec3 place, vec3 normal)
{
    float sunward = dot(normal, ToSun.xyz);
    vec3 sun = SunLight.rgb * saturate(sunward * 8.0);
    vec3 around = skyLight(normal, sunward);
    vec3 away = place - Eye.xyz;
    float range = max(length(away), 1e-6);
    vec3 toEye = -away / range;
    float shine = COARSE_SHINE;
    float glint = saturate(dot(normal, normalize(toEye + ToSun.xyz)));
    glint /= glint + (1.0 - glint) * (24.0 + 70.0 * shine);
    float edge = 1.0 - saturate(dot(normal, toEye));
    edge *= edge * edge;
#ifdef SOLID
    vec3 gleam = shine * sun * (glint * glint);
#else
    vec3 gleam = vec3(0.0);
    SunLit = sun;
#endif
    vec3 rim = RimLight.rgb * (COARSE_RIM * edge * (0.65 + 0.35 * normal.y));
#ifdef BAKED
    // A still mesh carries the light of the lamps that stand still; the loop adds those that move or change.
    vec3 lamps = InBaked + lampLight(place, normal);
#else
    vec3 lamps = lampLight(place, normal);
#endif
    Lit = sun * (0.12 + 0.88 * max(sunward, 0.0)) + around + lamps + gleam + 0.8 * rim;
#ifdef PAINTED_AT_CORNERS
    // What a pixel multiplies its texture by: the paint, squared into linear light, under the light and the glow.
    Lit = Paint.rgb * Paint.rgb * (Lit + COARSE_GLOW);
#endif
    Added = 0.35 * gleam + shine * around * (0.04 + 0.5 * edge) + 0.16 * rim;
    Air = vec4(haze(-toEye), fogAt(range));
}
#endif

#ifdef FRAGMENT

// From linear light to the screen: straight up to a knee, then rolling off, and paling to white when very bright.
vec3 toneMapped(vec3 light)
{
    const float knee = 0.55;
    light *= SunLight.w;
    light += max(max(light.r, max(light.g, light.b)) - 1.2, 0.0) * 0.12;
    vec3 over = max(light - knee, 0.0);
    return sqrt(min(light, knee) + over / (1.0 + over / (1.06 - knee)));
}

vec3 facing()
{
#ifdef BACKFACES
    return normalize(gl_FrontFacing ? Normal : -Normal);
#else
    return normalize(Normal);
#endif
}

// A premultiplied screen colour under the scene's light.
vec4 shaded(vec4 color, vec3 normal, float glow, float shine, float rim)
{
    vec3 base = color.rgb / max(color.a, 0.004);
    base *= base;
#ifdef COARSE
#ifdef PAINTED_AT_CORNERS
    vec3 light = base * Lit + Added; // the paint and glow are in Lit
#else
    vec3 light = base * (Lit + glow) + Added;
#endif
#ifndef SOLID
    // Glass has few, large triangles, whose corners miss its glint, and covers few pixels: it keeps the glint of each pixel.
    float glint = saturate(dot(normal, normalize(normalize(Eye.xyz - Place) + ToSun.xyz)));
    glint /= glint + (1.0 - glint) * (24.0 + 70.0 * shine);
    light += shine * SunLit * (glint * glint) * (0.35 + base);
#endif
    return vec4(toneMapped(light), 1.0) * color.a;
#else
    vec3 toEye = normalize(Eye.xyz - Place);
    float sunward = dot(normal, ToSun.xyz);
    vec3 sun = SunLight.rgb * (sunReaching(normal) * saturate(sunward * 8.0));
    vec3 around = skyLight(normal, sunward);
    vec3 light = base * (sun * (0.12 + 0.88 * max(sunward, 0.0)) + around + lampLight(Place, normal) + glow);

    float glint = saturate(dot(normal, normalize(toEye + ToSun.xyz)));
    glint /= glint + (1.0 - glint) * (24.0 + 70.0 * shine);
    float edge = 1.0 - saturate(dot(normal, toEye));
    edge *= edge * edge;
    light += shine * (sun * (glint * glint) * (0.35 + base) + around * (0.04 + 0.5 * edge));
    light += RimLight.rgb * (rim * edge * (0.65 + 0.35 * normal.y)) * (0.16 + 0.8 * base);
    return vec4(toneMapped(light), 1.0) * color.a;
#endif
}
#endif
