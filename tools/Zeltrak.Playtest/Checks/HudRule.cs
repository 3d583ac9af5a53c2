/*
 * Inspects each HUD it is handed for its objective rows, its perk icons and the touch buttons
 * placed under its controls group.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>What the director and the keys take for granted about a mission's HUD.</summary>
public sealed class HudRule : IComponentRule
{
    private const int ObjectiveRows = 3;

    public IEnumerable<string> Faults(Component component)
    {
        if (component is not InGameHUD hud)
            yield break;
        if (hud.ObjetivesPanel.Objetives.Length != ObjectiveRows || hud.time_ref_tr.Length != ObjectiveRows)
            yield return $"the HUD needs {ObjectiveRows} objective rows, each with a place for the countdown";
        // The highest perk id sets the least number of icons: with 40 as the highest, 39 icons are
        // a fault and 40 pass. A template without the card component compares as null, which
        // yields no fault.
        if (hud.PerkCardTemplate.Get<PerkCardGameUI>()?.icon_sprite.Length < LoadCartas.myperks.perkslist.Max(perk => perk.id))
            yield return "the perk card lacks a perk's icon";
        foreach (var button in hud.ControlsUICanvasGroup.Object.GetAllInChildren<DetectTouch>(includeInactive: true))
            if (button.quickAction || button.FastIntro || button.ResetGame)
                yield return $"'{button.Object.Name}' lies among the controls, which are off when it is needed";
    }
}
