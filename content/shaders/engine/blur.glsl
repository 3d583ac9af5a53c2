// Pass 0 shrinks the picture to a quarter; passes 1 and 2 blur it across and up.
#include "filter.glsl"

#ifdef FRAGMENT
vec4 pair(vec2 offset) { return texture(_MainTex, Uv + offset) + texture(_MainTex, Uv - offset); }

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
#if PASS == 0
    Result = (pair(texel) + pair(vec2(texel.x, -texel.y))) * 0.25;
#else
    vec2 along = texel * vec2(2 - PASS, PASS - 1);
    Result = texture(_MainTex, Uv) * 0.227 + pair(along * 1.385) * 0.3162 + pair(along * 3.231) * 0.0703;
#endif
}
#endif
