// Shadow casters: only their depth is kept.
#include "surface.glsl"

#ifdef FRAGMENT
void main() { }
#endif
