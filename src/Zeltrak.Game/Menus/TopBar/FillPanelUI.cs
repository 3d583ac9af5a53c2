using System.Globalization;

namespace Zeltrak.Game.Menus.TopBar;

/// <summary>The pop-up that refills energy, tickets or event tickets: for gold, or energy one unit per rewarded video.</summary>
public sealed partial class FillPanelUI : Component
{
    private const float CountdownStep = 1f;
    private const float VideoCheckAgain = 2f;
    private const string VideoDayKey = "vpe";
    private const string VideosLeftKey = "vpec";
    private const string VideosWatchedKey = "videocounter";
    private const string VideosOpenKey = "mission_7_obj_0";

    /// <summary>The top bar; found in the scene when left empty.</summary>
    public CanvasUIUpper? UIUpper;

    public Curve DecayFunction = new();

    public FillType ElementToFill;

    public Image? Icon;
    public SceneObject? AnimIn;
    public SceneObject? AnimOut;

    /// <summary>The price of a full refill.</summary>
    public Label? GoldText;

    public SceneObject? FullPanel;

    /// <summary>Interactable only while the balance is below its cap.</summary>
    public Button? FillBt;

    /// <summary>The time left to the next free unit.</summary>
    public Label? FillText;

    public Label? MaxLabel;

    /// <summary>The price of the refill, in gold.</summary>
    public int gold;

    public SceneObject? panel_nofull;
    public SceneObject? panel_full;
    public Label? fullenergttxt;

    /// <summary>The rewarded-video button; may be absent.</summary>
    public SceneObject? btn_showvideo;

    private Action? _callback;

    /// <summary>The shared rewarded-video service.</summary>
    public RewardedAdsHandler? rewardedAds;

    /// <summary>Videos allowed in one calendar day.</summary>
    public int VideosPerDay = 3;

    public int videosLeft;

    /// <summary>The balance that the panel was filled for; a point granted since is the one that its countdown ran to.</summary>
    private int balanceShown;

    protected override void OnCreate()
    {
        if (!UIUpper.IsAlive)
            UIUpper = Object.GetInParents<CanvasUIUpper>() ?? Scene.Find<CanvasUIUpper>();
        rewardedAds ??= RewardedAdsHandler.Instance;
    }

    private RefillKind Kind =>
        ElementToFill switch
        {
            FillType.TICKETS => RefillKind.Tickets,
            FillType.EVENTTICKETS => RefillKind.EventTickets,
            _ => RefillKind.Energy,
        };

    private string MetricsName =>
        ElementToFill switch
        {
            FillType.TICKETS => "filltickets",
            FillType.EVENTTICKETS => "filleventtickets",
            _ => "fillenergy",
        };

    public void Open(Action? callback)
    {
        _callback = callback;
        Object.Active = true;
        Refresh();
        Metricas.AddUIInteraction(MetricsName, Garrovar.CurrentScreen.ToString(), "show");
        if (!btn_showvideo.IsAlive)
            return;
        if (SavedData.LoadInt(VideosOpenKey, 0) == 1 && PlatformServices.Web.HasNetwork)
            checkVideos();
        else
            btn_showvideo!.Active = false;
    }

    public bool isOpened() => Object.Active;

