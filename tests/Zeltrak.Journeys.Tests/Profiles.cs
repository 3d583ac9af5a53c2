namespace Zeltrak.Journeys.Tests;

/// <summary>The prepared profiles, in <c>tests/profiles</c>.</summary>
internal static class Profiles
{
    /// <summary>A squad past mission 6 with cards to upgrade, cash and gold, and a sniper ready to unlock.</summary>
    public static string SquadAfterMission6 => Find("squad-after-mission-6");

    /// <summary>Waits for the main menu and closes the offers that may greet a player of this profile there.</summary>
    public static Journey InMainMenu(Journey game)
    {
        game.UntilScene("main").Wait(2f);
        for (var offers = 0; offers < 4 && game.VisibleTexts.Contains("CLOSE"); offers++)
            game.Press("CLOSE").Wait(1f);
        return game;
    }

    /// <summary>Copies a prepared profile's files into the test's scratch folder, for a game started there.</summary>
    public static void CopyToScratch(string name)
    {
        foreach (var file in Directory.GetFiles(Find(name)))
            File.Copy(file, Scratch.PathOf(Path.GetFileName(file)));
    }

    /// <summary>The folder of a prepared profile, found up from the tests' own folder.</summary>
    public static string Find(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "tests", "profiles", name)))
                return Path.Combine(folder.FullName, "tests", "profiles", name);
        throw new DirectoryNotFoundException(name);
    }
}
