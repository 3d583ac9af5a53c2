namespace Zeltrak.Content.Scenery;

/// <summary>What breaking a thing means in a fight.</summary>
public enum BreakableRole
{
    /// <summary>About a metre high; a figure kneels behind it and fires over it.</summary>
    LowCover,

    /// <summary>Taller than a figure, who steps out round its edge.</summary>
    HighCover,

    Explosive,
    Pane,
    Switch,
    Clutter,
}
