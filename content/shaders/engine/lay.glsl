// Lays the kept pictures of canvases drawn one after another over the screen, in one pass: each pixel takes its own pixel
// of each picture, the lowest first, and the whole goes over the screen with the usual blending. Premultiplied colours laid
// one over another give the same as laying each over the screen in turn. SECOND, THIRD and FOURTH add the pictures above.
#include "scene.glsl"

#ifdef VERTEX
layout(location = 0) in vec3 InPosition;

void main()
{
    gl_Position = WorldToClip * vec4(InPosition, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
#ifdef SECOND
uniform sampler2D _Second;
#endif
#ifdef THIRD
uniform sampler2D _Third;
#endif
#ifdef FOURTH
uniform sampler2D _Fourth;
#endif

// The corner of the region drawn into, in the window's pixels.
uniform vec4 Origin;

vec4 over(vec4 under, vec4 top) { return top + under * (1.0 - top.a); }

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy - Origin.xy);
    vec4 color = texelFetch(_MainTex, pixel, 0);
#ifdef SECOND
    color = over(color, texelFetch(_Second, pixel, 0));
#endif
#ifdef THIRD
    color = over(color, texelFetch(_Third, pixel, 0));
#endif
#ifdef FOURTH
    color = over(color, texelFetch(_Fourth, pixel, 0));
#endif
    Result = color;
}
#endif
