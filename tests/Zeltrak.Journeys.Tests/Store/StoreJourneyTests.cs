/*
 * Drives the store's screens in the running game by pressing, dragging and reading what shows.
 * Most tests begin with OpenStore, which prepares a veteran's profile, reaches the main menu and
 * opens the store, either at its first items or dragged along to the gold. Buy then carries a
 * purchase through the store's question, and Pending and the saved counters show what it granted.
 * Other tests follow the top bar's tabs, the VIP levels and the layout of the cards and strip.
 * Tests that change the language or the screen size put them back in a finally block, because both
 * outlast the test.
 */
using Zeltrak.Content.Screens.Kit;
using Zeltrak.Content.Screens.Menus;
using Zeltrak.Game.Economy.Daily;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Store;

public class StoreJourneyTests
{
    /// <summary>
    /// Rewards granted but not yet handed out, as pairs of a card id and an amount. The tests
    /// compare the whole list in order, so an extra or missing reward fails them.
    /// </summary>
    private static List<KeyValuePair<int, int>> Pending => RewardsHelper.PendingRewards.pendingcards;

    /// <summary>
    /// With atGold false this returns right after the tab is pressed, before the items are
    /// necessarily laid out, so a caller that reads the strip must first wait for a text or for the
    /// items.
    /// </summary>
    private static void OpenStore(bool atGold = true)
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Driver.Wait(3f);
        // The offers whose first message is due pop up first.
        while (Driver.VisibleTexts.Contains("CLOSE"))
        {
            Driver.Press("STORE_CLOSE");
            Driver.Wait(1f);
        }
        if (atGold)
            OpenStoreAgain();
        else
            Driver.Press("TOPBAR_STORE");
    }

    /// <summary>
    /// The answer is the label of the button pressed in the store's question, Confirm or Cancel.
    /// The wait at the end gives the store time to reply, so callers can check the outcome at once.
    /// </summary>
    private static void Buy(string price, string answer)
    {
        Driver.Press(price);
        Driver.UntilText("No real money is used");
        Driver.Press(answer);
        Driver.Wait(1.5f);
    }

    [GameFact]
    public void Gold_gives_its_first_purchase_bonus_once_and_VIP_points_each_time()
    {
        OpenStore();

        // Single also checks that the strip holds one card for this product. The card is kept, so
        // its bonus tag can be read again after the purchase.
        var bag = Scene.FindAll<GoldItemProductUI>().Single(item => item.product!.Id == "gold_500");
        Assert.True(bag.FirstTimeGoldRoot!.Active);
        Buy("4.99$", "Confirm");
        // The 500 gold comes with a bonus of half as much, 250 under the same id, and 50 VIP
        // points. The second purchase below gives the same without the 250.
        Assert.Equal([new(992, 500), new(992, 250), new(9912, 50)], Pending);
        Assert.Equal(1, SavedData.LoadInt("gold_500_PURCHASED_TIMES", 0));
        Assert.False(bag.FirstTimeGoldRoot.Active);

        // Emptying the pending list first lets the last check see only what the second purchase
        // gives.
        RewardsHelper.ConsumePendingRewards();
        RewardShots.TakeAway();
        Driver.Wait(0.5f);
        OpenStoreAgain();
        Buy("4.99$", "Confirm");
        Assert.Equal([new(992, 500), new(9912, 50)], Pending);
    }

    /// <summary>The store's question names the price as the button pressed wrote it, not in a third form of its own.</summary>
    [GameFact]
    public void The_stores_question_writes_the_price_as_its_button_does()
    {
        OpenStore();

        Driver.Press("4.99$");
        Driver.UntilText("No real money is used");
        var shown = Driver.VisibleTexts;
        Assert.DoesNotContain(shown, text => text.Contains("USD", StringComparison.Ordinal));
        // The price must show at least twice, once on the card's button and once in the question.
        Assert.True(shown.Count(text => text == "4.99$") >= 2, string.Join(" | ", shown));
        Driver.Press("Cancel");
    }

    [GameFact]
    public void A_cancelled_purchase_says_so_offers_a_retry_and_grants_nothing()
    {
        OpenStore();
        // Read before buying, so that the check after the cancel can tell that the balance did not
        // move.
        var gold = Garrovar.gold();

        Buy("4.99$", "Cancel");

        Driver.UntilText("PURCHASE ERROR");
        Assert.Contains(LoadLanguage.gettext("USER_CANCELLED_ERROR"), Driver.VisibleTexts);
        Assert.Contains("TRY AGAIN", Driver.VisibleTexts);
        Assert.Empty(Pending);
        Assert.Equal((gold, 0), (Garrovar.gold(), SavedData.LoadInt("gold_500_PURCHASED_TIMES", 0)));

        // Trying again asks the store's question anew, and confirming it grants the purchase once,
        // as a first attempt would.
        Driver.Press("STORE_RETRY");
        Driver.UntilText("No real money is used");
        Driver.Press("Confirm");
        Driver.Wait(1.5f);
        Assert.Equal(1, SavedData.LoadInt("gold_500_PURCHASED_TIMES", 0));
    }

    [GameFact]
    public void A_subscriptions_purchase_question_shows_its_description_in_lines()
    {
        OpenStore(atGold: false);
        Driver.UntilText("PREMIUM WEEK");

        Driver.Press("2.99$");
        Driver.UntilText("No real money is used");

        // The language text marks a line break with a backslash and an n, two plain characters.
        // The question has to turn them into a real break, so they must not show up in any visible
        // text.
        var lines = LoadLanguage.gettext("PREMIUMSUBSCRIPTION1_DESCRIPTION").Split("\\n");
        Assert.Equal(2, lines.Length);
        Assert.Contains(string.Join(' ', lines), Driver.VisibleTexts); // a line break reads as a space here
        Assert.DoesNotContain(Driver.VisibleTexts, text => text.Contains("\\n"));
    }

    [GameFact]
    public void While_the_store_or_the_tasks_over_it_are_open_their_tab_alone_says_here()
    {
        OpenStore(atGold: false);
        Driver.UntilText("PREMIUM WEEK");
        // A tab's marker carries separate objects for the current and the locked state; the test
        // reads which of them is active in the tree.
        var markers = Scene.FindAll<TabMarker>();
        var home = markers.Single(marker => marker.Scene == MenuScenes.Main);
        var store = markers.Single(marker => marker.IsStore);
        Assert.True(store.Current.ActiveInTree);
        Assert.False(home.Current.ActiveInTree);
        // Home is neither current nor locked while the store is open, since it can still be gone
        // to.
        Assert.False(home.Locked.ActiveInTree);

        // The tasks opened over the store are what shows, and their tab says so until they close.
        var tasks = CanvasUIUpper.instance!.btn_logros_selected!.Get<TabMarker>()!;
        Driver.Press("TOPBAR_TASKS");
        Driver.UntilText("DAILY TASKS");
        Driver.Wait(0.2f);
        Assert.True(tasks.Current.ActiveInTree);
        Assert.False(store.Current.ActiveInTree);
        // Escape closes only the topmost screen: the first press closes the tasks and gives the
        // mark back to the store, the second closes the store and gives it back to home.
        Driver.Press(Key.Escape);
        Driver.Until(() => Scene.Find<DailyRewardsUI>() is not { IsOpen: true }, () => "the tasks stayed open");
        Driver.Wait(0.2f);
        Assert.False(tasks.Current.ActiveInTree);
        Assert.True(store.Current.ActiveInTree);
        Driver.Wait(0.5f);

        Driver.Press(Key.Escape);
        Driver.Until(() => Scene.Find<GoldPanelUI>() is not { Object.Active: true }, () => "the store stayed open");
        Driver.Wait(0.5f);
        Assert.True(home.Current.ActiveInTree);
        Assert.False(store.Current.ActiveInTree);
    }

    [GameFact]
    public void The_map_tab_says_here_on_the_map_and_while_the_bar_is_held_only_the_tabs_that_unlock_show_a_lock()
    {
        GameBoot.Prepare(Scratch.Folder);
        Driver.Open(MenuScenes.Campaign);
        Driver.Wait(1f);
        // Inactive markers are included, so that a tab is found whatever state the bar is in.
        var markers = CanvasUIUpper.instance!.Object.GetAllInChildren<TabMarker>(includeInactive: true);
        TabMarker Of(string scene) => markers.Single(marker => marker.Scene == scene);
        Assert.True(Of(MenuScenes.Campaign).Current.ActiveInTree);

        // Holding the bar disables its tabs for a while, which must not be drawn as if they were
        // all locked.
        CanvasUIUpper.instance.temporalDisabled(true);
        Driver.Wait(0.2f);

        var lockSprite = Ui.IconSprite("lock");
        // An active Locked object is not enough, as it may show without the lock picture; only an
        // image with the lock sprite counts.
        bool ShowsLock(TabMarker marker) =>
            marker.Locked.ActiveInTree && marker.Locked.GetAllInChildren<Image>().Any(image => image.Sprite == lockSprite);
        Assert.False(ShowsLock(Of(MenuScenes.Main)));
        // Team is still to be unlocked in this newly prepared game, so its lock stays while the
        // bar is held.
        Assert.True(ShowsLock(Of(MenuScenes.Team)));
    }

    [GameFact]
    public void The_VIP_levels_closed_by_their_cross_take_the_VIP_bar_with_them_and_give_the_bar_back()
    {
        OpenStore(atGold: false);
        Driver.UntilText("PREMIUM WEEK");
        // Counts only the bars that show. There is one with the store and still one with the VIP
        // levels open, so a second bar left standing under the first would be noticed.
        int BarsShown() => Scene.FindAll<VIPBottomMenuUI>().Count(bar => bar.Object.ActiveInTree);
        Assert.Equal(1, BarsShown());

        Driver.Press("VIP LEVELS");
        Driver.Until(() => Scene.Find<VipsPanelUI>() is { Object.ActiveInTree: true }, () => "the VIP levels did not open");
        Driver.Wait(0.5f);
        Assert.Equal(1, BarsShown());
        Driver.Press("Close");
        Driver.Wait(1f);

        // Closing the levels leaves neither their bar nor the store's, and the top bar is usable
        // again: not held, and without its back button.
        Assert.Equal(0, BarsShown());
        Assert.False(CanvasUIUpper.instance!.istemporaldisabled);
        Assert.False(CanvasUIUpper.instance.btn_back!.ActiveInTree);
        Assert.DoesNotContain(LoadLanguage.gettext("VIP LEVELS"), Driver.VisibleTexts);
    }

    /// <summary>
    /// A gold card's bonus tags hold their lines a gap inside the frame on either side in every language, so that a long one
    /// does not run on to the frame's edges, and still read at the smallest size.
    /// </summary>
    [GameFact]
    public void A_gold_card_s_bonus_tags_keep_their_lines_clear_of_the_frame_in_every_language()
    {
        OpenStore();
        // Counts the lines measured. If no tag were active the loops would check nothing and pass,
        // so the end of the test requires at least one.
        var read = 0;
        try
        {
            foreach (var language in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(language);
                Driver.Wait(0.5f);
                var cards = Scene.Find<GoldPanelUI>()!.items.OfType<GoldItemProductUI>();
                foreach (var card in cards)
                foreach (var tag in new[] { card.FirstTimeGoldRoot!, card.VipExtraGoldRoot! }.Where(tag => tag.ActiveInTree))
                {
                    // Where it stands, though the strip may hold the card past its edge.
                    var (low, high) = (tag.Rect.ToScreen(tag.Rect.Area.Min), tag.Rect.ToScreen(tag.Rect.Area.Max));
                    // Built from the tag's own corners turned into screen points, as a position
                    // and a size, so it can be compared with the text's edges below.
                    var frame = new Rect(low, high - low);
                    // A gap of the layout's units, on the screen.
                    var least = Ui.Gap * frame.Width / tag.Rect.Area.Width;
                    // Empty labels are skipped, as they have no glyphs to measure.
                    foreach (var line in tag.GetAllInChildren<Label>().Where(line => line.Text.Length > 0))
                    {
                        var (left, right) = (line.Rect.ToScreen(line.TextArea.Min).X, line.Rect.ToScreen(line.TextArea.Max).X);
                        // Half a pixel is allowed for rounding on either side.
                        Assert.True(
                            left - frame.X >= least - 0.5f && frame.Right - right >= least - 0.5f,
                            $"{language}: '{line.Text}' spans {left:F0}..{right:F0} in a frame of {frame.X:F0}..{frame.Right:F0}"
                        );
                        Assert.True(UiProbe.GlyphHeight(line) >= UiProbe.SmallestText, $"{language}: '{line.Text}' too small");
                        read++;
                    }
                }
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.True(read > 0, "no bonus tag shows");
    }

    // The panel lays its items out once the store has answered; gold comes last, at the strip's end.
    private static void OpenStoreAgain()
    {
        // The store may still be open from before, and then its tab is not pressed again.
        if (!Scene.Find<GoldPanelUI>().IsAlive)
            Driver.Press("TOPBAR_STORE");
        // The gold product is set once the items are laid out; dragging earlier would move a strip
        // that has no gold in it yet.
        Driver.Until(() => Scene.Find<GoldPanelUI>() is { goldproduct: not null }, () => "the store laid out no gold");
        // Gold comes after the offers and packs: drag the strip along until the bag shows.
        for (var drags = 0; drags < 8 && !Driver.VisibleTexts.Contains("BAG OF GOLD"); drags++)
        {
            Driver.Drag(new(1000f, 360f), new(400f, 360f));
            Driver.Wait(0.6f);
        }
        // Fails here, with the text it waited for, if 8 drags did not bring the gold into view.
        Driver.UntilText("BAG OF GOLD");
    }

    /// <summary>
    /// With no offer ending within the hour, the special packs' button opens the store where its offers and packs stand,
    /// past the plans that come first.
    /// </summary>
    [GameFact]
    public void The_special_packs_button_opens_the_store_at_its_packs()
    {
        OpenStore(atGold: false);
        // The store is closed again first, so that it is the button's own handler that opens it
        // and chooses where the strip stands.
        CanvasUIUpper.instance!.CloseGoldPanel(false);
        Driver.Wait(1f);

        Scene.Find<OffersController>()!.ShowCurrentOffer();
        Driver.Until(
            () => Scene.Find<GoldPanelUI>() is { items.Count: > 0, Object.ActiveInTree: true },
            () => "the store did not open"
        );
        // Gives the strip time to come to rest before positions are read.
        Driver.Wait(1.5f);

        // The content's parent is the window the strip is seen through, so its screen area tells
        // what is in view.
        var view = Scene.Find<GoldPanelUI>()!.Scroll!.Content.Object.Parent!.Rect.ScreenArea;
        // An item counts as in view when its centre is; one that only peeks in at the edge does
        // not.
        Assert.Contains(
            Scene.FindAll<PurchaseableItemUI>(),
            item =>
                item is PackItemUI or OfferPackItemUI
                && item.Object.ActiveInTree
                && view.Contains(item.Object.Rect.ScreenArea.Center)
        );
    }

    /// <summary>
    /// After drags short and long either way, and dragged to either end, the store's strip rests with no item cut at either
    /// edge of its view, on a square, a wide and a very wide screen.
    /// </summary>
    [GameFact]
    public void The_stores_strip_rests_with_whole_items_at_both_edges_wherever_it_is_dragged()
    {
        OpenStore(atGold: false);
        // With few items the strip could fit its view and have nothing to cut, so more than 6 are
        // required.
        Driver.Until(() => Scene.Find<GoldPanelUI>() is { items.Count: > 6 }, () => "the store laid out too few items");
        try
        {
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
            {
                Display.Resize(width, height);
                Driver.Wait(1f);
                var panel = Scene.Find<GoldPanelUI>()!;
                var view = panel.ScrollContent!.Object.Parent!.Rect.ScreenArea;
                // Drags start 20 px inside the view's edges, which leaves room to travel and keeps
                // the press on the strip.
                var (right, left) = (new Vector2(view.Max.X - 20f, view.Center.Y), new Vector2(view.Min.X + 20f, view.Center.Y));
                foreach (var drag in new[] { 150f, 420f, -60f, 700f, -330f, 60f })
                {
                    // A positive drag starts at the right and pulls left, a negative one starts at
                    // the left and pulls right: -60 goes from left to left + 60 px.
                    var (from, to) = drag > 0f ? (right, right - new Vector2(drag, 0f)) : (left, left - new Vector2(drag, 0f));
                    Driver.Drag(from, to);
                    // The strip may glide on and settle after it is let go, and only its resting
                    // place is checked.
                    Driver.Wait(3.5f);
                    AssertWhole(panel, $"{width} x {height}, after a drag of {drag} px");
                }
                // Pulling from right to left runs the strip to its right end, and the other way to
                // its left end. Eight quick drags in a row are used for each.
                foreach (var (from, to, end) in new[] { (right, left, "right"), (left, right, "left") })
                {
                    for (var i = 0; i < 8; i++)
                    {
                        Driver.Drag(from, to, 0.2f);
                        Driver.Wait(0.4f);
                    }
                    Driver.Wait(3.5f);
                    AssertWhole(panel, $"{width} x {height}, at its {end} end");
                }
            }
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>Every item of the store's strip shows whole in its view or not at all.</summary>
    private static void AssertWhole(GoldPanelUI panel, string when)
    {
        // Measured afresh at each call, since the view's area changes with the screen size.
        var view = panel.ScrollContent!.Object.Parent!.Rect.ScreenArea;
        // The advanced user's card is held apart from the items and may be null; OfType drops it
        // then.
        foreach (
            var item in panel
                .items.Append<PurchaseableItemUI?>(panel.advancedusergold)
                .OfType<PurchaseableItemUI>()
                .Where(item => item.Object.ActiveInTree)
        )
        {
            var area = item.Object.Rect.ScreenArea;
            // An item passes if it lies wholly left of the view, wholly right of it, or wholly
            // inside, with 1 px of tolerance. For a view of 100..900, an item at 850..950 fails,
            // while one at 900..1000 passes as out of sight.
            Assert.True(
                area.Max.X <= view.Min.X + 1f
                    || area.Min.X >= view.Max.X - 1f
                    || (area.Min.X >= view.Min.X - 1f && area.Max.X <= view.Max.X + 1f),
                $"{when}: {item.Object.Name} at {area.Min.X:0}..{area.Max.X:0} is cut by the view {view.Min.X:0}..{view.Max.X:0}"
            );
        }
    }
}
