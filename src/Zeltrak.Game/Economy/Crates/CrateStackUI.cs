using System.Globalization;

namespace Zeltrak.Game.Economy.Crates;

/// <summary>The timed crate stack: three upcoming crates that slide along as the front one's time runs, a claim button and a receive-now offer.</summary>
public sealed partial class CrateStackUI : Component
{
    private const float SimulatedShare = 1.25f;
    private const int LastSecondsWithoutOffer = 10;
    private const int SlideFrames = 30;
    private const float GlowAlpha = 0.3f;

    public required Label TimeLeft;
    public Label? TimeLeftPremiumSimulated;
    public SceneObject? obj_premium;

    /// <summary>The stack's slots, front first, and the glow behind each.</summary>
    public Image[] Crates = [];
    public Image[] FxCrates = [];

    /// <summary>The look of each crate type: 0 classic, 1 rare, 2 epic.</summary>
    public CrateTypeDesc[] CrateTypes = [];

    /// <summary>Where the stack stands when a crate's time starts (0) and when it ends (1).</summary>
    public Vector3[] Points = [Vector3.Zero, Vector3.Zero];

    public required SceneObject ClaimBt;
    public SceneObject? notif;
    public CanvasAnimation? flechas_animadas;

    public SceneObject? receive_now_obj;
    public int real_gold_needed;
    public Label? receive_now_prize;
    public bool pay_by_gold;

    public SceneObject? btn_open_receive_now,
        btn_close_receive_now,
        receive_now_animation_scaleOut,
        receive_now_animation_scaleIn;

    /// <summary>The crate speed as the widget read it.</summary>
    public int CrateSpeedMultiplier = 1;

    /// <summary>The halve-by-video pop-up.</summary>
    public SceneObject? video_reward_obj;

    protected override void OnCreate()
    {
        CratesStack.LoadStackData();
        UpdateSpeedCrates();
        // The count shows its heading in the language just chosen at once, not at its next second.
        LoadLanguage.Changed += UpdateCounterDown;
    }

    protected override void OnDestroy() => LoadLanguage.Changed -= UpdateCounterDown;

    public void UpdateSpeedCrates()
    {
        CrateSpeedMultiplier = Math.Max(1, SavedData.LoadInt(CratesStack.SPEED_KEY, 1));
        Restart();
    }

    public void UpdateCounterDown() => Restart();

    public void PressOpen_ReceiveNow()
    {
        btn_open_receive_now?.Active = false;
        btn_close_receive_now?.Active = true;
        receive_now_animation_scaleOut?.Active = true;
    }

    public void PressClose_ReceiveNow()
    {
        btn_open_receive_now?.Active = true;
        btn_close_receive_now?.Active = false;
        receive_now_animation_scaleIn?.Active = true;
    }

    public void setCrate(int crate, int type)
    {
        if (type < 0 || type >= CrateTypes.Length)
            return;
        var look = CrateTypes[type];
        if (crate < Crates.Length)
        {
            Crates[crate].Sprite = look.img;
            Crates[crate].Color = look.color;
        }
        if (crate < FxCrates.Length)
            FxCrates[crate].Color = look.color.WithAlpha(GlowAlpha);
    }

    /// <summary>Hours, minutes and seconds of a span, two digits each; whole days are not shown.</summary>
    public static string FormatTimeSpan(TimeSpan ts, char hoursSep, char minutesSep) =>
        $"{TwoDigits(ts.Hours)}{hoursSep}{TwoDigits(ts.Minutes)}{minutesSep}{TwoDigits(ts.Seconds)}";

    private static string TwoDigits(int value) =>
        value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    private void Restart()
    {
        StopAllRoutines();
        if (Object.ActiveInTree)
            Run(refresh());
    }

    private SceneObject? Stack => Crates.Length > 0 ? Crates[0].Object.Parent : null;

    private void PlaceStack(float ratio)
    {
        if (Stack is not { } stack || Points.Length < 2)
            return;
        stack.LocalPosition = Points[1] + (Points[0] - Points[1]) * ratio;
    }

