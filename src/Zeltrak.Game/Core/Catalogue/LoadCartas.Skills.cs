namespace Zeltrak.Game.Core.Catalogue;

// The skills ("habilidades") that the squad's cards give in a mission.
public static partial class LoadCartas
{
    /// <summary>All the modifications of one skill.</summary>
    public sealed class AcumulatedSkillMejora
    {
        public int skill_id;
        public required DataHabilidad skill;
        public int counter_acumulated;
        public float valortomodify_Acumulated;

        /// <summary>Bonuses add up and do not multiply: 1.2 and 1.1 give 1.3, and no modification gives 1.</summary>
        public float CombinedValue => valortomodify_Acumulated - (counter_acumulated - 1);
    }

    /// <summary>Whether a character's skill card waits for the card before it in the squad's list.</summary>
    public sealed class IsCardSkillLocked
    {
        public required DataCard card;
        public DataCard? previouscardskill;
        public bool islocked;

        /// <summary>The level that the previous card must reach; 0 when there is no such condition.</summary>
        public int level_required;
    }

    /// <summary>The cards whose skills count: those of the selected characters and weapons, then the squad's own.</summary>
    public static List<DataCard>? habilidades_globales;

    public static List<AcumulatedSkillMejora> skillmejoras_Acumulated_global = [];

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(habilidades_globales))]
    public static void UpdateHabilidadesGlobales() =>
        habilidades_globales = [
            .. SelectedCharacters.Select(character => character?.CardLinkedToUnlock).OfType<DataCard>(),
            .. SelectedWeapons.Select(weapon => weapon?.CardLinkedToUnlock).OfType<DataCard>(),
            .. myequipo.SkillCards,
        ];

    /// <summary>Sums the skills of the squad as the save has it now, so that a new selection counts from the next mission.</summary>
    public static void Update_skillmejoras_Acumulated_global()
    {
        UpdateActualCharacterDatabyMode();
        UpdateActualWeaponsDatabyMode();
        UpdateHabilidadesGlobales();
        skillmejoras_Acumulated_global = [];
        foreach (var skill in myskills.Habilidades)
            AccumulatedFor(skill);
        foreach (
            var change in habilidades_globales.SelectMany(card => card.LevelAt(GetCombinedDataCard(card).level).SkillModificadas)
        )
        {
            if (change.habilidadTomodify is null)
                continue;
            var accumulated = AccumulatedFor(change.habilidadTomodify);
            accumulated.counter_acumulated++;
            accumulated.valortomodify_Acumulated += change.ValorToModify;
        }
    }

    public static IsCardSkillLocked checkIfSkillCardIsLocked(DataCard mycard)
    {
        var answer = new IsCardSkillLocked { card = mycard };
        if (mycard.character_owned is null)
            return answer;
        var (cards, unlockLevels) = myequipo.habilidades_ataque_cards.Contains(mycard)
            ? (myequipo.habilidades_ataque_cards, myequipo.habilidades_ataque_levelpreviouscard_unlock)
            : (myequipo.habilidades_defensa_cards, myequipo.habilidades_defensa_levelpreviouscard_unlock);
        var position = cards.IndexOf(mycard);
        if (position <= 0)
            return answer;
        answer.previouscardskill = FindCard(cards[position - 1].id);
        answer.level_required = unlockLevels[position];
        answer.islocked = (answer.previouscardskill is { } previous ? LevelCard(previous) : 0) < answer.level_required;
        return answer;
    }

    private static AcumulatedSkillMejora AccumulatedFor(DataHabilidad skill)
    {
        if (skillmejoras_Acumulated_global.Find(record => record.skill_id == skill.id) is not { } record)
            skillmejoras_Acumulated_global.Add(record = new AcumulatedSkillMejora { skill_id = skill.id, skill = skill });
        return record;
    }
}
