namespace Zeltrak.Content.Scenery;

/// <summary>What a piece of scenery is made of. The numbers are those of the bullet marks' surfaces.</summary>
public enum Substance
{
    Concrete,
    Glass,
    Wood,
    Metal,
    Sand,
    Snow,
    Water,

    /// <summary>Buildings, cliffs and paved ground. They chip like concrete, but nobody sees through them.</summary>
    Masonry,
}
