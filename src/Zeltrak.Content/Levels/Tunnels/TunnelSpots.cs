namespace Zeltrak.Content.Levels.Tunnels;

/// <summary>The fighting spots of the service tunnels, from the depot mouth down to the cistern.</summary>
public static class TunnelSpots
{
    public const string Service = "service tunnel";
    public const string Junction = "junction";
    public const string FarBank = "far bank";
    public const string Pumps = "pump room";
    public const string Cistern = "cistern";
}
