namespace Zeltrak.Content.Screens.Kit;

/// <summary>Makes a widget answer hover and press, and look dead while it is disabled.</summary>
public sealed class WidgetFeel : Component, IPointerHover, IDecoration
{
    private const float DisabledAlpha = 0.5f;

    /// <summary>How far what is on the widget sinks while it is pressed, in units.</summary>
    private const float PressDepth = 1.5f;

    public required Widget Widget;
    public required Image Face;
    public required ButtonLook Look;

    /// <summary>What is on the face. It goes when the face is switched off, which is how the game hides a button.</summary>
    public UiGroup? Dress;

    void IPointerHover.OnPointerHover(bool inside)
    {
        if (inside && Widget.IsUsable)
            SoundSystem.Play(Sfx.Hover);
    }

    protected override void OnLateFrame()
    {
        var state = Widget.State;
        Face.Plate = Look.PlateFor(state);
        if (Dress == null)
            return;
        Dress.Alpha =
            !Face.Enabled ? 0f
            : state == WidgetState.Disabled ? DisabledAlpha
            : 1f;
        Dress.Object.Rect.AnchoredPosition = new Vector2(0f, state == WidgetState.Pressed ? -PressDepth : 0f);
    }
}
