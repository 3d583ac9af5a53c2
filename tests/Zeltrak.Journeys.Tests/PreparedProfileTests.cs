using System.Text.RegularExpressions;
using System.Xml.Linq;
using Zeltrak.Playtest.Monkey;

namespace Zeltrak.Journeys.Tests;

/// <summary>A prepared profile stands for a player who got where it is by playing.</summary>
public sealed partial class PreparedProfileTests
{
    /// <summary>
    /// The first wins of a mission give its forced cards, as many as the stars earned, and a skill once found stays found: its
    /// copies count up through its levels.
    /// </summary>
    [GameFact]
    public void Every_skill_that_a_profiles_first_wins_gave_is_in_its_collection()
    {
        Fresh.Profile();
        List<string> missing = [];
        foreach (var profile in Monkey.Profiles())
        {
            var saved = XDocument
                .Load(Path.Combine(profile, "misdatos.dat"))
                .Root!.Elements("data")
                .ToDictionary(data => (string)data.Attribute("id")!, data => data.Value);
            var owned = XDocument
                .Load(Path.Combine(profile, "miscartas.dat"))
                .Root!.Elements("carta")
                .Where(card => (int)card.Attribute("count")! >= 1)
                .Select(card => (int)card.Attribute("id")!)
                .ToHashSet();
            foreach (var (key, wins) in saved)
            {
                if (WonMission().Match(key) is not { Success: true } won || int.Parse(wins) < 1)
                    continue;
                var mission = won.Groups[1].Value;
                Assert.True(MLoadMission.carga_mission(mission, 0));
                var stars = saved.Count(entry =>
                    entry.Key.StartsWith(mission + "_obj_", StringComparison.Ordinal) && entry.Value == "1"
                );
                foreach (var id in MLoadMission.missionconfigData.cards_forzadas_firsttime.Take(Math.Max(1, stars)))
                    if (
                        LoadCartas.FindCard(id) is { categoria: DataCard._categoria.carta_habilidad } skill
                        && !owned.Contains(id)
                    )
                        missing.Add($"{Path.GetFileName(profile)}: {skill.name}, from {mission}");
            }
        }
        Assert.Empty(missing);
    }

    [GeneratedRegex(@"^(mission_\d+)_nplayed_OK$")]
    private static partial Regex WonMission();
}
