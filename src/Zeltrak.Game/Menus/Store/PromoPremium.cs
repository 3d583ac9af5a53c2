/*
 * Keeps the promotion's canvas group transparent and deaf to presses until the start checks pass.
 * A player outside the chosen test groups, one whose saved mission value is not 1, or one already
 * subscribed gets the whole object switched off instead.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>A promotion of the premium subscription, shown once mission 8's first objective is reached.</summary>
public sealed partial class PromoPremium : Component
{
    public CanvasUIUpper? myupper;
    public UiGroup? mycanvas;

    protected override void OnStart()
    {
        // Hidden first, so that nothing shows or takes a press before the checks decide.
        SetShown(false);
        if (Garrovar.isUserWithbuild156_Subscriptions && !Garrovar.isUserWithABTest_BigBalance02)
            Check();
        else
            Object.Active = false;
    }

    public void Check()
    {
        if (SavedData.LoadInt("mission_8_obj_0", 0) != 1 || Garrovar.IsPremiumSubscriptionActive())
            Object.Active = false;
        else
            SetShown(true);
    }

    public void OnPressInfo() => (myupper.IfAlive() ?? CanvasUIUpper.instance)?.OpenGoldSubscriptionGold();

    private void SetShown(bool shown)
    {
        if (!mycanvas.IsAlive)
            return;
        (mycanvas!.Alpha, mycanvas.Interactable, mycanvas.BlocksPointer) = (shown ? 1f : 0f, shown, shown);
    }
}
