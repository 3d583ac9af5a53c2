namespace Zeltrak.Game.Mission.Spawning;

/// <summary>The spawn factory: it turns the records of a mission file into the entities of the scene.</summary>
public static partial class DataUtils
{
    // The hard mode's factors for soldiers and custom enemies.
    private const float HardPause = 0.6f;
    private const float HardBurst = 1.5f;
    private const float HardDamage = 1.25f;
    private const float HardAim = 1.35f;
    private const float HardHealth = 1.5f;

    // Those for spiders, drones and mutants.
    private const float HardMachineDamage = 1.3f;
    private const float HardMachineAim = 1.15f;
    private const float HardMachineHealth = 1.25f;

    /// <summary>Takes the result of a search by path, and falls back on the re-parented object of that name.</summary>
    public static SceneObject? BuscaObjetoEmparentado(
        SceneObject? objetoToBuscar,
        string nombreobj,
        List<string> names,
        List<SceneObject> objects
    ) => objetoToBuscar.IfAlive() ?? objects.ElementAtOrDefault(names.IndexOf(nombreobj)).IfAlive();

    /// <summary>The path points of these names. Without a cache, points that were moved under another parent are not found.</summary>
    public static List<SceneObject> CreateEnemyPathFromNames(List<string> names, LevelCache? cache) =>
        new LevelPoints(cache, [], []).Path(names);

    /// <summary>The enemy covers of these names, found in the same way.</summary>
    public static List<CoberturaEnemy> FindCovers(List<string> names, LevelCache? cache) =>
        new LevelPoints(cache, [], []).Covers(names);

    public static SupportPlayerTournament CreateSupportPlayerForTournament(
        SceneObject player,
        PlayerSupportData data,
        LevelCache? cache
    )
    {
        var support = player.Add<SupportPlayerTournament>();
        foreach (var change in data.changes)
            support.AddCoverChange(
                new()
                {
                    turn = change.turn,
                    wave = change.wave,
                    shoot = change.shoot,
                }
            );
        support.InitialSpawn = cache.IsAlive
            ? cache.SpawnsCache.GetValueOrDefault(data.start_cover)
            : Scene.Find($"SpawnsPlayer/{data.start_cover}")?.Get<SpawnPlayerValues>();
        if (support.InitialSpawn is null)
            Log.Error($"The level has no cover '{data.start_cover}' for the ally.", support);
        return support;
    }

    public static SpawnableElement CreateSpawnableFromData(SpawnableData data) =>
        new SceneObject($"Spawnable_{data.OleadaAsignada}_{data.TurnoEnOleada}").Add(
            new SpawnableElement { OleadaAsignada = data.OleadaAsignada, TurnoEnOleada = data.TurnoEnOleada }
        );

    /// <summary>What a value with this hard-mode factor is multiplied by in the mode being played.</summary>
    private static float Hard(float factor) => MissionTempData.isModeHard ? MissionTempData.factorHard * factor : 1f;

    private static Template? FindTemplate(string path) => AssetStore.Find<Template>($"GarrovarPrefabs/{path}");

    /// <summary>A copy of the template, unless there is no template or it lacks this controller.</summary>
    private static T? Make<T>(Template? template, string? name = null)
        where T : Component
    {
        if (template?.Root.Get<T>() is null)
            return null;
        var copy = template.Make();
        copy.Name = name ?? copy.Name;
        return copy.Get<T>();
    }

    private static string NameOf(string kind, int id, int wave, int turn) =>
        FormattableString.Invariant($"{kind}{id}_{wave}_{turn}");
}
