namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The player's entry in the current tournament, as the progress store keeps it.</summary>
public static class PlayerDataHelper
{
    private const string TriesKey = "Tournament_Tries";

    /// <summary>Counts a match as started.</summary>
    public static void AddTry() => SavedData.SaveInt(TriesKey, SavedData.LoadInt(TriesKey, 0) + 1);

    /// <summary>A fresh record from the store; nothing reaches the store until it is saved.</summary>
    public static PlayerData LoadTournamentData() =>
        new()
        {
            Score = SavedData.LoadInt("PlayerTournamentPoints", 0),
            Hard = SavedData.LoadInt("HardPoints", 0),
            Normal = SavedData.LoadInt("MediumPoints", 0),
            Easy = SavedData.LoadInt("EasyPoints", 0),
            Name = SavedData.LoadString("nickname", null) ?? UserGenerator.GeneratePlayerName(),
            Victories = SavedData.LoadInt("Victories", 0),
            Tries = SavedData.LoadInt(TriesKey, 0),
            deviceID = SavedData.LoadString("Tournament_device_ID", null) ?? GetCurrentDeviceID(),
            deviceName = SavedData.LoadString("Tournament_device", null) ?? GetCurrentDeviceName(),
            TournamentID = SavedData.LoadInt("TournamentID", -1),
        };

    public static bool HasTournamentPendingRewards() => SavedData.LoadBool("Tournament_PendingRewards", false);

    public static string GetCurrentDeviceID() => PlatformServices.Device.Id;

    public static string GetCurrentDeviceName() => PlatformServices.Device.Model;
}
