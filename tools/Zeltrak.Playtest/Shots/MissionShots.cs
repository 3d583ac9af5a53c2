namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Every mission that a player can reach (the campaign's, the events', the side sets' and those that a scene opens by name) in
/// mid-fight, a sheet of each with its intro and each of its waves, and one of each group's mid-fight pictures side by side.
/// </summary>
public sealed class MissionShots : IShotSet
{
    private const float IntroSeconds = 1.5f;

    /// <summary>Seconds for which the enemy is left to come out before a picture.</summary>
    private const float LullSeconds = 3f;

    public string Name => "missions";

    public void Take(Studio studio)
    {
        foreach (var group in Playable().GroupBy(Group))
        {
            var wanted = group.Where(studio.Wants).ToList();
            // A group's sheet is written only when the whole group is taken, so that a later picture of one mission leaves it whole.
            using var sheet =
                wanted.Count == group.Count() ? studio.Sheet($"{group.Key}-mid-fight", columns: 4, cellWidth: 480) : null;
            foreach (var id in wanted)
                Log.Guard(() => Follow(id, studio, sheet), id);
        }
    }

    /// <summary>Every mission but the proving ground's, which has its own set, and the tournament's matches, which the firing levels show.</summary>
    private static IEnumerable<string> Playable() =>
        Missions
            .All()
            .Where(id => !id.StartsWith("proving/", StringComparison.Ordinal) && !id.StartsWith("SK", StringComparison.Ordinal));

    /// <summary>The chapter or set that a mission belongs to, from its id: "mission_selva_3" is in "mission_selva".</summary>
    private static string Group(string id) =>
        id.Contains('/') ? id[..id.LastIndexOf('/')].Replace('/', '-')
        : id.LastIndexOf('_') is var end and > 0 ? id[..end]
        : id;

    private static void Follow(string id, Studio studio, ContactSheet? groupSheet)
    {
        var name = Path.GetFileName(id);
        using var waves = studio.Sheet($"{name}-waves", columns: 4, cellWidth: 480);
        var director = Missions.Start(id);
        var bot = new Bot(director);
        Studio.Wait(IntroSeconds);
        waves.Add($"{id}: intro");
        for (var wave = 0; !bot.IsOver; wave = director.id_oleada_actual)
        {
            bot.Fight(() => director.isplayingmision && !director.myplayercontrol.isMovingBetweenSpawns);
            Studio.Wait(LullSeconds);
            var lullEnded = Time.RealNow;
            bot.Fight(() => Time.RealNow > lullEnded + 0.6f);
            waves.Add($"wave {wave}");
            if (wave == 0)
            {
                studio.Shoot(name);
                groupSheet?.Add(id);
            }
            bot.Fight(() => director.id_oleada_actual != wave && director.myplayercontrol.isMovingBetweenSpawns);
        }
    }
}
