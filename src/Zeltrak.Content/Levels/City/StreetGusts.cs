using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Levels.City;

/// <summary>Gusts down the empty streets, which lift the dust and now and then a sheet or two of the papers that lie about.</summary>
public static class StreetGusts
{
    private static readonly Color Dust = Color.Hex(0xC8A474, 0.7f);

    private static Mesh Sheet => field ??= Modeller.MeshOf(m => m.Box(0xF0ECE0, default, new(0.21f, 0.004f, 0.3f)));

    /// <summary>A corner where the wind gusts, blowing towards that heading, in degrees.</summary>
    public static void Corner(Site site, float x, float z, float heading)
    {
        var corner = site.Anchor(x, 0.25f, z);
        corner.Euler = new(-12, heading, 0);
        var blown = new Vector3(2.6f, 0.5f, 0);
        var dust = Puffs(10, Dust, 2.4f, 2.5f, 2.5f);
        (dust.Wind, dust.Drag, dust.Shape) = (blown, 1.5f, EmitterShape.Cone(35, 1.2f));
        var papers = Debris(2, Color.White, 1, 2.5f, Sheet);
        (papers.Gravity, papers.Drag, papers.Wind, papers.Spin, papers.SizeOverLife) = (0.08f, 0.8f, blown, (-260, 260), null);
        corner.Add(
            new paperswind
            {
                smoke = corner.AddChild("Dust").Add(dust),
                papers = corner.AddChild("Papers").Add(papers),
                minTime = 4,
                maxTime = 11,
            }
        );
    }
}
