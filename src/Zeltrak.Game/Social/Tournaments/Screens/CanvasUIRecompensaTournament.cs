/*
 * Shows the result of a tournament match from the values left in TournamentMissionTempData.
 * OnStart reads the saved crowns and pending crates, books the match's crowns, and then starts
 * three independent animations: the count-up in OnFrame and the coroutines Experience and Bar. The
 * bar starts from the crowns held before the match and replays the gain, although the booking is
 * already done. CloseRecompensaUI hands over to TournamentMatchEnd.Continue.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>
/// The end of a match on the three-opponent choice: how far the player got, what that completion is worth, the crowns booked
/// towards tournament crates with the crate bar, and rank experience by the opponent chosen.
/// </summary>
public sealed class CanvasUIRecompensaTournament : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIRecompensaTournament";

    /// <summary>Seconds of bar movement for each crown.</summary>
    private const float BarSecondsPerCrown = 0.4f;
    private const float NewCrateHold = 0.2f;
    private const float AnimationDelay = 1f;
    private const int ExperiencePerOpponent = 50;

    public SceneObject? youwin_obj,
        youlose_obj,
        timeout_obj;

    public Label? totalpointsText,
        winpointsText,
        progressText,
        CrownsWon,
        actualTier,
        NextChest;

    /// <summary>The crate bar, filled from 0 to 1.</summary>
    public Image? barrafill;

    /// <summary>Shown when the bar completes a crate.</summary>
    public List<SceneObject> showObjectOnUpgrade = [];

    public SceneObject? btn_blackmarket;
    public CanvasUIUpper? UpperUI;
    public UITournamentController? UITournament;

    /// <summary>Points of a fully completed mission.</summary>
    public int base_points = 500;

    /// <summary>Seconds of the count-up.</summary>
    public float duration_progress = 1f;

    public int actual_points;

    /// <summary>The crowns already collected, modulo the crowns per crate.</summary>
    public int crowns;

    public int pointsToWin;
    public bool isactionprogress;
    public float countertime_progress;
    public bool oncefix_pressed;

    /// <summary>
    /// Set in OnStart before anything uses the bar. It must not be zero, since the integer
    /// remainder taken there would throw.
    /// </summary>
    private int perChest;

    protected override void OnStart()
    {
        UpperUI = TournamentMatchEnd.PrepareScreen(UpperUI);
        UITournament = UITournament.IfAlive() ?? Scene.Find<UITournamentController>();
        perChest = Garrovar.CrownsPerChest;
        var matchCrowns = TournamentMissionTempData.Crowns;

        actual_points = SavedData.LoadInt("TournamentPoints", 0);
        progressText?.Text = "";
        totalpointsText?.Text = Number(actual_points);
        (isactionprogress, countertime_progress) = (true, 0f);
        pointsToWin = TournamentMissionTempData.Points;

        // Read before BookCrowns, like the pending crates below, so that the screen opens on the
        // state before this match. Bar adds the match's crowns itself and would count them twice
        // if this were read later.
        var collected = SavedData.LoadInt("crowns", 0);
        CrownsWon?.Text = Number(matchCrowns);
        var pending = SavedData.LoadInt("tpendingc", 0);
        if (actualTier.IsAlive)
        {
            actualTier!.Text = Number(pending);
            actualTier.Object.Active = pending != 0;
        }
        // Crowns inside the current crate: with 10 to a crate, 27 collected leaves 7 and the bar
        // opens at 0.7.
        crowns = collected % perChest;
        TournamentMatchEnd.BookCrowns(matchCrowns);
        SetBar(crowns / (float)perChest);
        ShowOutcome();
        Run(Experience());
        Run(Bar(matchCrowns));
    }

    private void ShowOutcome()
    {
        // Without an active match result the three outcome objects keep the state they have in the
        // template.
        if (!TournamentMissionTempData.isactive)
            return;
        var won = TournamentMissionTempData.isWIN;
        // A win takes precedence over a time-out, so exactly one of the three outcomes is switched
        // on.
        var timeOut = !won && TournamentMissionTempData.isTimeOut;
        youwin_obj?.Active = won;
        timeout_obj?.Active = timeOut;
        youlose_obj?.Active = !won && !timeOut;
        winpointsText?.Text = "0";
        btn_blackmarket?.Active = false;
    }

    protected override void OnFrame()
    {
        if (!isactionprogress)
            return;
        countertime_progress += Time.Delta;
        var completion = TournamentMissionTempData.completion;
        // With completion 0.5 and half of the duration gone, the percentage reads 25 and the
        // points 125 of 500; the end values are 50 and 250.
        var percent = CountUp(1f, completion, 100f);
        var share = countertime_progress / duration_progress;
        // The last frame usually overshoots the duration, so the end values are written separately
        // with a full share. A duration of zero yields infinity or NaN, neither of which is below
        // 1, and finishes at once.
        if (share < 1f)
        {
            progressText?.Text = LoadLanguage.Percent(Number(CountUp(share, percent, 1f)));
            winpointsText?.Text = Number(CountUp(share, completion, base_points));
            return;
        }
        isactionprogress = false;
        progressText?.Text = LoadLanguage.Percent(Number(percent));
        winpointsText?.Text = Number(CountUp(1f, completion, base_points));
    }

    /// <summary>A share of a completion's worth, rounded up; kept in single precision, so 0.37 of 500 is 185.</summary>
    public static int CountUp(float share, float completion, float worth) => (int)MathF.Ceiling(share * completion * worth);

    private IEnumerator Experience()
    {
        // Opponent type 2 gives 100 before the multiplier, and type 0 gives none. The multiplied
        // amount is cut to a whole number.
        var experience = TournamentMissionTempData.OpponentType * ExperiencePerOpponent;
        yield return Wait.Seconds(AnimationDelay);
        UpperUI = UpperUI.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        if (experience > 0 && UpperUI.IsAlive)
            UpperUI!.AddExperience((int)(experience * Garrovar.XPMultiplier), false);
    }

    private IEnumerator Bar(int matchCrowns)
    {
        yield return Wait.Seconds(AnimationDelay);
        var total = crowns + matchCrowns;
        // With 10 to a crate, 7 held and 2 won, the bar moves to 0.9 in 0.8 seconds and stops
        // there.
        if (total < perChest)
        {
            yield return Run(MoveBar(total / (float)perChest, matchCrowns * BarSecondsPerCrown));
            yield break;
        }
        // With 7 held and 5 won, the bar fills in 1.2 seconds, holds, drops to 0 and climbs to 0.2
        // in another 0.8.
        yield return Run(MoveBar(1f, (perChest - crowns) * BarSecondsPerCrown));
        foreach (var shown in showObjectOnUpgrade)
            shown.IfAlive()?.Active = true;
        if (actualTier.IsAlive)
        {
            // Loaded again because OnStart showed the count from before BookCrowns ran.
            actualTier!.Text = Number(SavedData.LoadInt("tpendingc", 0));
            actualTier.Object.Active = true;
        }
        yield return Wait.Seconds(NewCrateHold);
        SetBar(0f);
        var rest = Math.Min(total - perChest, perChest);
        yield return Run(MoveBar(rest / (float)perChest, (total - perChest) * BarSecondsPerCrown));
    }

    private IEnumerator MoveBar(float target, float seconds)
    {
        var start = barrafill?.FillAmount ?? 0f;
        var left = seconds;
        // Zero seconds skips the loop, and with it the division by seconds, so the bar jumps to
        // its target. This happens when the crowns complete a crate exactly.
        while (left > 0f)
        {
            var t = 1f - left / seconds;
            // Eases in and out: a quarter of the time covers about 0.16 of the way, half the time
            // covers half.
            SetBar(float.Lerp(start, target, t * t * (3f - 2f * t)));
            yield return null;
            left -= Time.Delta;
        }
        // The loop stops short of its end value, so the exact target is set here.
        SetBar(target);
    }

    private void SetBar(float fill)
    {
        fill = float.Clamp(fill, 0f, 1f);
        barrafill?.FillAmount = fill;
        // Partly filled crowns are cut off: at 0.85 of a 10-crown crate, 8 count as filled and 2
        // are shown as left.
        var left = perChest - (int)(fill * perChest);
        NextChest?.Text = LoadLanguage.Labelled(LoadLanguage.gettext("NEXT") + " " + LoadLanguage.gettext("CRATE"), Number(left));
    }

    public void CloseRecompensaUI()
    {
        if (oncefix_pressed)
            return;
        // Never set back, so repeated presses cannot start Continue a second time.
        oncefix_pressed = true;
        Run(TournamentMatchEnd.Continue(this, UITournament));
    }

    public void OpenMarket()
    {
        UpperUI = UpperUI.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        UpperUI.IfAlive()?.OpenMarket();
    }

    /// <summary>Runs the count-up again from where its clock stands.</summary>
    public void checkProgress()
    {
        // The clock is not reset. After a finished count-up its share is already 1 or more, so the
        // next frame just writes the end values again and stops.
        isactionprogress = true;
        pointsToWin = TournamentMissionTempData.Points;
    }

    public void CheckPoints() { }

    public void ActionNewRank() { }

    public void ActionNewRank_2() { }

    public void sumandoPoints() { }

    /// <summary>Kept for the template's old bindings; what it counts is shown nowhere.</summary>
    public void AddPoints(int counter)
    {
        pointsToWin = counter;
        CallEvery(0.02f, sumandoPoints);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
