namespace Zeltrak.Playtest.Shots;

/// <summary>Each firing level with its targets' places filled, and a strip of a match of each kind: a drill, a rush and a quick match.</summary>
public sealed class FiringShots : IShotSet
{
    private const float IntroSeconds = 1.5f;
    private const int Frames = 4;
    private const float SecondsApart = 3f;

    private static readonly string[] Kinds =
    [
        "SK4_S_Mission_firingRange",
        "SKD02_S_Mission_firingRange",
        "SK5A_S_Mission_firingSelva",
        "SK3_S_Mission_firingSelva",
        "SKD01_S_Mission_firingIndustry",
        "SK8A_S_Mission_firingIndustry",
    ];

    public string Name => "firing";

    public void Take(Studio studio)
    {
        using (var sheet = studio.Sheet("levels", columns: 3, cellWidth: 640))
            foreach (var build in (Func<Location>[])[FiringRange.Build, FiringJungle.Build, FiringYard.Build])
            {
                Location place = null!;
                studio.Stage(() => place = build());
                SpotShots.Tour(studio, place, sheet);
            }
        foreach (var id in Kinds.Where(studio.Wants))
        {
            using var strip = studio.Sheet(id, columns: Frames, cellWidth: 480);
            Log.Guard(() => Follow(id, studio, strip), id);
        }
        if (studio.Wants("matches"))
        {
            using var sheet = studio.Sheet("matches", columns: 6, cellWidth: 320);
            foreach (var id in FiringPack.Missions.Keys.Order())
                Log.Guard(() => Glimpse(id, sheet), id);
        }
    }

    /// <summary>Every match a few seconds after its clock has started, with its first targets out.</summary>
    private static void Glimpse(string id, ContactSheet sheet)
    {
        var director = Missions.Start(id);
        var bot = new Bot(director);
        Studio.Wait(IntroSeconds);
        var until = Time.RealNow + 2 * SecondsApart;
        bot.Fight(() => Time.RealNow > until || bot.IsOver);
        sheet.Add(id);
    }

    private static void Follow(string id, Studio studio, ContactSheet strip)
    {
        var director = Missions.Start(id);
        var bot = new Bot(director);
        Studio.Wait(IntroSeconds);
        for (var frame = 0; frame < Frames && !bot.IsOver; frame++)
        {
            var until = Time.RealNow + SecondsApart;
            bot.Fight(() => Time.RealNow > until);
            strip.Add($"{id}: {frame * SecondsApart:0} s");
            // The strip's sheet takes the match's name, so the picture of the whole screen has one of its own.
            if (frame == 1)
                studio.Shoot($"{id}-fight");
        }
    }
}
