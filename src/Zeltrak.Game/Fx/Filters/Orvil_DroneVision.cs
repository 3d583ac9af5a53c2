namespace Zeltrak.Game.Fx.Filters;

/// <summary>The night camera of the player's drone.</summary>
public sealed class Orvil_DroneVision : MonitorVision
{
    public Orvil_DroneVision()
        : base("Hidden/orvil/dronevision") => (brightenFactor, visionColor, darkness) = (2f, Color.Green, 0.75f);
}
