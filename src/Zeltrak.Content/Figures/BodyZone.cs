namespace Zeltrak.Content.Figures;

/// <summary>The part of the body that a hit box stands for, numbered as the damage rules number them.</summary>
public enum BodyZone
{
    Head,
    Arms,
    Chest,
    Stomach,
    Legs,
}
