/*
 * Tries mission files whose numbers pick nothing against both the static rule and the running
 * game. One test registers altered copies of existing missions under new ids and compares what the
 * rule reports. The other starts a skirmish with chapter 0 and follows the failure back to the
 * campaign map. In both, the file has to be registered in the asset store before the rule or the
 * mission's start reads it.
 */
using System.Text.RegularExpressions;
using Zeltrak.Journeys.Tests.Campaign;
using Zeltrak.Playtest.Checks;
using Missions = Zeltrak.Playtest.Fighting.Missions;

namespace Zeltrak.Journeys.Tests.Director;

/// <summary>A mission's file that picks a chapter, a vehicle ride or a helicopter start that there is not.</summary>
public class MissionIndexTests
{
    private const string Cannot = "cannot be set up";

    [GameFact]
    public void The_check_names_the_file_the_element_and_the_value_of_each_number_that_picks_nothing()
    {
        GameBoot.Prepare(Scratch.Folder);
        (string Id, string Original, string Element, int Value)[] fixtures =
        [
            ("bad_chapter", "mission_1", "capitulo", 99),
            ("bad_ride", "mission_desert_3", "JeepPlayerSystem", 5),
            ("bad_helicopter", "mission_nieve_exterior_2", "HelicopterPos", 9),
        ];
        foreach (var (id, original, element, value) in fixtures)
            Register(id, Edited(original, element, value));

        var faults = new MissionIndexRule().Faults().ToList();

        // Cutting each fault at its first " is " keeps the path, element and value and leaves the
        // explanation's wording free. Sorting puts bad_helicopter before bad_ride, unlike the
        // order of the fixtures.
        Assert.Equal(
            [
                "missions/bad_chapter.xml: Player/capitulo: 99",
                "missions/bad_helicopter.xml: Player/HelicopterPos: 9",
                "missions/bad_ride.xml: Player/JeepPlayerSystem: 5",
            ],
            faults.Select(fault => fault.Split(" is ")[0]).Order()
        );
    }

    [GameFact]
    public void A_mission_whose_file_picks_a_chapter_that_there_is_not_leads_back_to_the_map_with_the_energy_paid_for_it()
    {
        var errors = new List<string>();
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        };
        Errors.Expect(Cannot);
        MapTests.OpenMap();
        new Skirmish(Skirmish.Several(1)) { Player = """like="chapter1 assault" capitulo="0" """ }.Register();
        // Read before one unit is taken, so that finding the same number at the end proves the
        // payment was returned.
        var energy = Garrovar.player_energy;
        Assert.True(CanvasUIUpper.instance!.QuitaEnergy(1));

        Assert.True(Missions.Begin(Skirmish.Id));
        Frames.RunUntil(() => errors.Count > 0, 10f);
        Driver.UntilScene(MenuScenes.Campaign);
        Frames.RunFor(3f);

        Assert.Equal((MenuScenes.Campaign, energy), (SceneLoader.Active.Name, Garrovar.player_energy));
        Assert.Single(errors, error => error.Contains(Cannot) && error.Contains("Player/capitulo: 0"));
        // Together with the line above, this demands that the failure is logged once and that
        // nothing else goes wrong on the way back.
        Assert.Single(errors);
    }

    /// <summary>A mission's file with one value of its player element changed, as its file reads once expanded.</summary>
    private static string Edited(string original, string element, int value)
    {
        var text = AssetStore.Load<TextAsset>($"missions/{original}").Text;
        var (from, to) = (new Regex($"<{element}>[^<]*</{element}>"), $"<{element}>{value}</{element}>");
        // Without this check, a pattern that matches nothing would leave the text unchanged, and
        // the fixture would be a sound mission. For "capitulo" and 99, the first such element
        // becomes <capitulo>99</capitulo>; later ones stay as they are.
        Assert.Matches(from, text);
        return from.Replace(text, to, 1);
    }

    private static void Register(string id, string file) => AssetStore.Register($"missions/{id}", () => new TextAsset(file));
}
