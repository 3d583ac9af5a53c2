// Multiplies the picture by a tint, reading only its own pixel of it.
#include "filter.glsl"
#ifdef FRAGMENT
uniform vec4 _Tint = vec4(1.0);

void main()
{
    Result = picture() * _Tint;
}
#endif
