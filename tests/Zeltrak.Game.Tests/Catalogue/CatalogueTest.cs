namespace Zeltrak.Game.Tests.Catalogue;

/// <summary>A new player of the default test groups, with the real catalogue.</summary>
public abstract class CatalogueTest
{
    protected static DataCard Damage => Card("damage");
    protected static DataCard Health => Card("health");

    protected static DataCard Card(string key) => AssetStore.Load<DataCard>("Data/cards/" + key);

    protected static CombinedDataCards Entry(DataCard card) => LoadCartas.GetCombinedDataCard(card);

    protected static void NewPlayer()
    {
        GameBoot.Prepare(Scratch.Folder);
        Garrovar.resetgamevalues();
        SavedData.SaveBool("abtest_MissionsC", true);
        LoadCartas.initializeCards();
    }

    /// <summary>Drops what is in memory, so that only the files count.</summary>
    protected static int Reload()
    {
        SavedData.CleanPlayersData();
        LoadCartas.SetDeck([]);
        LoadCartas.CleanPlayerCards();
        return LoadCartas.initializeCards();
    }

    protected static void WaitSeconds(int seconds) => WallClock.Shift(TimeSpan.FromSeconds(seconds));
}
