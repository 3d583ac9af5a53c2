/*
 * Changes the player's balances and brings the top bar's labels after them. For a counted balance,
 * an Add or Quita method reads the old value, changes the stored one at once and calls StartCount,
 * which loads that currency's Count and schedules its tick; Tick then moves only the label, until
 * End cancels the call. Code that reads a balance therefore sees the new value while the label
 * still counts. The Update methods write labels straight from the balances and leave a running
 * count alone, so its next tick writes over them. The rest switches icons and adds rank
 * experience.
 */
using System.Globalization;

namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    /// <summary>A label's count from the old balance to the new one, a step every 0.05 s.</summary>
    private sealed class Count(
        Func<int> balance,
        Action<string> show,
        Func<int, string> format,
        bool stopsOnTarget,
        bool restoresIcons
    )
    {
        /// <summary>
        /// Step is a positive size in both directions; IsUp decides whether a tick adds or
        /// subtracts it.
        /// </summary>
        public int Target,
            Shown,
            Step;
        public bool IsUp;

        public void Tick(CanvasUIUpper bar, Action self)
        {
            if (IsUp)
            {
                Shown += Step;
                // Ticket labels end on the tick that reaches the target, with the counted number.
                // The others end on the tick that passes it, with the stored balance: from 100 to
                // 150 by 2 the label reads 102 up to 150, and the next tick, at 152, writes the
                // balance instead of 152.
                if (stopsOnTarget ? Shown >= Target : Shown > Target)
                    End(bar, self, stopsOnTarget ? format(Shown) : format(balance()));
                else
                    show(format(Shown));
            }
            else
            {
                Shown -= Step;
                // Counting down ends only below the target, whatever stopsOnTarget says: from 5 to
                // 3 by 1 the label reads 4, then 3, and the tick at 2 writes the balance.
                if (Shown < Target)
                {
                    End(bar, self, format(balance()));
                    // Only a finished count down schedules this; a count up leaves the icons as
                    // its Add method set them.
                    if (restoresIcons)
                        bar.CallAfter(RestoreIconsDelay, bar.RestoreIcons);
                }
                else
                    show(format(Shown));
            }
        }

        /// <summary>
        /// The delegate passed as self has to equal the one that StartCount scheduled, or the
        /// repeating call would go on after the end.
        /// </summary>
        private void End(CanvasUIUpper bar, Action self, string text)
        {
            show(text);
            (Shown, Step) = (Target, 0);
            bar.CancelCalls(self);
        }
    }

    /// <summary>
    /// Each is made on first use by its property below, because a field initializer could not refer
    /// to this bar's labels and methods.
    /// </summary>
    private Count? coinsCount,
        goldCount,
        cupsCount,
        energyCount,
        ticketsCount,
        eventTicketsCount,
        scrapCount;

    private Count CoinsCount =>
        coinsCount ??= new(Garrovar.monedas, text => SetText(money_text, text), Plain, false, restoresIcons: false);
    private Count GoldCount => goldCount ??= new(Garrovar.gold, ShowGold, Plain, false, true);

    /// <summary>
    /// Gold needs more than SetText: its tag is refreshed at each step of a count, not only at the
    /// end.
    /// </summary>
    private void ShowGold(string text)
    {
        SetText(gold_text, text);
        RefreshGoldTag();
    }

    private Count CupsCount => cupsCount ??= new(Garrovar.cups, text => SetText(cups_text, text), Plain, false, true);
    private Count ScrapCount => scrapCount ??= new(Garrovar.scrap, text => SetText(scrap_text, text), Plain, false, true);
    /// <summary>
    /// The format reads the cap anew at each tick, so a cap that changes during a count shows from
    /// the next tick on.
    /// </summary>
    private Count EnergyCount =>
        energyCount ??= new(
            () => Garrovar.player_energy,
            text => SetText(health_text, text),
            value => $"{value}/{Garrovar.player_CurrentMAXenergy}",
            false,
            true
        );
    private Count TicketsCount =>
        ticketsCount ??= new(
            () => Garrovar.player_tickets,
            text => SetText(tickets_text, text),
            value => string.Format("{0}/{1}", value, Garrovar.player_MAXtickets),
            true,
            true
        );
    private Count EventTicketsCount =>
        eventTicketsCount ??= new(
            () => Garrovar.player_eventtickets,
            text => SetText(eventtickets_text, text),
            value => string.Format("{0}/{1}", value, Garrovar.player_MAXeventtickets),
            true,
            true
        );

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive)
            label!.Text = text;
    }

    private static void Show(SceneObject? thing, bool shown)
    {
        if (thing.IsAlive)
            thing!.Active = shown;
    }

    private static bool IsShown(SceneObject? thing) => thing.IsAlive && thing!.Active;

    public void UpdateValues()
    {
        ShowGold(Plain(Garrovar.gold()));
        SetText(money_text, Plain(Garrovar.monedas()));
        SetText(cups_text, Plain(Garrovar.cups()));
        SetText(scrap_text, Plain(Garrovar.scrap()));
        UpdateEnergy();
        UpdateTickets();
        UpdateEventTickets();
        UpdateRank();
        UpdateLevelcombat();
        if (!IsInMission)
            HideTwoPerks();
        UpdateVip();
    }

    private void UpdateRank()
    {
        // The whole part is the rank and the fraction is the progress to the next one: 3.25 gives
        // "XP 3" and a bar a quarter full. With no points saved yet, 100 is used.
        var rank = Garrovar.CalculateRangoByPoints(SavedData.LoadInt("rankpoints", 100));
        SetText(rank_text, "XP " + Plain((int)MathF.Floor(rank)));
        if (rank_fillimage.IsAlive)
            rank_fillimage!.FillAmount = rank - MathF.Floor(rank);
    }

    public void UpdateEnergy()
    {
        // While the boost runs no number is shown, and the return keeps the tag hidden however low
        // the stored energy is.
        if (TemporalBoostsManager.IsBoostActive(VipRewardType.INFINITE_ENERGY))
        {
            SetText(health_text, "--");
            Show(tag_getAdvancedUser, false);
            return;
        }
        var energy = Garrovar.player_energy;
        SetText(health_text, $"{energy}/{Garrovar.player_CurrentMAXenergy}");
        Show(tag_getAdvancedUser, energy <= 1 && IsShown(obj_energy));
    }

    public void UpdateTickets() => SetText(tickets_text, $"{Garrovar.player_tickets}/{Garrovar.player_CurrentMAXtickets}");

    public void UpdateEventTickets() =>
        SetText(eventtickets_text, $"{Garrovar.player_eventtickets}/{Garrovar.player_CurrentMAXeventtickets}");

    public void UpdateLevelcombat() => SetText(levelcombat_text, Plain(LoadCartas.ActualLevelCombat));

    public void Show()
    {
        Object.Active = true;
        UpperCanvasRoot.Active = true;
    }

    /// <summary>
    /// Turns off the canvas root alone and leaves Object active, whereas Destroy turns off Object;
    /// Show sets both, so it undoes either.
    /// </summary>
    public void Hide() => UpperCanvasRoot.Active = false;

    /// <summary>Deactivates the bar; nothing is destroyed.</summary>
    public void Destroy() => Object.Active = false;

    public void ShowCanvas() => (mycanvasalpha.Alpha, mycanvasalpha.Interactable, mycanvasalpha.BlocksPointer) = (1f, true, true);

    /// <summary>
    /// Hides by transparency, with the objects still active, so interaction and pointer blocking
    /// have to go off together with the alpha.
    /// </summary>
    public void HideCanvas() =>
        (mycanvasalpha.Alpha, mycanvasalpha.Interactable, mycanvasalpha.BlocksPointer) = (0f, false, false);

    public void SetInteractable() => mycanvasalpha.Interactable = true;

    public void SetNotInteractable() => mycanvasalpha.Interactable = false;

    public void showScrapObj()
    {
        Show(obj_scrap, true);
        Show(obj_vip, false);
        Show(obj_cups, false);
    }

    /// <summary>
    /// Brings back the VIP badge and the cash. The cups that showScrapObj hid stay hidden.
    /// </summary>
    public void hideScrapObj()
    {
        Show(obj_scrap, false);
        Show(obj_vip, true);
        Show(obj_money, true);
    }

    public void ShowMoneyIcon()
    {
        if (!IsShown(obj_money))
            Show(obj_money, true);
        if (IsOnTournamentScreen)
            Show(obj_cups, false);
    }

    public void AddMoney(int n)
    {
        // The old balance must be read before addcoins changes it, since the count starts from it.
        // The same order holds in the other counted changes below.
        var start = Garrovar.monedas();
        Garrovar.addcoins(n);
        // Cash and cups take each other's place: AddCups does the reverse.
        if (IsShown(obj_cups))
            Show(obj_cups, false);
        Show(obj_money, true);
        StartCount(CoinsCount, CountCoins, start, start + n, Step(n, 20), up: true);
    }

    public void QuitaMoney(int n)
    {
        var start = Garrovar.monedas();
        Garrovar.quitacoins(n);
        StartCount(CoinsCount, CountCoins, start, start - n, Step(n, 20), up: false);
    }

    public void AddGold(int n)
    {
        var start = Garrovar.gold();
        Garrovar.addgold(n);
        FirebaseMetrics.earn_virtual_currency("Gold", n);
        // Up to 20 gold is counted one by one. Above that the step is a twentieth, rounded down:
        // 65 gold goes by 3, reads 63 after 21 ticks and ends on the next.
        StartCount(GoldCount, CountGold, start, start + n, n <= 20 ? 1 : Step(n, 20), up: true);
    }

    public void QuitaGold(int n)
    {
        var start = Garrovar.gold();
        Garrovar.quitagold(n);
        StartCount(GoldCount, CountGold, start, start - n, n <= 19 ? 1 : Step(n, 20), up: false);
    }

    public void AddCups(int n)
    {
        var start = Garrovar.cups();
        Garrovar.addcups(n);
        if (IsShown(obj_money))
            Show(obj_money, false);
        Show(obj_cups, true);
        StartCount(CupsCount, CountCups, start, start + n, Step(n, 20), up: true);
    }

    public void QuitaCups(int n)
    {
        var start = Garrovar.cups();
        Garrovar.quitacups(n);
        // The Math.Min makes a small loss go one by one, and a larger one in about ten steps: 25
        // cups go by 2. A loss of zero gives zero parts, which Step answers with 1 instead of
        // dividing.
        StartCount(CupsCount, CountCups, start, start - n, Step(n, Math.Min(n, 10)), up: false);
    }

    public void AddCScrap(int n)
    {
        var start = Garrovar.scrap();
        Garrovar.addscraps(n);
        if (IsShown(obj_vip))
            Show(obj_vip, false);
        Show(obj_scrap, true);
        StartCount(ScrapCount, CountScrap, start, start + n, Step(n, 5), up: true);
    }

    public void QuitaScraps(int n)
    {
        var start = Garrovar.scrap();
        Garrovar.quitascraps(n);
        StartCount(ScrapCount, CountScrap, start, start - n, Step(n, Math.Min(n, 5)), up: false);
    }

    /// <param name="isclamp">Adds no more than fills the balance to its current cap.</param>
    public void AddEnergy(int n, bool isclamp)
    {
        var start = Garrovar.player_energy;
        // The inner Math.Max is needed because a balance can already be above the cap, and
        // Math.Clamp throws when its upper bound is below its lower one. With a cap of 30, adding
        // 15 to 28 gives 2, and adding to 35 gives 0. Without isclamp the whole n is added, past
        // the cap if need be.
        var added = isclamp ? Math.Clamp(n, 0, Math.Max(0, Garrovar.player_CurrentMAXenergy - start)) : n;
        Garrovar.player_energy = start + added;
        // Energy, tickets and event tickets share one place on the bar, so showing one hides the
        // other two.
        if (!IsShown(obj_energy))
        {
            Show(obj_energy, true);
            Show(obj_tickets, false);
            Show(obj_eventtickets, false);
        }
        StartCount(EnergyCount, CountEnergy, start, start + added, 1, up: true);
    }

    public void AddTickets(int n, bool isclamp)
    {
        var start = Garrovar.player_tickets;
        var added = isclamp ? Math.Clamp(n, 0, Math.Max(0, Garrovar.player_CurrentMAXtickets - start)) : n;
        Garrovar.player_tickets = start + added;
        if (!IsShown(obj_tickets))
        {
            Show(obj_tickets, true);
            Show(obj_energy, false);
            Show(obj_eventtickets, false);
        }
        StartCount(TicketsCount, CountTickets, start, start + added, 1, up: true);
    }

    public void AddeventTickets(int n, bool isclamp)
    {
        var start = Garrovar.player_eventtickets;
        var added = isclamp ? Math.Clamp(n, 0, Math.Max(0, Garrovar.player_CurrentMAXeventtickets - start)) : n;
        Garrovar.player_eventtickets = start + added;
        if (!IsShown(obj_eventtickets))
        {
            Show(obj_eventtickets, true);
            Show(obj_energy, false);
            Show(obj_tickets, false);
        }
        StartCount(EventTicketsCount, CountEventTickets, start, start + added, 1, up: true);
    }

    /// <returns>False, and nothing spent, when energy is short.</returns>
    /// <summary>Takes what a mission costs. It is noted as that mission's fare, which a mission that cannot be set up gives back.</summary>
    public bool QuitaEnergy(int n)
    {
        // Clears the fare of an earlier mission first, so that a refusal or a mission played under
        // the boost leaves a fare of 0 and nothing to give back.
        MissionFare.Pay(0);
        if (!TemporalBoostsManager.IsBoostActive(VipRewardType.INFINITE_ENERGY))
        {
            var start = Garrovar.player_energy;
            if (start < n)
                return false;
            Garrovar.player_energy = start - n;
            MissionFare.Pay(n);
            StartCount(EnergyCount, CountEnergy, start, start - n, Step(n, Math.Min(n, 10)), up: false);
            if (animationObjEnergy.IsAlive)
            {
                // Switched off and on again, so that an object still active from the last spending
                // is activated anew.
                animationObjEnergy!.Active = false;
                animationObjEnergy.Active = true;
            }
        }
        // Counts n towards the daily value even when the boost made the mission free; a refusal
        // has returned before this.
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_ENERGY_VARIABLE, n);
        return true;
    }

    /// <summary>
    /// Takes n without comparing it with the balance, unlike QuitaEnergy, so a caller that must not
    /// overspend has to check first.
    /// </summary>
    public void QuitaTickets(int n)
    {
        var start = Garrovar.player_tickets;
        Garrovar.player_tickets = start - n;
        StartCount(TicketsCount, CountTickets, start, start - n, 1, up: false);
    }

    public void QuitaeventTickets(int n)
    {
        var start = Garrovar.player_eventtickets;
        Garrovar.player_eventtickets = start - n;
        StartCount(EventTicketsCount, CountEventTickets, start, start - n, 1, up: false);
    }

    /// <summary>Spends tickets and shows the balance at once.</summary>
    public void ConsumeTickets(int n)
    {
        Garrovar.player_tickets -= n;
        UpdateTickets();
    }

    public void ConsumeEventTickets(int n)
    {
        Garrovar.player_eventtickets -= n;
        UpdateEventTickets();
    }

    public void AddVIPPoints(int points)
    {
        Garrovar.addVIPPoints(points);
        UpdateVip();
    }

    /// <summary>Gives the player one more free crate for the crate market.</summary>
    public void AddFreeCrate()
    {
        SavedData.SaveInt(FreeCratesKey, SavedData.LoadInt(FreeCratesKey, 0) + 1);
        CheckNotifFreeCrates();
    }

    /// <summary>Waits for the overlay when the XP crosses a rank, or when asked to; otherwise adds it and fills the bar.</summary>
    public void AddExperience(int xp, bool showCanvas)
    {
        var old = Garrovar.player_RankPoints;
        var rankBefore = Garrovar.CalculateRangoByPoints(old);
        var rankAfter = Garrovar.CalculateRangoByPoints(old + xp);
        // Only the whole parts are compared: 3.8 to 4.1 crosses a rank, 3.2 to 3.7 does not. On
        // this path the XP is saved as waiting and player_RankPoints is left as it was.
        if (MathF.Floor(rankBefore) != MathF.Floor(rankAfter) || showCanvas)
        {
            SavedData.SaveInt(RankPointsWaitingKey, xp);
            ShowRankOverlay();
            return;
        }
        Garrovar.player_RankPoints = old + xp;
        // The two neighbouring entries are the points where this rank starts and ends, so the
        // table needs an entry after the current rank.
        var table = Garrovar.getRank;
        var rank = (int)MathF.Floor(rankBefore);
        Run(FillRank(old, xp, table[rank], table[rank + 1]));
    }

    /// <summary>
    /// Moves only the bar, as the points are already stored. With 120 points, 40 XP and a rank from
    /// 100 to 200, it goes from 0.2 through 0.4 at half the frames to 0.6. The loop's fraction
    /// stays below 1, so the last line sets the exact end.
    /// </summary>
    private IEnumerator FillRank(int old, int xp, int low, int high)
    {
        for (var frame = 0; frame < RankFillFrames; frame++)
        {
            SetRankFill((old + (int)MathF.Floor(frame / (float)RankFillFrames * xp) - low) / (float)(high - low));
            yield return null;
        }
        SetRankFill((old + xp - low) / (float)(high - low));
    }

    private void SetRankFill(float amount)
    {
        if (rank_fillimage.IsAlive)
            rank_fillimage!.FillAmount = amount;
    }

    /// <summary>Opens the rank-up overlay, made on first use; it adds the waiting points itself.</summary>
    private void ShowRankOverlay()
    {
        if (!UIRank.IsAlive)
        {
            UIRank = Template.At(RankOverlayPath).Make<CanvasUIRank>();
            // Keeps the overlay for reuse, so that a later rank-up finds it alive and takes the
            // path below.
            UIRank.DestroyOnContinue = false;
            UIRank.Object.Active = true;
            return;
        }
        // A kept overlay counts the new points from the start.
        UIRank!.Object.Active = true;
        UIRank.BeginShowing();
    }

    /// <summary>Refreshes the VIP badge.</summary>
    public void UpdateVip() => VipUpperInfo.IfAlive()?.UpdateVIPinfo();

    /// <summary>
    /// Integer division that never gives less than 1, because a step of 0 would leave a count
    /// running without moving: 50 in 20 parts gives 2, and 7 in 20 gives 1.
    /// </summary>
    private static int Step(int n, int parts) => n < 1 || parts < 1 || n / parts < 1 ? 1 : n / parts;

    /// <summary>
    /// Loading the count drops whatever it was doing: Shown jumps to the balance read just before
    /// this change, even if the label was still behind it. The first move comes one CountStep
    /// later.
    /// </summary>
    private void StartCount(Count count, Action tick, int start, int target, int step, bool up)
    {
        (count.Shown, count.Target, count.Step, count.IsUp) = (start, target, step, up);
        // A balance that changes again while its label counts goes on with the one repeating call, not a second beside it.
        CancelCalls(tick);
        CallEvery(CountStep, tick, firstAfter: CountStep);
    }

    /// <summary>
    /// The ticks are named methods, not lambdas, because two delegates made from the same method of
    /// the same bar are equal, which lets a count be cancelled by naming its method again.
    /// </summary>
    private void CountCoins() => CoinsCount.Tick(this, CountCoins);

    private void CountGold() => GoldCount.Tick(this, CountGold);

    private void CountCups() => CupsCount.Tick(this, CountCups);

    private void CountScrap() => ScrapCount.Tick(this, CountScrap);

    private void CountEnergy() => EnergyCount.Tick(this, CountEnergy);

    private void CountTickets() => TicketsCount.Tick(this, CountTickets);

    private void CountEventTickets() => EventTicketsCount.Tick(this, CountEventTickets);
}
