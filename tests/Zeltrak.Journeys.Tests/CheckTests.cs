using Zeltrak.Playtest.Checks;

namespace Zeltrak.Journeys.Tests;

public sealed class CheckTests
{
    [GameFact]
    public void A_dormant_screen_shows_its_deaf_buttons_and_spilling_texts_even_in_hidden_panels()
    {
        GameBoot.Prepare(Scratch.Folder);
        var screen = Scene
            .BuildDormant(() =>
            {
                var panel = Ui.Screen("Screen").Panel().Hidden().Fill(0f, 0f, 0f, 0f).AsColumn();
                panel.PrimaryButton("OK").Does(() => { });
                panel.PrimaryButton("OK").Named("Deaf");
                panel.Body().Showing("Fits a wide row");
                panel.Box().Sized(0f, 20f).Body().Showing("Far too long for its little corner").Sized(20f, 20f);
            })
            .Single();

        Assert.Collection(
            screen.GetAllInChildren<Component>(includeInactive: true).SelectMany(new WidgetRule().Faults),
            fault => Assert.Matches("Deaf.*calls nothing", fault),
            fault => Assert.Contains("'Far too long", fault)
        );
    }
}

public sealed class ShownTextTests
{
    [Theory]
    [InlineData("You need 35  gold. Go to the store?", "en", "two blanks")]
    [InlineData("Finish above 50% health (100% )", "en", "a blank before a closing bracket")]
    [InlineData("Sensitivity [ x1.0 ]", "en", "a blank before a closing bracket")]
    [InlineData("Finish above 50 % health", "en", "a blank before the percent sign, which en does not write")]
    [InlineData("Finissez avec plus de 50 % de santé", "fr", null)]
    [InlineData("Beende mit über 50 % Leben", "de", null)]
    [InlineData(" (100%)", "en", null)]
    [InlineData("Canın %50 üstündeyken bitir", "tr", null)]
    [InlineData("Beende mit über 50 % Leben (65%)", "de", "the percent sign written in two forms")]
    [InlineData("Canın %50 üstündeyken bitir (65%)", "tr", "the percent sign written in two forms")]
    [InlineData("Finish above 50% health (65%)", "en", null)]
    [InlineData("Finissez avec plus de 50 % de santé (65 %)", "fr", null)]
    [InlineData("Two lines\n  each set in", "en", null)]
    [InlineData("Survive 2:00 (3/18) ", "en", "a blank at the line's end")]
    [InlineData("Two lines \neach centred", "en", "a blank at the line's end")]
    public void A_shown_text_fails_on_double_blanks_and_blanks_before_brackets_and_percent_signs(
        string text,
        string language,
        string? fault
    ) => Assert.Equal(fault is null ? [] : [fault], ScreenFaults.TextFaults(text, language));

    [Fact]
    public void A_blank_at_the_end_of_a_line_set_flush_left_shows_nothing() =>
        Assert.Empty(ScreenFaults.TextFaults("Survive 2:00 (3/18) ", "en", flushLeft: true));
}
