/*
 * Keeps the player's tournament entry in SavedData under one key per value and holds no state of
 * its own, so a stored value is read afresh at each call. LoadTournamentData copies some of the
 * keys into a PlayerData, which the caller changes and hands back to SaveTournamentData; rank,
 * tier, position, scenario and the flags pass through their own getters and setters instead.
 * SetPlayerEntry opens an entry and ResetTournamentData clears it. The key texts are the format of
 * existing saves: after renaming one, an old save reads as the default.
 */
namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The player's entry in the current tournament, as the progress store keeps it.</summary>
public static partial class PlayerDataHelper
{
    private const string TriesKey = "Tournament_Tries";
    /// <summary>
    /// RivalRankUtils reads this key by its literal text when it ranks the player, so the two must
    /// change together.
    /// </summary>
    private const string ScoreKey = "PlayerTournamentPoints";
    private const string PointsKey = "TournamentPoints";
    private const string HardKey = "HardPoints";
    private const string MediumKey = "MediumPoints";
    private const string EasyKey = "EasyPoints";
    private const string VictoriesKey = "Victories";
    private const string BaseLevelKey = "basecl";
    private const string TournamentKey = "TournamentID";
    private const string PendingRewardsKey = "Tournament_PendingRewards";
    private const string TookPlaceKey = "Tournament_TookPlace";
    private const string DeviceIdKey = "Tournament_device_ID";
    private const string DeviceKey = "Tournament_device";
    private const string EntryTimeKey = "Tournament_TS";
    private const string RankKey = "Tournament_Rank";
    private const string TierKey = "Tournament_Tier";
    private const string PositionKey = "Tournament_position";
    private const string ScenarioKey = "Tournament_lc";
    private const string NicknameKey = "nickname";

    private const int NoTournament = -1;
    /// <summary>
    /// Read when no rank is stored and also written by a reset, so both cases look alike to
    /// callers; the tier does the same with -1.
    /// </summary>
    private const int NoRank = 999;
    private const int NoTier = -1;
    private const int FarPosition = 5000;
    private const int NoScenario = -1;
    private const int BaseLevelCombat = 500;

    /// <summary>The name shown for the player in a match: his nickname, or "You" in his language while he has none.</summary>
    public static string ShownNickname =>
        SavedData.LoadString(NicknameKey, "") is { Length: > 0 } name ? name : LoadLanguage.gettext("You");

    /// <summary>A fresh record from the store; its tier and combat level are the defaults.</summary>
    public static PlayerData LoadTournamentData() =>
        new()
        {
            Score = SavedData.LoadInt(ScoreKey, 0),
            Hard = SavedData.LoadInt(HardKey, 0),
            Normal = SavedData.LoadInt(MediumKey, 0),
            Easy = SavedData.LoadInt(EasyKey, 0),
            Name = SavedData.HasData(NicknameKey) ? SavedData.LoadString(NicknameKey, "") : UserGenerator.GeneratePlayerName(),
            Victories = SavedData.LoadInt(VictoriesKey, 0),
            Tries = SavedData.LoadInt(TriesKey, 0),
            deviceID = SavedData.LoadString(DeviceIdKey, GetCurrentDeviceID()),
            deviceName = SavedData.LoadString(DeviceKey, GetCurrentDeviceName()),
            TournamentID = LastTournamentPlayed(),
        };

    /// <summary>Writes the record's score, wins, matches and name, then saves the store, to the cloud when it may.</summary>
    public static void SaveTournamentData(PlayerData data)
    {
        // Tries, device and tournament id are left out: AddTry and SetPlayerEntry write those
        // keys, so a record loaded before a match began cannot put back an older count of tries.
        SavedData.SaveInt(ScoreKey, data.Score);
        // The second copy keeps UpdateTournamentResult, which reads only this key, in step with
        // the score just saved.
        SavedData.SaveInt(PointsKey, data.Score);
        SavedData.SaveInt(VictoriesKey, data.Victories);
        SavedData.SaveInt(HardKey, data.Hard);
        SavedData.SaveInt(MediumKey, data.Normal);
        SavedData.SaveInt(EasyKey, data.Easy);
        SavedData.SaveString(NicknameKey, data.Name ?? "");
        if (StorageUtils.IsCloudStorageAvailable() && SavedData.CanUseCloud())
            ShowSavingToast();
        // Runs whatever the cloud test gave; that test decides only whether the toast is shown.
        SavedData.saveAllDataRemote();
    }

    private static void ShowSavingToast() => AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");

