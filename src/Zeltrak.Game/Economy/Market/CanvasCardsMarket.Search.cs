/*
 * Builds an offer from the product list in stages. SelectCandidates splits the products by kind,
 * ranks or samples each group by the weights from Weigh, lets Compose fill the places, picks a
 * level for each candidate and ends in AssignCurrencies. The quota fields must be set by SetQuotas
 * beforehand, because AssignCurrencies reads them and writes them back with places moved. Compose
 * also leaves filledWithSkills behind, which decides where unused places go.
 */
namespace Zeltrak.Game.Economy.Market;

/// <summary>
/// Choosing an offer: weighted draws per card group by how long ago a card was shown and how much the player needs it,
/// a level for each, and a currency for each within the quotas.
/// </summary>
public sealed partial class CanvasCardsMarket
{
    /// <summary>
    /// More than the default single perk place, so that Compose has a second perk at hand for a
    /// short offer.
    /// </summary>
    private const int PerksDrawn = 2;

    /// <summary>How much a card's absence, as a share of the group's rounds, adds to its weight.</summary>
    public Curve? AppearancePerRoundWeights_Skills;

    /// <summary>How much the player's need of a card, from 0 to 1, adds to its weight.</summary>
    public Curve? CardWeights_Quantity;

    /// <summary>The level to prefer for a card, by the copies that the player still needs.</summary>
    public Curve? PreferableCard_Skills;

    /// <summary>The most copies of need that count.</summary>
    public int PreferableCard_SkillMax = 10;

    /// <summary>
    /// Set by Compose when the offer was still short after the spare energy and perk, even if no
    /// skill was left to add; read by MoveQuota.
    /// </summary>
    private bool filledWithSkills;

    public List<RuntimeItemShop> SelectCandidates(
        int nItems,
        int numEnergies,
        int numPerks,
        int nSkills,
        int minCharacters,
        int maxCharacters,
        int minWeapons,
        int maxWeapons
    )
    {
        var products = Products?.Cards ?? [];
        var perks = products.Where(p => p.Card.Card.perkability is not null).ToList();
        var energies = products.Where(p => IsEnergyType(p.Card.Card)).ToList();
        // The perkability test keeps a perk out of this group, as it already stands among the
        // perks.
        var skills = products
            .Where(p => p.Card.Card.categoria == DataCard._categoria.carta_habilidad && p.Card.Card.perkability is null)
            .ToList();
        var characters = products.Where(p => p.Card.Card.categoria == DataCard._categoria.carta_personaje).ToList();
        var weapons = products.Where(p => p.Card.Card.categoria == DataCard._categoria.carta_weapon).ToList();

        var drawnPerks = SelectPerksCandidates(perks, PerksDrawn);
        // Energies and skills are asked for in full, since Compose reaches further down these
        // lists to fill gaps. A weight of 0 merely puts an energy item last here; it does not
        // remove it.
        var drawnEnergies = SelectEnergyCandidates(energies, energies.Count);
        var drawnSkills = SelectSkillCandidates(skills, skills.Count);
        var drawnCharacters = SelectCharactersCandidates(characters, maxCharacters);
        var drawnWeapons = SelectWeaponCandidates(weapons, maxWeapons);

        var candidates = Compose(
            nItems,
            numEnergies,
            numPerks,
            nSkills,
            minCharacters,
            maxCharacters,
            minWeapons,
            drawnEnergies,
            drawnPerks,
            drawnSkills,
            drawnCharacters,
            drawnWeapons
        );
        // Levels are chosen after composing, so that Compose's duplicate checks compare products
        // and not their variants.
        var levelled = candidates.Select(SelectPreferableCard).ToList();
        return AssignCurrencies(levelled);
    }

    /// <summary>
    /// Perks are weighed without the player's need, and those with a porcentajeAparicion of 0 are
    /// left out before the group size is counted.
    /// </summary>
    public List<CardItemShop> SelectPerksCandidates(List<CardItemShop> perks, int n) =>
        Sample(Weigh(perks.Where(p => p.Card.Card.porcentajeAparicion > 0f).ToList(), (p, b, a) => b + a), n);

