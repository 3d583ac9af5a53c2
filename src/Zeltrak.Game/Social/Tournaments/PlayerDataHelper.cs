namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The player's entry in the current tournament, as the progress store keeps it.</summary>
public static class PlayerDataHelper
{
    private const string TriesKey = "Tournament_Tries";

    /// <summary>Counts a match as started.</summary>
    public static void AddTry() => SavedData.SaveInt(TriesKey, SavedData.LoadInt(TriesKey, 0) + 1);
}
