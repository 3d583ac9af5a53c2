using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Store;

public sealed class OffersButtonTests
{
    public OffersButtonTests() => MenuScreen.NewProfile();

    /// <summary>
    /// As home opens, the offers button clears its own title, which would read for a moment before the name of the offer
    /// that the store's answer opens, and nothing else: a caption already written there, as the running offer's name and
    /// time, stays while the store is still being asked.
    /// </summary>
    [GameTheory]
    [InlineData("STARTER PACK 2d 23h", true)]
    [InlineData("SPECIAL PACKS", false)]
    public void Home_s_offers_button_clears_only_its_own_title_as_it_opens(string written, bool stays)
    {
        var caption = new SceneObject("Caption").Add(new Label { Text = LoadLanguage.gettext(written) });
        new SceneObject("Offers").Add(new OffersController { notificationTime_text = caption, offers = null });
        Frames.Run();

        Assert.Equal(stays ? LoadLanguage.gettext(written) : "", caption.Text);
    }
}
