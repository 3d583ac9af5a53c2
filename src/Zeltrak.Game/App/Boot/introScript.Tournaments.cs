namespace Zeltrak.Game.App.Boot;

// The tournaments' share of a first install, and the simulated population that the boot can make.
public sealed partial class introScript
{
    private const string BootNameList = "Tournaments/players2";

    /// <summary>Forgets every tournament date, the player's tournament record and the saved simulated tournament.</summary>
    public static void ClearTournamentData()
    {
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is not { } tournaments)
            return;
        Log.Info("FIRST RESET TOURNAMENTS");
        TournamentUtils.ClearDates(tournaments.list_tournaments);
        PlayerDataHelper.ResetTournamentData();
        StorageUtils.DeleteLocal(UserGenerator.TOURNAMENT_FILENAME);
    }

    /// <summary>
    /// Works out and saves the next window of every tournament from now. The windows are universal time, so a local
    /// time is converted first; one compared as it stands would skip or keep a window by the device's offset.
    /// </summary>
    public static void GenerateTournamentDates(DateTime now)
    {
        if (AssetStore.Find<DataTournaments>(DataTournaments.AssetPath) is { } tournaments)
            TournamentUtils.GenerateNextDates(tournaments.list_tournaments, AsUniversal(now));
    }

    /// <summary>Makes the simulated population from the second name list, unless users.json exists.</summary>
    public void CreateUsers()
    {
        if (StorageUtils.ExistsLocal(UserGenerator.USER_GENERATED_FILENAME))
            return;
        Log.Info("[introscript] Creating users database");
        var random = UserGenerator.FreshGenerator();
        Log.Info("[introscript] Creating users database FILE = players" + 2);
        var names = AssetStore.Load<TextAsset>(BootNameList);
        Log.Info("Generating users from: " + names.AssetName);
        FakeUsersList users;
        using (var reader = new StringReader(names.Text))
            users = UserGenerator.GenerateFakeUsers(reader, random, UsersHardPerc, UsersMidPerc);
        if (users.users.Count > 0)
            saveusersjson(users, false);
    }

    public void saveusersjson(FakeUsersList users, bool remote)
    {
        Log.Info("[introscript] saveusersjson");
        StorageUtils.WriteAllTextLocal(UserGenerator.USER_GENERATED_FILENAME, UserGenerator.SerializeUsersListToJson(users));
    }

    public void saveusersbinary(FakeUsersList users, bool remote) =>
        StorageUtils.WriteAllBytesLocal(
            UserGenerator.USER_GENERATED_FILENAME,
            JsonTreeBinary.Write(UserGenerator.SerializeUsers(users))
        );

    private static DateTime AsUniversal(DateTime time) =>
        time.Kind == DateTimeKind.Utc ? time : DateTime.FromFileTimeUtc(UserGenerator.ToFileTime(time));
}
