namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>Takes the footstep events of the player's mech. The ride plays the sound itself.</summary>
public sealed class mechplayeranim : Component
{
    public void pisada(int lado) { }
}
