#include "surface.glsl"

#ifdef FRAGMENT
uniform float _Grey = 0.0;

void main()
{
    vec4 color = painted();
    Result = vec4(mix(color.rgb, vec3(luma(color.rgb)), _Grey), color.a);
}
#endif
