/*
 * Works out mission rewards and the numbers behind them. CreateSorterCardsFromMission hands the
 * draw to MissionDraw, which fills the slots in order: forced cards first, while they apply, then
 * DrawSlot, where DrawCard chooses a card through Band and Count sets the amount. The counters in
 * MissionDraw carry over between slots, so earlier cards steer later ones. The first entries of
 * the list are the picks and only these are stored, so forced cards come first and the shuffle
 * keeps the picks apart from the rest. SkillCountFor, CashFor and CashRange give the amounts per
 * chapter and test group.
 */
namespace Zeltrak.Game.Economy.Rewards;

// A mission's reward: five face-down cards, as many picks as stars, drawn from the loaded mission's reward settings.
public sealed partial class CanvasUIRecompensa
{
    public const int MissionCardsShown = 5;

    private const int MaxTries = 50;
    private const int HardTriplings = 3;
    private const int ShuffledTailFrom = 4;
    private const float PremiumFactor = 1.5f;

    private static readonly int[] MissionsCCash =
    [
        500,
        750,
        900,
        1000,
        1100,
        1200,
        1250,
        1350,
        1400,
        1500,
        1600,
        1700,
        1850,
        2000,
        2150,
        2300,
        2450,
        2600,
        3000,
    ];

    /// <summary>The cash of chapters 2 to 15 that the big-balance tables share; they differ in chapter 1 only.</summary>
    public static readonly int[] BigBalanceCashFromChapter2 =
    [
        750,
        900,
        1100,
        1250,
        1400,
        1550,
        1700,
        1850,
        2000,
        2150,
        2300,
        2450,
        2600,
        3000,
    ];

    /// <summary>
    /// Has to stand below BigBalanceCashFromChapter2: static fields initialise in textual order,
    /// and spreading an array that is still null would throw while the type is initialised.
    /// </summary>
    private static readonly int[] BigBalance02Cash = [500, .. BigBalanceCashFromChapter2];
    private static readonly int[] BigBalance01Cash = [600, .. BigBalanceCashFromChapter2];
    private static readonly int[] BigBalance01Skills = [1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8];
    /// <summary>
    /// Indexed by a MONEY_MISSIONS_DIST draw, and CashRange takes the first and last as its limits,
    /// so keep the values ascending and one per weight.
    /// </summary>
    private static readonly int[] CashTiers = [250, 500, 1000];

    public void CreateSorterCardsFromMission(int numcardstoopen, bool completado, int numcapitulo, bool isbossmission)
    {
        totalstars = numcardstoopen;
        MissionRewards = true;
        numerocartasToShow = MissionCardsShown;
        (iscompleted, tipoCofre, cofrePrevio) = (completado, 0, false);
        var mission = MLoadMission.missionconfigData;
        LoadCartas.LoadAllCards();
        if (mission is not null && LoadCartas.allcardsLoaded)
        {
            // MissionDraw reads hardmode from the screen, so that flag has to be set before this
            // call.
            RandomSortedCards = new MissionDraw(this, mission, numcardstoopen, numcapitulo, isbossmission).Draw();
            var shuffleTail = SavedData.LoadInt("num_veces_openbygold", 0) >= ShuffledTailFrom;
            if (numcardstoopen > 0)
                RandomSortedCards = ShuffleHead(RandomSortedCards, numcardstoopen, shuffleTail);
        }
        totalstars = Math.Min(totalstars, RandomSortedCards.Count);
        numerocartasToShow = Math.Min(numerocartasToShow, RandomSortedCards.Count);
        StoreAndSave(totalstars);
    }

