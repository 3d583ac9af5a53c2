namespace Zeltrak.Game.Mission.Spawning;

/// <summary>Finds a level's points by name: in its cache, or else in the scene and among the re-parented objects. Unknown names are skipped.</summary>
public sealed class LevelPoints(LevelCache? cache, List<string> movedNames, List<SceneObject> moved)
{
    private const string Root = "CoberturasEnemies";

    public static LevelPoints Of(SceneController scene) =>
        new(scene.Cache, scene.objetos_emparentados_string, scene.objetos_emparentados_obj);

    /// <summary>The spider path of that name.</summary>
    public static LinePath? Line(string? name) =>
        string.IsNullOrEmpty(name) ? null : Scene.Find($"{Root}/{name}")?.Get<LinePath>();

    /// <summary>Where a spider enters; its record gives a whole path in the scene.</summary>
    public static SceneObject? SpiderSpawn(SpiderData spider)
    {
        var point = Scene.Find(spider.Spawn);
        if (point is null)
            Log.Error($"The level has no spawn point '{spider.Spawn}' for spider {spider.Id}.");
        return point;
    }

    public List<SceneObject> Path(IEnumerable<string> names) =>
        [
            .. names
                .Select(name => cache.IsAlive ? cache.PathsPointsCache.GetValueOrDefault(name) : Search(name))
                .OfType<SceneObject>(),
        ];

    public List<CoberturaEnemy> Covers(IEnumerable<string> names) =>
        [
            .. names
                .Select(name => cache.IsAlive ? cache.CoversCache.GetValueOrDefault(name) : Search(name)?.Get<CoberturaEnemy>())
                .OfType<CoberturaEnemy>(),
        ];

    private SceneObject? Search(string name) =>
        DataUtils.BuscaObjetoEmparentado(Scene.Find($"{Root}/{name}"), name, movedNames, moved);
}
