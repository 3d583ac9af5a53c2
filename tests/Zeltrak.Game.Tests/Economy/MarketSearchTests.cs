/*
 * Checks the search that hands out the places of a market offer among currencies, using products
 * built in memory and no prepared game. Solve sorts the products into one list per currency, runs
 * the search with a quota for each, and returns the currency chosen for each place after checking
 * that the product there has such a price. The last test calls the search directly, because Solve
 * insists on success.
 */
namespace Zeltrak.Game.Tests.Economy;

public sealed class MarketSearchTests
{
    private static readonly DataCard Card = new() { id = 100 };

    /// <summary>
    /// A price left at zero, false or empty means that the product is not sold in that currency,
    /// which is also how IsPricedIn and Solve read it.
    /// </summary>
    private static CardItemShop Product(int money = 0, int gold = 0, int scraps = 0, bool video = false, string id = "") =>
        new()
        {
            Card = new PurchaseableCard { Card = Card, Quantity = 1 },
            Money = money,
            Gold = gold,
            Scraps = scraps,
            Video = video,
            Id = id,
        };

    private static bool IsPricedIn(CardItemShop item, RuntimeItemShop.Currency currency) =>
        currency switch
        {
            RuntimeItemShop.Currency.VIDEO => item.Video,
            RuntimeItemShop.Currency.MONEY => item.Money > 0,
            RuntimeItemShop.Currency.GOLD => item.Gold > 0,
            RuntimeItemShop.Currency.SCRAPS => item.Scraps > 0,
            _ => item.Id.Length > 0,
        };

    /// <summary>
    /// The numbers are the quotas for video, money, gold, scraps and store id, in that order. A
    /// product with several prices enters several lists, and the search picks which price it is
    /// offered at.
    /// </summary>
    private static List<RuntimeItemShop.Currency> Solve(List<CardItemShop> items, int v, int m, int g, int s, int i)
    {
        var problem = new CardItemProblem(
            [.. items.Where(x => x.Video)],
            [.. items.Where(x => x.Money > 0)],
            [.. items.Where(x => x.Gold > 0)],
            [.. items.Where(x => x.Scraps > 0)],
            [.. items.Where(x => x.Id.Length > 0)]
        );
        Assert.True(problem.Search(v, m, g, s, i));
        // CurrencyAt counts places from 1 while Select counts from 0, hence k + 1.
        var currencies = problem.state.current.Select((item, k) => problem.CurrencyAt(k + 1)).ToList();
        Assert.All(problem.state.current.Zip(currencies), pair => Assert.True(IsPricedIn(pair.First, pair.Second)));
        return currencies;
    }

    [Fact]
    public void Every_currency_gets_its_quota_and_each_item_a_price_it_has()
    {
        List<CardItemShop> items =
        [
            Product(money: 100, gold: 2, video: true),
            Product(money: 200, scraps: 10),
            Product(gold: 4, scraps: 20),
            Product(money: 300, id: "card_pack"),
            Product(gold: 6, scraps: 15, video: true),
            Product(money: 50, gold: 1),
        ];

        // The quotas add up to the six places. Only the card pack has an id, so the id place can
        // go to no other product.
        var currencies = Solve(items, 1, 2, 1, 1, 1);

        Assert.Equal(6, currencies.Count);
        // Sorts the currencies into the argument order of Solve, so that the counts line up with
        // the quotas whatever order the enum declares.
        Assert.Equal(
            [1, 2, 1, 1, 1],
            Enum.GetValues<RuntimeItemShop.Currency>()
                .OrderBy(c =>
                    c switch
                    {
                        RuntimeItemShop.Currency.VIDEO => 0,
                        RuntimeItemShop.Currency.MONEY => 1,
                        RuntimeItemShop.Currency.GOLD => 2,
                        RuntimeItemShop.Currency.SCRAPS => 3,
                        _ => 4,
                    }
                )
                .Select(c => currencies.Count(x => x == c))
        );
    }

    [Fact]
    public void A_currency_without_places_is_skipped_by_the_search()
    {
        List<CardItemShop> items = [Product(money: 100), Product(money: 100), Product(scraps: 5), Product(scraps: 5)];

        // The quotas of zero go with empty lists, and the search must pass over them and still
        // succeed. The expected list is compared in order: the money places come before the scraps
        // places.
        var currencies = Solve(items, 0, 2, 0, 2, 0);

        Assert.Equal(
            [
                RuntimeItemShop.Currency.MONEY,
                RuntimeItemShop.Currency.MONEY,
                RuntimeItemShop.Currency.SCRAPS,
                RuntimeItemShop.Currency.SCRAPS,
            ],
            currencies
        );
    }

    [Fact]
    public void The_search_reports_an_offer_that_cannot_meet_its_quotas()
    {
        List<CardItemShop> items = [Product(money: 100), Product(money: 100)];
        // Two products could fill two places, but the gold list is empty and its quota is 1, so
        // the search must return false.
        var problem = new CardItemProblem([], [.. items], [], [], []);
        Assert.False(problem.Search(0, 1, 1, 0, 0));
    }
}
