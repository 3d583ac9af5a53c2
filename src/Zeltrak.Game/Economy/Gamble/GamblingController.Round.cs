/*
 * Builds the four prizes of each round and shows how far the run has come. GenerateCandidates
 * advances level_counter and special_level_counter, then fills candidates with shuffled cash,
 * gold, a drawn third prize and either the skull or, on special rounds, a card. Past MAX_LEVEL it
 * calls Reach_EndGame instead and leaves candidates as they were. UpdateRoundInfo reads the same
 * two counters, so it shows the new round only when called after GenerateCandidates.
 */
namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingController
{
    /// <summary>
    /// The prize weights are relative, not percentages: they total 40 + 35 + 25 + 25 = 125 on an
    /// ordinary round and 150 on a special one.
    /// </summary>
    private const float CashWeight = 40f;
    private const float GoldWeight = 35f;
    private const float ThirdWeight = 25f;
    private const float CardWeight = 50f;
    private const float SkullBaseWeight = 25f;
    private const int SpecialEvery = 5;

    /// <summary>Energy, event tickets, tickets, a skill card and a temporary card.</summary>
    private static readonly float[] ThirdPrizeWeights = [20f, 10f, 10f, 50f, 10f];

    /// <summary>Skill, temporary, character and weapon cards.</summary>
    private static readonly float[] FifthRoundWeights = [5f, 5f, 45f, 45f];

    /// <summary>
    /// Kept in the order of FifthRoundWeights: the index drawn from the weights picks the category
    /// here, so both arrays must change together.
    /// </summary>
    private static readonly DataCard._categoria[] FifthRoundCategories =
    [
        DataCard._categoria.carta_habilidad,
        DataCard._categoria.carta_temporal,
        DataCard._categoria.carta_personaje,
        DataCard._categoria.carta_weapon,
    ];

    public bool IsSpecialRound => level_counter % SpecialEvery == 0;

    public void GenerateCandidates()
    {
        if (!LoadCartas.allcardsLoaded)
            LoadCartas.LoadAllCards();
        level_counter++;
        // Raised before m is worked out, so a special round already gets its own increase: with
        // special_level_counter at 1, m is 1.1.
        if (level_counter % SpecialEvery == 0)
            special_level_counter++;
        if (level_counter > MAX_LEVEL)
        {
            Reach_EndGame();
            return;
        }
        var m = 1f + 0.1f * special_level_counter;
        var rank = Garrovar.player_RankPoints;
        var cards = LoadCartas.allcards?.cards ?? [];
        var cashCard = FirstOfRarity(cards, DataCard._tiposrareza.money);
        var cashBase = CashBase[Math.Clamp(lastChapterCompleted, 0, CashBase.Length - 1)];
        // With a cash base of 100 the draw runs from 100 to 124; at m 1.1 that becomes 110 to 136
        // after truncation, and a special round doubles it to 220 to 272.
        var cash = (int)(m * UniformInclusive(cashBase, (int)(1.25f * cashBase) - 1)) * (IsSpecialRound ? 2 : 1);
        var list = new List<GamblingRewardsData>
        {
            new()
            {
                id = 0,
                card = cashCard,
                valor = cash,
                probabilidad = CashWeight,
            },
            new()
            {
                id = 1,
                card = FirstOfRarity(cards, DataCard._tiposrareza.gold),
                valor = (int)(m * UniformInclusive(4, 8)),
                probabilidad = GoldWeight,
            },
            ThirdPrize(cards, m, rank, cashCard),
            FourthPrize(cards, m, rank, cashCard),
        };
        candidates = Randomize(list);
    }

    /// <summary>
    /// A third prize whose card draw finds nothing falls back to the cash card, as the fifth round's card does, so that
    /// every prize can be handed over.
    /// </summary>
    private static GamblingRewardsData ThirdPrize(List<DataCard> cards, float m, int rank, DataCard? cashCard)
    {
        var k = UniformInclusive(1, 2);
        // The case numbers follow ThirdPrizeWeights. Amounts are truncated, so an m of 1.5 turns k
        // 1 into 1 and k 2 into 3; a temporary card ignores k and stays at 1 until m reaches 2.
        var (card, valor) = Dice.Weighted(ThirdPrizeWeights) switch
        {
            0 => (FirstOfRarity(cards, DataCard._tiposrareza.energy), (int)(m * k)),
            1 => (FirstOfRarity(cards, DataCard._tiposrareza.eventtickets), (int)(m * k)),
            2 => (FirstOfRarity(cards, DataCard._tiposrareza.tickets), (int)(m * k)),
            3 => (RandomCard(Drawable(cards, DataCard._categoria.carta_habilidad, rank)), (int)(m * k)),
            _ => (RandomCard(Drawable(cards, DataCard._categoria.carta_temporal, rank)), (int)m),
        };
        card ??= cashCard;
        return new GamblingRewardsData
        {
            id = 2,
            card = card,
            valor = valor,
            probabilidad = ThirdWeight,
        };
    }

    private GamblingRewardsData FourthPrize(List<DataCard> cards, float m, int rank, DataCard? cashCard)
    {
        // Only an ordinary round holds the skull, so no shot in a special round can end in
        // Action_PlayerDead.
        if (!IsSpecialRound)
            return new GamblingRewardsData
            {
                id = 3,
                isdead = true,
                probabilidad = SkullBaseWeight,
            };
        var category = FifthRoundCategories[Dice.Weighted(FifthRoundWeights)];
        var card = RandomCard(Drawable(cards, category, rank)) ?? cashCard;
        var valor = (int)(m * UniformInclusive(1, 2));
        return new GamblingRewardsData
        {
            id = 3,
            card = card,
            valor = valor,
            probabilidad = CardWeight,
        };
    }

    /// <summary>
    /// The result may be empty, for example at a low rank; RandomCard then returns null and the
    /// callers use the cash card.
    /// </summary>
    private static List<DataCard> Drawable(List<DataCard> cards, DataCard._categoria category, int rank) =>
        cards
            .Where(c => c.categoria == category && c.min_ranks_points_to_show_in_crates <= rank && c.porcentajeAparicion > 0f)
            .ToList();

    private static DataCard? FirstOfRarity(List<DataCard> cards, DataCard._tiposrareza rarity) =>
        cards.FirstOrDefault(c => c.rareza == rarity);

    /// <summary>A whole number from a to b, both included.</summary>
    private static int UniformInclusive(int a, int b) => b <= a ? a : Dice.Range(a, b + 1);

    public static DataCard? RandomCard(List<DataCard> list)
    {
        if (list.Count == 0)
            return null;
        var entries = new List<GamblingCardWeight>();
        var total = 0f;
        foreach (var card in list)
        {
            total += CardWeightOf(card);
            entries.Add(
                new GamblingCardWeight
                {
                    card = card,
                    weight = CardWeightOf(card),
                    weightAcumulado = total,
                }
            );
        }
        // The draw runs against running totals: weights 1, 0.5 and 0.2 give 1, 1.5 and 1.7, so an
        // r of 1.2 lands on the second card.
        var r = Dice.Range(0f, total);
        return entries.FirstOrDefault(e => e.weightAcumulado >= r)?.card ?? entries[0].card;
    }

    /// <summary>
    /// The factors multiply: an azul weapon card with porcentajeAparicion 10 weighs 10 × 0.75 × 0.1
    /// = 0.75, and 0.0375 once unlocked, so unlocked cards turn rare but can still come up.
    /// </summary>
    private static float CardWeightOf(DataCard card)
    {
        var weight =
            card.porcentajeAparicion
            * card.rareza switch
            {
                DataCard._tiposrareza.azul => 0.75f,
                DataCard._tiposrareza.dorada => 0.5f,
                DataCard._tiposrareza.morada or DataCard._tiposrareza.roja => 0.2f,
                _ => 1f,
            };
        if (card.categoria == DataCard._categoria.carta_temporal)
            weight *= 0.85f;
        if (card.categoria == DataCard._categoria.carta_weapon)
            weight *= 0.1f;
        if (card.rareza == DataCard._tiposrareza.energy)
            weight *= 4.1f;
        if (LoadCartas.isCharacterOrWeaponUnlocked(card))
            weight *= 0.05f;
        return weight;
    }

    public static List<T> Randomize<T>(List<T> list)
    {
        // Draws from a copy, so the caller's list keeps its contents and order.
        var left = list.ToList();
        var result = new List<T>();
        while (left.Count > 0)
        {
            var k = Dice.Range(0, left.Count);
            result.Add(left[k]);
            left.RemoveAt(k);
        }
        return result;
    }

    public void UpdateRoundInfo()
    {
        for (var k = 0; k < listUIRounds.Count; k++)
        {
            // The cell at index CellsBeforeCurrent shows the current round; cells that fall before
            // round 1 or after MAX_LEVEL get -1.
            var round = level_counter - CellsBeforeCurrent + k;
            if (round < 1 || round > MAX_LEVEL)
                listUIRounds[k].SetData(-1, false, true);
            else
                listUIRounds[k].SetData(round, round % SpecialEvery == 0, round < level_counter);
        }
        // The percentage mirrors m in GenerateCandidates: a special_level_counter of 2 shows 20%
        // where m is 1.2.
        var more = special_level_counter >= 1 && level_counter >= 6;
        more_prizes_obj?.Active = more;
        if (more)
            more_prizes_txt?.Text = LoadLanguage
                .gettext("{0}% MORE PRIZES NOW")
                .Replace("{0}", (10 * special_level_counter).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// With isShowingPopUp set, MoveCam and PressShoot do nothing, and DianasSetData drops a kept
    /// Escape rather than open the cash-out question over this panel.
    /// </summary>
    public void Reach_EndGame()
    {
        canShoot = false;
        panel_EndGame?.Active = true;
        isShowingPopUp = true;
    }
}
