namespace Zeltrak.Game.Menus.Cards;

// The played missions that drop the card, the black-market entry, the back stack and the video that cuts an upgrade.
public sealed partial class CanvasUICardMissionInfo : IBackButtonHandler
{
    /// <summary>Mission entries stand this far apart, in units.</summary>
    public const float EntryStep = 240f;

    /// <summary>How wide a mission entry is, in units.</summary>
    public const float EntryWidth = 232f;

    /// <summary>How far the band's first entry and its heading stand in from its left edge, in units.</summary>
    public const float BandInset = 16f;

    /// <summary>How many unavailable missions the list shows before it stops.</summary>
    public const int BlockedBudget = 5;

    private const float ListDelay = 0.75f;
    private const float EntryDelay = 0.05f;
    private const float NarrowestContent = 892f;
    private const float ContentPerEntry = 250f;
    private const float ContentMargin = 180f;
    private const long VideoFinishes = 300;

    public CanvasUIUpper? UIUpper;
    public canvasui_scrollmisiondetail? blackmarket_detail;
    public List<canvasui_scrollmisiondetail> listmissions = [];
    public RewardedAdsHandler? rewardedAds;

    protected override void OnStart()
    {
        if (ShowOnStart)
            JoinTopBar();
    }

    public IEnumerator UpdateListMissiones()
    {
        yield return Wait.Seconds(ListDelay);
        myscrollrect?.Object.Active = true;
        // A band laid narrower than the narrowest content (beside a weapon's picture) holds content as wide as its own view,
        // so that it has no room to scroll into that holds nothing.
        if (myscrollrect is { } band)
            band.Content.Size = band.Content.Size with { X = Narrowest(band) };
        missiondetail_template?.Active = false;
        blackmarket_detail?.UpdateUI(
            LoadLanguage.gettext("Black Market"),
            canvasui_scrollmisiondetail.MarketRow,
            MenuLocks.IsOpen(MenuLocks.MarketKey)
        );
        yield return Wait.Seconds(0.1f);
        if (mydatacard is null)
            yield break;
        LoadCartas.GetlistCardsMissions();
        if (LoadCartas.GetListMissions_FromCard(mydatacard.id) is not { } missions)
            yield break;
        var (k, budget) = (0, BlockedBudget);
        foreach (var mission in Enumerable.Reverse(missions))
        {
            if (!SavedData.LoadBool(mission + "_isplayed", false))
                continue;
            yield return Wait.Seconds(EntryDelay);
            if (missiondetail_template is not { } template)
                break;
            var copy = template.Copy(template.Parent);
            copy.LocalPosition = template.LocalPosition + new Vector3(EntryStep * k, 0f, 0f);
            copy.LocalScale = template.LocalScale;
            copy.Active = true;
            if (copy.Get<canvasui_scrollmisiondetail>() is not { } entry)
            {
                k++;
                continue;
            }
            var available = IsMissionAvailable(mission);
            entry.UpdateUI(MLoadMission.Get_Full_Name_Mission(mission), mission, available);
            listmissions.Add(entry);
            FitBand(listmissions.Count + 1);
            if (!available && --budget < 1)
                break;
            k++;
        }
        missiondetail_template?.Active = false;
        if (myscrollrect is { } scroll)
            scroll.Content.Size = scroll.Content.Size with
            {
                X = MathF.Max(Narrowest(scroll), ContentPerEntry * k + ContentMargin),
            };
    }

    private static float Narrowest(ScrollView band) => MathF.Min(NarrowestContent, band.Content.Object.Parent!.Rect.Area.Width);

    /// <summary>A played mission may be entered while it has attempts, or once a reload period has passed since the last.</summary>
    public static bool IsMissionAvailable(string mission)
    {
        var attemptsKey = mission + "_numreplaysdisponibles";
        if (!SavedData.HasData(attemptsKey) || SavedData.LoadInt(attemptsKey, Garrovar.player_MAXreplays) > 0)
            return true;
        var now = Garrovar.datetime_now();
        var last = SavedData.LoadInt(mission + "_replaylasttime", now);
        return (now - last) / Garrovar.seconds_newreload >= 1;
    }

    /// <summary>Joins the top bar's back stack, as at start but whatever <see cref="ShowOnStart"/> says; the card stays.</summary>
    public void Show(DataCard card) => JoinTopBar();

    public void PressOpenGoldSubscription() => UIUpper.IfAlive()?.OpenGoldSubscriptionGold();

    public void RequestVideo() { }

    public void VideoCallback(bool success, string? msg)
    {
        if (success && mydatacard is { } card)
        {
            SavedData.SaveInt(SkillUI.VideosLeftKey, SavedData.LoadInt(SkillUI.VideosLeftKey, SkillUI.StoredVideosDefault) - 1);
            if (LoadCartas.UpdateTimeCountdownOro(card, out var left))
                CutWait(card, left);
            UpdateInfo();
            Run(waitAndCheckVideos(2f));
            DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS, 1);
        }
        else if (!success)
            showVideoRequest();
        AppExitManager.IsNativePopupOnForeground = false;
    }

    private static void CutWait(DataCard card, long left)
    {
        var start = SavedData.VAR_GET_LONG_CARD_UPGRADENITIALTIMESTAMP(card.id, card.id);
        if (left <= VideoFinishes)
        {
            SavedData.VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(card.id, card.id, start - left);
            return;
        }
        var t = new MyTransaction
        {
            paid = new TradeCurrency
            {
                name = "Video",
                type = "GRIND",
                quantity = 1,
            },
        };
        t.items.Add(
            new TradeItem
            {
                name = card.name,
                type = "upgrade_time",
                quantity = 1,
            }
        );
        Metricas.AddTransaction("recolect", "skill", "PURCHASE", t);
        SavedData.VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(card.id, card.id, start - left / 2);
        ActiveCardList.SaveInfoToDisk();
        SavedData.saveAllDataRemote();
        LoadCartas.Save_TusCartas();
    }

    private void JoinTopBar()
    {
        UIUpper = TopBarLinks.Find();
        UIUpper?.show_backButton(this);
    }

    private void LeaveBackStack() => TopBarLinks.Leave(UIUpper, this);
}
