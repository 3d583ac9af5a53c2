/*
 * Drives the in-game store from request to grant: a test asks the Purchaser for a product, runs
 * frames until the service dialog opens, presses one of its buttons and waits for the answer to
 * reach the callback. Each answer is collected in one list, where null means that the purchase
 * succeeded and a text says why it failed. Frames must be run by hand, since neither the
 * connection, the dialog nor the answer to a pressed button is waited for by the calls themselves.
 * Saved progress is reloaded from the disk where a test has to tell what was written from what is
 * merely in memory.
 */
namespace Zeltrak.Game.Tests.Store;

public sealed class PurchaserTests
{
    /// <summary>
    /// These are the positions of the dialog's buttons, as ServiceDialog's Answer takes them.
    /// </summary>
    private const int Confirm = 0;
    private const int Cancel = 1;
    private const string Pack = "pack_squad_supply";
    /// <summary>
    /// The saved flag that the pack's grant sets. The tests read it to learn whether the pack was
    /// granted, apart from what the callback was told.
    /// </summary>
    private const string Bought = "PACK_SQUAD_SUPPLY_purchased";

    /// <summary>
    /// Waits look at the number of entries here, so a test that asks twice must clear the list or
    /// wait for a higher count.
    /// </summary>
    private readonly List<string?> answers = [];

