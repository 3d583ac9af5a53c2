// The start of a full-screen pass: it has the vertex stage, and leaves the fragment's main() to the file.
#include "scene.glsl"

SHARED vec2 Uv;

#ifdef VERTEX
void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    Uv = corner;
    gl_Position = inViewport(vec4(corner * 2.0 - 1.0, 1.0, 1.0));
}
#else
uniform sampler2D _MainTex;     // the picture so far
uniform sampler2D BlurredScene; // the same, small and soft; only made for shaders that read it
uniform sampler2D SceneDepth;
uniform vec2 _PlacePixels = vec2(1280.0, 720.0); // the size of the place where the picture is shown, in pixels

#ifdef FOLDS
// This pass's colour, handed to the pass folded into the same program, which main() calls last.
vec4 Folded;
void folded();
#endif

// The picture at this pass's own pixel. A filter that reads the picture only through this, and reads no depth, can be
// folded into the pass before it, and then has that pass's colour.
vec4 picture()
{
#ifdef FOLDS
    return Folded;
#else
    return texture(_MainTex, Uv);
#endif
}

// How far ahead the thing at a point of the picture is, in metres.
float depthAt(vec2 uv)
{
    return Lens.z * Lens.w / (Lens.w - texture(SceneDepth, uv).r * (Lens.w - Lens.z));
}
#endif
