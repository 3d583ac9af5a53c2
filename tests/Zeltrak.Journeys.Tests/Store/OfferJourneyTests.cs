using System.Text.RegularExpressions;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Store;

public class OfferJourneyTests
{
    private const string Question = "This is the last chance to get this offer";

    // The starter pack, unlocked two and a half days ago, is on its last message; nothing else is due.
    private static void OnLastChance()
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SavedData.SaveInt(PurchaseablePackUtils.PURCHASER_LEVEL_KEY, 1);
        SavedData.SaveBool("STARTER_PACK_unlocked", true);
        SavedData.SaveLong("STARTER_PACK_unlocked_date", (WallClock.UtcNow - new TimeSpan(2, 12, 0, 0)).ToFileTimeUtc());
        for (var message = 0; message < 3; message++)
            SavedData.SaveBool($"RECRUIT_OFFER_{message}_showed", true);
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Driver.UntilText(OfferPopUp.LastChanceMark);
    }

    /// <summary>
    /// Home's offers button opens on the name of the offer that runs: never on "SPECIAL PACKS" for a moment before it, as the
    /// store answers and the first look opens the starter pack to a veteran, and at once when home opens again with the
    /// store's products in hand.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_s_offers_button_opens_on_the_running_offer_s_name(bool unlockedBefore)
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SavedData.SaveInt(PurchaseablePackUtils.PURCHASER_LEVEL_KEY, 1);
        if (unlockedBefore)
        {
            SavedData.SaveBool("STARTER_PACK_unlocked", true);
            SavedData.SaveLong("STARTER_PACK_unlocked_date", (WallClock.UtcNow - new TimeSpan(1, 0, 0, 0)).ToFileTimeUtc());
        }

        foreach (var visit in new[] { "first", "again" })
        {
            SceneLoader.Load(MenuScenes.Main);
            Driver.UntilScene(MenuScenes.Main);
            var caption = Scene.Find<OffersController>()!.notificationTime_text!;
            List<string> shown = [];
            for (var frame = 0; frame < 240 && !caption.PlainText.StartsWith("STARTER PACK", StringComparison.Ordinal); frame++)
            {
                shown.Add(caption.PlainText);
                Frames.Run();
            }
            Assert.StartsWith("STARTER PACK", caption.PlainText);
            Assert.DoesNotContain(LoadLanguage.gettext("SPECIAL PACKS"), shown);
            if (visit == "again")
                Assert.Empty(shown);
            SceneLoader.Load(MenuScenes.Campaign);
            Driver.UntilScene(MenuScenes.Campaign);
        }
    }

    /// <summary>
    /// The save notice that rises as home opens never stands over the offer that pops up there, not even while the offer
    /// fades in: its buttons can be pressed from its first frame.
    /// </summary>
    [GameTheory]
    [MemberData(nameof(ThreeSizes.EitherWay), MemberType = typeof(ThreeSizes))]
    public void The_save_notice_never_stands_over_an_offer_that_pops_up(int width, int height, bool savedFirst)
    {
        Display.Resize(width, height);
        try
        {
            GameBoot.Prepare(Scratch.Folder);
            StoreProfile.Veteran();
            SavedData.SaveInt(PurchaseablePackUtils.PURCHASER_LEVEL_KEY, 1);
            SceneLoader.Load(MenuScenes.Main);
            Driver.UntilScene(MenuScenes.Main);
            var notices = new[] { AppExitManager.Instance.NotificationUILocal!, AppExitManager.Instance.NotificationUI! };
            List<string> over = [];
            var (popped, together) = (false, 0);
            for (var frame = 0; frame < 600; frame++)
            {
                if (savedFirst && Scene.Find<OfferPopUp>() is not { IsRunning: true } && frame % 60 == 0)
                {
                    notices[0].OnProgressSaved(true);
                    notices[1].EnqueueNotification("Cards", true);
                }
                Frames.Run();
                if (
                    Scene.Find<OfferPopUp>() is not { IsRunning: true } popup
                    || popup.currentPackUI is not { ActiveInTree: true } pack
                )
                    continue;
                if (!popped && !savedFirst)
                {
                    // The game saves as the offer comes up, as it does after a purchase or a scene's load.
                    notices[0].OnProgressSaved(true);
                    notices[1].EnqueueNotification("Cards", true);
                }
                popped = true;
                if (UiGroup.ShownAlpha(pack) < 0.05f)
                    continue;
                var window = UiProbe.OnScreen(pack);
                if (notices.Any(notice => UiGroup.ShownAlpha(notice.Root) >= 0.05f))
                    together++;
                foreach (var notice in notices)
                {
                    if (
                        notice.Root.ActiveInTree
                        && UiGroup.ShownAlpha(notice.Root) >= 0.05f
                        && UiProbe.OnScreen(notice.Root).Overlaps(window)
                    )
                        over.Add($"frame {frame}: {notice.Root.Path} at {UiProbe.OnScreen(notice.Root)} over {window}");
                }
            }
            Assert.True(popped && together > 0, $"popped {popped}, {together} frames with a notice over the offer's time");
            Assert.True(over.Count == 0, string.Join('\n', over));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>A veteran's home opening with the recruit offer unlocked a month ago, so that it is due at its last showing.</summary>
    private static void HomeWithTheRecruitOfferLongDue()
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SavedData.SaveBool("RECRUIT_OFFER_unlocked", true);
        SavedData.SaveLong("RECRUIT_OFFER_unlocked_date", WallClock.UtcNow.AddDays(-30).ToFileTimeUtc());
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
    }

    private static bool Asking => Driver.VisibleTexts.Any(text => text.StartsWith(Question, StringComparison.Ordinal));

    [GameFact]
    public void Discarding_an_offer_at_its_last_chance_asks_first_and_costs_purchaser_level()
    {
        OnLastChance();
        // The crossed-out price, the price and the separate cost are written one way on the one panel.
        Assert.Contains("5.97$", Driver.VisibleTexts);
        Assert.Contains("1.99$", Driver.VisibleTexts);
        Assert.DoesNotContain(Driver.VisibleTexts, text => Regex.IsMatch(text, @"\d \$"));
        var caption = Driver.VisibleTexts.First(text => text.StartsWith("STARTER PACK ", StringComparison.Ordinal));
        Driver.Wait(61f);
        Assert.NotEqual(caption, Driver.VisibleTexts.First(text => text.StartsWith("STARTER PACK ", StringComparison.Ordinal)));

        Driver.Press("STORE_CLOSE");
        Driver.Until(() => Asking, () => "the last-chance question did not come");
        Driver.Press("NO");
        Driver.Wait(0.5f);
        Assert.Contains(OfferPopUp.LastChanceMark, Driver.VisibleTexts);

        Driver.Press("STORE_CLOSE");
        Driver.Until(() => Asking, () => "the question did not come again");
        Driver.Press("YES");
        Driver.Wait(1f);

        Assert.DoesNotContain(OfferPopUp.LastChanceMark, Driver.VisibleTexts);
        Assert.Equal(0, PurchaseablePackUtils.PurchaserLevel);
        Assert.True(SavedData.LoadBool("STARTER_PACK_2_showed", false));
        Assert.False(CanvasUIUpper.instance!.CanHandleBack() && Scene.Find<OfferPopUp>() is { } open && open.Object.Active);
    }

    /// <summary>A press on a card of the pack's contents says what it is, which its picture and count alone do not.</summary>
    [GameFact]
    public void A_card_of_the_offer_says_what_it_is_when_pressed()
    {
        OnLastChance();
        var info = Scene.Find<PackInfo>()!;
        var weapon = info.pack!.GetCards[2];

        Driver.Press("Card3");
        Driver.Wait(0.5f);

        Assert.Contains(PackInfo.Described(weapon), Driver.VisibleTexts);
        Assert.EndsWith($" x{weapon.Quantity}", PackInfo.Described(weapon));
        Assert.Contains(OfferPopUp.LastChanceMark, Driver.VisibleTexts);
    }

    [GameFact]
    public void A_player_who_reaches_the_menu_with_two_offers_due_is_greeted_by_one()
    {
        // The year's-end offer and the starter pack are both due to this player when the main menu opens.
        using var game = Journey.Start(Profiles.Find("events-open"), date: new(2026, 12, 28, 17, 45, 0, TimeSpan.Zero));
        game.UntilScene(MenuScenes.Main).UntilText("YEAR-END ARSENAL").Wait(1f);
        Assert.DoesNotContain("STARTER PACK", game.VisibleTexts);

        game.Press("STORE_CLOSE").Wait(4f);
        Assert.DoesNotContain("YEAR-END ARSENAL", game.VisibleTexts);
        Assert.DoesNotContain("STARTER PACK", game.VisibleTexts);
    }

    [GameFact]
    public void Buying_an_offer_at_its_last_chance_closes_it_once_without_the_question()
    {
        OnLastChance();
        var popup = Scene.Find<OfferPopUp>()!;

        Driver.Press("1.99$");
        Driver.UntilText("No real money is used");
        Driver.Press("Confirm");
        Driver.Wait(2f);

        Assert.False(popup.Object.Active);
        Assert.False(Asking);
        Assert.True(SavedData.LoadBool("STARTER_PACK_purchased", false));
        Assert.Equal(1, RewardsHelper.PendingRewards.pendingcards.Count(pair => pair is { Key: 992, Value: 500 }));
        Assert.Equal(1 + 10, PurchaseablePackUtils.PurchaserLevel);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
    }

    /// <summary>
    /// Home's offers button counts down the pack that ends soonest; once the player has bought it, the button names it no
    /// more, at once and after the pack's rewards, and its countdown does not bring it back.
    /// </summary>
    [GameFact]
    public void A_bought_pack_leaves_home_s_offers_button_at_once()
    {
        OnLastChance();
        var caption = Scene.Find<OffersController>()!.notificationTime_text!;
        Assert.StartsWith("STARTER PACK\n", caption.PlainText);

        Driver.Press("1.99$");
        Driver.UntilText("No real money is used");
        Driver.Press("Confirm");
        Driver.Wait(2.5f);

        Assert.True(SavedData.LoadBool("STARTER_PACK_purchased", false));
        Assert.False(caption.PlainText.StartsWith("STARTER PACK\n", StringComparison.Ordinal), caption.PlainText);
    }

    /// <summary>A player's own cancel of an offer is told in the purchase error, as the store tells it, and buys nothing.</summary>
    [GameFact]
    public void Cancelling_an_offers_purchase_says_so_and_buys_nothing()
    {
        OnLastChance();

        Driver.Press("1.99$");
        Driver.UntilText("No real money is used");
        Driver.Press("Cancel");

        Driver.UntilText("PURCHASE ERROR");
        Assert.Contains(LoadLanguage.gettext("USER_CANCELLED_ERROR"), Driver.VisibleTexts);
        Assert.False(SavedData.LoadBool("STARTER_PACK_purchased", false));
        Assert.Equal(1, PurchaseablePackUtils.PurchaserLevel);
    }

    [GameFact]
    public void The_results_screen_offer_pops_up_after_three_seconds_and_the_back_key_closes_it()
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        // Its first message comes a day after mission 4 unlocked it.
        SavedData.SaveBool("RECRUIT_OFFER_unlocked", true);
        SavedData.SaveLong("RECRUIT_OFFER_unlocked_date", WallClock.UtcNow.AddDays(-1).ToFileTimeUtc());
        Frames.RunUntil(Purchaser.Instance.IsInitialized);
        Scene.Build(() =>
        {
            MenuScene.TopBar();
            EndOfMissionOffers.ManualOffer(Ui.Screen("Results"));
        });

        Driver.Wait(2.5f);
        Assert.DoesNotContain("RECRUIT OFFER", Driver.VisibleTexts);
        Driver.UntilText("RECRUIT OFFER");

        Driver.Press(Key.Escape);
        Driver.Wait(1f);
        Assert.DoesNotContain("RECRUIT OFFER", Driver.VisibleTexts);
        Assert.False(CanvasUIUpper.instance!.CanHandleBack());
    }

    /// <summary>The results screen's offer calls the starter pack by the name that the hub and its pop-up give it.</summary>
    [GameFact]
    public void The_results_offer_names_the_starter_pack_as_the_hub_does()
    {
        GameBoot.Prepare(Scratch.Folder);
        StoreProfile.Veteran();
        SavedData.SaveBool("STARTER_PACK_unlocked", true);
        SavedData.SaveLong("STARTER_PACK_unlocked_date", WallClock.UtcNow.ToFileTimeUtc());
        Frames.RunUntil(Purchaser.Instance.IsInitialized);
        StarterPackBuyOnCanvasFinal? starter = null;
        Scene.Build(() =>
        {
            MenuScene.TopBar();
            starter = EndOfMissionOffers.StarterPack(Ui.Screen("Results"));
        });
        Frames.Run(2);

        starter!.Activate(3);
        Driver.Wait(1f);

        Assert.Contains("STARTER PACK", Driver.VisibleTexts);
    }

    /// <summary>
    /// An offer whose time is up shows on its last showing once marked, and where its time stood the contents say what
    /// closing it means, rather than a second "last chance" over the cards.
    /// </summary>
    [GameFact]
    public void An_offer_whose_time_is_up_says_so_where_its_time_stood()
    {
        HomeWithTheRecruitOfferLongDue();
        Driver.UntilText("RECRUIT OFFER");
        Driver.Wait(1f);

        Assert.Contains("Time is up: once closed, it is gone", Driver.VisibleTexts);
        Assert.Single(Driver.VisibleTexts, text => text.StartsWith("LAST CHANCE", StringComparison.Ordinal));
    }

    /// <summary>
    /// An offer that is due as home opens does not come up under a hand that is at work there, where it would take the press
    /// meant for a tile, but once the mouse has lain still a moment.
    /// </summary>
    [GameFact]
    public void An_offer_due_at_home_waits_for_the_mouse_to_rest()
    {
        HomeWithTheRecruitOfferLongDue();
        var (left, right) = (Display.Size * new Vector2(0.3f, 0.5f), Display.Size * new Vector2(0.7f, 0.5f));
        for (var sweep = 0; sweep < 8; sweep++)
        {
            Driver.Glide(left, right, 0.5f);
            Driver.Glide(right, left, 0.5f);
            Assert.DoesNotContain(OfferPopUp.LastChanceMark, Driver.VisibleTexts);
        }

        Driver.Wait(OffersController.HandRestSeconds + 0.5f);

        Assert.Contains(OfferPopUp.LastChanceMark, Driver.VisibleTexts);
    }

    /// <summary>
    /// A save's notices that come while an offer is up keep off its window, where it fills the middle of a wide screen or
    /// most of a small one, and wait where they find no other place; closed, the offer leaves them to show.
    /// </summary>
    [GameTheory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Save_notices_keep_off_an_offer_and_show_once_it_is_closed(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            HomeWithTheRecruitOfferLongDue();
            Driver.UntilText(OfferPopUp.LastChanceMark);
            Driver.Wait(1f);
            var toasts = new[] { AppExitManager.Instance.NotificationUI!, AppExitManager.Instance.NotificationUILocal! };
            foreach (var toast in toasts)
                toast.EnqueueNotification("Progress", true);
            var (over, shown) = (new List<string>(), new HashSet<SyncingNotification>());
            var looked = toasts.Select(toast => toast.Spot!.Looks).ToArray();
            const int HeldFrames = 90;
            for (var frame = 0; frame < HeldFrames; frame++)
            {
                Frames.Run();
                shown.UnionWith(toasts.Where(toast => toast.Root.Active));
                foreach (var toast in toasts.Where(toast => toast.Root.Active))
                    if (UiProbe.DialogWindows().Exists(window => window.Overlaps(UiProbe.OnScreen(toast.Root))))
                        over.Add($"{toast.Root.Parent!.Parent!.Name} at frame {frame}");
            }
            Assert.Empty(over.Distinct());
            // Held out of sight, a toast's spot looks for a place as often as a shown one's does, not in every frame: each look
            // reads the whole screen, and in every frame it would cost home's frames more than their own drawing.
            // A look of one of a pair that stands one above the other looks for both.
            var most = 2 * (HeldFrames * Time.ReferenceFrame / toasts[0].Spot!.Interval + 1);
            foreach (var (toast, before) in toasts.Zip(looked))
                Assert.InRange(toast.Spot!.Looks - before, 0, most);

            Driver.Press("STORE_CLOSE");
            Driver.Until(() => Asking, () => "the last-chance question did not come");
            Driver.Press("YES");
            Frames.RunUntil(
                () =>
                {
                    shown.UnionWith(toasts.Where(toast => toast.Root.Active));
                    return shown.Count == toasts.Length;
                },
                3f
            );
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }
}
