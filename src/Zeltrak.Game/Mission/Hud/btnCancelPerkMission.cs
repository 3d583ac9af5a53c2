namespace Zeltrak.Game.Mission.Hud;

/// <summary>The button that asks to cancel the running perk.</summary>
public sealed class btnCancelPerkMission : Component
{
    /// <summary>Shown once the button is pressed.</summary>
    public SceneObject? animationcancel;

    public void PressCancelPerkmission()
    {
        if (!SceneController._instance.IsAlive)
            return;
        SceneController._instance.StopActivePerkCard();
        animationcancel.IfAlive()?.Active = true;
    }
}