    /// <summary>Fills the panel for its kind. Every kind compares with its current cap, which rewards can raise.</summary>
    public void Refresh()
    {
        var kind = Kind;
        var isEnergy = ElementToFill == FillType.ENERGY;
        balanceShown = kind.Balance();
        if (fullenergttxt.IsAlive)
            fullenergttxt!.Text = LoadLanguage.gettext(isEnergy ? "FULL ENERGY" : "FULL TICKETS");
        StartCountdown();
        if (btn_showvideo.IsAlive)
            btn_showvideo!.Active = isEnergy;
        var isFull = balanceShown >= kind.Cap();
        SetActive(panel_full, isFull);
        SetActive(panel_nofull, !isFull);
        SetActive(FullPanel, isFull);
        if (FillBt.IsAlive)
            FillBt!.Interactable = !isFull;
        if (!isFull)
            gold = Garrovar.DEFAULT_REFILL_ENERGY_BYGOLD;
        if (GoldText.IsAlive)
            GoldText!.Text = Garrovar.DEFAULT_REFILL_ENERGY_BYGOLD.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.IsAlive)
            thing!.Active = active;
    }

    private void StartCountdown()
    {
        CancelCalls(CountdownStep_);
        CountdownStep_();
    }

    private void CountdownStep_()
    {
        switch (ElementToFill)
        {
            case FillType.TICKETS:
                CheckTickets();
                break;
            case FillType.EVENTTICKETS:
                CheckeventTickets();
                break;
            default:
                CheckEnergy();
                break;
        }
    }

    public void CheckEnergy() => Countdown(RefillKind.Energy, CheckEnergy);

    public void CheckTickets() => Countdown(RefillKind.Tickets, CheckTickets);

    public void CheckeventTickets() => Countdown(RefillKind.EventTickets, CheckeventTickets);

    private void Countdown(RefillKind kind, Action again)
    {
        // The bar's check can grant the point in the second before this step reads the time left, which then starts over
        // from a whole period: the point has come all the same.
        if (kind.Balance() > balanceShown)
        {
            Close();
            return;
        }
        var remaining = kind.Remaining();
        if (FillText.IsAlive)
            FillText!.Text = ConvertTime.convertLongToTimeStringShort(remaining);
        if (remaining > 0)
            CallAfter(CountdownStep, again);
        else
            Close();
    }

    /// <summary>
    /// The buy button: a full refill for gold, or the store when the gold is short, with a notice of the gold missing (and,
    /// while the store is shut, of the mission that opens it).
    /// </summary>
    public void Purchase()
    {
        Close();
        if (!UIUpper.IsAlive)
            return;
        if (Garrovar.gold() < gold)
        {
            UIUpper!.AskForGold(gold - Garrovar.gold());
            return;
        }
        if (gold > 0)
            UIUpper!.QuitaGold(gold);
        var (amount, name, area, currency, item) = ElementToFill switch
        {
            FillType.TICKETS => (Garrovar.player_CurrentMAXtickets, "refill", "tournament", "Tickets", "refill_tickets"),
            FillType.EVENTTICKETS => (
                Garrovar.player_CurrentMAXeventtickets,
                "refill",
                "events",
                "eventTickets",
                "refill_eventtickets"
            ),
            _ => (
                Math.Max(Garrovar.player_MAXenergy, Garrovar.player_CurrentMAXenergy),
                "refill_energy",
                "mission",
                "Energy",
                "refill_energy"
            ),
        };
        switch (ElementToFill)
        {
            case FillType.TICKETS:
                UIUpper!.AddTickets(amount, true);
                break;
            case FillType.EVENTTICKETS:
                UIUpper!.AddeventTickets(amount, true);
                break;
            default:
                UIUpper!.AddEnergy(amount, true);
                break;
        }
        var transaction = new MyTransaction
        {
            paid = new TradeCurrency
            {
                name = "Gold",
                type = "PREMIUM",
                quantity = gold,
            },
            currencies =
            [
                new TradeCurrency
                {
                    name = currency,
                    type = "GRIND",
                    quantity = amount,
                    IsVirtual = true,
                },
            ],
        };
        Metricas.AddTransaction(name, area, "PURCHASE", transaction);
        FirebaseMetrics.spend_virtual_currency(item, "Gold", gold);
    }

    public void ShowVideo() => RequestVideo();

    public void Close()
    {
        CancelCalls(CheckEnergy);
        CancelCalls(CheckTickets);
        CancelCalls(CheckeventTickets);
        Object.Active = false;
        Cancel();
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    public void Cancel() => Metricas.AddUIInteraction(MetricsName, Garrovar.CurrentScreen.ToString(), "cancel");

    /// <summary>Shows the video button while today's videos last; a new calendar day gives them back.</summary>
    public void checkVideos()
    {
        var now = WallClock.Now;
        if (!SavedData.HasData(VideoDayKey))
            SavedData.SaveLong(VideoDayKey, now.ToFileTime());
        var last = DateTime.FromFileTime(SavedData.LoadLong(VideoDayKey, now.ToFileTime()));
        videosLeft = SavedData.LoadInt(VideosLeftKey, VideosPerDay);
        if (last.DayOfYear != now.DayOfYear || last.Year != now.Year)
        {
            videosLeft = VideosPerDay;
            SavedData.SaveLong(VideoDayKey, now.ToFileTime());
            SavedData.SaveInt(VideosLeftKey, videosLeft);
        }
        if (btn_showvideo.IsAlive)
            btn_showvideo!.Active = videosLeft > 0;
    }

    /// <summary>Asks for a rewarded video that pays one energy.</summary>
    public void RequestVideo()
    {
        SetActive(btn_showvideo, false);
        if (rewardedAds is not { } ads || !ads.IsReady() || ads.IsShowingVideo())
            return;
        Garrovar.Ads_LastClick = "VideoPerEnergy";
        // The panel may close itself while the video runs, so the routine runs on the top bar, which stays.
        var owner = (Component?)UIUpper.IfAlive() ?? ads;
        owner.Run(PlayVideo(ads));
    }

    private IEnumerator PlayVideo(RewardedAdsHandler ads)
    {
        AppExitManager.IsNativePopupOnForeground = true;
        var video = new CoroutineWrapper<int>(ads.ShowAdCoroutine("rewardedVideo"));
        yield return video;
        AppExitManager.IsNativePopupOnForeground = false;
        if (video.Result != RewardedAdsHandler.Finished)
        {
            SetActive(btn_showvideo, false);
            yield break;
        }
        videosLeft--;
        SavedData.SaveInt(VideosLeftKey, videosLeft);
        SavedData.SaveInt(VideosWatchedKey, SavedData.LoadInt(VideosWatchedKey, 0) + 1);
        if (UIUpper.IsAlive)
            UIUpper!.AddEnergy(1, false);
        else
            Template
                .At(CanvasUIRecompensa.TemplatePath)
                .Make<CanvasUIRecompensa>()
                .CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 1, 0, 0, 0, null, null);
        // The video's point is no point of the countdown: the panel stays open for the next video.
        balanceShown = Kind.Balance();
        FirebaseMetrics.WatchAds("freevideos", 0);
        yield return Wait.Seconds(VideoCheckAgain);
        if (this.IsAlive && btn_showvideo.IsAlive)
            checkVideos();
    }
}
