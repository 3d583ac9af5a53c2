using System.Globalization;
using AcumulatedSkillMejora = Zeltrak.Game.Core.Catalogue.LoadCartas.AcumulatedSkillMejora;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// Sums the skill changes of some cards at their current levels and shows a line for each skill, and one for the combat level
/// they add. It can also show each skill against the whole squad's change.
/// </summary>
public sealed class PanelSkillModificadas : Component
{
    /// <summary>From this many combat levels up the combat-level box is full.</summary>
    private const int FullCombatBox = 50;

    /// <summary>The cards whose changes are shown; none shows nothing, unless <see cref="showAll"/>.</summary>
    public List<DataCard>? CardWithhabilidadesToShow;

    /// <summary>Gives every skill a line, changed or not.</summary>
    public bool showAll;

    /// <summary>Shows each skill against the change of <see cref="CardWithhabilidadesGlobales"/>.</summary>
    public bool ShowRelativeToGlobal;

    public List<DataCard> CardWithhabilidadesGlobales = [];

    /// <summary>Vertical step between lines, in units.</summary>
    public float DistanceBetweenHabilidades = 50f;

    /// <summary>The hidden line that the others are copied from.</summary>
    public SceneObject? skill_template;

    public List<SceneObject> barrasSkillsobj = [];
    public int CombatLevelAcumulated;
    public int CombatLevelAcumulatedGlobal;
    public int counterCombatLevelModifications;
    public List<AcumulatedSkillMejora> skillmejoras_Acumulated = [];
    public List<AcumulatedSkillMejora> skillmejoras_Acumulated_global = [];

    /// <summary>The figure of a skill without change.</summary>
    public string simboloencasocero = "";

    /// <summary>The combat-level line shows the player's whole combat level instead of the cards' sum.</summary>
    public bool showcombatLevelGlobal;

    public barraUISkillModified? LevelCombatUI;

    public void CreateBars()
    {
        foreach (var bar in barrasSkillsobj)
            bar.Destroy();
        barrasSkillsobj = [];
        skillmejoras_Acumulated = [];
        if (ShowRelativeToGlobal)
            SumGlobal();
        CombatLevelAcumulated = 0;
        if (showAll)
            skillmejoras_Acumulated.AddRange(LoadCartas.myskills.Habilidades.Select(Zero));
        if (CardWithhabilidadesToShow is null && !showAll)
            return;
        foreach (var card in CardWithhabilidadesToShow ?? [])
        {
            var level = CurrentLevel(card);
            if (level is null)
                continue;
            if (level.NivelCombate != 0)
            {
                CombatLevelAcumulated += level.NivelCombate;
                counterCombatLevelModifications++;
            }
            Add(skillmejoras_Acumulated, level);
        }
        for (var i = 0; i < skillmejoras_Acumulated.Count && skill_template is not null; i++)
            MakeBar(skill_template, i, skillmejoras_Acumulated[i]);
        skill_template?.Active = false;
        ShowCombatLevel();
    }

    /// <summary>The sum of the changes less their count: 1.10 and 1.05 make +0.15.</summary>
    public static float ChangeOf(AcumulatedSkillMejora sum) =>
        sum.counter_acumulated != 0 && sum.valortomodify_Acumulated != 0f
            ? sum.valortomodify_Acumulated - sum.counter_acumulated
            : 0f;

    private void SumGlobal()
    {
        skillmejoras_Acumulated_global = [.. LoadCartas.myskills.Habilidades.Select(Zero)];
        foreach (var card in CardWithhabilidadesGlobales)
        {
            if (CurrentLevel(card) is not { } level)
                continue;
            Add(skillmejoras_Acumulated_global, level);
            CombatLevelAcumulatedGlobal += level.NivelCombate;
        }
    }

    private static DataMejora? CurrentLevel(DataCard card) =>
        card.nivelesMejora.Count == 0 ? null : card.LevelAt(LoadCartas.GetCombinedDataCard(card).level);

    private static AcumulatedSkillMejora Zero(DataHabilidad skill) => new() { skill_id = skill.id, skill = skill };

    private static void Add(List<AcumulatedSkillMejora> sums, DataMejora level)
    {
        foreach (var change in level.SkillModificadas)
        {
            if (change.habilidadTomodify is not { } skill)
                continue;
            var sum = sums.Find(entry => entry.skill_id == skill.id);
            if (sum is null)
            {
                sum = Zero(skill);
                sums.Add(sum);
            }
            sum.counter_acumulated++;
            sum.valortomodify_Acumulated += change.ValorToModify;
        }
    }

    private void MakeBar(SceneObject template, int index, AcumulatedSkillMejora sum)
    {
        var copy = template.Copy(template.Parent);
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = template.LocalPosition + new Vector3(0f, index * DistanceBetweenHabilidades, 0f);
        copy.SiblingIndex = template.SiblingIndex + 1;
        copy.Active = true;
        barrasSkillsobj.Add(copy);
        if (copy.Get<barraUISkillModified>() is not { } bar)
            return;
        var change = ChangeOf(sum);
        var figure = Signed(change);
        if (ShowRelativeToGlobal)
        {
            if (skillmejoras_Acumulated_global.Find(entry => entry.skill_id == sum.skill_id) is { } global)
                bar.UpdateBarCompare(sum.skill.name, figure, change, ChangeOf(global));
        }
        else if (change == 0f)
            bar.UpdateBar(sum.skill.name, simboloencasocero, 0f, Grey, Grey);
        else
            bar.UpdateBar(sum.skill.name, figure, change);
    }

    private void ShowCombatLevel()
    {
        if (LevelCombatUI is not { } line)
            return;
        line.Object.Active = true;
        var (gain, loss) = (Garrovar._color(enumcolores.amarillo), Garrovar._color(enumcolores.rojo));
        if (showcombatLevelGlobal)
            line.UpdateBar(
                "COMBAT LEVEL",
                LoadCartas.ActualLevelCombat.ToString("0;#", CultureInfo.InvariantCulture),
                0f,
                gain,
                loss
            );
        else
            line.UpdateBar(
                "COMBAT LEVEL",
                CombatLevelAcumulated.ToString("+0;-#", CultureInfo.InvariantCulture),
                Math.Clamp(CombatLevelAcumulated / FullCombatBox, -1, 1),
                gain,
                loss
            );
    }

    private static Color Grey => Garrovar._color(enumcolores.gris);

    /// <summary>A change as a signed percentage: 0.15 is "+15%".</summary>
    public static string Signed(float change) => LoadLanguage.Shares(change.ToString("+0%;-#%", CultureInfo.InvariantCulture));
}
