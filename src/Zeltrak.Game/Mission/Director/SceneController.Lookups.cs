namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    /// <summary>The objects that set-up moved under another parent, where a search by path no longer finds them, and their names.</summary>
    public List<SceneObject> objetos_emparentados_obj = [];
    public List<string> objetos_emparentados_string = [];

    /// <summary>Takes the result of a search by path, and falls back on the re-parented object of that name.</summary>
    public void BuscaObjetoEmparentado(SceneObject? objetoToBuscar, string nombreobj, out SceneObject? objetoAsociado) =>
        objetoAsociado = DataUtils.BuscaObjetoEmparentado(
            objetoToBuscar,
            nombreobj,
            objetos_emparentados_string,
            objetos_emparentados_obj
        );

    public List<SceneObject> CreatePathFromNames(List<string> p) => DataUtils.CreateEnemyPathFromNames(p, Cache);

    public List<CoberturaEnemy> FindCoversFromNames(List<string> p) => DataUtils.FindCovers(p, Cache);

    private SpawnPlayerValues? FindPlayerCover(string name) =>
        Cache.IsAlive ? Cache.SpawnsCache[name] : FindUnder("SpawnsPlayer", name)?.Get<SpawnPlayerValues>();

    private List<SceneObject> FindPathPoints(IEnumerable<string> names) =>
        [
            .. names
                .Select(name => Cache.IsAlive ? Cache.PathsPointsCache[name] : FindUnder("CoberturasEnemies", name))
                .OfType<SceneObject>(),
        ];

    private SceneObject? FindUnder(string root, string name)
    {
        BuscaObjetoEmparentado(Scene.Find($"{root}/{name}"), name, out var found);
        return found;
    }

    private void RecordReparented(SceneObject moved)
    {
        if (Cache.IsAlive || objetos_emparentados_obj.Contains(moved))
            return;
        objetos_emparentados_obj.Add(moved);
        objetos_emparentados_string.Add(moved.Name);
    }
}
