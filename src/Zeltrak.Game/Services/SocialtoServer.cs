/*
 * Builds one GET request from the signed-in account and the saved country code, yields until it is
 * done, and sets a saved flag on success, which makes later runs stop at the first check.
 */
namespace Zeltrak.Game.Services;

/// <summary>Sends the signed-in player's name, avatar and country to the maker's script, once an installation.</summary>
public static class SocialtoServer
{
    public const string UploadedKey = "gpuu";

    public static IEnumerator SendSocialInfo()
    {
        Log.Info("[Social Update] Start");
        var account = PlatformServices.Account;
        if (!PlatformServices.Web.HasNetwork || SavedData.LoadBool(UploadedKey, false) || !account.IsSetUp || !account.IsSignedIn)
            yield break;
        var name = account.UserName;
        // Escaping keeps a name such as A&B from splitting into a second parameter.
        var address =
            PlatformServices.Web.UserNameAddress
            + $"?userid={Uri.EscapeDataString(name)}"
            + $"&avatarpath={Uri.EscapeDataString(account.AvatarUrl)}"
            + $"&country={Uri.EscapeDataString(SavedData.LoadString("countrycode", "XX"))}";
        using var call = PlatformServices.Web.Get(address);
        while (!call.IsDone)
            yield return null;
        // A failed call leaves the flag unset, so the next run sends again.
        if (call.Error is not null)
        {
            Log.Info("Error during upload: " + call.Error);
            yield break;
        }
        Log.Info($"[Social Update] {name} {call.Body}");
        SavedData.SaveBool(UploadedKey, true);
    }
}
