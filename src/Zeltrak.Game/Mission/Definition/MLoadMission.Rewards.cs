using System.Globalization;
using System.Xml.Linq;
using System.Xml.XPath;

namespace Zeltrak.Game.Mission.Definition;

public static partial class MLoadMission
{
    /// <summary>The folder of this player's test group, with its closing slash.</summary>
    public static string defaultdirectorymissions =>
        Garrovar.isUserWithABTest_MissionsC ? "missions_C/"
        : Garrovar.isUserWithABTest_BigBalance01 ? "missions_B/"
        : "missions/";

    /// <summary>The ids of the cards that a campaign mission may give, or none.</summary>
    public static List<int>? cardsids_mission(string? mission)
    {
        if (string.IsNullOrEmpty(mission) || AssetStore.Find<TextAsset>(defaultdirectorymissions + mission) is not { } file)
            return null;
        var ids = new List<int>();
        foreach (var reward in XDocument.Parse(file.Text).XPathSelectElements("mission/Recompensa/cards_potencialrewards"))
        {
            if (int.TryParse(reward.Value, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }
        return ids.Count > 0 ? ids : null;
    }
}