    /// <summary>Event tickets weigh nothing while no event is open, and tickets nothing while no tournament runs.</summary>
    public List<CardItemShop> SelectEnergyCandidates(List<CardItemShop> energies, int n) =>
        Sorted(Weigh(energies, (p, b, a) => IsUseful(p.Card.Card) ? b + a + EnergyNeed(p.Card.Card) : 0f))
            .Take(n)
            .Select(w => w.Product)
            .ToList();

    /// <summary>
    /// A plain ranking with no chance in it: the same rounds, needs and porcentajeAparicion values
    /// put the same weights in front.
    /// </summary>
    public List<CardItemShop> SelectSkillCandidates(List<CardItemShop> skillcards, int n) =>
        Sorted(Weigh(skillcards, (p, b, a) => b + a + Need(p, Cap) + p.Card.Card.porcentajeAparicion))
            .Take(n)
            .Select(w => w.Product)
            .ToList();

    /// <summary>
    /// A character owned outright weighs 0, so Sample does not count it among those it may draw.
    /// </summary>
    public List<CardItemShop> SelectCharactersCandidates(List<CardItemShop> characters, int n) =>
        Sample(
            Weigh(
                characters,
                (p, b, a) => IsOwnedOutright(p.Card.Card) ? 0f : b + a + Need(p, Cap) + p.Card.Card.porcentajeAparicion
            ),
            n
        );

    /// <summary>
    /// Works as for characters, except that the need is measured against the number of weapons in
    /// the group instead of Cap.
    /// </summary>
    public List<CardItemShop> SelectWeaponCandidates(List<CardItemShop> weapons, int n) =>
        Sample(
            Weigh(
                weapons,
                (p, b, a) => IsOwnedOutright(p.Card.Card) ? 0f : b + a + Need(p, weapons.Count) + p.Card.Card.porcentajeAparicion
            ),
            n
        );

    /// <summary>The level to offer: every variant is likely, and the one that fits the player's need twice as likely.</summary>
    public CardItemShop SelectPreferableCard(CardItemShop card)
    {
        var levels = card.Levels;
        if (levels.Count == 0)
            return card;
        // Compares enum numbers, so the order of _categoria matters: kinds numbered after
        // carta_weapon get an even draw, with no look at the player's need.
        if ((int)card.Card.Card.categoria > (int)DataCard._categoria.carta_weapon)
            return levels[Dice.Range(0, levels.Count)];
        var entry = LoadCartas.GetCombinedDataCard(card.Card.Card);
        // Copies still missing for this level: 10 needed and 4 held gives 6, and a surplus gives
        // 0.
        var missing = Math.Clamp(entry.num_cards_needed_thislevel - entry.num_cards_actual_thislevel, 0, Cap);
        // The curve's value is cut to a whole number and kept within the list; without a curve the
        // first level is preferred.
        var preferred = Math.Clamp((int)(PreferableCard_Skills?.Evaluate(missing) ?? 0f), 0, levels.Count - 1);
        // One share more than there are levels, because the preferred one counts twice: three
        // levels give shares of 0.25, with 0.5 for the preferred one, which add up to 1.
        var share = 1f / (levels.Count + 1);
        var x = Dice.Range(0f, 1f);
        var index = Dice.Range(0, levels.Count);
        var sum = 0f;
        // Adds up shares from a random start, wrapping round, until they reach x. With three
        // levels, level 1 preferred, start 2 and x = 0.6, the sums are 0.25, 0.5 and 1, so level 1
        // is returned. The start does not change the chances, since each level keeps its share.
        for (var step = 0; step < levels.Count; step++, index = (index + 1) % levels.Count)
        {
            sum += share + (index == preferred ? share : 0f);
            if (sum >= x)
                return levels[index];
        }
        // Reached only if rounding leaves the full sum just below x; the index has then come round
        // to its start.
        return levels[index];
    }

