using System.Globalization;

namespace Zeltrak.Game.App.Boot;

/// <summary>The key figures of one saved game: rank, VIP points, the currencies, energy, tickets, combat level and date.</summary>
public sealed class GameStateUI : Component
{
    private const string NoDate = "--";

    public List<SavedDataTuple>? gamestate;
    public List<CombinedDataCards>? cards;

    public required Label RankText;
    public required Label VIPText;
    public required Label MoneyText;
    public required Label CupText;
    public required Label GoldText;
    public required Label TicketsText;
    public required Label EnergyText;

    /// <summary>Shown by the panel itself; the code leaves it alone.</summary>
    public Label? EmptyData;
    public required Label CombatLevelText;
    public Label? TextDate;

    /// <summary>The list is kept, not copied, and the panel redraws from it.</summary>
    public void SetProgress(List<SavedDataTuple> state)
    {
        gamestate = state;
        Refresh();
    }

    public void SetCards(List<CombinedDataCards> state)
    {
        cards = state;
        Refresh();
    }

    /// <summary>Labels that have nothing to show keep their last text.</summary>
    public void Refresh()
    {
        if (gamestate is { Count: > 0 } state)
        {
            RankText.Text = Figure("rankpoints", state);
            VIPText.Text = Figure(VIPUtils.VIP_POINTS_KEY, state);
            MoneyText.Text = Figure("monedas", state);
            CupText.Text = Figure("cups", state);
            GoldText.Text = Figure("gold", state);
            EnergyText.Text =
                $"{Figure("player_energy", state)}/{Cap("player_CurrentMAXenergy", "player_MAXenergy", Garrovar.DEFAULT_ENERGY, state)}";
            TicketsText.Text =
                $"{Figure("player_tickets", state)}/{Cap("player_CurrentMAXtickets", "player_MAXtickets", Garrovar.DEFAULT_TICKETS, state)}";
            TextDate?.Text = DateOf(state);
        }
        if (cards is not null && gamestate is not null)
            CombatLevelText.Text = LoadCartas.CalculateLevelCombat(cards, gamestate).ToString();
    }

    /// <summary>A save's date in the player's own time and words, or "--".</summary>
    public static string DateOf(List<SavedDataTuple> state) =>
        SavedData.GetSaveGameDate(state) is { } date ? DateUtils.LongDateAndTime(date.ToLocalTime()) : NoDate;

    // A cap that was never raised is not saved; the game then plays with the base cap, or the start value, so that is shown.
    private static string Cap(string current, string baseCap, int start, List<SavedDataTuple> state) =>
        SavedDataTupleHelpers.LoadString(current, null, state)
        ?? SavedDataTupleHelpers.LoadString(baseCap, null, state)
        ?? start.ToString(CultureInfo.InvariantCulture);

    private static string Figure(string key, List<SavedDataTuple> state) =>
        SavedDataTupleHelpers.LoadString(key, "0", state) ?? "0";
}
