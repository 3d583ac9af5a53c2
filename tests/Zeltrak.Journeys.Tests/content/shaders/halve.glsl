// Halves the red of the picture, reading only its own pixel of it.
#include "filter.glsl"
#ifdef FRAGMENT
void main()
{
    Result = picture() * vec4(0.5, 1.0, 1.0, 1.0);
}
#endif
