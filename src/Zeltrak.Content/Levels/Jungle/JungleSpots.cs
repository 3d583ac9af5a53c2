namespace Zeltrak.Content.Levels.Jungle;

/// <summary>The fighting spots on the river's west bank, from the jetty upstream to the bend.</summary>
public static class JungleSpots
{
    public const string Jetty = "jetty";
    public const string Bend = "bend";
}