    /// <summary>
    /// Sorts the heaviest first; Index takes no part in the comparison.
    /// </summary>
    public static int comparer((int Index, float Weight) a, (int Index, float Weight) b) =>
        a.Weight > b.Weight ? -1
        : a.Weight < b.Weight ? 1
        : 0;

    /// <summary>
    /// At least 1, because Math.Clamp throws when its upper bound lies below its lower one.
    /// </summary>
    private int Cap => Math.Max(1, PreferableCard_SkillMax);

    private static bool IsEnergyType(DataCard card) =>
        card.rareza is DataCard._tiposrareza.eventtickets or DataCard._tiposrareza.energy or DataCard._tiposrareza.tickets;

    /// <summary>
    /// Puts the fixed kinds first, then a mix of characters and weapons, then fillers for places
    /// still open. The lists come in order of preference, so taking from the front takes the best
    /// ranked or drawn. The result can stay shorter than nItems when the groups run out.
    /// </summary>
    private List<CardItemShop> Compose(
        int nItems,
        int numEnergies,
        int numPerks,
        int nSkills,
        int minCharacters,
        int maxCharacters,
        int minWeapons,
        List<CardItemShop> energies,
        List<CardItemShop> perks,
        List<CardItemShop> skills,
        List<CardItemShop> characters,
        List<CardItemShop> weapons
    )
    {
        filledWithSkills = false;
        // Places left for weapons and extra characters: with the default settings, 8 - 1 - 1 - 1 -
        // 1 = 4.
        var c = nItems - numEnergies - numPerks - nSkills - minCharacters;
        var spread = Math.Min(maxCharacters - minCharacters, c - minWeapons);
        // The number of characters beyond the minimum, upper bound excluded. The defaults give a
        // spread of min(3 - 1, 4 - 1) = 2, so d is 0 or 1: either one character and up to four
        // weapons, or two and up to three.
        var d = spread > 0 ? Dice.Range(0, spread) : 0;
        // A short group gives what it has, never more.
        var list = energies.Take(numEnergies).ToList();
        if (perks.Count > 0)
            list.AddRange(perks.Take(numPerks));
        if (skills.Count > 0)
            list.AddRange(skills.Take(nSkills));
        var mixed = characters
            .Take(Math.Min(minCharacters + d, characters.Count))
            .Concat(weapons.Take(Math.Max(0, Math.Min(c - d, weapons.Count))))
            .ToList();
        // Shuffles this part alone; energy, perk and skill items stay in front, where
        // FallbackCurrencies serves them first.
        MiscUtils.Shuffle(mixed);
        list.AddRange(mixed);
        // Fillers come in a fixed order: the second energy item, the second perk, then further
        // skills. With three weapons drawn at most, the default d = 0 leaves one place open here.
        if (list.Count < nItems && energies.Count > 1 && !list.Contains(energies[1]))
            list.Add(energies[1]);
        if (list.Count < nItems && perks.Count >= 2 && !list.Contains(perks[1]))
            list.Add(perks[1]);
        if (list.Count < nItems)
        {
            var missing = nItems - list.Count;
            // The first nSkills are skipped because they were already taken above.
            list.AddRange(skills.Skip(nSkills).Where(s => !list.Contains(s)).Take(missing));
            filledWithSkills = true;
        }
        return list;
    }

