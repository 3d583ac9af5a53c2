using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

public class MessageTests
{
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_long_order_in_the_middle_band_stays_on_screen(int width, int height)
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.change_language_to("fr");
        Display.Resize(width, height);
        var director = Missions.Play("mission_1");
        Frames.RunFor(1f);
        // The bunker's order about its lasers, one of the longest lines that a mission gives, in French.
        director.UpdateMensajeCentral(LoadLanguage.gettext("HINT_BUNKER_LASERS"), 5f, Color.White, isPrioritario: true);
        Frames.RunFor(0.5f);

        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("HUD/Play/Message"));
    }
}
