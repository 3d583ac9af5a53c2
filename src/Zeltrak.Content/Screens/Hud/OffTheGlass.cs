namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// Keeps the death view off the scope's glass, where the player looks for his next man: while the scope is up it shrinks to
/// the room that the glass leaves beside it, and where that room is under two-thirds of its width (at 4:3) it stays away
/// until the scope is down, the fall being in the glass itself.
/// </summary>
public sealed class OffTheGlass : UiComponent
{
    /// <summary>Its width and height with the scope down, in units.</summary>
    public required Vector2 FullSize;

    /// <summary>What it keeps from the screen's right edge and from the glass, in units.</summary>
    public required float EdgeMargin;
    public float GlassMargin = 8f;

    /// <summary>The glass's side, as a share of the screen's height.</summary>
    public required float GlassShare;

    public required UiGroup Group;

    /// <summary>Smaller than this share of its size, its picture of the fall no longer reads.</summary>
    private const float SmallestShare = 2f / 3f;

    protected override void OnLateFrame()
    {
        if (Object.Parent?.Get<UiRect>() is not { } screen)
            return;
        var width = FullSize.X;
        if (RunningMission.Player is { Scope_activated: true })
            width = MathF.Min(width, (screen.Width - screen.Height * GlassShare) / 2f - EdgeMargin - GlassMargin);
        var fits = width >= FullSize.X * SmallestShare;
        Group.Alpha = fits ? 1f : 0f;
        Rect.Size = fits ? FullSize * (width / FullSize.X) : FullSize;
    }
}