    private List<RuntimeItemShop> AssignCurrencies(List<CardItemShop> candidates)
    {
        // A candidate may stand in several of these lists; the search settles which currency it is
        // sold in. Videos need ShowVideos, and scrap prices need a player with at least one scrap.
        var videos = Garrovar.ShowVideos ? candidates.Where(c => c.Video).ToList() : [];
        var money = candidates.Where(c => c.Money > 0).ToList();
        var gold = candidates.Where(c => c.Gold > 0).ToList();
        var scraps = Garrovar.scrap() >= 1 ? candidates.Where(c => c.Scraps > 0).ToList() : [];
        var iaps = candidates.Where(c => c.GetId.Length > 0).ToList();
        var (v, m, g, s, i) = (videosLeft, moneyItemsLeft, goldItemsLeft, scrapItemsLeft, iapsItemsLeft);
        // A currency that no candidate can use gives its places away, so the total stays the same:
        // one video and two cash places become none and three.
        if (videos.Count == 0)
            (m, v) = (m + v, 0);
        if (scraps.Count == 0)
            MoveQuota(ref s, ref m, ref g);
        if (iaps.Count == 0)
            MoveQuota(ref i, ref m, ref g);
        (videosLeft, moneyItemsLeft, goldItemsLeft, scrapItemsLeft, iapsItemsLeft) = (v, m, g, s, i);
        var problem = new CardItemProblem(videos, money, gold, scraps, iaps);
        List<RuntimeItemShop> result;
        if (problem.Search(v, m, g, s, i))
            result = [.. problem.state.current.Select((item, k) => new RuntimeItemShop(item, problem.CurrencyAt(k + 1)))];
        else
        {
            Log.Warning("[CanvasCardsMarket] no offer meets every quota; each item is sold in a currency it is priced in");
            result = FallbackCurrencies(candidates, v, m, g, s, i);
        }
        // Without this, kinds and currencies would keep to the order in which they were composed.
        MiscUtils.Shuffle(result);
        return result;
    }

    /// <summary>
    /// Places go to gold, or to cash when the offer was topped up with skills. The source ends at
    /// 0, so nothing is counted twice.
    /// </summary>
    private void MoveQuota(ref int from, ref int money, ref int gold)
    {
        if (filledWithSkills)
            money += from;
        else
            gold += from;
        from = 0;
    }

    /// <summary>Each candidate takes the first currency, in the search's order, that it is priced in and that has places left.</summary>
    private static List<RuntimeItemShop> FallbackCurrencies(List<CardItemShop> candidates, int v, int m, int g, int s, int i)
    {
        // Needs an entry for each currency that PricedIn can yield, because looking up a missing
        // key throws.
        var places = new Dictionary<RuntimeItemShop.Currency, int>
        {
            [RuntimeItemShop.Currency.VIDEO] = v,
            [RuntimeItemShop.Currency.MONEY] = m,
            [RuntimeItemShop.Currency.GOLD] = g,
            [RuntimeItemShop.Currency.SCRAPS] = s,
            [RuntimeItemShop.Currency.IAP] = i,
        };
        var result = new List<RuntimeItemShop>();
        foreach (var item in candidates)
        {
            var priced = PricedIn(item).ToList();
            // An item without a usable price is dropped, so the offer can come out shorter than
            // asked.
            if (priced.Count == 0)
                continue;
            // When none of its currencies has a place left, the item takes its first one and that
            // count goes below zero. With one video place, two items priced in videos alone are
            // both sold for a video, leaving -1.
            var currency = priced.FirstOrDefault(c => places[c] > 0, priced[0]);
            places[currency]--;
            result.Add(new RuntimeItemShop(item, currency));
        }
        return result;
    }

    /// <summary>
    /// The order of the yields is the order of preference, and the conditions must match the lists
    /// built in AssignCurrencies.
    /// </summary>
    private static IEnumerable<RuntimeItemShop.Currency> PricedIn(CardItemShop item)
    {
        if (item.Video && Garrovar.ShowVideos)
            yield return RuntimeItemShop.Currency.VIDEO;
        if (item.Money > 0)
            yield return RuntimeItemShop.Currency.MONEY;
        if (item.Gold > 0)
            yield return RuntimeItemShop.Currency.GOLD;
        if (item.Scraps > 0 && Garrovar.scrap() >= 1)
            yield return RuntimeItemShop.Currency.SCRAPS;
        if (item.GetId.Length > 0)
            yield return RuntimeItemShop.Currency.IAP;
    }

