namespace Zeltrak.Desktop.Drawing;

/// <summary>What a draw needs of its shader. Each is a #define, in capitals, so that nothing unused is paid for.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Solid = 1,
    Additive = 2,
    Textured = 4,
    Skinned = 8,
    Shadowed = 16,
    Lamps = 32,
    Clipped = 64,
    Backfaces = 128,

    /// <summary>There is a real graphics card, which can afford finer work.</summary>
    Fine = 256,

    /// <summary>On low graphics, the scene's light and air are worked out at the corners of each triangle and blended across it.</summary>
    Coarse = 512,
}
