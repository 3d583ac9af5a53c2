namespace Zeltrak.Playtest.Shots;

/// <summary>
/// The main screens in the languages with the longest words and the other letterings, on a narrow screen and on a wide one.
/// </summary>
public sealed class LanguageShots : IShotSet
{
    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (2560, 1080)];
    private static readonly string[] Screens = [MenuScenes.Main, MenuScenes.Campaign, MenuScenes.Team, MenuScenes.Market];

    public string Name => "languages";

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        foreach (var code in new[] { "de", "ru", "ja" })
        {
            LoadLanguage.change_language_to(code);
            foreach (var (width, height) in Sizes)
            {
                Studio.Resize(width, height);
                foreach (var screen in Screens)
                {
                    Driver.Open(screen);
                    Studio.Wait(1.5f);
                    studio.Shoot($"{code}-{screen}-{width}x{height}");
                }
            }
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
        Studio.Resize(1280, 720);
    }
}
