namespace Zeltrak.Content.Levels.MountainPass;

/// <summary>The fighting spots of the mountain pass, from the checkpoint at its foot up the road to the saddle.</summary>
public static class PassSpots
{
    public const string Checkpoint = "checkpoint";
    public const string Convoy = "convoy";
    public const string Pines = "pines";
    public const string Station = "station";
    public const string Saddle = "saddle";
}
