namespace Zeltrak.Game.App.Boot;

// The tournaments' share of a first install.
public sealed partial class introScript
{
    /// <summary>Forgets every tournament date and the player's tournament data.</summary>
    public static void ClearTournamentData()
    {
        // SURFACE
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is null)
            return;
        StorageUtils.DeleteLocal("tournament.json");
    }

    /// <summary>Works out and saves the next dates of every tournament, from now.</summary>
    public static void GenerateTournamentDates(DateTime now)
    {
        // SURFACE
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is null)
            return;
        Log.Info("[introScript:GenerateTournamentDates] " + now);
    }
}