    /// <summary>A secondary mission gives one cash card, and one pick for it.</summary>
    public void CreateSortedCardsFromSecondaryMission(int numcardstoopen, bool completado, int numcapitulo)
    {
        MissionRewards = true;
        iscompleted = completado;
        RandomSortedCards = [];
        var chapter = MLoadMission.missionconfigData?.capitulo_id ?? numcapitulo;
        // Chapter 3 with tier 1 gives 1500 + 250 + 1000 = 2750, or 4125 with a premium
        // subscription.
        var amount = chapter * 500 + WeightedIndex(MONEY_DIST) * 250 + 1000;
        if (Garrovar.IsPremiumSubscriptionActive())
            amount = (int)MathF.Ceiling(amount * PremiumFactor);
        if (CurrencyCard(DataCard._tiposrareza.money) is { } cash)
            RandomSortedCards.Add(new _SortedCards { card_info = cash, num_cards = amount });
        numerocartasToShow = totalstars = RandomSortedCards.Count;
        StoreAndSave(totalstars);
    }

    private const int EventCash = 2500;

    /// <summary>A skill card's count: by the chapter, or by the test group's table.</summary>
    public static int SkillCountFor(int chapter, int missionChapter, int extra)
    {
        // The group's table goes by missionChapter and clamps it, so chapters past 15 keep the
        // last value; chapter is used only in the formula below.
        if (Garrovar.isUserWithABTest_BigBalance01)
            return BigBalance01Skills[Math.Clamp(missionChapter - 1, 0, BigBalance01Skills.Length - 1)] + extra;
        // Chapter 5 with extra 1: 2.5 + 0.8 = 3.3, floored to 3, plus 1 gives 4.
        return (int)MathF.Floor(chapter * 0.5f + (chapter - 1) * 0.1f * (extra + 1)) + 1;
    }

    /// <summary>What a mission's gold card gives, from the least to the most, and what its energy card gives.</summary>
    public const int LeastGoldCard = 1,
        MostGoldCard = 2,
        EnergyCard = 1;

    /// <summary>The least and the most cash that a mission's cash card of a chapter gives, as the briefing tells it.</summary>
    public static (int Least, int Most) CashRange(int chapter, bool isEvent)
    {
        if (isEvent)
            return (EventCash, EventCash);
        // Takes the extremes of the tier and spread that CashCount can draw, so the two have to
        // change together. Outside the table groups chapter 3 gives 750 to 3000, or 1125 to 4500
        // with premium.
        var (least, most) = (CashFor(chapter, 0, 0.9f, false), CashFor(chapter, CashTiers.Length - 1, 1.1f, false));
        return Garrovar.IsPremiumSubscriptionActive() ? (Premium(least), Premium(most)) : (least, most);
    }

    private static int Premium(int count) => (int)MathF.Ceiling(count * PremiumFactor);

    /// <summary>A cash card's count: a tier times the chapter, or the test group's table spread by ±10 % in steps of 10.</summary>
    public static int CashFor(int chapter, int tier, float spread, bool isBoss)
    {
        // Without a table, spread and isBoss have no effect; with one, tier has none.
        if (GroupCash(chapter) is not { } value)
            return (int)MathF.Ceiling(chapter * CashTiers[tier]);
        // Tens are rounded up before the multiplication: 750 × 0.93 = 697.5 becomes 698, then 70,
        // and so 700, or 1400 for a boss.
        return (int)MathF.Ceiling(MathF.Ceiling(spread * value) * 0.1f) * (isBoss ? 20 : 10);
    }

    /// <summary>What a mission slot gives, by the band in which its draw falls.</summary>
    public enum RewardBand
    {
        Cash,
        Gold,
        Energy,
        Potential,
        Purple,
        Red,
    }

    /// <summary>The band of a draw, given the width of the cash band and the shift that moves its share to the later bands.</summary>
    public static RewardBand Band(float drawn, float cash, float shift, MissionConfigData mission)
    {
        // The bands lie end to end. With cash 0.4, gold 0.1, energy 0.1 and potential 0.2, a draw
        // of 0.55 is Energy; with cash 0 and shift 0.4 it is Potential, which then runs from 0.2
        // to 0.8, so the later bands start where they did before.
        var reached = cash;
        if (drawn <= reached)
            return RewardBand.Cash;
        if (drawn <= (reached += mission.prob_gold))
            return RewardBand.Gold;
        if (drawn <= (reached += mission.prob_energy))
            return RewardBand.Energy;
        if (drawn <= (reached += shift + mission.percentage_cards_potencialrewards))
            return RewardBand.Potential;
        if (drawn <= (reached += mission.percentage_cards_raras))
            return RewardBand.Purple;
        return drawn <= reached + mission.percentage_cards_especiales ? RewardBand.Red : RewardBand.Cash;
    }

