using System.Globalization;

namespace Zeltrak.Content.Levels.Firing;

/// <summary>
/// The army's shooting range at a desert base, at sunset: sand berms between the lanes, numbered lane boards, target frames, and
/// the base's radar dish turning on the ridge beyond the stop butt.
/// </summary>
public static class FiringRange
{
    public const string Spot = "range";

    private static readonly Paint Sand = 0xDDB07C;
    private static readonly Paint Berm = 0xC89A66;
    private static readonly Paint Board = 0xE9E0C8;

    public static Location Build()
    {
        var site = new Site("Firing range", Skies.DesertBase);
        static float Height(float x, float z) => PlaceSamples.Hills(x, z, 34, 8);
        site.Terrain(Substance.Sand, 700, Height, (centre, _) => Sand.Mix(0xC99C70, 0.5f + 0.5f * MathF.Sin(centre.X * 0.7f)));
        site.Mesas(260, 60, 0xA86450, 16);
        StopButt(site);
        using (site.At(-8, 62))
            DesertBasePlace.Radar(site);
        Lanes(site);
        Dressing(site);
        return FiringLanes.Finish(
            site,
            Spot,
            new(CoverProps.Sandbags, CoverProps.Barrier, CoverProps.Sandbags, CoverProps.Crates, CoverProps.LowWall)
        );
    }

    /// <summary>The earth bank behind the targets that catches the rounds, with its timber face.</summary>
    private static void StopButt(Site site)
    {
        site.Solid(Substance.Sand, new(0, 0, 41), new(44, 5, 6));
        site.Draw(m =>
        {
            m.Block(Berm, new(0, 0, 41), new(46, 5, 7), 0.8f).Taper(0.8f, 0.6f).Mottle(0.08f);
            foreach (var i in m.Row(11, new(4, 0, 0)))
                m.Block(Hues.Timber * (0.85f + i % 3 * 0.08f), new(-20, 0, 37.4f), new(3.8f, 3.2f, 0.25f), 0.05f);
            m.Text(Hues.Crimson, "STOP BUTT - NO ENTRY", new(0, 4.4f, 37.6f), 0.6f);
        });
    }

    /// <summary>Low berms that part the outer lanes, a board with each lane's number on the butt, and the target frames before it.</summary>
    private static void Lanes(Site site)
    {
        for (var lane = 0; lane < 6; lane++)
        {
            var x = -15 + lane * 6f;
            site.Draw(m =>
            {
                if (lane is 0 or 4)
                    m.Block(Berm, new(x + 3, 0, 27), new(0.9f, 0.6f, 12), 0.3f).Taper(0.5f, 1).Mottle(0.1f);
                m.Block(Board, new(x, 3.3f, 37.3f), new(1, 0.8f, 0.08f), 0.02f);
                m.Text(Hues.Soot, (lane + 1).ToString(CultureInfo.InvariantCulture), new(x, 3.7f, 37.2f), 0.55f);
            });
            site.Put(TargetFrame, x, 36);
        }
    }

    private static void Dressing(Site site)
    {
        site.Put(Fieldworks.Watchtower, -13, 21, 90);
        site.Put(Fieldworks.Watchtower, 13.5f, 21, -90);
        site.Put(Equipment.Barrack, -24, 12, 80);
        site.Put(Fieldworks.Tent, 22, 10, -70);
        site.Put(ParkedVehicles.Truck, 23, -4, 200);
        site.Put(Fieldworks.Floodlight, -9, -3, 20);
        site.Put(Fieldworks.Floodlight, 9, -3, -20);
        site.Dot(Fragile.RedBarrel, (-9.5f, 13), (10, 14.5f), (-2, 28.5f));
        site.Dot(Furniture.Tyres, (-12, 9), (12.5f, 26));
        site.Dot(Fieldworks.TankTrap, (-15, 31), (16, 31));
        site.Dot(Flora.Cactus, (-20, 28), (21, 22), (-26, 34));
        site.Strew(Flora.DryGrass, 140, new(-20, 2, 40, 34));
        site.Strew(Furniture.Debris, 10, new(-10, 6, 20, 26), 0.6f);
        site.Stains(new(0.3f, 0.16f, 0.12f, 0.22f), 18, new(-14, 6, 28, 30), 1.6f);
        Weather.Haze(site.Anchor(0, 1.5f, 44), new(70, 3, 12), Color.Hex(0xF8B080, 0.14f), new(2, 0, 0), 6);
        Weather.Motes(site.Anchor(0, 2, 18), new(30, 4, 30), Color.Hex(0xFFD8A0), 90);
    }

    /// <summary>A paper target on a timber frame: a man's outline with its rings.</summary>
    private static Prop TargetFrame =>
        field ??= new Prop(m =>
        {
            foreach (var side in m.BothSides())
                m.Block(Hues.Timber, new(60, 0, 0), new(8, 180, 8), 1);
            m.Block(Hues.Timber, new(0, 170, 0), new(130, 8, 8), 1);
            m.Block(Board, new(0, 40, -2), new(100, 125, 2), 0.5f);
            m.Block(Hues.Soot, new(0, 60, -4), new(44, 70, 1)).Taper(1.2f, 1);
            m.Ball(Hues.Soot, new(0, 140, -4), new Vector3(16, 18, 1));
            m.Disc(Hues.Crimson, new(0, 100, -5), 9);
        });
}
