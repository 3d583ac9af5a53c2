namespace Zeltrak.Playtest.Shots;

/// <summary>The manned turret, a mine and the doors, as the player sees them while he fires.</summary>
public sealed class SetPieceShots : IShotSet
{
    public string Name => "set-pieces";

    public void Take(Studio studio)
    {
        Fire(studio, "manned_turret", 0.5f, 3.5f, 2.5f, 4f);
        Fire(studio, "mine", 0.5f, 1f, 2f, 8.3f);
        Fire(studio, "doors", 0.3f, 1.2f);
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
