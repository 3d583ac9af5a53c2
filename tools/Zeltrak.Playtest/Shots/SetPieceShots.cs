namespace Zeltrak.Playtest.Shots;

/// <summary>The manned turret, a mine, the doors and the marker smoke, as the player sees them while he fires.</summary>
public sealed class SetPieceShots : IShotSet
{
    public string Name => "set-pieces";

    public void Take(Studio studio)
    {
        Fire(studio, "manned_turret", 0.5f, 3.5f, 2.5f, 4f);
        Fire(studio, "mine", 0.5f, 1f, 2f, 8.3f);
        Fire(studio, "doors", 0.3f, 1.2f);
        Signals(studio);
    }

    /// <summary>The hint and the red smoke at the start; the green smoke and the second hint once the hero is at the crossing.</summary>
    private static void Signals(Studio studio)
    {
        if (!studio.Wants("signals"))
            return;
        var director = Missions.Play("proving/signals");
        using var sheet = studio.Sheet("signals", columns: 2, cellWidth: 800);
        Studio.Wait(1.5f);
        sheet.Add("start: hint and red smoke");
        var hero = director.myplayercontrol;
        new Bot(director).Fight(until: () => hero.myspawnplayer.Object.Name.StartsWith("wave 1") && !hero.isMovingBetweenSpawns);
        Studio.Wait(1.8f);
        sheet.Add("crossing: hint");
        Studio.Wait(3f);
        sheet.Add("crossing: green smoke");
    }

    private static void Fire(Studio studio, string mission, params float[] waits)
    {
        if (!studio.Wants(mission))
            return;
        Missions.Play($"proving/{mission}");
        using var sheet = studio.Sheet(mission, columns: 2, cellWidth: 800);
        foreach (var (index, seconds) in waits.Index())
        {
            Studio.Wait(seconds);
            sheet.Add($"{waits.Take(index + 1).Sum():F1} s");
            Mouse.Feed(MouseButton.Left, true);
        }
        Mouse.Feed(MouseButton.Left, false);
    }
}
