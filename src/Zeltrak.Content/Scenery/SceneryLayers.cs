/*
 * Maps a substance to the collision layer and tag of a scene object, in one switch.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>The layer and tag by which bullets know a substance.</summary>
public static class SceneryLayers
{
    /// <summary>
    /// A substance without an arm of its own, such as Masonry, falls to the last one and becomes
    /// "ground".
    /// </summary>
    public static SceneObject MadeOf(this SceneObject thing, Substance substance)
    {
        (thing.Layer, thing.Tag) = substance switch
        {
            Substance.Concrete => (CombatLayers.SeeThrough, "concrete"),
            Substance.Glass => (CombatLayers.Glass, "glass"),
            Substance.Wood => (CombatLayers.Default, "wood"),
            Substance.Metal => (CombatLayers.Metal, "metal"),
            Substance.Sand => (CombatLayers.Default, "arena"),
            Substance.Snow => (CombatLayers.Default, "snow"),
            Substance.Water => (CombatLayers.Default, "water"),
            _ => (CombatLayers.Default, "ground"),
        };
        // Returns the object it was given, so calls can be chained.
        return thing;
    }
}
