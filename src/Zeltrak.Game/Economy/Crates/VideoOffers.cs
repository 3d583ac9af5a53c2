namespace Zeltrak.Game.Economy.Crates;

/// <summary>What the screens that offer a rewarded video share: the network check and the in-front flag of the video.</summary>
public static partial class VideoOffers
{
    /// <summary>The device reports a connection of any kind.</summary>
    public static bool HasNetwork => PlatformServices.IsStarted && PlatformServices.Web.HasNetwork;

    public static void SetNativePopupInFront(bool inFront)
    {
        // SURFACE
    }
}
