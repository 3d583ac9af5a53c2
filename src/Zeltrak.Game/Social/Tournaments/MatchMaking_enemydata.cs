using System.Globalization;
using System.Xml.Linq;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One recorded performance of an opponent.</summary>
public sealed class MatchMaking_enemydata
{
    public const string AssetPath = "Data/tournaments/matchmaking_data";

    /// <summary>The mission on which it was recorded; empty in the stand-in record.</summary>
    public string mission = "";

    /// <summary>The highest ranked tier, from 0, of the players that it is meant for.</summary>
    public int level;

    /// <summary>The seconds into the match at which the opponent scores, in order.</summary>
    public List<float> shoot_times = [];

    /// <summary>The chance, from 0 to 1, that a score is a headshot.</summary>
    public float percentage_headshots;

    /// <summary>The catalogue ids of the opponent's character and weapon.</summary>
    public int idchar,
        idweapon;

    /// <summary>
    /// The records of a match-making file: a <c>root</c> of <c>element</c>s with <c>level</c>, <c>mission</c>, <c>idchar</c>,
    /// <c>idweapon</c>, <c>timer</c> (the shot times joined by "_") and <c>headshots</c>. Pieces of the timer that are no number
    /// are skipped.
    /// </summary>
    public static List<MatchMaking_enemydata> Read(string xml) =>
        [
            .. XDocument
                .Parse(xml)
                .Root!.Elements("element")
                .Select(element => new MatchMaking_enemydata
                {
                    level = int.Parse(Field(element, "level"), CultureInfo.InvariantCulture),
                    mission = Field(element, "mission").Trim(),
                    idchar = int.Parse(Field(element, "idchar"), CultureInfo.InvariantCulture),
                    idweapon = int.Parse(Field(element, "idweapon"), CultureInfo.InvariantCulture),
                    shoot_times = ShotTimes(Field(element, "timer")),
                    percentage_headshots = float.Parse(Field(element, "headshots"), CultureInfo.InvariantCulture),
                }),
        ];

    private static string Field(XElement element, string name) =>
        element.Element(name)?.Value ?? throw new FormatException($"A match-making record lacks its '{name}'");

    private static List<float> ShotTimes(string timer) =>
        [
            .. timer
                .Split('_', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(piece =>
                    float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : float.NaN
                )
                .Where(seconds => !float.IsNaN(seconds)),
        ];
}
