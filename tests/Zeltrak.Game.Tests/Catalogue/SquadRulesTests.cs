/*
 * Checks two squad rules: when a character's card is locked behind the card before it, and how the
 * combat level is worked out for a deck that is passed in. Both tests start from a new player and
 * then replace the squad or build a deck by hand.
 */
namespace Zeltrak.Game.Tests.Catalogue;

public sealed class SquadRulesTests : CatalogueTest
{
    [GameFact]
    public void A_characters_card_in_the_squad_waits_for_the_level_of_the_card_before_it()
    {
        NewPlayer();
        var (reyes, wraith, tank) = (Card("reyes"), Card("wraith"), Card("tank"));
        var squad = LoadCartas.myequipo;
        (squad.habilidades_ataque_cards, squad.habilidades_ataque_levelpreviouscard_unlock) = (
            [reyes, wraith, Damage],
            [5, 3, 9]
        );
        (squad.habilidades_defensa_cards, squad.habilidades_defensa_levelpreviouscard_unlock) = ([Health, tank], [0, 2]);

        // The level at a card's index is asked of the card one place before it. The first card has
        // none before it and Damage is no character's card, so their 5 and 9 are ignored.
        Assert.Equal((true, 3, reyes), Lock(wraith));
        Assert.Equal((true, 2, Health), Lock(tank));
        Assert.Equal((false, 0, null), Lock(reyes));
        Assert.Equal((false, 0, null), Lock(Damage));

        Entry(reyes).level = 3;
        // Reaching the level exactly is enough, and the requirement is still reported once the
        // card is open.
        Assert.Equal((false, 3, reyes), Lock(wraith));

        static (bool, int, DataCard?) Lock(DataCard card)
        {
            var answer = LoadCartas.checkIfSkillCardIsLocked(card);
            return (answer.islocked, answer.level_required, answer.previouscardskill);
        }
    }

    [GameFact]
    public void The_combat_level_of_a_copied_save_counts_its_own_cards_and_rank()
    {
        NewPlayer();
        SavedData.SaveInt("num_cartas_mejoradas", 7);
        // With null as the second argument, the saved count of upgraded levels keeps its 7.
        Assert.Equal(500, LoadCartas.CalculateLevelCombat(LoadCartas.allyourcards, null));
        Assert.Equal(7, SavedData.LoadInt("num_cartas_mejoradas", 0));

        SavedData.SaveBool("abtest_bigbalance01", false);
        List<CombinedDataCards> copy = [new() { datacard = Damage, level = 2 }, new() { datacard = Health, level = 99 }];
        var rank = (int)Garrovar.CalculateRangoByPoints(100);
        // At 5 points a level, 2 levels give 10, and level 99 counts as Health's last, 29, giving
        // 145. This call also stores 2 + 29 as the new count.
        Assert.Equal(500 + 10 + 145 + rank, LoadCartas.CalculateLevelCombat(copy, []));
        Assert.Equal(2 + 29, SavedData.LoadInt("num_cartas_mejoradas", 0));
    }
}
