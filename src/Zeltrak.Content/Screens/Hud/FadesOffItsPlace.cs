namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// A sliding panel that shows the less the farther it is from its resting place: whole at rest, gone at the far end of its
/// slide, so that it neither pops up whole over the fight nor vanishes whole from the middle of it. It fades only over the
/// far end of its way and is whole for the rest: a picture framed on a panel, seen through for the whole slide, read over a
/// bright fight as two pictures laid on each other in a pale box, with the frame coming last.
/// </summary>
public sealed class FadesOffItsPlace : UiComponent
{
    public required CanvasCAnimator Slide;
    public required UiGroup Group;

    /// <summary>How far from its place, in units, it is gone: the length of its slide.</summary>
    public float Distance = CanvasCAnimator.UprightSlide;

    /// <summary>The share of its slide, at the far end, over which it fades.</summary>
    public const float FadingShare = 0.25f;

    protected override void OnLateFrame()
    {
        if (!Slide.isShowing && !Slide.isHiding)
        {
            Group.Alpha = 1f;
            return;
        }
        var away = Vector2.Distance(Rect.AnchoredPosition, Slide.original_pos);
        Group.Alpha = Math.Clamp((Distance - away) / (Distance * FadingShare), 0f, 1f);
    }
}
