namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// One skill card's tile in the skills menu, where the card is upgraded: cash starts a timed upgrade, which ends when the time
/// runs out, at once for gold (cheaper as the wait runs down), or sooner after rewarded videos.
/// </summary>
public sealed partial class SkillUI : Component
{
    /// <summary>How an upgrade was completed.</summary>
    public enum CardUpgradeType
    {
        TIME = 0,
        VIDEO = 1,
        GOLD = 2,
    }

    public const string VideosDayKey = "ucvpd";
    public const string VideosLeftKey = "ucvpdl";

    /// <summary>The stored count that a successful video counts down from when none is stored yet.</summary>
    public const int StoredVideosDefault = 5;

    private static readonly Vector3 Raised = new(0f, 20f, 0f);

    /// <summary>The cash upgrade was pressed on an upgradable card.</summary>
    public event Action? OnPressUpgrade;

    /// <summary>An upgrade completes; raised before the level changes.</summary>
    public event Action? OnUpgradeCompleted;

    /// <summary>Set in the menu; the tile does not read it.</summary>
    public int indexId;

    public required DataCard mycartadata;
    public CombinedDataCards? mycombinedcartadata;
    public Image? imagecard;

    /// <summary>The tile's face as a card widget, which a lock hides while the card waits for the level of the one before it.</summary>
    public CartaUI? card_widget;

    /// <summary>That lock, shown over the tile in the face's place.</summary>
    public cardlocked? card_lock;

    public bool isupgrade;
    public bool isupgrading;

    /// <summary>Full length and what is left of the running upgrade, in seconds.</summary>
    public long originaltime,
        timeleft;

    public int money_needed;

    /// <summary>The table's gold price of finishing at once, and that price scaled by the time left.</summary>
    public int gold_needed,
        real_gold_needed;

    /// <summary>The copies bar's animation: seconds run, and the fills that it blends between.</summary>
    public float running_fill,
        initial_fill,
        target_fill;

    public Vector3 initialposition;

    public SceneObject? obj_info;
    public Label? info_level_txt,
        info_cards_txt,
        info_cardname;
    public Image? image_fill_cards;
    public SceneObject? obj_locked,
        obj_animation_uncloked,
        obj_bg_background,
        obj_btn_only_info,
        obj_upgrade_available,
        obj_btn_upgrade_money;
    public Label? prize_upgrade_money;

    /// <summary>The cash panel's own lines, in the place of the info block that it hides: the name, the level step, the copies.</summary>
    public Label? upgrade_cardname,
        upgrade_level_txt,
        upgrade_next_level_txt,
        upgrade_cards_txt;
    public SceneObject? obj_upgrade_available_gold,
        obj_btn_upgrade_gold;
    public Label? prize_upgrade_gold;
    public SceneObject? obj_countdown_receive;
    public Label? countdown_time_receive_txt,
        countdown_next_level_txt;
    public SceneObject? obj_countdown_receive_premium;
    public Label? countdown_time_receive_premium_txt;
    public Image? countdown_time_image_fill;
    public SceneObject? obj_upgrade_gold_completed;
    public Button? button_generic,
        button_back_bg,
        button_moreinfo;
    public SceneObject? request_video_info_obj,
        request_video_obj;
    public Label? request_video_text;
    public bool isLevelMax;

    private Routine? countdown;

    protected override void OnStart()
    {
        initialposition = Object.LocalPosition;
        FindTopBar();
        UpdateInfo();
    }

    protected override void OnFrame()
    {
        if (mycombinedcartadata is null || initial_fill == target_fill)
            return;
        running_fill = MathF.Min(1f, running_fill + Time.Delta);
        image_fill_cards?.FillAmount = float.Blend(initial_fill, target_fill, running_fill);
        if (running_fill >= 1f)
            initial_fill = target_fill;
    }

    public void UpdateInfo()
    {
        HidePanels();
        obj_upgrade_available_gold?.Active = false;
        obj_countdown_receive?.Active = false;
        obj_info?.Active = true;
        var entry = mycombinedcartadata = LoadCartas.GetCombinedDataCard(mycartadata);
        var owned = entry.count >= 1;
        obj_locked?.Active = !owned;
        if (!owned)
            obj_info?.Active = false;
        UpdateImage();
        var waiting = WaitsForPreviousCard();
        if (owned && !waiting && !SavedData.LoadBool(UnlockShownKey, false))
        {
            SavedData.SaveBool(UnlockShownKey, true);
            obj_animation_uncloked?.Active = true;
        }
        isupgrade = LoadCartas.CheckCardsSuficientesToMejorar(mycartadata, out money_needed);
        isupgrading = LoadCartas.UpdateTimeCountdownOro(entry, out timeleft, out originaltime);
        real_gold_needed = gold_needed = GoldPrice();
        prize_upgrade_money?.Text = money_needed < 1 ? LoadLanguage.gettext("FREE") : money_needed.ToString();
        ShowLevel(entry);
        ShowState();
        Object.LocalPosition = initialposition;
        request_video_text?.Text = LoadLanguage.gettext("REDUCE_TIME");
    }

