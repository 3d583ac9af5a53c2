namespace Zeltrak.Content.Levels.Jungle;

/// <summary>The fighting spots on the river's west bank, from the jetty upstream to the bend, and across
/// the log bridge on the east bank to the temple.</summary>
public static class JungleSpots
{
    public const string Jetty = "jetty";
    public const string Bend = "bend";

    /// <summary>On the east bank, where the log bridge comes ashore below the temple's plaza.</summary>
    public const string Ford = "ford";

    /// <summary>At the foot of the temple's stairs.</summary>
    public const string Temple = "temple";
}
