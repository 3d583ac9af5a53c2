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

    /// <summary>
    /// The largest cash that can be held, and as many cups in the same place, read on the bar of a 4:3 screen: the figure is no
    /// word that a language makes long, so its box must hold it at 14 px, where it shrank to 11.2.
    /// </summary>
    [GameFact]
    public void The_bar_s_cash_place_shows_the_largest_amount_at_14_px_on_a_4_3_screen()
    {
        Display.Resize(1024, 768);
        try
        {
            SavedData.SaveInt("monedas", int.MaxValue);
            MenuScreen.OpenMainMenu();
            var bar = CanvasUIUpper.instance!;
            bar.cups_text!.Text = $"{int.MaxValue}";
            Frames.Run();
            foreach (var label in new[] { bar.money_text!, bar.cups_text })
            {
                Assert.Equal($"{int.MaxValue}", label.PlainText);
                Assert.True(
                    UiProbe.GlyphHeight(label) >= UiProbe.SmallestText - 0.05f,
                    $"{label.Object.Path} shows {UiProbe.GlyphHeight(label):F1} px high"
                );
            }
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// While an offer runs, the home's offers button names it over its time left at the size of its neighbours' captions, in
    /// every language, for every offer: a name that takes two lines keeps its size, and only a single word too long for the
    /// line may take a little off it, where a caption held to two lines lost a third.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_offers_button_names_every_offer_at_its_full_size(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            var shrunk = new List<string>();
            var offers = IAPManager.ObtainPurchaseableProducts().OfType<OfferPack>().ToList();
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                MenuScreen.OpenMainMenu();
                var label = Scene.Find<OffersController>()!.notificationTime_text!;
                foreach (var offer in offers)
                {
                    label.Text = OffersController.Caption(offer, new TimeSpan(6, 23, 0, 0));
                    Frames.Run();
                    if (label.ShownFontSize < 0.9f * label.FontSize)
                        shrunk.Add($"{code} {offer.GetId}: \"{label.PlainText}\" at {label.ShownFontSize} of {label.FontSize}");
                }
            }

            Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
            Display.Resize(1280, 720);
        }
    }
}
