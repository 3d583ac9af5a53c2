/*
 * Fills the skills panel with one row per accumulated upgrade, then shows the rows one at a time.
 * ShowMejorasUI copies a template row and fills it with the text that FigureOf's format and value
 * give. ShowLoopSkillsUI then steps through the shared list, re-arming itself by timer until the
 * index wraps.
 */
using System.Globalization;

namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const float UpgradeRowSeconds = 2f;
    private const int ReloadSkill = 2;

    /// <summary>A row for each upgrade in effect.</summary>
    public List<SceneObject> mejorasOBJlist = [];

    /// <summary>The row to show next.</summary>
    public int index_showskill;

    public void ShowMejorasUI()
    {
        Hud.PanelUISkills.Active = true;
        // A combined value of 1 is a multiplier that changes nothing, so it gets no row.
        foreach (var upgrade in LoadCartas.skillmejoras_Acumulated_global.Where(upgrade => upgrade.CombinedValue != 1f))
        {
            var row = CopyBeside(Hud.skillUItemplate, 0f);
            mejorasOBJlist.Add(row);
            var (format, value) = FigureOf(upgrade);
            var figure = LoadLanguage.Shares(string.Format(LoadLanguage.Figures(), format, value));
            row.Require<barraUISkillModified>()
                .UpdateBarGame(upgrade.skill.name, upgrade.CombinedValue, figure, upgrade.skill_id != ReloadSkill);
        }
        Hud.skillUItemplate.Active = false;
        ShowLoopSkillsUI();
    }

    /// <summary>Shows each row once; the last one stays.</summary>
    public void ShowLoopSkillsUI()
    {
        // Without rows, the indexing and the modulo by Count below would both throw.
        if (mejorasOBJlist.Count == 0)
            return;
        mejorasOBJlist.ForEach(row => row.Active = false);
        mejorasOBJlist[index_showskill].Active = true;
        // With three rows the index goes 1, 2, 0; the 0 ends the timer chain and leaves the third
        // row visible.
        index_showskill = (index_showskill + 1) % mejorasOBJlist.Count;
        if (index_showskill > 0)
            CallAfter(UpgradeRowSeconds, ShowLoopSkillsUI);
    }

    private (string Format, float Value) FigureOf(LoadCartas.AcumulatedSkillMejora upgrade)
    {
        var weapon = myplayercontrol.CurrentWeapon;
        // The section after the semicolon formats negatives and drops the minus sign: a combined
        // value of 0.8 gives -0.2 for ids 6 to 9, shown as 20%.
        return upgrade.skill_id switch
        {
            1 => ("{0:0;#}", weapon.CalculateClipSize()),
            ReloadSkill => ("{0:0.0s;#.#s}", weapon.CalculateReloadTime()),
            3 => ("{0:0.0m;#.#m}", weapon.CalculatePiercingDistance()),
            4 => ("{0:0;#}", weapon.CalculateDamage()),
            5 => ("{0:0%;#%}", weapon.CalculateCriticalRate()),
            >= 6 and <= 9 => ("{0:0%;#%}", upgrade.CombinedValue - 1f),
            10 => ("{0:0;#}", myplayercontrol.initial_life),
            _ => ("{0:0.##;#.##}", upgrade.CombinedValue),
        };
    }

    private static SceneObject CopyBeside(SceneObject pattern, float offset)
    {
        var copy = pattern.Copy(pattern.Parent);
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = pattern.LocalPosition + Vector3.Right * offset;
        copy.Active = true;
        return copy;
    }
}
