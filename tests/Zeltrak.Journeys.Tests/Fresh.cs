using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

/// <summary>A game of this process readied on the test's own empty data folder, as a new player's.</summary>
internal static class Fresh
{
    /// <summary>A new player, with no mission begun.</summary>
    public static void Profile()
    {
        GameBoot.Prepare(Scratch.Folder);
        Missions.NewProfile();
    }

    /// <summary>A new player in the mission, its intro under way.</summary>
    public static SceneController Start(string id, bool withTutorial = false)
    {
        GameBoot.Prepare(Scratch.Folder);
        return Missions.Start(id, withTutorial);
    }

    /// <summary>A new player in the mission, its intro over.</summary>
    public static SceneController Play(string id, bool withTutorial = false)
    {
        GameBoot.Prepare(Scratch.Folder);
        return Missions.Play(id, withTutorial);
    }
}
