// Lays the kept pictures of canvases drawn one after another over the screen, in one pass: each pixel takes its own pixel
// of each picture, the lowest first, and the whole goes over the screen with the usual blending. Premultiplied colours laid
// one over another give the same as laying each over the screen in turn. SECOND, THIRD and FOURTH add the pictures above.
// STRETCHED lays them instead on a camera's picture smaller than the place, stretched smoothly into it as a copy would
// stretch it, and replaces what is there; BARE takes that picture alone, for the squares that no canvas reaches, read at the
// place in it that each square carries to its corners, which costs less than working it out from the pixel.
#include "scene.glsl"

#ifdef BARE
SHARED vec2 Place;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 InPosition;
#ifdef BARE
layout(location = 2) in vec2 InUv;
#endif

void main()
{
    gl_Position = inViewport(WorldToClip * vec4(InPosition, 1.0));
#ifdef BARE
    Place = InUv;
#endif
}
#endif

#ifdef FRAGMENT
#ifndef BARE
uniform sampler2D _MainTex;
#endif
#ifdef SECOND
uniform sampler2D _Second;
#endif
#ifdef THIRD
uniform sampler2D _Third;
#endif
#ifdef FOURTH
uniform sampler2D _Fourth;
#endif
#ifdef STRETCHED
uniform sampler2D _Stretched;
#endif

// The corner of the region drawn into, in the window's pixels, and its width and height.
uniform vec4 Origin;

vec4 over(vec4 under, vec4 top) { return top + under * (1.0 - top.a); }

void main()
{
#ifdef BARE
    // The screen holds it in bytes, as a copy would.
    Result = texture(_Stretched, Place);
#else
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
#ifdef STRETCHED
    // In whole steps of a byte, as a copy onto the screen and the screen's blending would give it: the stretched picture and
    // the canvases each held in bytes, and the one under scaled by what the canvases leave of it, rounded.
    vec4 world = floor(texture(_Stretched, (gl_FragCoord.xy - Origin.xy) / Origin.zw) * 255.0 + 0.5);
    vec4 top = floor(color * 255.0 + 0.5);
    color = (top + floor(world * (255.0 - top.a) / 255.0 + 0.5)) / 255.0;
#endif
    Result = color;
#endif
}
#endif
