// Smooths edges (pass 0 only) and grades the picture. UNDER lays it over another picture, as an overlay is laid, and with a
// filter folded in (FOLDS_FIRST) the result goes through that filter in the same pass. OVER lays the raw picture of the overlay drawn
// next in the same place over the result, smoothed and graded as the overlay's own finish would, and with its filter folded in
// last (FOLDS_LAST) the whole goes through that one too: a camera and its overlay are then finished in one pass. FETCHES draws
// into the picture that it finishes, whose pixel Result holds as the pass starts, rather than reading it from a texture.
#if defined(FETCHES) && defined(FRAGMENT)
#extension GL_EXT_shader_framebuffer_fetch : require
#endif
#include "filter.glsl"

#ifdef FRAGMENT
uniform float _Vignette = 0.0;
uniform sampler2D _Under; // what an overlay is laid on
uniform sampler2D _Over;  // the raw picture of the overlay laid on this one

#ifdef FOLDS_LAST
void foldedLast();
#endif

vec4 at(sampler2D picture, vec2 pixels) { return textureLod(picture, Uv + pixels / Lens.xy, 0.0); }

// The picture's own texel at this pixel. IN_PLACE: the pass is as large as the picture, so each pixel reads its texel whole,
// with no blend of four to work out.
vec4 own(sampler2D picture)
{
#ifdef IN_PLACE
    return texelFetch(picture, ivec2(Uv * vec2(textureSize(picture, 0))), 0);
#else
    return textureLod(picture, Uv, 0.0);
#endif
}

float brightness(vec4 color) { return luma(color.rgb) + 0.25 * color.a; }

// Finds the way an edge runs from the four corners of the pixel, and blurs along it.
vec4 smoothed(sampler2D picture)
{
    float upLeft = brightness(at(picture, vec2(-0.5, 0.5)));
    float upRight = brightness(at(picture, vec2(0.5, 0.5)));
    float downLeft = brightness(at(picture, vec2(-0.5, -0.5)));
    float downRight = brightness(at(picture, vec2(0.5, -0.5)));
    vec2 along = vec2(upLeft + upRight - downLeft - downRight, upLeft + downLeft - upRight - downRight);
    along *= 1.0 / (length(along) + 0.02);
    vec4 near = (at(picture, along * 0.5) + at(picture, along * -0.5)) * 0.5;

    vec2 reach = clamp(along / (min(abs(along.x), abs(along.y)) * 4.0 + 0.3), -2.0, 2.0);
    vec4 far = near * 0.5 + (at(picture, reach) + at(picture, -reach)) * 0.25;
    float darkest = min(min(upLeft, upRight), min(downLeft, downRight));
    float brightest = max(max(upLeft, upRight), max(downLeft, downRight));
    return brightness(far) < darkest || brightness(far) > brightest ? near : far;
}

vec3 graded(vec3 color, float alpha, float vignette)
{
    color = clamp(mix(vec3(luma(color)), color, Lift.w), 0.0, 1.0);
    color = mix(color, color * color * (3.0 - 2.0 * color), (Gain.w - 1.0) * 2.0 * alpha);
    vec2 outward = Uv - 0.5;
    float corner = 2.0 * dot(outward, outward);
    return (Lift.rgb * alpha + color * (Gain.rgb - Lift.rgb)) * (1.0 - vignette * corner * (0.6 + corner));
}

// The picture at this pixel as the pass reads it: smoothed on pass 0.
vec4 read(sampler2D picture)
{
#if PASS == 0
    return smoothed(picture);
#else
    return own(picture);
#endif
}

vec4 finished(vec4 color, float vignette) { return vec4(graded(color.rgb, color.a, vignette), color.a); }

void main()
{
#ifdef FETCHES
    // The pass draws into the very picture that it finishes, and reads each pixel's colour there.
    Result = finished(Result, _Vignette);
#else
    Result = finished(read(_MainTex), _Vignette);
#endif
#ifdef UNDER
    Result += (1.0 - Result.a) * own(_Under);
#endif
#ifdef FOLDS_FIRST
    Folded = Result;
    folded();
#endif
#ifdef OVER
    vec4 over = finished(read(_Over), 0.0);
    Result = over + (1.0 - over.a) * Result;
#ifdef FOLDS_LAST
    Folded = Result;
    foldedLast();
#endif
#endif
}
#endif
