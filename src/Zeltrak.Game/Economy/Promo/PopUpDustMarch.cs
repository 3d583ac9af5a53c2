namespace Zeltrak.Game.Economy.Promo;

/// <summary>The main menu's invitation to the studio's other game, on the second and seventh main menu of a run.</summary>
public sealed class PopUpDustMarch : Component
{
    public const string NeverAgainKey = "noshowbeta";
    public const string SwitchKey = "promo_dustmarch";
    private const int MostGold = 2000;

    /// <summary>The promoted game's store page; the link setting when empty.</summary>
    public string url = "";

    public required SceneObject rootobj;

    /// <summary>The main menu's offer and login-bonus pop-ups: neither may be up.</summary>
    public SceneObject? canvasoffer,
        canvasDaily;

    protected override void OnStart()
    {
        rootobj.Active = false;
        if (SavedData.LoadBool(NeverAgainKey, false))
            return;
        if (
            canvasoffer is { ActiveInTree: true }
            || canvasDaily is { ActiveInTree: true }
            || Scene.Find<RateUsPopUp>(includeInactive: true).IsAlive
        )
            return;
        Garrovar.counter_show_popup_dustmarch++;
        if (Garrovar.counter_show_popup_dustmarch is not (2 or 7))
            return;
        if (!Qualifies())
            return;
        rootobj.Active = true;
        FirebaseMetrics.CrossPromoDustMarch_Show();
    }

    public static bool Qualifies() =>
        SavedData.LoadInt("mission_trendesierto_5_obj_0", 0) > 0
        && SavedData.LoadBool(SwitchKey, false)
        && (SavedData.LoadInt("LevelGraphics", 0) < 1 || SavedData.LoadBool("HighBenchMark", false))
        && Garrovar.gold() <= MostGold;

    public void OpenLink()
    {
        FirebaseMetrics.CrossPromoDustMarch_Click();
        PlatformServices.Links.Open(url.Length > 0 ? url : PlatformServices.Settings.Links.PromotedGame);
    }

    public void PressClose() => rootobj.Active = false;

    // Before the top bar and the main menu, so that Escape closes the invitation and does not ask to quit the game.
    protected override int Order => -20;

    protected override void OnFrame()
    {
        if (!rootobj.ActiveInTree || !Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        PressClose();
    }

    public void NeverMoreClose()
    {
        SavedData.SaveBool(NeverAgainKey, true);
        rootobj.Active = false;
    }
}
