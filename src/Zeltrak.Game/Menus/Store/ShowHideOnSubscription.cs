namespace Zeltrak.Game.Menus.Store;

/// <summary>Shows or hides an object by the premium state, and can show the energy refill time as it would run under premium.</summary>
public sealed partial class ShowHideOnSubscription : Component
{
    public bool HideOnActive;
    public bool ShowOnActive;

    /// <summary>Show the simulated refill time.</summary>
    public bool activeSimulated;

    public Label? RealTimeText;
    public Label? simulateTimeText;

    /// <summary>The factor applied to the time left to the next energy point.</summary>
    public float multiplierSimulated;

    public void Check()
    {
        // SURFACE
    }

    public void SimulateTime()
    {
        // SURFACE
    }
}
