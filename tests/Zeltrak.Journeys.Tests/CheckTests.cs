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
