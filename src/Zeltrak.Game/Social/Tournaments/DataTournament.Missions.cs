/*
 * Holds two fixed mission lists, each entry pairing a scene with a mission name. The missions
 * property reads Garrovar.isUserNewMatchMaking on each access and hands out one list or the other,
 * so the answer can change while a tournament object lives. It returns the list itself, and a
 * caller that changes it changes this tournament's missions.
 */
namespace Zeltrak.Game.Social.Tournaments;

// Every tournament is played on the same firing ranges; designers do not choose them per tournament.
public sealed partial class DataTournament
{
    private const string Range = "scene_firingRange";
    private const string Jungle = "scene_firingSelva";
    private const string Yard = "scene_firingIndustry";

    /// <summary>
    /// No two neighbours share a scene, so playing in list order changes the range each time. The
    /// five jungle missions SK1 to SK5 stand here twice, SK1 at indexes 0 and 15, so a mission name
    /// doesn't identify one position.
    /// </summary>
    private readonly List<SceneMissionTournament> _missions =
    [
        At(Jungle, "SK1_S_Mission_firingSelva"),
        At(Range, "SK1_S_Mission_firingRange"),
        At(Yard, "SK1_S_Mission_firingIndustry"),
        At(Jungle, "SK2_S_Mission_firingSelva"),
        At(Range, "SK2_S_Mission_firingRange"),
        At(Yard, "SK2_S_Mission_firingIndustry"),
        At(Jungle, "SK3_S_Mission_firingSelva"),
        At(Yard, "SKD03_S_Mission_firingIndustry"),
        At(Range, "SK3_S_Mission_firingRange"),
        At(Jungle, "SK4_S_Mission_firingSelva"),
        At(Yard, "SK3_S_Mission_firingIndustry"),
        At(Range, "SK4_S_Mission_firingRange"),
        At(Jungle, "SK5_S_Mission_firingSelva"),
        At(Yard, "SKD01_S_Mission_firingIndustry"),
        At(Range, "SK5_S_Mission_firingRange"),
        At(Jungle, "SK1_S_Mission_firingSelva"),
        At(Yard, "SK4_S_Mission_firingIndustry"),
        At(Range, "SK6_S_Mission_firingRange"),
        At(Yard, "SK5_S_Mission_firingIndustry"),
        At(Jungle, "SK2_S_Mission_firingSelva"),
        At(Range, "SKD02_S_Mission_firingRange"),
        At(Yard, "SK6_S_Mission_firingIndustry"),
        At(Range, "SK7_S_Mission_firingRange"),
        At(Jungle, "SK3_S_Mission_firingSelva"),
        At(Yard, "SK7_S_Mission_firingIndustry"),
        At(Range, "SK8_S_Mission_firingRange"),
        At(Yard, "SKD02_S_Mission_firingIndustry"),
        At(Range, "SK9_S_Mission_firingRange"),
        At(Jungle, "SK4_S_Mission_firingSelva"),
        At(Yard, "SK8_S_Mission_firingIndustry"),
        At(Range, "SK10_S_Mission_firingRange"),
        At(Yard, "SK9_S_Mission_firingIndustry"),
        At(Jungle, "SK5_S_Mission_firingSelva"),
        At(Range, "SKD03_S_Mission_firingRange"),
        At(Yard, "SK10_S_Mission_firingIndustry"),
    ];

    /// <summary>
    /// An index means nothing across the two lists: 0 is SK3A on the range here but SK1 in the
    /// jungle above, and this list has 26 entries against 35. The first 11 names, with an A after
    /// the number, occur just here; the other 15 are also in the list above.
    /// </summary>
    private readonly List<SceneMissionTournament> _missions_newmatch =
    [
        At(Range, "SK3A_S_Mission_firingRange"),
        At(Range, "SK5A_S_Mission_firingRange"),
        At(Range, "SK7A_S_Mission_firingRange"),
        At(Range, "SK8A_S_Mission_firingRange"),
        At(Range, "SK10A_S_Mission_firingRange"),
        At(Jungle, "SK5A_S_Mission_firingSelva"),
        At(Jungle, "SK6A_S_Mission_firingSelva"),
        At(Jungle, "SK7A_S_Mission_firingSelva"),
        At(Yard, "SK1A_S_Mission_firingIndustry"),
        At(Yard, "SK4A_S_Mission_firingIndustry"),
        At(Yard, "SK8A_S_Mission_firingIndustry"),
        At(Jungle, "SK1_S_Mission_firingSelva"),
        At(Range, "SK1_S_Mission_firingRange"),
        At(Jungle, "SK2_S_Mission_firingSelva"),
        At(Range, "SK2_S_Mission_firingRange"),
        At(Yard, "SK2_S_Mission_firingIndustry"),
        At(Jungle, "SK3_S_Mission_firingSelva"),
        At(Jungle, "SK4_S_Mission_firingSelva"),
        At(Yard, "SK3_S_Mission_firingIndustry"),
        At(Range, "SK4_S_Mission_firingRange"),
        At(Range, "SK6_S_Mission_firingRange"),
        At(Yard, "SK5_S_Mission_firingIndustry"),
        At(Yard, "SK6_S_Mission_firingIndustry"),
        At(Yard, "SK7_S_Mission_firingIndustry"),
        At(Range, "SK9_S_Mission_firingRange"),
        At(Yard, "SK10_S_Mission_firingIndustry"),
    ];

    /// <summary>
    /// Static because field initialisers can't call instance methods. Nothing checks the pair, so a
    /// new entry must match the scene to the range that ends the mission's name, as the present
    /// ones do.
    /// </summary>
    private static SceneMissionTournament At(string scene, string mission) => new() { scene = scene, mission = mission };
}
