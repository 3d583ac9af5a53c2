namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    private const int CombatLevelPerUpgrade = 5;

    private bool IsOnSkillsMenu => false; // SURFACE

    private bool IsOnMarket => false; // SURFACE

    private bool IsOnTournamentScreen => false; // SURFACE

    private bool IsOnEventsScreen => false; // SURFACE

    private bool IsVipPanelShown => false; // SURFACE

    private bool IsVipPanelActiveInScene => false; // SURFACE

    private bool IsGoldPanelShown => false; // SURFACE

    private bool IsDailyPanelShown => false; // SURFACE

    private void CloseVipPanelItself()
    {
        // SURFACE
    }

    /// <returns>False when only the item chosen inside the panel closed.</returns>
    private bool CloseGoldPanelItself() => true; // SURFACE

    private void CloseVipBottom()
    {
        // SURFACE
    }

    private void OpenDailyPanel()
    {
        // SURFACE
    }

    private void CheckDailyBadge()
    {
        // SURFACE
    }

    /// <summary>The size of the crate waiting in the timed crate stack, or none.</summary>
    private static int? PendingCrate() => null; // SURFACE

    /// <summary>The id of the offer that the store tab would announce now, or none.</summary>
    private string? NewOffer(DateTime time, bool internet) => null; // SURFACE

    /// <summary>Internet time, or the device's when there is none.</summary>
    private static IEnumerator CurrentTime(Action<(DateTime Time, bool Internet)> answer)
    {
        // SURFACE
        answer((WallClock.UtcNow, false));
        yield break;
    }

    private void DeselectMapMission()
    {
        // SURFACE
    }

    /// <summary>Completes the timed card upgrades whose time has run out.</summary>
    public void CheckUpgradedCards()
    {
        const string prefix = "[CanvasUIUpper] ";
        var due = CardUpgrades.Due(prefix);
        if (due.Count > 0)
        {
            Run(counterCombatLevel(CombatLevelPerUpgrade * due.Count));
            if (subidaCard_fx.IsAlive)
                subidaCard_fx!.Active = true;
        }
        CardUpgrades.Complete(due, prefix);
    }

    /// <summary>Counts the combat level label up by the given amount.</summary>
    public IEnumerator counterCombatLevel(int diference)
    {
        var from = LoadCartas.ActualLevelCombat;
        var to = from + diference;
        while (from < to)
        {
            SetText(levelcombat_text, Plain(from));
            yield return Wait.Seconds(CountStep);
            from += Math.Max(1, diference / 10);
        }
        SetText(levelcombat_text, Plain(to));
    }
}
