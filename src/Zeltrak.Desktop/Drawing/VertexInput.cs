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

    /// <summary>The light of the lamps that stand still, baked into a still mesh's corners on low graphics.</summary>
    Baked,
}
