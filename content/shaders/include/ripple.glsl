// A ring that runs across the screen. Include it after filter.glsl.
#ifdef FRAGMENT
uniform float _CenterX = 0.5;
uniform float _CenterY = 0.5;
uniform float _Radius = 0.0; // in screen heights
uniform float _Amplitude = 0.0;

// xy: how far the ring shifts a point of the picture. z: how much the point is on the ring, from 0 to 1.
vec3 rippleAt(vec2 uv)
{
    const float halfWidth = 0.2;
    vec2 shape = vec2(Lens.x / Lens.y, 1.0);
    vec2 outward = (uv - vec2(_CenterX, _CenterY)) * shape;
    float range = length(outward) + 1e-4;
    float across = clamp((range - _Radius) / halfWidth, -1.0, 1.0);
    float ring = (1.0 - across * across) * (1.0 - across * across);
    return vec3(outward / shape * (across * ring * 3.5 * _Amplitude / max(range, 0.15)), ring);
}
#endif
