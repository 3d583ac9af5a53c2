// The back of a mesh, pushed outward on screen by a fixed share of the picture's height.
#define AFTER_PLACING(normal) gl_Position.xy += normalize((WorldToClip * vec4(normal, 0.0)).xy * Lens.xy + 1e-6) * vec2(Lens.y / Lens.x, 1.0) * (0.007 * gl_Position.w)
#include "surface.glsl"

#ifdef FRAGMENT
void main()
{
    Result = vec4(_Color.rgb, 1.0) * _Color.a;
}
#endif
