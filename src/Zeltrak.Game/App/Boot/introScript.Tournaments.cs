namespace Zeltrak.Game.App.Boot;

// The tournaments' share of a first install.
public sealed partial class introScript
{
    /// <summary>Forgets every tournament date and the player's tournament record.</summary>
    public static void ClearTournamentData()
    {
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is not { } tournaments)
            return;
        Log.Info("FIRST RESET TOURNAMENTS");
        TournamentUtils.ClearDates(tournaments.list_tournaments);
        PlayerDataHelper.ResetTournamentData();
        StorageUtils.DeleteLocal("tournament.json");
    }

    /// <summary>Works out and saves the next window of every tournament, from now.</summary>
    public static void GenerateTournamentDates(DateTime now)
    {
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is { } tournaments)
            TournamentUtils.GenerateNextDates(tournaments.list_tournaments, now);
    }
}
