// The mission camera's filter. Pass 1 is the cheap one; 0 and 3 have the scene's depth, 2 and 4 do not.
// A software rasteriser runs both sides of an "if", so the costly effects stand behind keywords. The brief and frequent ones
// share theirs or have none, since each new set of keywords is compiled in the middle of play.
#include "filter.glsl"
#include "ripple.glsl"

#define FULL (PASS != 1)
#define DEEP (PASS == 0 || PASS == 3)

#ifdef FRAGMENT
uniform float _Screenfactor = 0.5625; // height over width

uniform sampler2D _LookupTex;
uniform float _Amount = 1.0;
uniform vec4 _GreyScale = vec4(0.299, 0.587, 0.114, 0.0);
uniform float _GradientCircle = 1.0;
uniform float _SlowEffect = 0.0; // up to 0.2

uniform sampler2D _OverlayTex;
uniform float _OverlayAmount = 0.0;
uniform float _OverlayCoverAmount = 0.0;
uniform sampler2D _EffectTex;
uniform float _AmountEffect = 0.0;
uniform float _AditiveNearPlayer = 0.0;

uniform sampler2D _SunTex;
uniform vec4 _SunPos; // x, y, visibility, edge factor
uniform sampler2D _DirtinessTexture;
uniform float _DirtinessMultiplier = 1.0;
uniform vec4 _Parameter; // of the bloom: spread, 0, threshold, intensity

uniform float _bubblemultiplier = 0.0;
uniform float _RadialBlur = 0.0;
uniform float _FrontAssault = 0.0;
uniform float _TiltFactor = 0.0;
uniform float _factorblurNear = 0.0;

uniform float _DepthLevel = 1.0;
uniform float _DepthProfundidad = 20.0;
uniform float _DepthFogMultiplier = 1.0;
uniform vec4 _fogColor;
uniform float _blurProfundidad = 0.0;

const float RestingBloom = 0.42;
const float LeastClearMetres = 8.0;

vec3 at(vec2 uv) { return textureLod(_MainTex, uv, 0.0).rgb; }

vec3 lightened(vec3 color, vec3 light) { return color + min(light, 1.0) * (1.0 - color); }

// Smears the picture toward its centre, more at the edges.
vec3 streaked(vec3 color, vec2 uv, float reach)
{
    vec2 stride = (0.5 - uv) * (reach / 4.0);
    uv += stride * fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
    return (color + at(uv) + at(uv + stride) + at(uv + 2.0 * stride) + at(uv + 3.0 * stride)) * 0.2;
}

// 0 up to the distance that stays clear, and toward 1 beyond it.
float farness(float depth)
{
    float clear = max(_DepthProfundidad, LeastClearMetres);
    float beyond = max(depth / clear - _DepthLevel, 0.0);
    return beyond / (beyond + 1.0);
}

// A material without dirt has a single white pixel in its place.
vec3 dirt()
{
    return textureLod(_DirtinessTexture, Uv, 0.0).rgb * (textureSize(_DirtinessTexture, 0).x > 1 ? _DirtinessMultiplier : 0.0);
}

#if FULL && defined(BLURS)
vec3 softened(vec3 color, vec2 uv)
{
    vec3 soft = textureLod(BlurredScene, uv, 0.0).rgb;
    float blur = _TiltFactor * 3.0 * smoothstep(0.2, 0.5, abs(Uv.y - 0.5));
#if DEEP
    float depth = depthAt(uv);
    blur += _factorblurNear * 0.25 * saturate((2.5 - depth) * 0.6) + _blurProfundidad * saturate(farness(depth) * 2.0);
#endif
    color = mix(color, soft, saturate(blur));
    if (_Parameter.w > RestingBloom)
    {
        vec3 bright = max(soft - _Parameter.z, 0.0);
        color = lightened(color, bright * bright * (1.0 + dirt()) * ((_Parameter.w - RestingBloom) * _Parameter.x));
    }
    return color;
}
#endif

