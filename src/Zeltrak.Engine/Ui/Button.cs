namespace Zeltrak.Engine.Ui;

public sealed class Button : Widget, IPointerClick
{
    public Action? Clicked;

    /// <summary>Acts as a click does: nothing happens unless the button is usable.</summary>
    public void Press()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Press();
}
