/*
 * Plays the game's side of the store: the class is itself the listener, and its callbacks write
 * what they are told into one list. Connect and Buy go through Hear, which clears that list, makes
 * the request, runs a few frames and returns what came. ProcessPurchase answers with the handling
 * field, so a test chooses beforehand whether the game takes a purchase. Restart stands for the
 * next start of the game on the same data, where a purchase not yet taken must be delivered again.
 */
namespace Zeltrak.Platform.Tests;

public sealed class StoreTests : PlatformTest, IStoreListener
{
    /// <summary>
    /// The dialog's first button pays, and button 1 cancels.
    /// </summary>
    private const int Confirm = 0;

    private static readonly StoreProduct Gold = new() { Id = "gold", Price = 0.99m };
    private static readonly StoreProduct Weekly = new() { Id = "weekly", Kind = ProductKind.Subscription };
    private static readonly StoreProduct Withdrawn = new() { Id = "withdrawn", IsAvailable = false };

    private readonly List<string> heard = [];
    /// <summary>
    /// Left at its default, it lets a purchase count as taken, so it does not come again after a
    /// restart.
    /// </summary>
    private PurchaseHandling handling;

    private static IStore Store => PlatformServices.Store;

    [GameFact]
    public void A_confirmed_purchase_is_delivered_once()
    {
        Assert.Equal(["connected"], Connect());
        Assert.Equal(["bought gold"], Buy(Gold));

        Restart();
        Assert.Equal(["connected"], Connect());
    }

    /// <summary>
    /// A purchase stays open in two ways: the game answers Pending, or the store falls silent and
    /// the game hears nothing of it.
    /// </summary>
    [GameTheory]
    [InlineData(PurchaseHandling.Pending, ServiceMode.Works)]
    [InlineData(PurchaseHandling.Complete, ServiceMode.Silent)]
    public void A_purchase_that_the_game_never_took_comes_again_at_each_start_until_it_does(
        PurchaseHandling answer,
        ServiceMode mode
    )
    {
        Connect();
        (handling, Settings.Store.Mode) = (answer, mode);
        Buy(Gold);
        // While the first purchase is open, a second one of the same product is refused without a
        // dialog.
        Assert.Equal(["gold: EarlierPurchasePending"], Hear(() => Store.Buy(Gold)));

        // Pending again, so that the delivery after the restart does not settle the purchase
        // before Confirm does.
        handling = PurchaseHandling.Pending;
        Restart();
        Assert.Equal(["connected", "bought gold"], Connect());

        Store.Confirm(Gold);
        Restart();
        Assert.Equal(["connected"], Connect());
    }

    [GameFact]
    public void Subscriptions_are_remembered_and_restored_and_consumables_are_not()
    {
        Connect();
        Buy(Gold);
        Buy(Weekly);
        Restart();
        Connect();

        var subscription = Assert.Single(Store.Subscriptions);
        Assert.Equal(("weekly", true), (subscription.ProductId, subscription.RenewsAutomatically));
        // The date is that of the game's clock, a few frames after its first moment, hence the
        // tolerance.
        Assert.Equal(Frames.FirstDate.UtcDateTime, subscription.PurchaseDate, TimeSpan.FromSeconds(5));
        Assert.Equal(["bought weekly", "restored True"], Hear(() => Store.Restore(done => heard.Add($"restored {done}"))));
    }

    [GameFact]
    public void Failed_purchases_say_why_and_leave_nothing_to_deliver()
    {
        Connect();
        Assert.Equal(["gold: Cancelled"], Buy(Gold, button: 1));
        Assert.Equal(["withdrawn: ProductUnavailable"], Hear(() => Store.Buy(Withdrawn)));
        // A purchase that cannot be written down must fail rather than be delivered, since a later
        // start would know nothing of it.
        using (new FaultyFiles(operation => operation.Kind == "Write"))
            Assert.Equal(["gold: Unknown"], Buy(Gold));
        Settings.Store.RefusePurchases = PurchaseFailure.PaymentDeclined;
        Assert.Equal(["gold: PaymentDeclined"], Buy(Gold));
        Settings.Store.Mode = ServiceMode.Fails;
        Assert.Equal(["gold: PurchasingUnavailable"], Hear(() => Store.Buy(Gold)));
        Assert.Equal(["PurchasingUnavailable"], Connect());

        // The restart also brings back a store that answers. That only "connected" is heard then
        // shows that no failed purchase was kept.
        Restart();
        Assert.Equal(["NoProducts"], Hear(() => Store.Connect([], this)));
        Assert.Equal(["connected"], Connect());
    }

    [GameFact]
    public void Escape_cancels_the_purchase_and_never_reaches_the_game()
    {
        var game = new SceneObject("Game").Add(new EscapeWatcher());
        Connect();
        Mouse.Captured = true;
        Store.Buy(Gold);
        Frames.Run();
        Assert.False(Mouse.Captured);

        // The dialog takes the key. The watcher looks at the press, the hold and the release, so
        // the key must stay hidden until it is up again.
        Assert.Equal(["gold: Cancelled"], Hear(() => Keyboard.Feed(Key.Escape, true)));
        Keyboard.Feed(Key.Escape, false);
        Frames.Run(2);
        Assert.False(game.SawEscape);
        Assert.True(Mouse.Captured);

        // A new press with no dialog open does arrive, which proves that the watcher was working
        // before.
        Keyboard.Feed(Key.Escape, true);
        Frames.Run();
        Assert.True(game.SawEscape);
    }

    void IStoreListener.OnInitialized(IStore store) => heard.Add("connected");

    void IStoreListener.OnInitializeFailed(StoreConnectionFailure reason) => heard.Add($"{reason}");

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailure reason) => heard.Add($"{product.Id}: {reason}");

    PurchaseHandling IStoreListener.ProcessPurchase(StoreProduct product)
    {
        heard.Add($"bought {product.Id}");
        return handling;
    }

    private List<string> Connect() => Hear(() => Store.Connect([Gold, Weekly, Withdrawn], this));

    private List<string> Buy(StoreProduct product, int button = Confirm) =>
        Hear(() =>
        {
            Store.Buy(product);
            AwaitDialog().Answer(button);
        });

    /// <summary>
    /// Nothing may be heard during the request itself, so answers have to come in a later frame.
    /// The list returned is the shared one, and the next call clears it: compare it before asking
    /// again.
    /// </summary>
    private List<string> Hear(Action request)
    {
        heard.Clear();
        request();
        Assert.Empty(heard);
        Frames.Run(5);
        return heard;
    }
}