vec3 glare()
{
    vec2 fromSun = (Uv - _SunPos.xy) * vec2(1.0 / _Screenfactor, 1.0);
    float near = 1.0 / (1.0 + 14.0 * dot(fromSun, fromSun));
    vec3 rays = textureLod(_SunTex, fromSun * 0.5 + 0.5, 0.0).rgb;
    return (rays * (0.55 * near) + dirt() * (0.1 + 0.5 * near)) * SunGlow.rgb * (_SunPos.z * _SunPos.w);
}

vec3 lookedUp(vec3 color)
{
    float steps = float(textureSize(_LookupTex, 0).y);
    vec3 cell = clamp(color, 0.0, 1.0) * (steps - 1.0);
    vec2 spot = (cell.rg + vec2(floor(cell.b) * steps, 0.0) + 0.5) / vec2(steps * steps, steps);
    return mix(textureLod(_LookupTex, spot, 0.0).rgb, textureLod(_LookupTex, spot + vec2(1.0 / steps, 0.0), 0.0).rgb, fract(cell.b));
}

// A ragged border along the screen's edges, thickest in the corners: blood for a wound, dust for a hit on the cover. It keeps
// off the middle of the view, where the soldiers stand, and says a hit, not dying: the grey of low life says that.
vec3 wounded(vec3 color, float corner)
{
    float ragged = textureLod(SoftNoise, Uv * vec2(0.5 / _Screenfactor, 0.5), 0.0).g;
    vec2 toEdge = abs(Uv - 0.5) * 2.0;
    float edge = max(toEdge.x, toEdge.y) * 0.7 + corner * 0.3;
    float border = smoothstep(0.74, 1.0, edge + (ragged - 0.5) * 0.2);
    vec4 stain = textureLod(_OverlayTex, Uv, 0.0);
    color = mix(color, vec3(0.16, 0.13, 0.1), saturate(_OverlayCoverAmount * 1.5) * border);
    float blood = saturate(_OverlayAmount) * border * 0.75;
    return color * (1.0 - blood * stain.a) + stain.rgb * vec3(0.42 + 0.45 * luma(color), 0.02, 0.03) * blood;
}

void main()
{
    vec2 outward = Uv - 0.5;
    float corner = 2.0 * dot(outward, outward);
    vec2 uv = Uv - outward * (corner * _bubblemultiplier);
    float ring = 0.0;
#if FULL
    if (_Amplitude != 0.0)
    {
        vec3 ripple = rippleAt(uv);
        uv -= ripple.xy * 0.6;
        ring = ripple.z * _Amplitude * (1.0 + 2.5 * _AditiveNearPlayer);
    }
#endif

    vec4 picture = textureLod(_MainTex, uv, 0.0);
    vec3 color = picture.rgb;
#ifdef STREAKS
    color = streaked(color, uv, 0.12 * corner * (_RadialBlur + 0.5 * _FrontAssault + 2.0 * _SlowEffect));
#endif
#if FULL && defined(BLURS)
    color = softened(color, uv);
#endif
#if DEEP && defined(FOGS)
    // Black fog is no fog.
    float fog = _DepthFogMultiplier * _fogColor.a * saturate(4.0 * (_fogColor.r + _fogColor.g + _fogColor.b));
    color = mix(color, _fogColor.rgb, saturate(fog * 0.8 * farness(depthAt(uv))));
#endif
#ifdef GLARES
    color = lightened(color, glare());
#endif
#ifdef GRADES
    color = mix(color, lookedUp(color), _Amount);
#endif

    color = mix(color, luma(color) * vec3(0.72, 1.0, 1.25), _SlowEffect * (1.2 + 2.5 * corner));
    color = mix(color, vec3(dot(color, _GreyScale.rgb)), saturate(_GreyScale.a));
    color *= saturate(1.0 - corner * (0.7 * max(_GradientCircle - 1.0, 0.0) + 1.5 * _SlowEffect));
    if (_OverlayAmount + _OverlayCoverAmount > 0.0)
        color = wounded(color, corner);
#if FULL
    color = lightened(color, vec3(1.0, 0.8, 0.55) * ring);
    if (_AmountEffect > 0.0)
        color = lightened(color, textureLod(_EffectTex, Uv, 0.0).rgb * (0.4 * _AmountEffect));
#endif
    Result = vec4(color, picture.a);
}
#endif
