namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>What a destroyed switch sets going. The switch names <see cref="OnSwitchDestroyed"/> as its function to call.</summary>
public sealed class DestructibleSwitch : Component
{
    public List<Door> DoorsToOpen = [];

    /// <summary>Smart objects that are used, if they are available.</summary>
    public List<SmartObject> UseSOs = [];

    public void OnSwitchDestroyed()
    {
        foreach (var door in DoorsToOpen)
            door.IfAlive()?.OpenDoor();
        foreach (var smartObject in UseSOs)
            if (smartObject.IsAlive && smartObject.IsAvailable)
                smartObject.Use();
    }
}
