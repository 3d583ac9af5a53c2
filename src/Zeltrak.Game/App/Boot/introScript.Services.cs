namespace Zeltrak.Game.App.Boot;

// What the boot asks of the games service, the store and the other services.
public sealed partial class introScript
{
    /// <summary>Signs in to the games service, giving up after the seconds.</summary>
    private IEnumerator SignIn(float seconds)
    {
        // SURFACE
        var account = PlatformServices.Account;
        if (!account.IsSetUp)
            account.SetUp();
        if (account.IsSignedIn)
            yield break;
        var done = false;
        account.SignIn(_ => done = true);
        for (var left = seconds; left > 0f && !done; left -= Time.Delta)
            yield return null;
    }

    private IEnumerator CheckSubscriptions(float storeSeconds, TimeRequestResponse internetTime)
    {
        // SURFACE
        Log.Info($"[introScript] subscriptions at {internetTime.time}, store {storeSeconds} s");
        yield break;
    }
}
