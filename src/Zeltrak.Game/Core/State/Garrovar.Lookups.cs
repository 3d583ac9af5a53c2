/*
 * Answers three questions from fixed tables: the symbol of a currency, the level of an enemy, and
 * the number of copies of a card in a crate. The first two depend on their argument alone. The
 * third picks a weight table by card category and crate kind, then draws from it, so the length of
 * a table sets the largest count it can give.
 */
namespace Zeltrak.Game.Core.State;

public static partial class Garrovar
{
    private const int TopEnemyLevel = 20;

    /// <summary>The highest damage or health figure of enemy levels 1, 2, 3 and so on.</summary>
    private static readonly float[] EnemyLevelBounds =
    [
        40,
        80,
        120,
        160,
        200,
        240,
        280,
        320,
        360,
        400,
        450,
        500,
        550,
        600,
        800,
        1000,
        1200,
        1500,
    ];

    /// <summary>The symbol of a currency code, or the code itself when we know none.</summary>
    public static string convertCurrencyToSymbol(string currency) =>
        currency switch
        {
            "CAD" or "COP" or "CLP" or "NZD" or "AUD" or "USD" or "ARS" or "BND" => "$",
            "JPY" => "¥",
            "EUR" => "€",
            "GBP" => "£",
            _ => currency,
        };

    /// <summary>The level of an enemy with this damage or health.</summary>
    public static int levelenemy(float damage_objetive)
    {
        // The bounds ascend and are inclusive, so the first match is the lowest fitting level: 40
        // gives 1 and 41 gives 2. Anything above 1500 passes the whole table and gets the top
        // level.
        for (var i = 0; i < EnemyLevelBounds.Length; i++)
        {
            if (damage_objetive <= EnemyLevelBounds[i])
                return i + 1;
        }
        return TopEnemyLevel;
    }

    /// <summary>Draws how many copies of a card a crate of the given kind holds.</summary>
    public static int randomDistNumCards(int _tipoCofre, DataCard _newcard, bool iscofrefree)
    {
        var (fewest, weights) = _newcard.categoria switch
        {
            DataCard._categoria.carta_habilidad => SkillCopies(_tipoCofre, iscofrefree),
            DataCard._categoria.carta_temporal => (1, PerkCopyWeights(_tipoCofre)),
            _ => (1, OtherCopyWeights(_tipoCofre, iscofrefree, _newcard.rareza == DataCard._tiposrareza.energy)),
        };
        // The draw is an offset, so the first weight belongs to the fewest copies. A paid crate of
        // kind 2 has nine weights for skill cards on a base of 5, which gives 5 to 13.
        return fewest + Dice.Weighted(weights);
    }

    /// <summary>
    /// Skill cards alone can start above one copy, hence the base returned beside the weights.
    /// Being free matters only for kind 2.
    /// </summary>
    private static (int Fewest, float[] Weights) SkillCopies(int crateKind, bool free) =>
        crateKind switch
        {
            1 or 3 => (3, [40, 25, 20, 10, 5]),
            2 when free => (5, [35, 20, 15, 10, 10, 5, 5]),
            2 => (5, [15, 25, 25, 15, 10, 5, 2, 2, 1]),
            _ => (1, [50, 40, 10]),
        };

    private static float[] PerkCopyWeights(int crateKind) =>
        crateKind switch
        {
            1 => [60, 40],
            2 => [75, 15, 10],
            _ => [80, 20],
        };

    /// <summary>
    /// Kinds 2 and 3 ignore isEnergy. Guarded arms stand before the plain arm of the same kind,
    /// which would otherwise take their cases.
    /// </summary>
    private static float[] OtherCopyWeights(int crateKind, bool free, bool isEnergy) =>
        crateKind switch
        {
            1 when isEnergy => [5, 10, 30, 30, 25, 10],
            1 => [70, 20, 10],
            2 when free => [40, 25, 20, 10, 5],
            2 => [2, 3, 10, 15, 20, 20, 20, 5, 3, 2],
            3 => [50, 30, 15, 5],
            _ when isEnergy => [70, 30],
            _ => [60, 30, 10],
        };
}
