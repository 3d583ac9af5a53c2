namespace Zeltrak.Playtest.Shots;

/// <summary>Each special kind of soldier at work in his proving mission, while the player looks on.</summary>
public sealed class TroopShots : IShotSet
{
    private const int Frames = 6;

    public string Name => "troops";

    public void Take(Studio studio)
    {
        Watch(studio, "shields", secondsApart: 2f);
        Watch(studio, "turret", secondsApart: 1.4f);
        Watch(studio, "zombies", secondsApart: 3.2f);
        Watch(studio, "sniper_boss", secondsApart: 2f);
        Watch(studio, "psychic_boss", secondsApart: 3.5f);
    }

    /// <summary>A row of the player's view, and under it the first soldier from close by.</summary>
    private static void Watch(Studio studio, string mission, float secondsApart)
    {
        if (!studio.Wants(mission))
            return;
        var soldier = Missions.Play($"proving/{mission}").map_enemies[0];
        using var sheet = studio.Sheet(mission, columns: 4, cellWidth: 480);
        for (var frame = 1; frame <= Frames; frame++)
        {
            Studio.Wait(secondsApart);
            sheet.Add($"{frame * secondsApart:F1} s");
            var body = soldier.Object;
            var camera = Studio.AddCamera(
                body.Position + body.Rotation * new Vector3(2.6f, 1.9f, 4f),
                body.Position + Vector3.Up * 1.2f
            );
            camera.Depth = 50;
            sheet.Add("close by");
            camera.Object.Active = false;
        }
    }
}
