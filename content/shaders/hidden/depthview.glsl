// Depth as grey: near is white, and 20 metres is half way to black.
#include "filter.glsl"

#ifdef FRAGMENT
void main()
{
    Result = vec4(vec3(20.0 / (20.0 + depthAt(Uv))), 1.0);
}
#endif
