using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Playtest.Shots;

/// <summary>The options and what opens from them, the rating question, the benchmark and the pause panel.</summary>
public sealed class OptionsShots : IShotSet
{
    public string Name => "options";

    /// <summary>Opens the options over the main menu, as its button does, and waits for them to settle.</summary>
    public static OptionsMenu OpenOptions()
    {
        Driver.Open(MenuScenes.Main);
        // Until the notices of the save that the menu's load made have come and gone.
        Studio.Wait(5f);
        var options = Template.At(OptionsMenu.TemplatePath).Make<OptionsMenu>();
        Studio.Wait(0.2f);
        options.ShowOptions();
        Studio.Wait(1f);
        return options;
    }

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        var options = OpenOptions();
        studio.Shoot("options");
        // Four steps of the cycle reach German, whose words are the longest; six more come back to English.
        for (var step = 0; step < 4; step++)
            options.changeLanguage();
        Studio.Wait(0.5f);
        studio.Shoot("options-de");
        // Home, under the options all the while, reads in the language chosen over it once they close: its locked ways too.
        options.PressClose();
        Studio.Wait(0.6f);
        studio.Shoot("home-de");
        options.ShowOptions();
        Studio.Wait(1f);
        for (var step = 0; step < 6; step++)
            options.changeLanguage();
        Driver.Press("REPORT A PROBLEM");
        Studio.Wait(1f);
        studio.Shoot("report");
        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);
        Driver.Press("CREDITS");
        Studio.Wait(1f);
        studio.Shoot("credits");
        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);
        // The small button beside the games-service row opens the social panel.
        Driver.Press("info");
        Studio.Wait(1f);
        studio.Shoot("social");
        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);
        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);

        var rating = Template.At(RateUsPopUp.TemplatePath).Make<RateUsPopUp>();
        rating.Show(
            LoadLanguage.gettext("RATE_TITLE"),
            LoadLanguage.gettext("RATE_TEXT"),
            LoadLanguage.gettext("RATE"),
            LoadLanguage.gettext("LATER"),
            5
        );
        Studio.Wait(1f);
        studio.Shoot("rate-us");
        rating.ButtonLater_OnClick();

        Driver.Open(BenchMarking.SceneName);
        Studio.Wait(4f);
        studio.Shoot("benchmark");

        Missions.Play("mission_2");
        Driver.Press(Key.Escape);
        Studio.Wait(1f);
        studio.Shoot("pause");
    }
}
