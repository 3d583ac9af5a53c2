namespace Zeltrak.Engine.Ui;

public sealed class Button : Widget, IPointerClick
{
    public Action? Clicked;

    /// <summary>
    /// What a press tells while the button itself is switched off (<see cref="Widget.Interactable"/>), as what the player must
    /// do first; while a group above switches off the whole screen the press stays unanswered.
    /// </summary>
    public Action? PressedWhileOff;

    /// <summary>
    /// Whether Enter presses it: a question's main answer. Of such buttons, Enter takes one on the front-most canvas that
    /// a click at its middle would reach, so one under a dim or under a later question is left alone.
    /// </summary>
    public bool TakesEnter;

    /// <summary>Presses the button that Enter stands for on the screen as it is, if there is one; true when one was pressed.</summary>
    internal static bool PressEnter()
    {
        for (var i = Canvas.BackToFront.Count - 1; i >= 0; i--)
        {
            if (Canvas.BackToFront[i] is not { TakesPointer: true, IsShown: true } canvas)
                continue;
            var target = canvas
                .Object.GetAllInChildren<Button>()
                .FirstOrDefault(button => button.TakesEnter && button.IsUsable && Pointer.Reaches(button.Object));
            if (target == null)
                continue;
            target.Press();
            return true;
        }
        return false;
    }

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
