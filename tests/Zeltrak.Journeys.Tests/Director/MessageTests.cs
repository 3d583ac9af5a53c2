using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

public class MessageTests
{
    /// <summary>
    /// The bunker's order about its lasers, one of the longest lines that a mission gives, in French, in the upper band
    /// under the objectives and in the middle one: it reaches under the objectives' column, and must keep clear of them.
    /// </summary>
    [GameTheory]
    [MemberData(nameof(ThreeSizes.EitherWay), MemberType = typeof(ThreeSizes))]
    public void A_long_order_stays_on_screen_and_clear_of_the_objectives(int width, int height, bool upper)
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.change_language_to("fr");
        Display.Resize(width, height);
        var director = Missions.Play("mission_1");
        Frames.RunFor(1f);
        var order = LoadLanguage.gettext("HINT_BUNKER_LASERS");
        if (upper)
            director.UpdateMensajeUpper(order, 5f, Color.White, isPrioritario: true);
        else
            director.UpdateMensajeCentral(order, 5f, Color.White, isPrioritario: true);
        Frames.RunFor(0.5f);

        Assert.Equal(1f, director.Hud.ObjetivesPanelCanvasGroup.Alpha);
        var faults = UiProbe.LayoutFaults().Where(fault => fault.Contains("HUD/Play/Message")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Every hint that a mission's cover gives, in every language, fits the upper band on one line at its smallest.</summary>
    [GameFact]
    public void Every_hint_fits_the_message_band_in_every_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Play("mission_1");
        Frames.RunFor(0.5f);
        var band = director.Hud.panelUpperText;
        List<string> spilled = [];
        foreach (var language in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(language);
            foreach (
                var key in LoadLanguage
                    .localizablelist!.Select(entry => entry.ID!)
                    .Where(id => id.StartsWith("HINT_", StringComparison.Ordinal))
            )
            {
                band.Text = LoadLanguage.gettext(key);
                if (band.Spills)
                    spilled.Add($"{language} {key}");
            }
        }

        Assert.True(spilled.Count == 0, string.Join(", ", spilled));
    }
}
