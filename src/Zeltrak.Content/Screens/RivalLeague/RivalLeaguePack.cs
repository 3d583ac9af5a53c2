namespace Zeltrak.Content.Screens.RivalLeague;

/// <summary>
/// The rival league's alias list, the recorded opponents of the tournament, the pictures of the ladders' prizes, and the country
/// flags that rows and opponents show.
/// </summary>
internal sealed class RivalLeaguePack : IContentPack
{
    private const string AliasFile = "data/rivalrank/rr_userdata.xml";
    private const string MatchMakingFile = "data/tournaments/matchmaking_data.xml";
    private const string MatchMakingPath = "Data/tournaments/matchmaking_data";

    /// <summary>The pictures of the ladders' prize kinds, drawn from the icons.</summary>
    private static readonly (string Prize, string Icon)[] PrizeIcons =
    [
        ("cash", "cash"),
        ("gold", "gold"),
        ("tickets", "ticket"),
        ("skills", "cards"),
        ("characters", "characters"),
        ("weapons", "ammo"),
        ("mystery", "question"),
    ];

    public void Register()
    {
        foreach (var (prize, icon) in PrizeIcons)
            Picture.Register($"Pictures/Prizes/{prize}", () => SvgTexture.Of(ContentFolder.ReadText($"art/icons/{icon}.svg")));
        AssetStore.Register(RivalRankUtils.UserDataPath, () => new TextAsset(ContentFolder.ReadText(AliasFile)));
        AssetStore.Register(MatchMakingPath, () => new TextAsset(ContentFolder.ReadText(MatchMakingFile)));
        AssetStore.Alias("GarrovarPrefabs/countryFlags/", "art/flags/");
    }
}
