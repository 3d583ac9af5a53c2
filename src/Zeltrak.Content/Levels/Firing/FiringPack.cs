namespace Zeltrak.Content.Levels.Firing;

/// <summary>The three firing levels of the tournament and the covers from which the hero shoots in each of their missions.</summary>
public sealed class FiringPack : IContentPack
{
    public const string RangeScene = "scene_firingRange";
    public const string JungleScene = "scene_firingSelva";
    public const string YardScene = "scene_firingIndustry";

    private const int RangeIndex = 20;
    private const int JungleIndex = 21;
    private const int YardIndex = 22;

    /// <summary>Each level's missions with the hero's cover. The matches are short, so every one is a single fight.</summary>
    public static readonly IReadOnlyDictionary<string, (string Scene, string Spot, string Cover)> Missions = Table();

    public void Register()
    {
        SceneLoader.Register(RangeScene, RangeIndex, () => MissionScene.Build(FiringRange.Build(), Sfx.DesertAmbience));
        SceneLoader.Register(JungleScene, JungleIndex, () => MissionScene.Build(FiringJungle.Build(), Sfx.JungleAmbience));
        SceneLoader.Register(YardScene, YardIndex, () => MissionScene.Build(FiringYard.Build(), Sfx.CityAmbience));
        foreach (var (id, (_, spot, cover)) in Missions)
            MissionScene.Lay(id, level => level.Fight(spot, cover));
    }

    private static Dictionary<string, (string, string, string)> Table()
    {
        string[] covers = ["middle", "left", "right"];
        // The range and the yard each have ten drills, SK1 to SK10; the jungle the first five.
        var drills = Enumerable.Range(1, 10).Select(number => $"SK{number}").ToArray();
        var table = new Dictionary<string, (string, string, string)>();
        void Add(string scene, string spot, string suffix, IEnumerable<string> names)
        {
            foreach (var (i, name) in names.Index())
                table.Add($"{name}_S_Mission_{suffix}", (scene, spot, covers[i % covers.Length]));
        }
        Add(RangeScene, FiringRange.Spot, "firingRange", [.. drills, "SKD02", "SKD03", "SK3A", "SK5A", "SK7A", "SK8A", "SK10A"]);
        Add(JungleScene, FiringJungle.Spot, "firingSelva", [.. drills[..5], "SK5A", "SK6A", "SK7A"]);
        Add(YardScene, FiringYard.Spot, "firingIndustry", [.. drills, "SKD01", "SKD02", "SKD03", "SK1A", "SK4A", "SK8A"]);
        return table;
    }
}
