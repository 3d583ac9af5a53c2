// One ripple. An amplitude of 1 shifts the picture by a twentieth of its height.
#include "filter.glsl"
#include "ripple.glsl"

#ifdef FRAGMENT
void main()
{
    Result = texture(_MainTex, Uv - rippleAt(Uv).xy * 0.05);
}
#endif