    public void Press_Skill()
    {
        if (obj_locked is { Active: true } || card_lock is { Object.Active: true })
            return;
        Object.SiblingIndex = Object.Parent?.Children.Count - 1 ?? 0;
        if (!isupgrade || isLevelMax)
            Toggle(obj_btn_only_info, opening: !(obj_bg_background?.Active ?? false));
        else if (isupgrading && timeleft > 0)
        {
            var open = obj_btn_upgrade_gold is { Active: true };
            obj_bg_background?.Active = !open;
            obj_btn_upgrade_gold?.Active = !open;
            obj_info?.Active = false;
            obj_upgrade_available_gold?.Active = open;
            if (!open)
                checkVideos();
        }
        else if (!isupgrading)
        {
            var open = obj_btn_upgrade_money is { Active: true };
            obj_bg_background?.Active = !open;
            obj_btn_upgrade_money?.Active = !open;
            obj_info?.Active = open;
            obj_upgrade_available?.Active = open;
        }
        Object.LocalPosition = initialposition + (obj_bg_background is { Active: true } ? Raised : Vector3.Zero);
    }

    public void PressOut_Skill() => Press_Skill();

    public void Press_Info()
    {
        Metricas.AddUIInteraction("skill_" + mycartadata.name, Garrovar.CurrentScreen.ToString(), "info");
        CanvasUICardMissionInfo.Open(mycartadata);
    }

    public void Press_Upgrade_by_Gold()
    {
        if (real_gold_needed >= 1)
            gold_needed = real_gold_needed;
        var price = gold_needed;
        var before = Garrovar.gold();
        if (before < price)
        {
            // The price falls as the upgrade's wait runs: the notice follows the button.
            AskForGold(() => (real_gold_needed >= 1 ? real_gold_needed : gold_needed) - Garrovar.gold());
            return;
        }
        SpendGold(price);
        MejoraNivelCartaNow(CardUpgradeType.GOLD, price, before);
        UpdateInfo();
        FirebaseMetrics.spend_virtual_currency("upgrade_skill", "Gold", price);
    }

