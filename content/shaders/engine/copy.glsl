#include "filter.glsl"

#ifdef FRAGMENT
void main()
{
    Result = texture(_MainTex, Uv);
}
#endif
