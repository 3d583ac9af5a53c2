// Lays a picture of solid things drawn beside the world's own into it, pixel by pixel keeping the nearer of the two: where
// its depth is as near as what is there or nearer, its colour and its depth replace what is there. The depth test, which
// keeps what is nearer or as near, does the choosing.
#include "scene.glsl"

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = inViewport(vec4(corner * 2.0 - 1.0, 1.0, 1.0));
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform sampler2D _Depth;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    Result = texelFetch(_MainTex, pixel, 0);
    gl_FragDepth = texelFetch(_Depth, pixel, 0).r;
}
#endif
