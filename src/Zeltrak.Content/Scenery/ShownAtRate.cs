namespace Zeltrak.Content.Scenery;

/// <summary>
/// Has the camera on its own object draw while that object is shown: every frame, and on low graphics one frame in two, for an
/// inset whose small picture moves smoothly enough at half the game's rate.
/// </summary>
public sealed class ShownAtRate : CameraAtRate
{
    public ShownAtRate() => FramesPerPictureOnLow = 2;

    protected override void OnEnable() => Want(true);

    protected override void OnDisable() => Want(false);
}
