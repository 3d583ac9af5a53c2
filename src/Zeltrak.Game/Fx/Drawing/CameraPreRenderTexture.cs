namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Marks, for authors, a camera that draws into a texture ahead of the others.</summary>
public sealed class CameraPreRenderTexture : Component;
