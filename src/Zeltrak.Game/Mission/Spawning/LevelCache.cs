namespace Zeltrak.Game.Mission.Spawning;

/// <summary>Lists a level's named points, so that the mission's set-up need not search the scene. Names are case-sensitive.</summary>
public sealed class LevelCache : Component
{
    public readonly Dictionary<string, SpawnPlayerValues> SpawnsCache = [];
    public readonly Dictionary<string, CoberturaEnemy> CoversCache = [];
    public readonly Dictionary<string, SceneObject> PathsPointsCache = [];

    /// <summary>The player's cover points.</summary>
    public List<SpawnPlayerValues> LevelSpawns = [];

    /// <summary>The enemies' cover points.</summary>
    public List<CoberturaEnemy> LevelCovers = [];

    /// <summary>The path points of enemies, civilians and vehicles.</summary>
    public List<SceneObject> LevelPathPoints = [];

    /// <summary>The objects that the set-up attaches to another parent.</summary>
    public List<FollowPArent> LevelFollowParent = [];

    public SceneObject? PathsRoot;

    protected override void OnCreate()
    {
        Fill(SpawnsCache, LevelSpawns, spawn => spawn.Object.Name, "Spawn");
        Fill(CoversCache, LevelCovers, cover => cover.Object.Name, "Cover");
        Fill(PathsPointsCache, LevelPathPoints, point => point.Name, "Path Points");
    }

    private static void Fill<T>(Dictionary<string, T> map, List<T> entries, Func<T, string> nameOf, string kind)
    {
        foreach (var entry in entries)
        {
            if (!map.TryAdd(nameOf(entry), entry))
                Log.Warning($"{kind} Cache Duplicated key: {nameOf(entry)}");
        }
    }
}
