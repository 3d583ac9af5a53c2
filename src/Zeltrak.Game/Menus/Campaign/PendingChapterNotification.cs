namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The chapter that waits for its unlock time, for the local notification.</summary>
public sealed class PendingChapterNotification
{
    /// <summary>Position of the chapter in the chapter list, from 0; −1 when none waits.</summary>
    public int Ch = -1;

    /// <summary>Local date and time at which it unlocks.</summary>
    public DateTime UnlockTime;
}
