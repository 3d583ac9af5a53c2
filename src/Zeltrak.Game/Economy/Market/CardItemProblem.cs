/*
 * Picks which items fill the video, cash, gold, scraps and store places of an offer by
 * backtracking over five shared candidate lists. Search stores the quotas and starts a fresh
 * State, then Run places one item per call and recurses, moving to the next currency once its own
 * has no places left. PushItem and Undo must stay paired, because each branch works on the same
 * lists and counters. After a true result, state.current holds the chosen items in position order
 * and CurrencyAt tells the currency of each.
 */
namespace Zeltrak.Game.Economy.Market;

/// <summary>
/// Gives each candidate of a market offer one currency that it is priced in, so that every currency gets exactly its quota.
/// A depth-first search: positions 1 to V sell for a video, the next M for cash, then G for gold, S for scraps and I in the
/// store, and an item takes the currency of the position it lands on. A forward test cuts branches that would leave a later
/// currency without enough items.
/// </summary>
public sealed class CardItemProblem
{
    private const int Video = 0;
    private const int Money = 1;
    private const int Gold = 2;
    private const int Scraps = 3;
    private const int Iap = 4;

    /// <summary>
    /// The constructor keeps the very lists it is given, and the search removes items from them.
    /// After a successful search the chosen items are still missing from the later lists.
    /// </summary>
    public List<CardItemShop> videos,
        money,
        gold,
        scraps,
        iaps;

    /// <summary>
    /// The quotas as asked for. They stay fixed during a search, since CurrencyOfPosition works
    /// from them, while the counters in State run down.
    /// </summary>
    public int nv,
        nm,
        ng,
        ns,
        niap;

    public State state = new();

    public CardItemProblem(
        List<CardItemShop> videos,
        List<CardItemShop> money,
        List<CardItemShop> gold,
        List<CardItemShop> scraps,
        List<CardItemShop> iaps
    ) => (this.videos, this.money, this.gold, this.scraps, this.iaps) = (videos, money, gold, scraps, iaps);

    /// <summary>The partial assignment and the places still to fill per currency.</summary>
    public sealed class State
    {
        public List<CardItemShop> current = [];
        public int _nv,
            _nm,
            _ng,
            _ns,
            _niap;

        public bool IsSolution() => _nv == 0 && _nm == 0 && _ng == 0 && _ns == 0 && _niap == 0;

        /// <summary>
        /// An index other than the four named ones, -1 included, reaches the store's counter, so
        /// PushItem and Undo test for -1 before they use it.
        /// </summary>
        public int this[int currency]
        {
            get =>
                currency switch
                {
                    Video => _nv,
                    Money => _nm,
                    Gold => _ng,
                    Scraps => _ns,
                    _ => _niap,
                };
            set
            {
                switch (currency)
                {
                    case Video:
                        _nv = value;
                        break;
                    case Money:
                        _nm = value;
                        break;
                    case Gold:
                        _ng = value;
                        break;
                    case Scraps:
                        _ns = value;
                        break;
                    default:
                        _niap = value;
                        break;
                }
            }
        }
    }

    public bool Search(int nv, int nm, int ng, int ns, int niap)
    {
        (this.nv, this.nm, this.ng, this.ns, this.niap) = (nv, nm, ng, ns, niap);
        state = new State
        {
            _nv = nv,
            _nm = nm,
            _ng = ng,
            _ns = ns,
            _niap = niap,
        };
        // With all quotas at zero there is nothing to choose, and the empty assignment counts as
        // found.
        if (state.IsSolution())
            return true;
        // A currency with no places is skipped, so that no step fills the places of another with its own items.
        var first = NextWithPlaces(Video - 1);
        if (first == Video)
            for (var i = 0; i < videos.Count; i++)
                if (Run(Video, i))
                    return true;
        var second = first == Video ? NextWithPlaces(Video) : first;
        if (second < 0)
            return false;
        for (var i = 0; i < ListOf(second).Count; i++)
            if (Run(second, i))
                return true;
        return false;
    }

    /// <summary>The currency of each position of a found assignment, in order.</summary>
    public RuntimeItemShop.Currency CurrencyAt(int position) =>
        CurrencyOfPosition(position) switch
        {
            Video => RuntimeItemShop.Currency.VIDEO,
            Money => RuntimeItemShop.Currency.MONEY,
            Gold => RuntimeItemShop.Currency.GOLD,
            Scraps => RuntimeItemShop.Currency.SCRAPS,
            _ => RuntimeItemShop.Currency.IAP,
        };

