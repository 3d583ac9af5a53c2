/*
 * Checks the card catalogue and the lists of skills, perks, heroes and weapons that refer to it.
 * Faults runs the checks in turn, and all of them add to one demand collection, which it returns.
 * Each card is first checked alone, then the skill cards are checked as a group, because the squad
 * and the dealing of upgrades depend on the full set. Links between cards and their characters,
 * weapons or perks are followed back to the start, so a link that holds in one direction only is
 * reported.
 */
using Category = Zeltrak.Game.Core.Catalogue.DataCard._categoria;

namespace Zeltrak.Playtest.Checks;

/// <summary>What the rules take for granted about cards, skills, perks and the squad.</summary>
public sealed class CardRule : IContentRule
{
    private const int CombatLevelPerUpgrade = 5;
    private const int SkillCount = 10;
    private const int PerkCount = 5;

    // The developer menu deals this many upgrades out over the skill cards, one each in turn.
    private const int UpgradesDealtOut = 299;

    private readonly Demands demand = [];

    public IEnumerable<string> Faults()
    {
        var catalogue = AssetStore.Load<DataCards>(LoadCartas.CataloguePath);
        demand.UniqueIds(catalogue.cards, card => card.id);
        catalogue.cards.ForEach(CheckCard);
        // Rarities above roja are handled as currencies, and each needs a card in the catalogue.
        // HasIdOfItsKind ties such a card's id to the number of its rarity.
        foreach (var currency in Enum.GetValues<DataCard._tiposrareza>().Where(rarity => rarity > DataCard._tiposrareza.roja))
            demand.That(catalogue.cards.Exists(card => card.rareza == currency), catalogue, $"needs a card for {currency}");
        CheckSkillCards(catalogue.cards.FindAll(card => card.categoria == Category.carta_habilidad));
        CheckSkills(LoadCartas.myskills);
        CheckPerks(LoadCartas.myperks);
        // The squad screens and a hero's or weapon's details show these in the player's language.
        foreach (var hero in LoadCartas.mycharacters.characterslist)
            demand.Texts(hero, hero.name, hero.description);
        foreach (var weapon in LoadCartas.myweapons.weaponslist)
            demand.Texts(weapon, weapon.weapon_name, weapon.description);
        return demand;
    }

    private void CheckCard(DataCard card)
    {
        demand.That(HasIdOfItsKind(card), card, $"has id {card.id}, which analytics take for another kind of card");
        demand.That(card.nivelesMejora.Count > 0, card, "needs an upgrade level");
        demand.That(card.gold_equivalent > 0f, card, "needs a worth in gold");
        // Compares two yes-or-no answers, so it reports both a carta_temporal card without a perk
        // and a card of another category that has one.
        demand.That(
            (card.categoria == Category.carta_temporal) == (card.perkability is not null),
            card,
            "must charge a perk if, and only if, it is a perk card"
        );
        // A card without a character passes. Otherwise the character must point back to this very
        // card.
        demand.That(
            card.character_owned is null || card.character_owned.CardLinkedToUnlock == card,
            card,
            "is not its character's card"
        );
        demand.That(card.weapon_owned is null || card.weapon_owned.CardLinkedToUnlock == card, card, "is not its weapon's card");
        demand.That(
            card.nivelesMejora.SelectMany(level => level.SkillModificadas)
                .All(change => change is { habilidadTomodify: not null, ValorToModify: >= 1f }),
            card,
            "must name each skill that it changes, with a multiplier of 1 or more"
        );
        demand.Texts(card, card.name, card.description);
    }

    /// <summary>
    /// Each category has its own id range, so an id alone tells the kind: 300 fits a
    /// carta_personaje, 150 a carta_habilidad and 5150 a carta_weapon. For the remaining
    /// categories, a rarity above roja fixes the id to the enum's number, and other cards just need
    /// a positive one.
    /// </summary>
    private static bool HasIdOfItsKind(DataCard card) =>
        card.categoria switch
        {
            Category.carta_personaje => card.id > 0 && card.id % 100 == 0,
            Category.carta_habilidad => card.id is >= 101 and <= 199,
            Category.carta_weapon => card.id is >= 5101 and <= 5199,
            Category.carta_temporal => card.id is >= 9951 and <= 9999,
            _ => card.rareza > DataCard._tiposrareza.roja ? card.id == (int)card.rareza : card.id > 0,
        };

