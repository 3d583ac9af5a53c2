namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Every campaign mission, and every one that a scene opens by name, in mid-fight, and a sheet with its intro and each of its waves.
/// </summary>
public sealed class MissionShots : IShotSet
{
    private const float IntroSeconds = 1.5f;

    /// <summary>Seconds for which the enemy is left to come out before a picture.</summary>
    private const float LullSeconds = 3f;

    public string Name => "missions";

    public void Take(Studio studio)
    {
        foreach (
            var chapter in Missions
                .Campaign.Concat(Missions.OutsideChapters())
                .Where(studio.Wants)
                .GroupBy(id => id[..id.LastIndexOf('_')])
        )
        {
            using var sheet = studio.Sheet($"{chapter.Key}_waves", columns: 4, cellWidth: 480);
            foreach (var id in chapter)
                Log.Guard(() => Follow(id, studio, sheet), id);
        }
    }

    private static void Follow(string id, Studio studio, ContactSheet sheet)
    {
        var director = Missions.Start(id);
        var bot = new Bot(director);
        Studio.Wait(IntroSeconds);
        sheet.Add($"{id}: intro");
        for (var wave = 0; !bot.IsOver; wave = director.id_oleada_actual)
        {
            bot.Fight(() => director.isplayingmision && !director.myplayercontrol.isMovingBetweenSpawns);
            Studio.Wait(LullSeconds);
            var lullEnded = Time.RealNow;
            bot.Fight(() => Time.RealNow > lullEnded + 0.6f);
            sheet.Add($"wave {wave}");
            if (wave == 0)
                studio.Shoot(id);
            bot.Fight(() => director.id_oleada_actual != wave && director.myplayercontrol.isMovingBetweenSpawns);
        }
    }
}
