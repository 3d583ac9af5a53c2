namespace Zeltrak.Engine.Ui;

/// <summary>A control that the player works with the pointer. It needs a visual, on its object or below, that blocks the pointer.</summary>
public abstract class Widget : UiComponent, IPointerDown, IPointerUp, IPointerHover
{
    public bool Interactable = true;

    [NotCopied]
    private bool hovered;

    [NotCopied]
    private bool held;

    /// <summary>Running, interactable, and in no group that is not.</summary>
    public bool IsUsable => IsRunning && Interactable && UiGroup.Over(Object).Interactable;

    public WidgetState State =>
        !Interactable || !UiGroup.Over(Object).Interactable ? WidgetState.Disabled
        : held ? WidgetState.Pressed
        : hovered ? WidgetState.Hovered
        : WidgetState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer) => held = true;

    public void OnPointerUp(PointerEvent pointer) => held = false;

    public void OnPointerHover(bool inside) => hovered = inside;

    protected override void OnDisable() => hovered = held = false;
}
