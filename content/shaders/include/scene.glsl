// What every shader knows of the view and the light. The layout is that of SceneBlock.
layout(std140) uniform Scene
{
    mat4 WorldToClip;
    mat4 WorldToShadow;
    vec4 Eye;
    vec4 ViewRight;   // reaches the view's right edge at a metre ahead
    vec4 ViewUp;      // reaches its top edge
    vec4 ViewAhead;
    vec4 ToSun;       // w: shadow strength
    vec4 SunLight;    // linear; w: exposure
    vec4 SkyLight;    // linear; w: lift before the shadow test, in metres
    vec4 GroundLight; // linear; w: one texel of the shadow map
    vec4 RimLight;    // linear
    vec4 Zenith;
    vec4 Horizon;
    vec4 SunGlow;     // w: brightness of disc and halo
    vec4 Cloud;       // w: cover
    vec4 Fog;         // start, 1 / half distance, amount
    vec4 Lift;        // w: saturation
    vec4 Gain;        // w: contrast
    vec4 Lens;        // width and height in pixels, near and far in metres
    vec4 Clock;       // game seconds, unscaled seconds
};

// Where the region drawn into fills its framebuffer, the viewport reaches past it on every side and clip space shrinks to
// match, so that each pixel lands where it would: every vertex stage multiplies x and y by this scale, 1 for a viewport of the
// region's own. The driver then clips only what reaches past that margin.
layout(std140) uniform Margin
{
    vec4 ClipScale; // x and y
};

// Tiling cloudy noise around 0.5, a different one in r, g and b.
uniform sampler2D SoftNoise;

#ifdef VERTEX
#define SHARED out
// A place in clip space as the viewport in force takes it.
vec4 inViewport(vec4 clip) { return vec4(clip.xy * ClipScale.xy, clip.zw); }
#else
#define SHARED in
#ifdef FETCHES
inout vec4 Result; // premultiplied by alpha; as the pass starts, the colour of the target's own pixel
#else
out vec4 Result; // premultiplied by alpha
#endif
#endif

float saturate(float x) { return clamp(x, 0.0, 1.0); }

float luma(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// The colour of the far air in a direction: the horizon's, warmer toward the sun.
vec3 haze(vec3 direction)
{
    float sunward = saturate(dot(direction, ToSun.xyz));
    sunward *= sunward;
    return mix(Horizon.rgb, SunGlow.rgb, sunward * sunward * 0.55 * SunGlow.w);
}

float fogAt(float range) { return Fog.z * (1.0 - exp2(-max(range - Fog.x, 0.0) * Fog.y)); }
