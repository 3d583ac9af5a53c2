namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Keeps a jet of steam pointed at an object.</summary>
public sealed class SpiderSteam : Component
{
    public required SceneObject AlignTo;

    /// <summary>The jet leaves along +x instead of -x.</summary>
    public bool IsMirrored;

    private Vector3 direction;

    protected override void OnStart() => direction = IsMirrored ? Vector3.Right : Vector3.Left;

    protected override void OnLateFrame() =>
        Object.LocalRotation *= Quaternion.FromTo(direction, Object.ToLocal(AlignTo.Position));
}