    /// <summary>
    /// Taking the item must leave each later list that holds it with enough entries for its open
    /// places. If gold still needs 2 and its list holds 2, this item among them, 2 - 1 &lt; 2
    /// refuses it. The lists are tested one by one, so a pass does not prove that a solution
    /// exists.
    /// </summary>
    public bool CanBeSolved(CardItemShop item)
    {
        var currency = CurrencyOfPosition(state.current.Count + 1);
        if (currency is Iap or < 0)
            return true;
        for (var later = currency + 1; later <= Iap; later++)
        {
            var list = ListOf(later);
            if (list.Contains(item) && list.Count - 1 < state[later])
                return false;
        }
        return true;
    }

    public void PushItem(CardItemShop item)
    {
        // Added first, so that the new Count is the item's own position.
        state.current.Add(item);
        var currency = CurrencyOfPosition(state.current.Count);
        if (currency < 0)
            return;
        state[currency]--;
        // An item sells in one currency only, so it leaves the lists of the currencies whose
        // positions come later.
        for (var later = currency + 1; later <= Iap; later++)
            ListOf(later).Remove(item);
    }

    public void Undo()
    {
        // Item and currency are read before the removal at the end, while Count is still the
        // item's position. With nothing placed this throws.
        var item = state.current[^1];
        var currency = CurrencyOfPosition(state.current.Count);
        if (currency >= 0)
        {
            state[currency]++;
            // The item returns to the end of each list, so a list's order can change between
            // branches. The price test replaces a record of what PushItem removed, and relies on
            // those lists having held the item.
            for (var later = currency + 1; later <= Iap; later++)
                if (IsPricedIn(item, later))
                    ListOf(later).Add(item);
        }
        state.current.RemoveAt(state.current.Count - 1);
    }

    public bool check_video(CardItemShop item) => item.Video;

    public bool check_money(CardItemShop item) => item.Money > 0;

    public bool check_gold(CardItemShop item) => item.Gold > 0;

    public bool check_scraps(CardItemShop item) => item.Scraps > 0;

    public bool check_iaps(CardItemShop item) => item.GetId.Length > 0;

    /// <summary>
    /// The step methods ignore depth and drop Run's result, so a caller has to read the outcome
    /// from state.
    /// </summary>
    public void videostep(int depth, int index) => Run(Video, index);

    public void moneystep(int depth, int index) => Run(Money, index);

    public void goldstep(int depth, int index) => Run(Gold, index);

    public void scrapstep(int depth, int index) => Run(Scraps, index);

    public void iapstep(int depth, int index) => Run(Iap, index);

    /// <summary>One step of a currency's list; true once every place is filled.</summary>
    private bool Run(int currency, int index)
    {
        var list = ListOf(currency);
        // Nothing has been placed yet, so this exit needs no Undo.
        if (index >= list.Count || !CanBeSolved(list[index]))
            return false;
        PushItem(list[index]);
        if (state[currency] > 0)
        {
            // Starting after index tries each set of items once instead of in every order: 2
            // places and 3 items give the pairs 0-1, 0-2 and 1-2.
            for (var j = index + 1; j < list.Count; j++)
                if (Run(currency, j))
                    return true;
        }
        else
        {
            var next = NextWithPlaces(currency);
            if (next < 0)
            {
                // NextWithPlaces looks only forward, so the counters of earlier currencies still
                // have to be checked here.
                if (state.IsSolution())
                    return true;
            }
            else
            {
                var nextList = ListOf(next);
                for (var j = 0; j < nextList.Count; j++)
                    if (Run(next, j))
                        return true;
            }
        }
        // Success returns above without this, which keeps the assignment; a dead end gives the
        // item and its place back before the caller tries another.
        Undo();
        return false;
    }

    private int NextWithPlaces(int after)
    {
        for (var currency = after + 1; currency <= Iap; currency++)
            if (state[currency] > 0)
                return currency;
        return -1;
    }

    /// <summary>
    /// Positions count from 1. With quotas 2, 0, 1, 0, 0 the limit runs 2, 2, 3, so positions 1 and
    /// 2 are video, 3 is gold and 4 gives -1.
    /// </summary>
    private int CurrencyOfPosition(int position)
    {
        var limit = 0;
        foreach (var (currency, quota) in new[] { (Video, nv), (Money, nm), (Gold, ng), (Scraps, ns), (Iap, niap) })
        {
            limit += quota;
            if (position <= limit)
                return currency;
        }
        return -1;
    }

    private List<CardItemShop> ListOf(int currency) =>
        currency switch
        {
            Video => videos,
            Money => money,
            Gold => gold,
            Scraps => scraps,
            _ => iaps,
        };

    private bool IsPricedIn(CardItemShop item, int currency) =>
        currency switch
        {
            Video => check_video(item),
            Money => check_money(item),
            Gold => check_gold(item),
            Scraps => check_scraps(item),
            _ => check_iaps(item),
        };
}
