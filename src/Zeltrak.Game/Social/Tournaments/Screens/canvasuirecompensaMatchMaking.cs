/*
 * Shows the result of a match and books its crowns. On start it looks up the tournament
 * controller, books the crowns and fills names, scores and flags from the shared
 * TournamentMissionTempData, with the winner marks and the continue control hidden. A coroutine
 * then uncovers your score, the opponent's score, the winner's mark and last the continue control.
 * CloseRecompensaUI hands over to TournamentMatchEnd.Continue.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>The end of a match on the recorded-opponent match-making: both scores revealed in turn, one crown for a win.</summary>
public sealed class canvasuirecompensaMatchMaking : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIRecompensaMatchMaking";

    public CanvasUIUpper? UpperUI;
    public UITournamentController? UITournament;

    /// <summary>The reveal: each side waits, then shows its score.</summary>
    public SceneObject? waitYou,
        waitEnemy,
        resultYou,
        resultEnemy;

    public Label? YourName,
        YourPoints,
        EnemyName,
        EnemyPoints;
    public Image? YourCountry,
        EnemyCountry;
    public SceneObject? YouWin,
        EnemyWin;

    /// <summary>The continue control.</summary>
    public SceneObject? button_contniue;

    public bool oncefix_pressed;

    protected override void OnStart()
    {
        UpperUI = TournamentMatchEnd.PrepareScreen(UpperUI);
        UITournament = UITournament.IfAlive() ?? Scene.Find<UITournamentController>();
        // Must come before the booking, which takes the count set here: 1 for a win, otherwise 0.
        // Without an active match record, Crowns is booked as it stands.
        if (TournamentMissionTempData.isactive)
            TournamentMissionTempData.Crowns = TournamentMissionTempData.isWIN ? 1 : 0;
        TournamentMatchEnd.BookCrowns(TournamentMissionTempData.Crowns);
        FillTexts();
        Run(Reveal());
    }

    private void FillTexts()
    {
        var opponent = TournamentMissionTempData.opponentData;
        YourName?.ShowTyped(PlayerDataHelper.ShownNickname);
        EnemyName?.ShowTyped(opponent?.name);
        YourPoints?.Text = Number(TournamentMissionTempData.your_matchpoints);
        EnemyPoints?.Text = Number(TournamentMissionTempData.opponent_matchpoints);
        CountryFlag.Show(EnemyCountry, opponent?.countrycode);
        CountryFlag.Show(YourCountry, SavedData.LoadString("countrycode", "XX"));
        YouWin?.Active = false;
        EnemyWin?.Active = false;
        button_contniue?.Active = false;
    }

    private IEnumerator Reveal()
    {
        // The three waits add up to between 1.2 and 1.9 seconds before the player can continue.
        Show(waiting: (true, true), results: (false, false));
        yield return Wait.Seconds(Dice.Range(0.5f, 0.75f));
        Show(waiting: (false, true), results: (true, false));
        yield return Wait.Seconds(Dice.Range(0.5f, 0.95f));
        Show(waiting: (false, false), results: (true, true));
        // After this pause the mark follows isWIN, not a comparison of the two scores shown.
        yield return Wait.Seconds(0.2f);
        (TournamentMissionTempData.isWIN ? YouWin : EnemyWin)?.Active = true;
        button_contniue?.Active = true;
    }

    private void Show((bool You, bool Enemy) waiting, (bool You, bool Enemy) results)
    {
        waitYou?.Active = waiting.You;
        waitEnemy?.Active = waiting.Enemy;
        resultYou?.Active = results.You;
        resultEnemy?.Active = results.Enemy;
    }

    public void CloseRecompensaUI()
    {
        // A second press would run the continuation twice. Nothing in this class clears the flag,
        // so one screen continues once.
        if (oncefix_pressed)
            return;
        oncefix_pressed = true;
        Run(TournamentMatchEnd.Continue(this, UITournament));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
