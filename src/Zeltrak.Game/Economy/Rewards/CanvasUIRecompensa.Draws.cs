/*
 * Turns weights into picks. WeightedIndex draws a position from a weight list, and callers use
 * that position as a tier or a count. RandomCard does the same with cards: its overloads for ids
 * and for a rarity build a list and hand it on to the three-list overload, which weighs cards
 * through CardWeightOf. Randomize and ShuffleHead reorder finished lists, and CurrencyCard looks
 * up a currency's card with no draw. The catalogue comes from LoadCartas, and randomDefaultCard
 * stands in when there is nothing to choose from.
 */
namespace Zeltrak.Game.Economy.Rewards;

// The weighted draws that every generator ends in.
public sealed partial class CanvasUIRecompensa
{
    public static readonly List<float> MONEY_DIST = [80, 15, 5];
    /// <summary>
    /// The drawn index goes straight into CashTiers, so this list can't have more entries than that
    /// array.
    /// </summary>
    public static readonly List<float> MONEY_MISSIONS_DIST = [50, 45, 5];
    public static readonly List<float> SKILLS_DIST = [75, 25];
    public static readonly List<float> SKILLS_DIST_FIRST = [65, 32, 3];
    public static readonly List<float> OTHER_DIST_FIRST = [37, 27, 20, 10, 5, 1];
    public static readonly List<float> OTHER_DIST = [57, 25, 15, 3];

    private const float WeaponFactor = 0.1f;
    private const float PerkFactor = 0.85f;
    private const float EnergyFactor = 4.1f;
    private const float OwnedFactor = 0.05f;
    private const float LowProbabilityFactor = 0.01f;

    /// <summary>Index i with probability weights[i] / their sum.</summary>
    public static int WeightedIndex(IReadOnlyList<float> weights) => WeightedIndex(weights, Dice.Range(0f, weights.Sum()));

    /// <summary>The first index whose running sum reaches the drawn value.</summary>
    public static int WeightedIndex(IReadOnlyList<float> weights, float drawn)
    {
        // With weights 80, 15, 5 and a drawn 90 the sums run 80, 95, so index 1 is returned.
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum >= drawn)
                return i;
        }
        // Reached when rounding leaves the sum just under the drawn value; an empty list gives 0,
        // which is no valid position in it.
        return Math.Max(weights.Count - 1, 0);
    }

    /// <summary>How much a card weighs in a draw.</summary>
    public static float CardWeightOf(DataCard card)
    {
        // The factors multiply: an azul weapon card at 100 that is already unlocked weighs 100 ×
        // 0.75 × 0.1 × 0.05 = 0.375.
        var weight = card.porcentajeAparicion * RarityFactor(card.rareza);
        if (card.categoria == DataCard._categoria.carta_temporal)
            weight *= PerkFactor;
        if (card.categoria == DataCard._categoria.carta_weapon)
            weight *= WeaponFactor;
        if (card.rareza == DataCard._tiposrareza.energy)
            weight *= EnergyFactor;
        if (
            card.categoria is DataCard._categoria.carta_personaje or DataCard._categoria.carta_weapon
            && LoadCartas.isCharacterOrWeaponUnlocked(card)
        )
            weight *= OwnedFactor;
        return weight;
    }

    public DataCard? RandomCard(List<DataCard>? listado) => RandomCard(listado, null, null);

    public DataCard? RandomCard(List<int> listadoint)
    {
        var cards = new List<DataCard>();
        foreach (var id in listadoint)
        {
            if (LoadCartas.FindCard(id) is { } card)
                cards.Add(card);
        }
        return RandomCard(cards);
    }

    public DataCard? RandomCard(DataCard._tiposrareza tiporareza)
    {
        LoadCartas.LoadAllCards();
        return RandomCard(LoadCartas.allcards?.cards.FindAll(card => card.rareza == tiporareza));
    }

    public DataCard? RandomCard(List<DataCard>? listado, List<DataCard>? excluyentes, List<DataCard>? listadopocaprobabilidad)
    {
        if (listado is null)
            return randomDefaultCard;
        var candidates = new List<CardWeight>();
        var total = 0f;
        foreach (var card in listado)
        {
            // An excluded card stays a candidate with weight 0: its running total equals the
            // previous one, so the search below stops before it. If all cards are excluded and no
            // unlikely ones are added, the first card is still returned.
            var weight = excluyentes?.Contains(card) == true ? 0f : CardWeightOf(card);
            candidates.Add(
                new CardWeight
                {
                    card = card,
                    weight = weight,
                    weightAcumulado = total += weight,
                }
            );
        }
        foreach (var card in listadopocaprobabilidad ?? [])
        {
            // The rarity and category factors are left out here; 1 % of the card's own appearance
            // value is the whole weight.
            var weight = card.porcentajeAparicion * LowProbabilityFactor;
            candidates.Add(
                new CardWeight
                {
                    card = card,
                    weight = weight,
                    weightAcumulado = total += weight,
                }
            );
        }
        if (candidates.Count == 0)
            return randomDefaultCard;
        var drawn = Dice.Range(0f, total);
        return candidates.Find(candidate => candidate.weightAcumulado >= drawn)?.card ?? candidates[0].card;
    }

    /// <summary>Draws positions out of the list until it is empty, and gives them in that order.</summary>
    public static List<T> Randomize<T>(List<T> list)
    {
        // The caller's list is used up, so pass a copy or replace the variable with the result.
        var result = new List<T>(list.Count);
        while (list.Count > 0)
        {
            var index = Dice.Range(0, list.Count);
            result.Add(list[index]);
            list.RemoveAt(index);
        }
        return result;
    }

    /// <summary>The first card of the catalogue that stands for a currency.</summary>
    public static DataCard? CurrencyCard(DataCard._tiposrareza code)
    {
        LoadCartas.LoadAllCards();
        return LoadCartas.allcards?.cards.Find(card => card.rareza == code);
    }

    private static float RarityFactor(DataCard._tiposrareza rarity) =>
        rarity switch
        {
            DataCard._tiposrareza.azul => 0.75f,
            DataCard._tiposrareza.dorada => 0.5f,
            DataCard._tiposrareza.morada or DataCard._tiposrareza.roja => 0.2f,
            _ => 1f,
        };

    /// <summary>Shuffles the first entries among themselves and leaves the rest where they are.</summary>
    private static List<_SortedCards> ShuffleHead(List<_SortedCards> list, int head, bool shuffleTail)
    {
        head = Math.Min(head, list.Count);
        // GetRange copies, so Randomize empties the copies and not the given list. With five
        // entries and a head of 2, the first two can only swap places with each other.
        var front = Randomize(list.GetRange(0, head));
        var back = list.GetRange(head, list.Count - head);
        return [.. front, .. shuffleTail ? Randomize(back) : back];
    }
}
