// Makes a photo opaque: the picture's colours with full alpha, whatever the render left there.
#include "filter.glsl"

#ifdef FRAGMENT
void main()
{
    Result = vec4(texture(_MainTex, Uv).rgb, 1.0);
}
#endif
