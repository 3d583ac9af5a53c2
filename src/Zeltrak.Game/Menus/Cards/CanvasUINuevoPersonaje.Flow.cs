namespace Zeltrak.Game.Menus.Cards;

// The top bar and the reward screen around the detail screen.
public sealed partial class CanvasUINuevoPersonaje
{
    private void JoinTopBar()
    {
        // SURFACE
    }

    /// <summary>The reward screen's next unlock or its own continuation, or else what follows the mission.</summary>
    private void GoOn()
    {
        // SURFACE
        SceneController._instance.IfAlive()?.LoadNextMission();
    }

    private void LeaveBackStack()
    {
        // SURFACE
    }

    private void UnlockTopBar()
    {
        // SURFACE
    }
}
