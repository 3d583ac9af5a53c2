namespace Zeltrak.Game.Tests.Menus;

public sealed class HubTextSizeTests
{
    public HubTextSizeTests() => MenuScreen.NewProfile();

    /// <summary>
    /// On a 4:3 screen, in every language, each chapter's line on the hub's card and the tournament's lock read at 14 px: their
    /// boxes hold them without shrinking them under it.
    /// </summary>
    [GameFact]
    public void The_hubs_chapter_lines_and_the_tournaments_lock_read_at_14_px_on_a_4_3_screen()
    {
        Display.Resize(1024, 768);
        try
        {
            var small = new List<string>();
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                var hub = MenuScreen.OpenMainMenu();
                var lines = Enumerable
                    .Range(1, 11)
                    .Select(chapter => (hub.chapter_name!, LoadLanguage.gettext($"CHAPTER{chapter}_DESCRIPTION")))
                    .Append((hub.locked_tournament_text!, hub.locked_tournament_text!.Text));
                foreach (var (label, text) in lines)
                {
                    label.Text = text;
                    Frames.Run();
                    small.AddRange(
                        UiProbe
                            .SmallTexts()
                            .Where(found => found.Label == label && found.BoxTooSmall)
                            .Select(found => $"{code}: {found.Fault}")
                    );
                }
            }

            Assert.True(small.Count == 0, string.Join('\n', small));
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
            Display.Resize(1280, 720);
        }
    }
}
