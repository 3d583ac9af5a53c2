namespace Zeltrak.Content.Scenery.Places;

/// <summary>One dressed fighting spot of each place beyond the city, looking along +z from the origin.</summary>
public static class PlaceSamples
{
    public static IReadOnlyList<Func<Location>> All { get; } =
    [
        DesertTrainPlace.Sample,
        DesertBasePlace.Sample,
        JunglePlace.Sample,
        LaboratoryPlace.Sample,
        SnowBasePlace.Sample,
        MountainPassPlace.Sample,
        MetroStationPlace.Sample,
        TunnelsPlace.Sample,
        BunkerPlace.Sample,
    ];

    /// <summary>Adds a small fight from two kinds of cover, named after the site, and closes the site.</summary>
    internal static Location WithFight(this Site site, BreakableProp near, BreakableProp far, Action<SpotPlan>? more = null)
    {
        site.Spot(
            site.Root.Name,
            0,
            0,
            0,
            spot =>
            {
                spot.Hero("left", far, -3.2f);
                spot.Hero("middle", near, 0);
                spot.Hero("right", far, 3.2f);
                spot.Enemy("left front", near, -2.4f, 13);
                spot.Enemy("right front", far, 3.6f, 12);
                spot.Enemy("rear", near, 1, 19);
                more?.Invoke(spot);
            }
        );
        site.Enclose(new(-45, -20, 90, 110), 50);
        return site.Finish();
    }

    /// <summary>Rolling land that is flat within some metres of the fight.</summary>
    internal static float Hills(float x, float z, float flat, float height)
    {
        var away = new Vector2(x, z - Math.Clamp(z, 0, 40)).Length();
        var rise = float.Clamp01((away - flat) / 30);
        return rise
            * height
            * (0.15f + 1.2f * Noise.Perlin(x * 0.035f, z * 0.035f) * Noise.Perlin(x * 0.11f, z * 0.11f + 9) + rise * 0.3f);
    }
}
