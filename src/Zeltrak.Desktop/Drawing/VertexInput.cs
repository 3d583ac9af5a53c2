namespace Zeltrak.Desktop.Drawing;

/// <summary>The vertex attributes, numbered as in surface.glsl.</summary>
internal enum VertexInput
{
    Position,
    Normal,
    Uv,
    Color,

    /// <summary>Glow and shine, in one input: each input that a corner has is fetched apart.</summary>
    Finish,
    Bones,
    Shares,

    /// <summary>The light of the lamps that stand still, baked into a still mesh's corners on low graphics.</summary>
    Baked = 8,
}
