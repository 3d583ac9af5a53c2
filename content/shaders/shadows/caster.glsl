// Writes the distance from the light, as a share of its reach: coarse in red and fine in green.
#include "surface.glsl"

#ifdef FRAGMENT
void main()
{
    float depth = saturate(dot(Place - Eye.xyz, ViewAhead.xyz) / Lens.w) * 255.0;
    Result = vec4(floor(depth) / 255.0, fract(depth), 0.0, 1.0);
}
#endif
