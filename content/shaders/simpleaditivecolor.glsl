// One flat colour, whatever the model is painted with: the glow drawn over an ally.
#include "surface.glsl"

#ifdef FRAGMENT
void main()
{
    Result = vec4(_Color.rgb * _Color.a, _Color.a);
}
#endif