    public void MejoraNivelCartaNow(CardUpgradeType upgradetype, int gold_needed, int goldbefore)
    {
        OnUpgradeCompleted?.Invoke();
        LoadCartas.MejoraNivelCartaNow(mycartadata, upgradetype == CardUpgradeType.GOLD, gold_needed, goldbefore);
        ReportCompletion(upgradetype, gold_needed);
        obj_upgrade_gold_completed?.Active = true;
        RefreshAfterUpgrade();
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_UPGRADES_VARIABLE, 1);
    }

    public void showVideoError() => Run(showErrorAndHide(3f));

    public IEnumerator Update_Time_CountDown()
    {
        var premium = Garrovar.IsPremiumSubscriptionActive();
        obj_countdown_receive_premium?.Active = premium;
        while (true)
        {
            isupgrading = LoadCartas.UpdateTimeCountdownOro(mycombinedcartadata!, out timeleft, out originaltime);
            // The upgrade is over when its time is: a countdown that stood at 00:00:00 for a second said it still ran.
            if (timeleft <= 0)
            {
                Complete();
                yield break;
            }
            countdown_time_image_fill?.FillAmount =
                originaltime == 0 ? 1f : float.Clamp01((float)(originaltime - timeleft) / originaltime);
            countdown_time_receive_txt?.Text = ConvertTime.convertLongToTimeString(premium ? 2 * timeleft : timeleft);
            if (premium)
                countdown_time_receive_premium_txt?.Text = ConvertTime.convertLongToTimeString(timeleft);
            real_gold_needed = GoldNowFor(timeleft, originaltime, gold_needed);
            prize_upgrade_gold?.Text = real_gold_needed.ToString();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The gold that finishes an upgrade at once: the table price plus one at the start, falling to 1.</summary>
    public static int GoldNowFor(long timeleft, long originaltime, int gold_needed) =>
        originaltime <= 0 ? 1 : Math.Max(1, (int)Math.Floor((double)timeleft / originaltime * gold_needed) + 1);

    private IEnumerator showErrorAndHide(float time)
    {
        yield return Wait.Seconds(time);
    }

    private string UnlockShownKey => "showunlock_" + mycartadata.id;

    /// <summary>
    /// Asks whether the card waits for the level of the card before it in the squad's list: then the lock covers the face and
    /// the first-unlock effect waits too; once that level is reached, the lock opens with the card's open animation.
    /// </summary>
    private bool WaitsForPreviousCard()
    {
        if (card_lock is not { } cover || card_widget is not { } widget)
            return false;
        var answer = LoadCartas.checkIfSkillCardIsLocked(mycartadata);
        if (answer.islocked)
            cover.ActiveLock(widget, answer.level_required, answer.previouscardskill?.name ?? "");
        else if (cover.Object.Active)
            cover.ChecklockCard(answer.previouscardskill is { } previous ? LoadCartas.LevelCard(previous) : 0);
        return answer.islocked;
    }

    // A reward card may have completed this upgrade in the second since the last look; completing it again would give two levels.
    private void Complete()
    {
        if (SavedData.VAR_GET_BOOL_CARD_WAITTOUPGRADE(mycartadata.id, mycartadata.id))
            MejoraNivelCartaNow(CardUpgradeType.TIME, 0, 0);
        if (!SavedData.VAR_GET_BOOL_CARD_WAITTOUPGRADE(mycartadata.id, mycartadata.id))
            UpdateInfo();
    }

    private void HidePanels()
    {
        obj_bg_background?.Active = false;
        obj_btn_only_info?.Active = false;
        obj_btn_upgrade_money?.Active = false;
        obj_btn_upgrade_gold?.Active = false;
    }

    private void Toggle(SceneObject? panel, bool opening)
    {
        obj_bg_background?.Active = opening;
        panel?.Active = opening;
    }

    private void UpdateImage()
    {
        if (imagecard is null)
            return;
        if (mycartadata.card_jpg_texture_line_delayed.IsEmpty)
            Log.Info("[SkillUI:UpdateImage] No image" + Object.Name);
        var sprite = MenuPictures.SpriteOf(mycartadata.card_jpg_texture_line_delayed);
        if (sprite is null)
        {
            imagecard.Color = Color.White.WithAlpha(0f);
            Log.Info("[SkillUI:UpdateImage] tmp null" + Object.Name);
            return;
        }
        imagecard.Color = Color.White;
        imagecard.Sprite = sprite;
    }

    private int GoldPrice()
    {
        var levels = mycartadata.nivelesMejora;
        if (levels.Count == 0)
            return 0;
        var step = levels[Math.Min(mycombinedcartadata!.level, levels.Count - 1)];
        return Garrovar.isUserWithABTest_MissionsC ? step.OroNecesario_C
            : Garrovar.isUserWithABTest_BigBalance01 ? step.OroNecesario_B
            : step.OroNecesario;
    }

    private void ShowLevel(CombinedDataCards entry)
    {
        var level = LoadLanguage.gettext("LEVEL");
        isLevelMax = entry.level >= mycartadata.nivelesMejora.Count - 1;
        info_level_txt?.Text = isLevelMax
            ? $"<size=20>{level} {LoadLanguage.gettext("MAX")}</size> "
            : $"<size=20>{level}</size> {entry.level + 1}";
        info_cardname?.Text = LoadLanguage.gettext(mycartadata.name);
        countdown_next_level_txt?.Text = $"<size=20>{level}</size> {entry.level + 2}";
        info_cards_txt?.Text = isLevelMax ? "" : $"{entry.num_cards_actual_thislevel}/{entry.num_cards_needed_thislevel}";
        upgrade_cardname?.Text = LoadLanguage.gettext(mycartadata.name);
        upgrade_level_txt?.Text = $"{level} {entry.level + 1}";
        upgrade_next_level_txt?.Text = (entry.level + 2).ToString();
        upgrade_cards_txt?.Text = $"{entry.num_cards_actual_thislevel}/{entry.num_cards_needed_thislevel}";
        // The bar grows again from the empty bar it now shows: from where it stood, a bar full before an upgrade and full after
        // it would never move from empty.
        image_fill_cards?.FillAmount = 0f;
        (initial_fill, target_fill, running_fill) = (0f, 0f, 0f);
        if (entry.num_cards_needed_thislevel > 0)
            target_fill = MathF.Min(1f, (float)entry.num_cards_actual_thislevel / entry.num_cards_needed_thislevel);
    }

    private void ShowState()
    {
        if (!isupgrade || isLevelMax)
            image_fill_cards?.Color = Garrovar._color(enumcolores.azul_claro);
        else if (isupgrading)
        {
            obj_countdown_receive?.Active = true;
            obj_upgrade_available_gold?.Active = true;
            obj_info?.Active = false;
            countdown?.Stop();
            countdown = Run(Update_Time_CountDown());
        }
        else
        {
            obj_upgrade_available?.Active = true;
            image_fill_cards?.Color = Garrovar._color(enumcolores.verde_claro);
        }
    }

    private void ReportCompletion(CardUpgradeType upgradetype, int price)
    {
        var t = new MyTransaction();
        t.items.Add(
            new TradeItem
            {
                name = mycartadata.name,
                type = "recolect",
                quantity = 1,
            }
        );
        switch (upgradetype)
        {
            case CardUpgradeType.TIME:
                Metricas.AddReward("skill", "recolect", t);
                return;
            case CardUpgradeType.VIDEO:
                t.paid = Paid("Video", "GRIND", 1);
                break;
            case CardUpgradeType.GOLD:
                t.paid = Paid("Gold", "PREMIUM", price);
                break;
        }
        Metricas.AddTransaction("recolect", "skill", "PURCHASE", t);
    }

    private static TradeCurrency Paid(string name, string type, int quantity) =>
        new()
        {
            name = name,
            type = type,
            quantity = quantity,
            IsVirtual = true,
        };
}
