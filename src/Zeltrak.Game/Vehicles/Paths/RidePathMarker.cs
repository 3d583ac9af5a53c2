namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>Marks a ride's path for the authoring tools. It does nothing in play.</summary>
public abstract class RidePathMarker : Component
{
    /// <summary>The mission with which the path is shown.</summary>
    public string TagToShowOnScene = "";
}
