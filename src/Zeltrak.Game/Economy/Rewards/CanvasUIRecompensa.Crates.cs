namespace Zeltrak.Game.Economy.Rewards;

// Turning a crate of a table into cards: a candidate per slot, then a catalogue card that fits it.
public sealed partial class CanvasUIRecompensa
{
    private List<_SortedCards> OpenCrate(CratesData.CrateData crate)
    {
        var rankPoints = Garrovar.player_RankPoints;
        var list = new List<_SortedCards>();
        foreach (var slot in crate.cartas)
        {
            if (slot.cartas_probables.Count == 0)
            {
                Log.Warning("[CreateSorterCardsFromCofre] a crate slot has no candidates");
                continue;
            }
            var candidate = slot.cartas_probables[Dice.Range(0, slot.cartas_probables.Count)];
            if (DrawFor(candidate, rankPoints) is { } entry)
                list.Add(entry);
        }
        return list;
    }

    /// <summary>One card of the candidate's category and rarity that the player's rank allows, with its count.</summary>
    public _SortedCards? DrawFor(CratesData.CrateCardData candidate, int rankPoints)
    {
        var eligible = LoadCartas.allcards?.cards.FindAll(card =>
            card.rareza == candidate.oddity
            && card.categoria == candidate.categories
            && card.min_ranks_points_to_show_in_crates <= rankPoints
            && card.porcentajeAparicion > 0
        );
        if (RandomCard(eligible) is not { } card)
        {
            Log.Warning(
                $"[CanvasUIRecompensa] nothing to draw for {candidate.categories} {candidate.oddity}; the slot is dropped"
            );
            return null;
        }
        var count =
            candidate.num_value_max > candidate.num_value_min
                ? Dice.Range(candidate.num_value_min, candidate.num_value_max)
                : candidate.num_value_min;
        return new _SortedCards { card_info = card, num_cards = count };
    }
}
