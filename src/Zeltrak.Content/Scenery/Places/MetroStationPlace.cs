namespace Zeltrak.Content.Scenery.Places;

/// <summary>A tiled platform between two tracks, crossed by a pillared bridge.</summary>
public static class MetroStationPlace
{
    /// <summary>The height of the bridge's walkway, in metres.</summary>
    public const float BridgeHeight = 4.4f;

    private const int Amber = 0xFFB050;

    public static readonly HallStyle Style = new(
        0x58A088,
        0x9C9684,
        0xC8C0A4,
        0xE8DCB8,
        Paint.Light(Amber, 1.4f),
        Surfaces.Tiles
    );

    public static Prop Pillar =>
        field ??= new Prop(
            m =>
            {
                m.Block(0x2C5C50, default, new(110, 110, 110), 5);
                m.Block(0x68B094, new(0, 110, 0), new(90, 250, 90), 6);
                m.Block(Hues.Stone, new(0, 360, 0), new(96, 40, 96)).Taper(1.5f, 1.5f);
            },
            Surfaces.Tiles
        ).Solid(Substance.Masonry, default, new(100, 400, 100));

    /// <summary>A carriage 15 m long, along z.</summary>
    public static Prop Carriage =>
        field ??= new Prop(m =>
        {
            m.Block(Hues.Soot, new(0, 20, 0), new(220, 50, 1400));
            m.Front(Paint.Metal(0xB4BCBC), 1500, [(-135, 60), (135, 60), (140, 200), (115, 320), (-115, 320), (-140, 200)], 10);
            m.Box(0xD88C28, new(0, 135, 0), new(282, 36, 1504));
            foreach (var _ in m.Around(2))
            {
                m.Poster(Hues.Window, 0, 232, 200, 90, -751);
                m.Text(Paint.Light(Amber, 1.5f), "LINE 4", new(0, 296, -752), 18);
                foreach (var side in m.BothSides())
                    m.Poster(Hues.Bulb, 85, 100, 28, 18, -752);
                for (var i = -3; i <= 3; i++)
                    m.Box(i % 3 == 0 ? Hues.Window : Paint.Light(0xE8C880, 0.6f), new(130, 228, i * 200), new(18, 76, 140));
            }
        }).Solid(Substance.Metal);

    /// <summary>A walkway along x on four pillars.</summary>
    public static void Bridge(Site site, float length)
    {
        site.Block(Hues.Stone * 0.85f, new(0, 4, 0), new(length, BridgeHeight - 4, 3));
        site.Draw(m => m.Railing(0x2C5C50, new(-length / 2, BridgeHeight, -1.4f), new(length / 2, BridgeHeight, -1.4f), 1, 30));
        site.Sign("CENTRAL", new(0, 3.9f, -1.6f), 0.42f, 0x143830, Paint.Light(0xFFE8B8));
        foreach (var x in (float[])[-0.48f, -0.2f, 0.2f, 0.48f])
            site.Put(Pillar, x * length, 0);
    }

    public static Location Sample()
    {
        var site = new Site("metro station", Skies.MetroStation);
        using (site.At(0, -6))
            site.Hall(Style, 22, 8, 9);
        using (site.At(0, 24))
            Bridge(site, 22);
        site.Draw(m =>
        {
            foreach (var _ in m.BothSides())
            {
                m.Track(7.8f, -6, 42);
                m.Block(Hues.Warning * 0.9f, new(5.7f, 0, 18), new(0.5f, 0.06f, 48));
                m.Front(0x06080A, 0.1f, [(5.8f, 0), (9.8f, 0), (9.8f, 3.4f), (8.8f, 4.6f), (6.8f, 4.6f), (5.8f, 3.4f)], z: 41.9f);
            }
        });
        site.Put(Carriage, 7.8f, 21);
        using (site.At(0, 33))
            site.Stairs(Hues.Stone, 4, 9, 4.4f);
        foreach (var z in (float[])[9, 15, 21])
            site.Put(FacadeParts.Bills, -10.9f, z, -90, 0.4f, 1.5f);
        site.Put(Furniture.Bench, -4.8f, 8, -90);
        site.Put(Furniture.Bench, -4.8f, 18, -90);
        site.Dot(Furniture.Rubble, (-8, 15));
        site.Dot(Fragile.RedBarrel, (5, 16));
        site.Strew(Furniture.Litter, 30, new(-5, 2, 10, 26));
        site.Strew(Furniture.Debris, 16, new(-8, 2, 14, 26));
        site.Stains(new(0.04f, 0.06f, 0.04f, 0.45f), 14, new(-6, 2, 12, 26), 1.4f);
        foreach (var (x, z) in ((float, float)[])[(2, 1), (-4.5f, 11), (4, 19), (-4, 20), (0, 33)])
            site.Lamp(new(x, 5.5f, z), Amber, 14, 2);
        site.Lamp(new(-7.8f, 2, 36), 0x50FFB0, 10);
        Fumes.Sparking(site.Anchor(-4.6f, 8.2f, 15));
        return site.WithFight(CoverProps.Barrier, CoverProps.Crates, spot => spot.Perch("bridge", -2.6f, BridgeHeight, 23.2f));
    }
}
