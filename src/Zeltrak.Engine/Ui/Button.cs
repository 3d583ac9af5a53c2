namespace Zeltrak.Engine.Ui;

public sealed class Button : Widget, IPointerClick
{
    public Action? Clicked;

    /// <summary>
    /// What a press tells while the button itself is switched off (<see cref="Widget.Interactable"/>), as what the player must
    /// do first; while a group above switches off the whole screen the press stays unanswered.
    /// </summary>
    public Action? PressedWhileOff;

    /// <summary>Acts as a click does: nothing happens unless the button is usable, or it says why it is not.</summary>
    public void Press()
    {
        if (IsUsable)
            Clicked?.Invoke();
        else if (IsRunning && !Interactable && UiGroup.Over(Object).Interactable)
            PressedWhileOff?.Invoke();
    }

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Press();
}