    /// <summary>The cash of a chapter in the player's test group, or none outside the groups that have a table.</summary>
    public static int? GroupCash(int chapter)
    {
        var table =
            Garrovar.isUserWithABTest_MissionsC ? MissionsCCash
            : Garrovar.isUserWithABTest_BigBalance02 ? BigBalance02Cash
            : Garrovar.isUserWithABTest_BigBalance01 ? BigBalance01Cash
            : null;
        return table?[Math.Clamp(chapter - 1, 0, table.Length - 1)];
    }

    /// <summary>The state of one mission draw, slot by slot.</summary>
    private sealed class MissionDraw(CanvasUIRecompensa screen, MissionConfigData mission, int picks, int chapter, bool isBoss)
    {
        private readonly List<_SortedCards> list = [];
        private List<int> forced = mission.cards_forzadas_firsttime;
        private List<int> forcedCounts = mission.cards_forzadas_firsttime_count;
        private int forcedPlaced;
        /// <summary>
        /// Goes up for each forced card, whatever its category, and for drawn carta_habilidad
        /// cards; DrawCard reads it for slots past the picks.
        /// </summary>
        private int skills;
        private int cash;
        /// <summary>
        /// Set at the first forced id that the catalogue lacks; the remaining forced cards are then
        /// skipped and their slots drawn.
        /// </summary>
        private bool forcedStopped;

        public List<_SortedCards> Draw()
        {
            var wins = SavedData.LoadInt(mission.missionstring + (screen.hardmode ? "_nplayed_pro_OK" : "_nplayed_OK"), 0);
            if (screen.hardmode && mission.cards_potencialrewards_hard.Count > 0)
            {
                foreach (var id in mission.cards_potencialrewards_hard)
                    mission.cards_potencialrewards.Insert(0, id);
                (forced, forcedCounts) = (mission.cards_forzadas_firsttime_pro, mission.cards_forzadas_firsttime_pro_count);
            }
            // Capped by the picks so that each forced card lands among the entries that are
            // stored; with 2 picks and 3 forced cards, the third is left out.
            var limit = Math.Min(forced.Count, picks);
            for (var slot = 0; slot < MissionCardsShown; slot++)
            {
                // PlaceForced changes the list, so it stands last, behind the checks. When it
                // fails, the slot falls through to DrawSlot, and the list still gets its five
                // entries.
                if (!forcedStopped && forced.Count > 0 && wins <= 1 && forcedPlaced < limit && PlaceForced())
                    continue;
                DrawSlot();
            }
            return list;
        }

        private bool PlaceForced()
        {
            if (LoadCartas.FindCard(forced[forcedPlaced]) is not { } card)
            {
                forcedStopped = true;
                return false;
            }
            var entry = new _SortedCards { card_info = card };
            if (forcedPlaced < forcedCounts.Count)
                (entry.num_cards, entry.isforzada) = (forcedCounts[forcedPlaced], true);
            else
            {
                var dist = card.categoria == DataCard._categoria.carta_habilidad ? OTHER_DIST_FIRST : SKILLS_DIST_FIRST;
                // Chapter 5 with index 2 gives 4 × 0.25 × 2 = 2, plus 1 is 3; chapter 1 gives 1
                // for any index.
                entry.num_cards = (int)MathF.Floor((chapter - 1) * 0.25f * WeightedIndex(dist)) + 1;
            }
            list.Add(entry);
            forcedPlaced++;
            skills++;
            return true;
        }

