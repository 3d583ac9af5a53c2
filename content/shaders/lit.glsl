#include "surface.glsl"
#include "lighting.glsl"

#ifdef FRAGMENT
uniform float _Glow = 0.0;
uniform float _Shine = 0.0;
#ifdef SKINNED
uniform float _Rim = 1.0;
#else
uniform float _Rim = 0.0;
#endif

void main()
{
    Result = fogged(shaded(painted(), facing(), Finish.x + _Glow, Finish.y + _Shine, _Rim));
}
#endif
