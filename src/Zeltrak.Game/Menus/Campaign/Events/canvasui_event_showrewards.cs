namespace Zeltrak.Game.Menus.Campaign.Events;

/// <summary>The small panel that shows an event's prizes.</summary>
public sealed class canvasui_event_showrewards : Component, IBackButtonHandler
{
    public int counter;

    /// <summary>The main menu copies the event's opening countdown here.</summary>
    public Label? openin_text;

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public void PressBackButton() => Object.DestroyNow();
}