    public PurchaserTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.LoadAllData();
    }

    /// <summary>
    /// Runs frames until the store has connected. A purchase asked for before that is refused, and
    /// product metadata is read only after it.
    /// </summary>
    private static Purchaser Connected()
    {
        var purchaser = Purchaser.Instance;
        Frames.RunUntil(purchaser.IsInitialized);
        return purchaser;
    }

    // As the top bar does: the grant runs inside the answer.
    private void Buy(Purchaser purchaser, string id, int button)
    {
        purchaser.BuyProductID(
            id,
            error =>
            {
                answers.Add(error);
                Grant(error);
            }
        );
        Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 2f);
        ServiceDialog.Top!.Answer(button);
        Frames.RunUntil(() => answers.Count > 0);
    }

    /// <summary>
    /// Grants the pack only when there is no error text. It looks up the Pack constant rather than
    /// the id that was bought, so Buy fits that one product.
    /// </summary>
    private static void Grant(string? error)
    {
        if (string.IsNullOrEmpty(error))
            PurchaseablePackUtils.LoadPacks()!.packs.Find(pack => pack.Id == Pack)!.OnPurchase();
    }

    [GameFact]
    public void The_store_hands_each_product_its_price_title_and_contents()
    {
        Connected();
        // The store fills in the metadata on the product objects that the game loads, so the
        // connection has to come first.
        var gold = GoldPurchasesUtils.LoadProducts()!.Purchases[1];

        Assert.Equal(
            (4.99m, "$", "BAG OF GOLD"),
            (gold.metadata!.localizedPrice, gold.metadata.isoCurrencyCode, gold.metadata.localizedTitle)
        );
        // Under its title the question tells what the gold product grants, not its name a second time.
        Assert.StartsWith($"{gold.Quantity} GOLD\n", gold.metadata.localizedDescription);
    }

    /// <summary>The question names the gold that the product's card shows, bonuses included, as they stand when it is asked.</summary>
    [GameFact]
    public void The_question_names_the_bonus_gold_that_holds_when_it_is_asked()
    {
        var purchaser = Connected();
        var gold = GoldPurchasesUtils.LoadProducts()!.Purchases[1];
        var first = $"+{GoldPurchasesUtils.FirstPurchaseBonus(gold)} GOLD (FIRST PURCHASE BONUS)";
        var points = $"+{gold.VIPPoints} VIP POINTS";
        // Opens the question, keeps its message and cancels, so that nothing is bought and the
        // first purchase bonus is still there for the test to use up itself.
        string Question()
        {
            purchaser.BuyProductID(gold.GetId, answers.Add);
            Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 2f);
            var message = ServiceDialog.Top!.Content.Message;
            ServiceDialog.Top.Answer(Cancel);
            Frames.RunUntil(() => answers.Count > 0);
            // Without this, the wait for an answer in the next call would end at once on the old
            // entry, with the new cancellation still to come.
            answers.Clear();
            return message;
        }

        Assert.Equal($"{gold.Quantity} GOLD\n{first}\n{points}", Question());

        // Uses up the first purchase bonus and lifts the player to VIP level 2, so the bonus line
        // must go and the VIP line must appear in its place.
        GoldPurchasesUtils.SetFirstPurchase(gold);
        VIPUtils.UpdateVIPPoints(VIPUtils.GetVipLevelData(2)!.VipPoints);
        // The extra gold depends on the VIP level, so it is worked out after the points are
        // raised.
        var extra = $"+{GoldPurchasesUtils.ExtraGold(gold)} GOLD (VIP BONUS)";
        Assert.Equal($"{gold.Quantity} GOLD\n{extra}\n{points}", Question());
    }

    /// <summary>An offer's question lists what it holds under its description, as the gold's lists its gold.</summary>
    [GameFact]
    public void The_question_for_an_offer_lists_the_cards_it_holds()
    {
        var purchaser = Connected();
        var offer = PurchaseablePackUtils.LoadOffers()!.offers[0];
        purchaser.BuyProductID(offer.GetId, answers.Add);
        Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 2f);
        var lines = ServiceDialog.Top!.Content.Message.Split('\n');
        ServiceDialog.Top.Answer(Cancel);

        Assert.Equal(
            [
                PriceText.Paragraph(offer.DefaultDescription),
                .. offer.GetCards.Select(line => $"+{line.Quantity} {LoadLanguage.ToUpper(CartaUI.ShownName(line.Card))}"),
            ],
            lines
        );
        // The expected lines above are built with the game's own helpers; this fixed text would
        // still catch those helpers going wrong together with the question.
        Assert.Contains("+500 GOLD", lines);
    }

    [GameFact]
    public void A_switch_of_language_renames_the_products_that_the_store_named_before()
    {
        var purchaser = Connected();
        // The product is fetched before the language changes, and the same object is read after
        // it, so the new title must reach metadata already handed out.
        var gold = GoldPurchasesUtils.LoadProducts()!.Purchases[1];
        try
        {
            LoadLanguage.change_language_to("de");
            Assert.Equal("GOLDSACK", gold.metadata!.localizedTitle);

            // The store's question names the product in the language now chosen too.
            purchaser.BuyProductID(gold.GetId, answers.Add);
            Frames.RunUntil(() => ServiceDialog.Top is not null, limit: 2f);
            var question = ServiceDialog.Top!.Content;
            Assert.Equal(("GOLDSACK", gold.metadata.localizedDescription), (question.Title, question.Message));
            Assert.Contains(LoadLanguage.gettext("GOLD"), question.Message);
            ServiceDialog.Top.Answer(Cancel);
            Frames.RunUntil(() => answers.Count > 0);
        }
        finally
        {
            // The language is shared by the whole game, so it is put back even when a check fails.
            // The last check then shows that the title follows the switch back too.
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.Equal("BAG OF GOLD", gold.metadata.localizedTitle);
    }

    [GameFact]
    public void A_paid_purchase_reaches_its_caller_once_and_is_on_the_disk_before_the_store_closes_it()
    {
        var purchaser = Connected();
        Buy(purchaser, Pack, Confirm);

        Assert.Equal([null], answers);
        // A further second of frames gives a repeated answer time to arrive before the list is
        // counted again.
        Frames.RunFor(1f);
        Assert.Single(answers);

        // The grant was written at once: a reload from the file still has it.
        SavedData.LoadAllData();
        Assert.True(SavedData.LoadBool(Bought, false));
    }

    /// <summary>
    /// The row with null stands for the player pressing Cancel. In the others the player confirms
    /// and the store itself refuses.
    /// </summary>
    [GameTheory]
    [InlineData(null, "USER_CANCELLED_ERROR")]
    [InlineData(PurchaseFailure.DuplicateTransaction, "ERROR_DURING_PURCHASE")]
    [InlineData(PurchaseFailure.PaymentDeclined, "PAYMENT_DECLINED_ERROR")]
    public void A_failed_purchase_says_why_and_grants_nothing(PurchaseFailure? refusal, string key)
    {
        var purchaser = Connected();
        PlatformServices.Settings.Store.RefusePurchases = refusal;

        Buy(purchaser, Pack, refusal is null ? Cancel : Confirm);

        Assert.Equal([LoadLanguage.gettext(key)], answers);
        // An empty text would count as success in Grant, so the message for a failure must never
        // be blank.
        Assert.False(string.IsNullOrEmpty(answers[0]));
        Assert.False(SavedData.LoadBool(Bought, false));
    }

    [GameFact]
    public void A_second_request_for_the_same_product_waits_its_turn()
    {
        var purchaser = Connected();
        purchaser.BuyProductID(Pack, answers.Add);
        purchaser.BuyProductID(Pack, answers.Add);
        // No frame has run since the two requests, so the refusal of the second comes within the
        // call itself and lands in the list before the first request's answer.
        Assert.Equal([Purchaser.AlreadyInProcessError], answers);

        Frames.RunUntil(() => ServiceDialog.Top is not null);
        ServiceDialog.Top!.Answer(Confirm);
        // The refusal is already the first entry, so the paid answer is the second one.
        Frames.RunUntil(() => answers.Count > 1);
        Assert.Null(answers[1]);
    }

    [GameFact]
    public void Unknown_products_and_a_store_not_yet_connected_are_refused_at_once()
    {
        // No frames have been run for the connection yet, which makes this the refusal of an
        // unready store; the unknown product is asked for after connecting.
        Purchaser.Instance.BuyProductID(Pack, answers.Add);
        var purchaser = Connected();
        purchaser.BuyProductID("no_such_product", answers.Add);

        Assert.Equal([LoadLanguage.gettext("STORE_NOT_INITIALIZED"), LoadLanguage.gettext("STORE_PRODUCT_NOT_FOUND")], answers);
    }

    // As a new run of the game: a new platform over the same data folder, and the progress as the disk has it.
    private static Purchaser Restarted()
    {
        Purchaser.Instance.Object.Destroy();
        Frames.Run();
        // Starting over the same folder is what carries an unfinished transaction into the new
        // run.
        PlatformServices.Start(PlatformServices.DataFolder.Root);
        SavedData.LoadAllData();
        var purchaser = Purchaser.Instance;
        purchaser.Reconnect();
        Frames.RunUntil(purchaser.IsInitialized);
        // Leaves time for purchases left open by the earlier run to be handed over and granted.
        Frames.RunFor(1f);
        return purchaser;
    }

    [GameFact]
    public void A_purchase_whose_answer_never_came_is_granted_once_at_the_next_start()
    {
        var purchaser = Connected();
        // The store goes silent only after connecting, so the dialog still opens and takes the
        // confirmation, but no answer follows.
        PlatformServices.Settings.Store.Mode = ServiceMode.Silent;
        purchaser.BuyProductID(Pack, answers.Add);
        Frames.RunUntil(() => ServiceDialog.Top is not null);
        ServiceDialog.Top!.Answer(Confirm);
        Frames.RunFor(1f);
        Assert.Empty(answers);
        Assert.False(SavedData.LoadBool(Bought, false));

        Restarted();
        // Reloading drops what is only in memory, so the flag read next must have been written to
        // the disk by the grant.
        SavedData.LoadAllData();
        Assert.True(SavedData.LoadBool(Bought, false));
        Assert.Empty(answers);

        // Clears the flag on the disk and starts once more. If the transaction were still open,
        // this start would grant the pack again and set the flag.
        SavedData.SaveBool(Bought, false);
        SavedData.saveAllDataLocal();
        Restarted();
        Assert.False(SavedData.LoadBool(Bought, false));
    }
}
