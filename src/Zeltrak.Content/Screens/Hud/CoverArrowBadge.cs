namespace Zeltrak.Content.Screens.Hud;

/// <summary>Draws one of the floating cover arrows on the HUD: a chevron that points to its cover, and its key.</summary>
public sealed class CoverArrowBadge : Component
{
    public required MovementHUD Arrows;
    public required Button3DSpawnMove Arrow;

    /// <summary>The button that urges the same move, and takes the arrow's place while it shows.</summary>
    public required SceneObject Urgent;

    public required SceneObject Chevron;
    public required UiGroup Look;

    /// <summary>It stands where its arrow is laid, in the same frame, whichever of the two runs first.</summary>
    protected override void OnStart() => Arrows.Laid += Follow;

    protected override void OnDestroy() => Arrows.Laid -= Follow;

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        Look.Alpha = Arrow.IsRunning && !Urgent.Active ? 1f : 0f;
        if (!Arrow.IsRunning || !Arrows.CurrentSpawn.IsAlive)
            return;
        var place = Arrows.HudCamera.WorldToViewport(Arrow.Object.Position).XY - new Vector2(0.5f);
        Object.LocalPosition = (place * Object.Parent!.Rect.Area.Size).WithZ();
        var away = Arrow.Object.LocalPosition;
        Chevron.LocalEuler = new(0f, 0f, float.RadiansToDegrees(MathF.Atan2(away.Z, away.X)));
    }
}