    private IEnumerator refresh()
    {
        for (var slot = 0; slot < CratesStack.STACK_SIZE; slot++)
            setCrate(slot, CratesStack.NextCrateType(slot));
        var subscribed = Garrovar.IsPremiumSubscriptionActive();
        obj_premium?.Active = subscribed;
        if (subscribed)
            TimeLeft.Object.Active = false;
        ClaimBt.Active = false;
        notif?.Active = false;
        flechas_animadas?.Enabled = true;
        real_gold_needed = CratesStack.Gold_Needed();
        pay_by_gold = false;
        var seconds = CratesStack.CurrentCrateTime();
        var start = CratesStack.CurrentCrateStartDate();
        var end = start.AddSeconds(seconds);
        var simulatedEnd = start.AddSeconds(MathF.Ceiling(seconds * SimulatedShare));
        var ticks = 0;
        var initialLeft = end - WallClock.Now;
        while (!CratesStack.NewCrateAvailable() && !pay_by_gold)
        {
            var left = end - WallClock.Now;
            ticks++;
            ShowTimeLeft(left, simulatedEnd, initialLeft, ticks, subscribed);
            var ratio = seconds > 0 ? (float)(left.TotalSeconds / seconds) : 0f;
            PlaceStack(ratio);
            OfferReceiveNow(seconds, left, ratio);
            yield return Wait.Seconds(1f / CrateSpeedMultiplier);
        }
        receive_now_obj?.Active = false;
        // A ready crate has no wait left to halve: a video watched now would give nothing. The next crate's wait offers it again.
        video_reward_obj?.Active = false;
        if (pay_by_gold)
        {
            var share = seconds > 0 ? (float)((end - WallClock.Now).TotalSeconds / seconds) : 0f;
            for (var k = 0; k < SlideFrames; k++)
            {
                PlaceStack(share * (1f - (float)k / SlideFrames));
                yield return null;
            }
        }
        PlaceStack(0f);
        // The crate that waits says which it is, as the bar's tag on the other screens names it and sends the player here.
        TimeLeft.Wraps = true;
        TimeLeft.Text = string.Format(
            LoadLanguage.gettext("{0} CRATE HAS ARRIVED!"),
            CanvasUIUpper.CrateLabel(CratesStack.PendingCrate)
        );
        ClaimBt.Active = true;
        notif?.Active = true;
        flechas_animadas?.Enabled = false;
    }

    private void ShowTimeLeft(TimeSpan left, DateTime simulatedEnd, TimeSpan initialLeft, int ticks, bool subscribed)
    {
        TimeLeft.Wraps = false;
        var heading = "<size=20>" + LoadLanguage.gettext("NEXT CRATE") + "</size>\n";
        if (CrateSpeedMultiplier == 1)
        {
            TimeLeft.Text = heading + FormatTimeSpan(left, ':', ':');
            if (subscribed)
                TimeLeftPremiumSimulated?.Text =
                    heading + FormatTimeSpan(simulatedEnd - WallClock.Now, ':', ':') + "\n" + FormatTimeSpan(left, ':', ':');
            return;
        }
        var normalSpeed = (long)initialLeft.TotalSeconds * CrateSpeedMultiplier - ticks;
        TimeLeft.Text =
            heading
            + FormatTimeSpan(left, ':', ':')
            + "<size=16>\n( "
            + ConvertTime.convertLongToTimeString(normalSpeed)
            + " )</size>";
    }

    private void OfferReceiveNow(int seconds, TimeSpan left, float ratio)
    {
        if (seconds >= 1 && left.TotalSeconds > LastSecondsWithoutOffer)
        {
            receive_now_obj?.Active = true;
            real_gold_needed = Math.Max(1, (int)MathF.Ceiling(ratio * CratesStack.Gold_Needed()));
            receive_now_prize?.Text = real_gold_needed.ToString(CultureInfo.InvariantCulture);
        }
        else if (receive_now_obj is { Active: true } offer)
            offer.Active = false;
        if (
            video_reward_obj is { Active: false } video
            && receive_now_obj is { Active: true }
            && Garrovar.isUserWithFreeVideosToReduceTimeCrates
        )
            video.Active = true;
    }
}
