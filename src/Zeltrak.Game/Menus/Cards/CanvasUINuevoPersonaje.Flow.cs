namespace Zeltrak.Game.Menus.Cards;

// The top bar and the reward screen around the detail screen.
public sealed partial class CanvasUINuevoPersonaje : IBackButtonHandler
{
    public CanvasUIUpper? upperui;
    public CanvasUIRecompensa? myuirecompensa;

    private void JoinTopBar()
    {
        upperui = TopBarLinks.Find();
        if (upperui is null)
            return;
        if (mycardinfo is not null)
        {
            upperui.show_backButton(this);
            return;
        }
        upperui.temporalDisabled(true);
        // Opened from a menu, the locked bar would take Escape past this screen and leave the whole scene; the reward
        // screen and the mission's end keep their own way on.
        if (!myuirecompensa.IsAlive && !SceneController._instance.IsAlive)
            upperui.show_backButton(this, doshowback: false);
    }

    /// <summary>The reward screen's next unlock or its own continuation, or else what follows the mission.</summary>
    private void GoOn()
    {
        if (myuirecompensa.IsAlive)
            myuirecompensa!.PressContinue();
        else
            SceneController._instance.IfAlive()?.LoadNextMission();
    }

    private void LeaveBackStack() => TopBarLinks.Leave(upperui, this);

    private void UnlockTopBar() => upperui.IfAlive()?.temporalDisabled(false);
}
