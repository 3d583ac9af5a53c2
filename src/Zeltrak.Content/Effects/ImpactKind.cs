namespace Zeltrak.Content.Effects;

/// <summary>What a bullet has hit.</summary>
public enum ImpactKind
{
    Concrete,
    Glass,
    Wood,
    Metal,
    Sand,
    Snow,
    Water,

    /// <summary>A machine's canopy, or a shield.</summary>
    ArmouredGlass,
    Blood,
    HeavyBlood,

    /// <summary>The green ooze of the laboratory's creatures.</summary>
    Ooze,
}