    private List<(CardItemShop Product, float Weight)> Weigh(
        List<CardItemShop> group,
        Func<CardItemShop, float, float, float> weight
    )
    {
        var n = group.Count;
        if (n == 0)
            return [];
        var round = ShopCardsUtils.GetCurrentRound();
        // An equal base for the whole group, so that a product shown last round still weighs
        // something.
        var baseTerm = 1f / n;
        return group
            .Select(p =>
            {
                // Rounds since the card was last shown, capped at the group size: with four
                // products, round 10 and a last showing in round 7, the curve is read at 3/4 =
                // 0.75.
                var age = Math.Clamp(round - ShopCardsUtils.GetLastRoundAppearance(p.Card.Card), 0, n);
                var ageTerm = AppearancePerRoundWeights_Skills?.Evaluate((float)age / n) ?? 0f;
                return (p, weight(p, baseTerm, ageTerm));
            })
            .ToList();
    }

    private static List<(CardItemShop Product, float Weight)> Sorted(List<(CardItemShop Product, float Weight)> weighted)
    {
        // Sorts a copy, so the caller's list keeps its order.
        var sorted = weighted.ToList();
        sorted.Sort((a, b) => comparer((0, a.Weight), (0, b.Weight)));
        return sorted;
    }

    /// <summary>n distinct products by stochastic universal sampling; nothing when no product weighs anything.</summary>
    private static List<CardItemShop> Sample(List<(CardItemShop Product, float Weight)> weighted, int n)
    {
        var sorted = Sorted(weighted);
        // The heaviest comes first, so a first weight of 0 means there is nothing to draw.
        if (sorted.Count == 0 || sorted[0].Weight <= 0f)
            return [];
        var weights = sorted.Select(w => w.Weight).ToList();
        // Asking for three when two products weigh more than 0 draws two.
        var drawable = Math.Min(n, weights.Count(w => w > 0f));
        // SUS answers with positions in weights, which therefore has to keep the order of sorted.
        return MiscUtils.SUS(weights, drawable).Select(k => sorted[k].Product).ToList();
    }

    /// <summary>
    /// Reads the curve at the share of missing copies: 10 needed, 6 held and a cap of 10 give 0.4.
    /// Without a curve the need adds nothing.
    /// </summary>
    private float Need(CardItemShop product, int cap)
    {
        var entry = LoadCartas.GetCombinedDataCard(product.Card.Card);
        var missing = Math.Clamp(entry.num_cards_needed_thislevel - entry.num_cards_actual_thislevel, 0, cap);
        return CardWeights_Quantity?.Evaluate((float)missing / Math.Max(1, cap)) ?? 0f;
    }

    private bool IsUseful(DataCard card) =>
        card.rareza switch
        {
            DataCard._tiposrareza.eventtickets => AnyEventOpen(),
            DataCard._tiposrareza.tickets => Garrovar.CurrentTournamentID >= 0,
            _ => true,
        };

    private float EnergyNeed(DataCard card) =>
        card.rareza switch
        {
            DataCard._tiposrareza.eventtickets => Fullness(Garrovar.player_eventtickets, Garrovar.player_MAXeventtickets),
            DataCard._tiposrareza.tickets => Fullness(Garrovar.player_tickets, Garrovar.player_MAXtickets),
            _ => Fullness(Garrovar.player_energy, Garrovar.player_MAXenergy),
        };

    /// <summary>
    /// The curve is read at the empty part, not the full one: 3 of 10 gives 0.7. An amount above
    /// the cap, or a cap of 0, counts as full and gives 0.
    /// </summary>
    private float Fullness(int amount, int cap) =>
        CardWeights_Quantity?.Evaluate(1f - Math.Clamp(cap > 0 ? (float)amount / cap : 1f, 0f, 1f)) ?? 0f;

    /// <summary>
    /// A missing event list counts as no event open, which takes the weight from event tickets.
    /// </summary>
    private bool AnyEventOpen() => events is not null && CreateDataEventsList.EventAvailable(events);
}
