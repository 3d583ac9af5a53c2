// What the pictures of all machines' monitors share. Include it after filter.glsl.
#ifdef FRAGMENT
uniform float _NoiseAmount = 0.9;
uniform float _LumThreshold = 0.2;
uniform float _BrightenFactor = 1.0;
uniform vec4 _VisionColor = vec4(1.0);
uniform float _Speed = 2.0;
uniform float _Thickness = 3.0;
uniform float _Luminance = 0.5;
uniform float _Darkness = 1.0;

float grain()
{
    // Each grain is two pixels of the screen across, also in a picture drawn smaller than the screen.
    vec2 spot = fract((floor(Uv * _PlacePixels * 0.5) + floor(fract(Clock.x) * 24.0) * vec2(37.0, 91.0)) * vec2(0.1031, 0.0973));
    spot += dot(spot, spot.yx + 33.33);
    return fract((spot.x + spot.y) * spot.x) - 0.5;
}

// The picture with its dark parts amplified, under grain, scan lines and dark corners.
vec3 onMonitor(vec3 color)
{
    color *= 2.0 * _Luminance * mix(_BrightenFactor, 1.0, smoothstep(0.0, 2.0 * _LumThreshold + 1e-3, luma(color)));
    float line = abs(fract(Uv.y * 360.0 / max(_Thickness, 1.0) + Clock.x * _Speed) - 0.5);
    vec2 outward = Uv - 0.5;
    return (color + grain() * 0.07 * _NoiseAmount) * (0.96 + 0.22 * (line - 0.1)) / (1.0 + 1.2 * _Darkness * dot(outward, outward));
}
#endif