        private void DrawSlot()
        {
            // Draws again while the card is in the list already. Cash may repeat, and past
            // MaxTries DrawCard gives only cash, so the loop ends.
            for (var attempt = 1; ; attempt++)
            {
                var card = DrawCard(attempt);
                if (card.rareza != DataCard._tiposrareza.money && list.Exists(entry => entry.card_info.id == card.id))
                    continue;
                // Counted only once the card is accepted, since HardModeCount can use up a
                // tripling with each call.
                var (count, premium) = Count(card);
                list.Add(
                    new _SortedCards
                    {
                        card_info = card,
                        num_cards = count,
                        inpremium = premium,
                    }
                );
                if (card.categoria == DataCard._categoria.carta_habilidad)
                    skills++;
                else if (card.rareza == DataCard._tiposrareza.money)
                    cash++;
                return;
            }
        }

        private DataCard DrawCard(int attempt)
        {
            var drawn = Dice.Range(0f, 1f);
            // Where the rule for slots past the picks doesn't apply, the BigBalance01 group's
            // second slot depends on the first: no cash band after cash, certain cash after
            // anything else.
            var (band, shift) = (mission.monedas, 0f);
            // Once the picks are filled, a mission with potential rewards gives cash if two or
            // more skill or forced cards are in the list; otherwise the cash share moves to the
            // potential band.
            if (mission.percentage_cards_potencialrewards > 0 && list.Count >= picks)
                (band, shift) = skills > 1 ? (1f, 0f) : (0f, mission.monedas);
            else if (list.Count == 1 && Garrovar.isUserWithABTest_BigBalance01)
                (band, shift) = cash > 0 ? (0f, mission.monedas) : (1f, 0f);
            if (attempt > MaxTries)
            {
                Log.Warning("countermax!!");
                band = 1f;
            }
            var cashCard = CurrencyCard(DataCard._tiposrareza.money)!;
            var card = Band(drawn, band, shift, mission) switch
            {
                RewardBand.Gold => CurrencyCard(DataCard._tiposrareza.gold),
                RewardBand.Energy => CurrencyCard(DataCard._tiposrareza.energy),
                RewardBand.Potential => screen.RandomCard(mission.cards_potencialrewards),
                RewardBand.Purple => screen.RandomCard(DataCard._tiposrareza.morada),
                RewardBand.Red => screen.RandomCard(DataCard._tiposrareza.roja),
                _ => cashCard,
            };
            return card ?? cashCard;
        }

        private (int Count, bool Premium) Count(DataCard card)
        {
            // Indexes 0 and 1 both become 1, so the counts 1, 2 and 3 come with 82, 15 and 3 %.
            var count =
                card.categoria == DataCard._categoria.carta_habilidad ? SkillCount() : Math.Max(1, WeightedIndex(OTHER_DIST));
            var entryIsPremium = false;
            switch (card.rareza)
            {
                case DataCard._tiposrareza.money:
                    (count, entryIsPremium) = CashCount();
                    break;
                case DataCard._tiposrareza.gold:
                    count = Dice.Range(LeastGoldCard, MostGoldCard + 1);
                    break;
                case DataCard._tiposrareza.energy:
                    count = EnergyCard;
                    break;
            }
            if (card.categoria == DataCard._categoria.carta_temporal)
                count = 1;
            // Comes last, so it multiplies the fixed counts as well: one energy becomes 2 or 3.
            if (screen.hardmode)
                count = HardModeCount(count);
            return (count, entryIsPremium);
        }

        private int SkillCount() => SkillCountFor(chapter, mission.capitulo_id, WeightedIndex(SKILLS_DIST));

        private (int Count, bool Premium) CashCount()
        {
            if (mission.IsEventMission)
                return (EventCash, false);
            var count = CashFor(mission.capitulo_id, WeightedIndex(MONEY_MISSIONS_DIST), Dice.Range(0.9f, 1.1f), isBoss);
            if (!Garrovar.IsPremiumSubscriptionActive())
                return (count, false);
            return (Premium(count), true);
        }

        private static int HardModeCount(int count)
        {
            // Kept in the saved data across missions. Values 0 to 3 triple the count and move the
            // counter on by one; from 4 the count is doubled.
            var tripled = SavedData.LoadInt("cbh", 0);
            if (tripled > HardTriplings)
                return count * 2;
            SavedData.SaveInt("cbh", tripled + 1);
            return count * 3;
        }
    }
}
