// The start of a shader for meshes or quads: it has the vertex stage, and leaves the fragment's main() to the file.
// Define MOVE_VERTEX(place, normal) before including it to shift vertices in the world, or AFTER_PLACING to act on gl_Position.
// A lit shader that shades painted() as it is defines PAINT_IN_LIGHT first: on low graphics a solid surface's paint and glow
// are then folded into the light worked out at its corners (see lighting.glsl), so that fewer values are blended.
#include "scene.glsl"

#if defined(PAINT_IN_LIGHT) && defined(COARSE) && defined(SOLID)
#define PAINTED_AT_CORNERS
#endif

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;
uniform vec4 _MainTexPlacement = vec4(1.0, 1.0, 0.0, 0.0);

SHARED vec3 Place;  // in the world
SHARED vec3 Normal; // in the world, not of unit length
SHARED vec2 Uv;
SHARED vec4 Paint;  // vertex colour x _Color
SHARED vec2 Finish; // glow, shine
#ifdef CLIPPED
#define KEEPS_OWN_PLACE
uniform vec4 Clip;
#endif
#ifdef KEEPS_OWN_PLACE
SHARED vec3 OwnPlace; // in the mesh's own space
#endif
#ifdef COARSE
// Worked out at the corners and blended across each triangle: the light that the surface's colour is multiplied by, the
// light that glints and rims add to it, and the colour and amount of the air toward the eye.
SHARED vec3 Lit;
SHARED vec3 Added;
SHARED vec4 Air;
#ifndef SOLID
SHARED vec3 SunLit; // the sun on a see-through surface, whose glint is worked out in each pixel
#endif
#elif defined(AIRATCORNERS)
SHARED vec4 Air; // the colour and amount of the air toward the eye, worked out at the corners
#endif

#ifdef VERTEX
layout(location = 0) in vec3 InPosition;
layout(location = 1) in vec3 InNormal;
layout(location = 2) in vec2 InUv;
layout(location = 3) in vec4 InColor;
layout(location = 4) in vec2 InFinish; // glow, shine

uniform vec4 Tint = vec4(1.0);
#ifdef FADESAWAY
uniform vec4 MarksReach; // how far from the eye a mark is gone, and over how long a stretch before that it fades
#endif
#ifdef BAKED
// The light of the lamps that stand still, worked out once for this corner of a still mesh.
layout(location = 8) in vec3 InBaked;
#endif

#if defined(SKINNED) && defined(POSED) && !defined(KEEPS_OWN_PLACE)
// The figure's corners were skinned into the world once for every pass of this pose (the SKINNING program below).
void placeInWorld(out vec3 place, out vec3 normal)
{
    place = InPosition;
    normal = InNormal;
}
#elif defined(SKINNED)
layout(location = 5) in vec4 InBones;
layout(location = 6) in vec4 InShares;
uniform vec4 BoneRows[192];

vec4 blendedRow(ivec4 rows)
{
    return BoneRows[rows.x] * InShares.x + BoneRows[rows.y] * InShares.y + BoneRows[rows.z] * InShares.z + BoneRows[rows.w] * InShares.w;
}

void placeInWorld(out vec3 place, out vec3 normal)
{
    ivec4 rows = ivec4(InBones) * 3;
    mat3x4 skin = mat3x4(blendedRow(rows), blendedRow(rows + 1), blendedRow(rows + 2));
    place = vec4(InPosition, 1.0) * skin;
    normal = vec4(InNormal, 0.0) * skin;
}
#else
uniform mat4 Pose;

void placeInWorld(out vec3 place, out vec3 normal)
{
    mat3 axes = mat3(Pose);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    place = (Pose * vec4(InPosition, 1.0)).xyz;
    normal = axes * (InNormal / max(squaredScale, 1e-12));
}
#endif

#ifdef COARSE
void lightVertex(vec3 place, vec3 normal);
#endif

void main()
{
    vec3 place, normal;
    placeInWorld(place, normal);
#ifdef MOVE_VERTEX
    MOVE_VERTEX(place, normal);
#endif
    Place = place;
    Normal = normal;
    Uv = InUv * _MainTexPlacement.xy + _MainTexPlacement.zw;
    Paint = InColor * _Color * Tint;
#ifdef FADESAWAY
    Paint.a *= clamp((MarksReach.x - distance(place, Eye.xyz)) / MarksReach.y, 0.0, 1.0);
#endif
    Finish = InFinish;
#ifdef KEEPS_OWN_PLACE
    OwnPlace = InPosition;
#endif
    gl_Position = WorldToClip * vec4(place, 1.0);
#ifdef COARSE
    lightVertex(place, normalize(normal));
#elif defined(AIRATCORNERS)
    vec3 away = place - Eye.xyz;
    float range = max(length(away), 1e-6);
    Air = vec4(haze(away / range), fogAt(range));
#endif
#ifdef AFTER_PLACING
    AFTER_PLACING(normal);
#endif
    gl_Position = inViewport(gl_Position);
}
#else

// Paint x texture, premultiplied.
vec4 painted()
{
#if defined(PAINTED_AT_CORNERS)
    vec4 color = vec4(1.0); // the paint is in the light
#elif defined(SOLID)
    vec4 color = vec4(Paint.rgb, 1.0);
#else
    vec4 color = vec4(Paint.rgb, 1.0) * saturate(Paint.a);
#endif
#ifdef TEXTURED
    color *= texture(_MainTex, Uv);
#endif
#ifdef CLIPPED
    vec2 inside = step(Clip.xy, OwnPlace.xy) * step(OwnPlace.xy, Clip.zw);
    color *= inside.x * inside.y;
#endif
#ifdef CUTOUT
    if (color.a < 0.5)
        discard;
    color /= color.a;
#endif
#ifdef SOLID
    color.a = 1.0;
#endif
    return color;
}

// A premultiplied colour as it looks through the air between here and the eye.
vec4 fogged(vec4 color)
{
#if defined(COARSE) || defined(AIRATCORNERS)
#ifdef ADDITIVE
    return color * (1.0 - 0.7 * Air.a);
#else
    return vec4(mix(color.rgb, Air.rgb * color.a, Air.a), color.a);
#endif
#endif
    vec3 away = Place - Eye.xyz;
    float range = length(away);
#ifdef ADDITIVE
    return color * (1.0 - 0.7 * fogAt(range));
#else
    return vec4(mix(color.rgb, haze(away / range) * color.a, fogAt(range)), color.a);
#endif
}
#endif