    /// <summary>
    /// Changes only the record in memory; the score key follows when the record goes through
    /// SaveTournamentData.
    /// </summary>
    public static void UpdateTournamentResult(PlayerData data) => data.Score = SavedData.LoadInt(PointsKey, 0);

    /// <summary>Leaves the player without an entry.</summary>
    public static void ResetTournamentData()
    {
        // The nickname, the entry time and the last position are not among the keys cleared in
        // this method, so they outlive the entry.
        foreach (var key in new[] { ScoreKey, PointsKey, HardKey, MediumKey, EasyKey, VictoriesKey, TriesKey })
            SavedData.SaveInt(key, 0);
        SavedData.SaveInt(BaseLevelKey, BaseLevelCombat);
        SavedData.SaveInt(TournamentKey, NoTournament);
        SavedData.SaveBool(PendingRewardsKey, false);
        SavedData.SaveBool(TookPlaceKey, false);
        // Removed rather than blanked, so that LoadTournamentData falls back to the id and model
        // of the device in use.
        SavedData.RemoveData(DeviceIdKey);
        SavedData.RemoveData(DeviceKey);
        SavedData.SaveInt(RankKey, NoRank);
        SavedData.SaveInt(TierKey, NoTier);
        // With the key gone, LastScenarioSelected gives -1 again.
        SavedData.RemoveData(ScenarioKey);
    }

    /// <summary>Marks the player as taking part in a tournament, from this device, now.</summary>
    public static void SetPlayerEntry(int id, DateTime now)
    {
        SavedData.SaveBool(TookPlaceKey, true);
        SavedData.SaveInt(TournamentKey, id);
        // Stored as a UTC file time, the form that LastTournamentTimestamp turns back into a date;
        // its clamp at 0 is there because FromFileTimeUtc throws on a negative number.
        SavedData.SaveLong(EntryTimeKey, ToUtc(now).ToFileTimeUtc());
        SavedData.SaveString(DeviceIdKey, GetCurrentDeviceID());
        SavedData.SaveString(DeviceKey, GetCurrentDeviceName());
    }

    public static void SetPendingRewards(bool flag) => SavedData.SaveBool(PendingRewardsKey, flag);

    public static bool HasPlayerTookPlaceInTournament() => SavedData.LoadBool(TookPlaceKey, false);

    public static bool HasTournamentPendingRewards() => SavedData.LoadBool(PendingRewardsKey, false);

    public static int LastTournamentPlayed() => SavedData.LoadInt(TournamentKey, NoTournament);

    /// <summary>When the player entered, in universal time; now when never.</summary>
    public static DateTime LastTournamentTimestamp() =>
        DateTime.FromFileTimeUtc(Math.Max(0, SavedData.LoadLong(EntryTimeKey, WallClock.UtcNow.ToFileTimeUtc())));

    /// <summary>Counts a match as started.</summary>
    public static void AddTry() => SavedData.SaveInt(TriesKey, SavedData.LoadInt(TriesKey, 0) + 1);

    public static void SetBaseLevelCombat(int level) => SavedData.SaveInt(BaseLevelKey, level);

    public static int GetTournamentRank() => SavedData.LoadInt(RankKey, NoRank);

    public static void SetTournamentRank(int rank) => SavedData.SaveInt(RankKey, rank);

    public static int GetTournamentTier() => SavedData.LoadInt(TierKey, NoTier);

    public static void SetTournamentTier(int tier) => SavedData.SaveInt(TierKey, tier);

    /// <summary>
    /// A player without a stored position counts as 5000th.
    /// </summary>
    public static int LastPosition() => SavedData.LoadInt(PositionKey, FarPosition);

    public static void SetTournamentPosition(int position) => SavedData.SaveInt(PositionKey, position);

    public static int LastScenarioSelected() => SavedData.LoadInt(ScenarioKey, NoScenario);

    public static void SetLastScenarioSelected(int scenario) => SavedData.SaveInt(ScenarioKey, scenario);

    public static string GetCurrentDeviceID() => PlatformServices.Device.Id;

    public static string GetCurrentDeviceName() => PlatformServices.Device.Model;

    /// <summary>
    /// A Local time is read in WallClock.Zone, not in the machine's zone: with a zone two hours
    /// ahead of UTC, 14:00 Local becomes 12:00. It is relabelled Unspecified first because
    /// ConvertTimeToUtc throws when a Local time comes with a zone other than the machine's. A Utc
    /// or Unspecified time keeps its clock reading, 14:00 staying 14:00, and is only marked as UTC.
    /// </summary>
    private static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local
            ? TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), WallClock.Zone)
            : DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
