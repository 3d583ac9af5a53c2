namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>A stop of the player's mech.</summary>
public sealed class MechPlayerPosData : Component
{
    /// <summary>A label for the author.</summary>
    public int ID;

    public bool isPointToShooting;

    /// <summary>The mech stays here until this wave has been passed.</summary>
    public int IdOleada;

    /// <summary>Where the waiting mech faces, in degrees from the stop's own rotation.</summary>
    public Vector3 dirShooting;
}
