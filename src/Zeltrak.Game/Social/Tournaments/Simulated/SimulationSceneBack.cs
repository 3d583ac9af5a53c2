namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Leaves a simulation test scene for the main menu, by the top bar's back button or Escape.</summary>
public sealed class SimulationSceneBack : Component, IBackButtonHandler
{
    public int BacksCounter { get; set; }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        BacksCounter--;
        Leave();
    }

    public void Leave()
    {
        Garrovar.Navigate(SCREENS.menu);
        Garrovar.LoadSceneAsync(MenuScenes.Main, false);
    }

    protected override void OnStart() => TopBarLinks.Find()?.show_backButton(this);
}
