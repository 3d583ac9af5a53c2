namespace Zeltrak.Game.Menus.Store;

/// <summary>Shows or hides an object by the premium state, and can show the energy refill time as it would run under premium.</summary>
public sealed partial class ShowHideOnSubscription : Component
{
    public bool HideOnActive;
    public bool ShowOnActive;

    /// <summary>Show the simulated refill time.</summary>
    public bool activeSimulated;

    public Label? RealTimeText;
    public Label? simulateTimeText;

    /// <summary>The factor applied to the time left to the next energy point.</summary>
    public float multiplierSimulated;

    private bool started;

    protected override void OnStart()
    {
        started = true;
        if (Garrovar.isUserWithbuild156_Subscriptions && !Garrovar.isUserWithABTest_BigBalance02)
            Check();
        else
            Object.Active = false;
    }

    protected override void OnEnable()
    {
        if (started && Object.ActiveInTree)
            Check();
    }

    public void Check()
    {
        var premium = Garrovar.IsPremiumSubscriptionActive();
        if (premium && HideOnActive)
            Object.Active = false;
        if (ShowOnActive)
            Object.Active = premium;
        if (activeSimulated && Object.Active && simulateTimeText.IsAlive)
            SimulateTime();
    }

    public void SimulateTime()
    {
        CancelCalls(SimulateTime);
        long left =
            Garrovar.seconds_newenergy
            - ConvertTime.diference_inseconds_to_timenow(SavedData.VAR_GET_LONG_LASTENERGYUP_TIMESTAMP());
        PriceText.Write(RealTimeText, ConvertTime.convertLongToTimeStringShort(left));
        PriceText.Write(
            simulateTimeText,
            ConvertTime.convertLongToTimeStringShort((long)MathF.Floor(left * multiplierSimulated))
        );
        CallAfter(1f, SimulateTime);
    }
}
