namespace Zeltrak.Desktop.Drawing;

/// <summary>The vertex attributes, numbered as in surface.glsl.</summary>
internal enum VertexInput
{
    Position,
    Normal,
    Uv,
    Color,
    Glow,
    Shine,
    Bones,
    Shares,
}
