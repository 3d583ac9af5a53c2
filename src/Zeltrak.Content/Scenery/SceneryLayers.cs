namespace Zeltrak.Content.Scenery;

/// <summary>The layer and tag by which bullets know a substance.</summary>
public static class SceneryLayers
{
    public const int Plain = 0;
    public const int Sky = 9;
    public const int Glass = 11;
    public const int Concrete = 14;
    public const int Metal = 17;
    public const int Unmarked = 20;

    public static SceneObject MadeOf(this SceneObject thing, Substance substance)
    {
        (thing.Layer, thing.Tag) = substance switch
        {
            Substance.Concrete => (Concrete, "concrete"),
            Substance.Glass => (Glass, "glass"),
            Substance.Wood => (Plain, "wood"),
            Substance.Metal => (Metal, "metal"),
            Substance.Sand => (Plain, "arena"),
            Substance.Snow => (Plain, "snow"),
            Substance.Water => (Plain, "water"),
            _ => (Plain, "ground"),
        };
        return thing;
    }
}
