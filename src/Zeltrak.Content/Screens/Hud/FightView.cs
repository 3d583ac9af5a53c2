namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// Where the fight's view is what the player looks at, which a notice that comes by itself keeps off (its box is a
/// <see cref="ContentArea"/>): the middle round the reticle, or, while the scope is up, its whole glass. A square in the
/// middle of the screen, its side a share of the screen's height.
/// </summary>
public sealed class FightView : UiComponent
{
    /// <summary>The side of the view's middle, as a share of the screen's height.</summary>
    public float MiddleShare = 0.4f;

    /// <summary>The side of the scope's glass, as a share of the screen's height.</summary>
    public float GlassShare = 1f;

    protected override void OnLateFrame()
    {
        if (Object.Parent?.Get<UiRect>() is not { } screen)
            return;
        var scoped = RunningMission.Player is { Scope_activated: true };
        var side = screen.Height * (scoped ? GlassShare : MiddleShare);
        Rect.Size = new Vector2(side, side);
        // The glass is round, and the word about a shot keeps off its middle round the reticle alone, as it keeps off the middle
        // of the view out of the scope: it stands on the glass, where the player's eye is, not out on the dark ring.
        if (Object.Get<ContentArea>() is { } content)
            (content.Round, content.Core) = (scoped, scoped ? MathF.Min(1f, MiddleShare / GlassShare) : 1f);
    }
}
