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
            Level.Rounded(loops: true, new(-4, 0, 15), new(4, 0, 15), new(3, 0, 11), new(-3, 0, 11))
        );
        level.Trail("charge", spot, loops: false, Level.Rounded(loops: false, new(2, 0, 17), new(-1, 0, 10), new(0, 0, 3)));
    }

    /// <summary>The tank circles the far side of the plaza; help comes in by the wings.</summary>
    private static void Lair(Level level)
    {
        var spot = level.Fight(CitySpots.Plaza).Spot.Origin;
        level.Trail(
            "tank round",
            spot,
            loops: true,
            Level.Rounded(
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
