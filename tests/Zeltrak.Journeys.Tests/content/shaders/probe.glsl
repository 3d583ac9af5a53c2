// Puts what a filter can read into the three channels.
#include "filter.glsl"
#ifdef FRAGMENT
uniform float _Half = 0.5;
void main()
{
#if PASS == 0
    Result = vec4(texture(_MainTex, Uv).r * _Half, depthAt(Uv) / 10.0, texture(BlurredScene, vec2(0.0)).b, 1.0);
#else
    Result = texture(_MainTex, Uv) * vec4(_Half, 1.0, 1.0, 1.0);
#endif
}
#endif
