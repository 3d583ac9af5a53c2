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

    /// <summary>
    /// The lit shader's static that breaks a body up, only while its material has some: a pixel shader pays for both ways of
    /// a branch, so the static is a variant of its own rather than a test in every pixel.
    /// </summary>
    Shimmer = 1024,

    /// <summary>
    /// A skinned figure whose corners arrive already in the world, skinned once for every pass that draws it in that pose
    /// (see <see cref="GpuPose"/>); the shader still knows it for a figure. A shader that reads a corner's own place skins
    /// it itself.
    /// </summary>
    Posed = 2048,

    /// <summary>
    /// On low graphics, a still mesh whose corners carry the light of the lamps that stand still (see <see cref="StillLamps"/>);
    /// the lamps that move or change, if any, are added in the loop of <see cref="Lamps"/>.
    /// </summary>
    Baked = 4096,

    /// <summary>
    /// On low graphics, a mark that fades out over the last stretch of <see cref="SceneDrawer.MarksReach"/> from the eye, and
    /// is left out wholly beyond it.
    /// </summary>
    FadesAway = 8192,

    /// <summary>
    /// On low graphics, an unlit surface's air (the fog and haze between it and the eye) is worked out at the corners of each
    /// triangle and blended across it, as a lit surface's is under <see cref="Coarse"/>: a pixel of a particle or a mark then
    /// only mixes its colour with it.
    /// </summary>
    AirAtCorners = 16384,

    /// <summary>
    /// On low graphics, a lamp loop at the corners of one lamp, rather than of as many as a draw may have: the software
    /// rasteriser runs a loop of known length much faster than one of the lamps sent, so each length is a variant of its own
    /// (see <see cref="LampPicker.LoopFor"/>). A loop without any of these runs over <see cref="LampPicker.Allowed"/>.
    /// </summary>
    OneLamp = 32768,

    /// <summary>On low graphics, a lamp loop at the corners of two lamps (see <see cref="OneLamp"/>).</summary>
    TwoLamps = 65536,

    /// <summary>On low graphics, a lamp loop at the corners of three lamps (see <see cref="OneLamp"/>).</summary>
    ThreeLamps = 131072,
}
