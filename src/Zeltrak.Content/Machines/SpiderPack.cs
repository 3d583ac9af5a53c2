namespace Zeltrak.Content.Machines;

/// <summary>The spider tank, the effects of the spiders, and the mission that proves the tank.</summary>
internal sealed class SpiderPack : IContentPack
{
    public void Register()
    {
        Template.Register("GarrovarPrefabs/Spiders/Tank", Spiders.Tank);
        Template.Register(Spiders.RailShellPath, Spiders.RailShell);
        Template.Register(Spiders.DustPath, Spiders.FootDust);
        MissionScene.Lay("spiders", Nest);
        MissionScene.Lay("spider_tank", Lair);
    }

    /// <summary>The gunner circles in front of the hero; the kamikaze comes straight at him.</summary>
    private static void Nest(Level level)
    {
        var spot = level.Fight(CitySpots.Plaza).Spot.Origin;
        level.Trail(
            "beat",
            spot,
            loops: true,
            Rounded(loops: true, new(-4, 0, 15), new(4, 0, 15), new(3, 0, 11), new(-3, 0, 11))
        );
        level.Trail("charge", spot, loops: false, Rounded(loops: false, new(2, 0, 17), new(-1, 0, 10), new(0, 0, 3)));
    }

    /// <summary>
    /// Rounds a trail's corners. A spider turns its body at once to each new stretch, which would pull its planted feet
    /// out of reach at a sharp corner, so each corner becomes a short curve of shallow turns.
    /// </summary>
    private static Vector3[] Rounded(bool loops, params Vector3[] corners)
    {
        const float Radius = 1.4f;
        const int Steps = 4;
        var rounded = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            var isEnd = !loops && (i == 0 || i == corners.Length - 1);
            if (isEnd)
            {
                rounded.Add(corner);
                continue;
            }
            var before = corners[(i + corners.Length - 1) % corners.Length];
            var after = corners[(i + 1) % corners.Length];
            var entry = corner + (before - corner).Normalized * MathF.Min(Radius, Vector3.Distance(before, corner) / 2f);
            var exit = corner + (after - corner).Normalized * MathF.Min(Radius, Vector3.Distance(after, corner) / 2f);
            for (var step = 0; step <= Steps; step++)
                rounded.Add(BezierUtils.GetPoint(entry, corner, exit, step / (float)Steps));
        }
        return [.. rounded];
    }

    /// <summary>The tank circles the far side of the plaza; help comes in by the wings.</summary>
    private static void Lair(Level level)
    {
        var spot = level.Fight(CitySpots.Plaza).Spot.Origin;
        level.Trail(
            "tank round",
            spot,
            loops: true,
            Rounded(
                loops: true,
                new(-7, 0, 22),
                new(-2, 0, 24),
                new(4, 0, 23),
                new(8, 0, 20),
                new(5, 0, 17),
                new(0, 0, 16),
                new(-5, 0, 17),
                new(-8, 0, 19)
            )
        );
        level.Spawner<EnemySpawnSlot>(Spiders.RailgunSpawnerName, slots: 2);
        level.Spawner<EnemySpawnSlot>(Spiders.EscortSpawnerName, slots: 2);
    }
}