    private void CheckSkillCards(List<DataCard> cards)
    {
        var squad = LoadCartas.myequipo;
        // Sorting both sides by id makes the squad's order irrelevant, while a missing, extra or
        // repeated card still breaks the equality.
        demand.That(
            squad.SkillCards.OrderBy(card => card.id).SequenceEqual(cards.OrderBy(card => card.id)),
            squad,
            "must hold every skill card once"
        );
        // The unlock levels are held in lists beside the card lists, so they may be longer than
        // the cards but not shorter.
        demand.That(
            squad.habilidades_ataque_levelpreviouscard_unlock.Count >= squad.habilidades_ataque_cards.Count
                && squad.habilidades_defensa_levelpreviouscard_unlock.Count >= squad.habilidades_defensa_cards.Count,
            squad,
            "needs an unlock level for each card"
        );
        foreach (var (position, card) in cards.Index())
        {
            // Rounds up, so that the first cards take the remainder. With 10 cards, positions 0 to
            // 8 get (299 + 9 - position) / 10 = 30 and position 9 gets 29, which makes 299. The
            // position is that of the catalogue, and an empty list never reaches the division.
            var share = (UpgradesDealtOut + cards.Count - 1 - position) / cards.Count;
            demand.That(card.LastLevel >= share, card, $"needs {share} upgrades");
            demand.That(card is { character_owned: null, weapon_owned: null }, card, "has an owner, so it can never be upgraded");
            // Pairs each level with the one after it, so the last level's costs are not looked at,
            // and a card with one level has no pairs. Levels are counted from 0 in the messages.
            foreach (var (level, (step, next)) in card.nivelesMejora.Zip(card.nivelesMejora.Skip(1)).Index())
            {
                demand.That(CostsOf(step).All(cost => cost > 0), card, $"has a free cost at level {level}");
                demand.That(
                    next.NivelCombate - step.NivelCombate == CombatLevelPerUpgrade,
                    card,
                    $"must gain {CombatLevelPerUpgrade} combat levels after level {level}"
                );
            }
        }
    }

    /// <summary>
    /// Gathers every price field of a level, so that a single zero or negative amount among them
    /// makes the step count as free.
    /// </summary>
    private static int[] CostsOf(DataMejora step) =>
        [
            step.NumCartasNecesarias,
            step.MoneyNecesario,
            step.OroNecesario,
            step.TiempoMejora,
            step.NumCartasNecesarias_B,
            step.MoneyNecesario_B,
            step.OroNecesario_B,
            step.TiempoMejora_B,
            step.OroNecesario_C,
            step.TiempoMejora_C,
        ];

    private void CheckSkills(DataHabilidades list)
    {
        // The ids are sorted before the comparison, so skills may stand in any order, but a gap or
        // a duplicate fails.
        demand.That(
            list.Habilidades.Select(skill => skill.id).Order().SequenceEqual(Enumerable.Range(1, SkillCount)),
            list,
            $"must hold ids 1 to {SkillCount}"
        );
        foreach (var skill in list.Habilidades)
            demand.Texts(skill, skill.name, skill.description);
    }

    private void CheckPerks(DataPerks list)
    {
        // Unlike the skills, perks are compared unsorted: perk 1 must come first in the list.
        demand.That(
            list.perkslist.Select(perk => perk.id).SequenceEqual(Enumerable.Range(1, PerkCount)),
            list,
            $"must hold ids 1 to {PerkCount} in order"
        );
        foreach (var perk in list.perkslist)
        {
            demand.That(perk.tiempoConsumo > 0f, perk, "needs a duration, or using it locks every perk card");
            // Follows the link to the card and back. A perk without a card gives null here and is
            // reported as well.
            demand.That(perk.card_linked?.perkability == perk, perk, "needs a card that charges it");
            demand.Texts(perk, perk.name, perk.description, perk.consejo_pre);
        }
    }
}
