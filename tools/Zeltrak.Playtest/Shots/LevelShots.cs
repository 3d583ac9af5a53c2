using Zeltrak.Playtest.Fighting;
using Zeltrak.Playtest.Proving;

namespace Zeltrak.Playtest.Shots;

/// <summary>
/// The main menu and the heaviest missions in mid-fight on each graphics level, as NAME-LEVEL, and a sheet of each place with
/// its three levels side by side, so that what a cheaper level gives up can be judged.
/// </summary>
public sealed class LevelShots : IShotSet
{
    /// <summary>Game seconds of fighting before the picture, so that the enemy is out and shooting.</summary>
    private const float FightSeconds = 8f;

    private static readonly (string Name, int Level)[] Levels =
    [
        ("high", GraphicsLevel.High),
        ("medium", GraphicsLevel.Medium),
        ("low", GraphicsLevel.Low),
    ];

    public string Name => "levels";

    public void Take(Studio studio)
    {
        foreach (var place in DrawingBench.Heaviest.Prepend("main"))
        {
            var wanted = Levels.Where(level => studio.Wants($"{place}-{level.Name}")).ToList();
            using var sheet = wanted.Count == Levels.Length ? studio.Sheet($"{place}-levels", columns: 3, cellWidth: 640) : null;
            foreach (var (name, level) in wanted)
            {
                Missions.NewProfile();
                SavedData.SaveInt(GraphicsLevel.Key, level);
                GraphicsLevel.Apply();
                if (place == "main")
                {
                    Driver.Open(MenuScenes.Main);
                    Studio.Wait(3f);
                }
                else
                {
                    var bot = new Bot(Missions.Play(place));
                    for (var until = Time.Now + FightSeconds; Time.Now < until && !bot.IsOver; )
                        bot.Step();
                    bot.Stop();
                }
                studio.Shoot($"{place}-{name}");
                sheet?.Add($"{place}: {name}");
            }
        }
        SavedData.SaveInt(GraphicsLevel.Key, GraphicsLevel.High);
        GraphicsLevel.Apply();
    }
}
