namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// A builders' scaffold of steel poles and timber decks that the camp has put up for a lookout. Shot through, it folds and
/// throws down whoever stands on its top deck.
/// </summary>
public static class Scaffold
{
    /// <summary>The height of the top deck, which a lookout stands on, in metres.</summary>
    public const float DeckHeight = 3.4f;

    /// <summary>It takes a few rifle shots, or a sniper's two.</summary>
    private const float Health = 150f;

    /// <summary>From its foot to the chest of a lookout on the top deck, and a little more, in metres.</summary>
    private const float ThrowsDown = DeckHeight + 2f;

    private const float Width = 240;
    private const float Depth = 140;
    private const float Lower = 170;
    private const float Upper = DeckHeight * 100;
    private const float Rail = 100;

    private static BreakableProp Design =>
        field ??= new BreakableProp("Scaffold", BreakableRole.Clutter, Substance.Wood)
            .Piece(m => Deck(m, Upper, Hues.Timber * 1.1f))
            .Piece(m => Railing(m))
            .Piece(m => Poles(m, Lower, Upper + Rail))
            .Piece(m => Deck(m, Lower, Hues.Timber * 0.95f))
            .Piece(m => Braces(m))
            .Piece(m => Poles(m, 0, Lower))
            .Leaving(m =>
            {
                foreach (var (x, z) in Corners)
                    m.Block(Hues.Iron, new(x, 0, z), new(26, 4, 26));
                m.Block(Hues.Timber * 0.6f, new(-30, 0, 10), new(120, 8, 30)).Fade(0.6f);
            });

    private static IEnumerable<(float X, float Z)> Corners =>
        [(-Width / 2, -Depth / 2), (Width / 2, -Depth / 2), (-Width / 2, Depth / 2), (Width / 2, Depth / 2)];

    /// <summary>
    /// Raises one in metres right of the middle of the fight's line and ahead of it, marked as a target in that wave of the
    /// mission, with a point called <paramref name="name"/> on its top deck for a lookout to stand at.
    /// </summary>
    public static DestructionSimple Raise(Level level, Fight fight, string name, float x, float z, int wave)
    {
        var origin = fight.Spot.Origin;
        var prop = Design.Build();
        prop.Object.SetPose(origin.ToWorld(new(x, 0, z)), origin.Rotation);
        var wiring = Breakables.Attach(prop, Health);
        wiring.afectaEnemigosOnDestroyed = true;
        wiring.radioExpansion = ThrowsDown;
        wiring.FuerzaExplosion = 3f;
        wiring.hasTargettingMark = true;
        wiring.missionActiveTargetting = level.MissionId;
        wiring.oleadaActiveTargetting = wave;
        fight.Point(name, x, z + 0.1f, DeckHeight + 0.05f);
        return wiring;
    }

    private static void Deck(Modeller m, float height, Paint wood)
    {
        foreach (var i in m.Row(5, new(0, 0, Depth / 5)))
            m.Block(
                wood * (1 - i % 2 * 0.08f),
                new(0, height - 6, -Depth / 2 + Depth / 10),
                new(Width + 20, 6, Depth / 5 - 3),
                1
            );
        foreach (var _ in m.BothSides())
            m.Block(Hues.Iron, new(Width / 2, height - 12, 0), new(8, 6, Depth + 10));
    }

    private static void Railing(Modeller m)
    {
        var corners = Corners.Select(corner => new Vector3(corner.X, Upper + Rail, corner.Z)).ToArray();
        foreach (var (from, to) in ((int, int)[])[(0, 1), (1, 3), (3, 2), (2, 0)])
            m.Rod(Hues.Warning, corners[from], corners[to], 3, sides: 5);
        m.Block(Hues.Warning, new(0, Upper, -Depth / 2 - 2), new(Width, 22, 3));
        m.Hazard(new(0, Upper + 11, -Depth / 2 - 4), Width - 10, 16);
    }

    private static void Poles(Modeller m, float from, float to)
    {
        foreach (var (x, z) in Corners)
            m.Rod(Hues.Steel, new(x, from, z), new(x, to, z), 4, sides: 6);
    }

    private static void Braces(Modeller m)
    {
        foreach (var _ in m.BothSides())
        {
            m.Rod(Hues.Steel * 0.85f, new(-Width / 2, 10, -Depth / 2), new(Width / 2, Lower, -Depth / 2), 2.5f, sides: 5);
            m.Rod(Hues.Steel * 0.85f, new(Width / 2, Lower, -Depth / 2), new(-Width / 2, Upper, -Depth / 2), 2.5f, sides: 5);
        }
    }
}
