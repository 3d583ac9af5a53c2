namespace Zeltrak.Content.Screens.RivalLeague;

/// <summary>The rival league's alias list, the recorded opponents of the tournament, and the country flags that rows and opponents show.</summary>
internal sealed class RivalLeaguePack : IContentPack
{
    private const string AliasFile = "data/rivalrank/rr_userdata.xml";
    private const string MatchMakingFile = "data/tournaments/matchmaking_data.xml";
    private const string MatchMakingPath = "Data/tournaments/matchmaking_data";

    public void Register()
    {
        AssetStore.Register(RivalRankUtils.UserDataPath, () => new TextAsset(ContentFolder.ReadText(AliasFile)));
        AssetStore.Register(MatchMakingPath, () => new TextAsset(ContentFolder.ReadText(MatchMakingFile)));
        AssetStore.Alias("GarrovarPrefabs/countryFlags/", "art/flags/");
    }
}
