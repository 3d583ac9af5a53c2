namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The events scene: a card for each day of the running event, and its final prize.</summary>
public static class EventsScene
{
    private const float CardWidth = 210f;

    // Room under the progress and PLAY for a won day's gold to claim, a button of its own below PLAY.
    private const float CardHeight = 440f;
    private const float VeilSignRise = 70f;

    public static void Build()
    {
        MenuScene.Standard();
        var screen = Ui.Screen("Events");
        var promo = screen.Art().Fill(0f, 72f, 0f, 0f);
        promo.Fit = ImageFit.Cover;
        promo.Color = new(0.45f, 0.5f, 0.6f, 0.35f);
        // Under the tags that hang from the top bar's tabs.
        var heading = screen
            .Title("EVENTS")
            .At(Alignment.Top, 0f, TopBarTemplate.HangingTagsBottom + 4f)
            .Sized(600f, 56f)
            .Aligned(Alignment.Centre);
        // The cards are laid out half a step left of the middle, and 80 units further.
        var cards = screen.Box("Cards").At(Alignment.Centre, 230f, -34f).Sized(1f, 1f);
        var template = DayCard(cards);
        var prizes = screen.SecondaryButton("REWARDS", "gift").At(Alignment.TopRight, 24f, 88f);
        // The prize and the event's end are pop-ups over the bar too, as every window over a menu is, so that nothing of the
        // bar (a crate's tag) stands bright over their veil.
        var shownPrizes = Ui.Screen("Prizes", SortOrders.Popup).Hidden();
        shownPrizes.Scrim();
        // The prize row stands in the middle, between the heading and the line that says how it is won.
        var prizeWindow = shownPrizes.Window(560f, 396f).At(Alignment.Centre);
        prizeWindow.Header("FINAL PRIZE");
        EventPrizes.HowItIsWon(prizeWindow);
        var closePrizes = prizeWindow.CloseButton();

        var final = Ui.Screen("Final", SortOrders.Popup).Hidden();
        final.Scrim();
        var finalWindow = final.Window(560f, 360f).At(Alignment.Centre);
        var finalTitle = finalWindow.Heading().Along(Alignment.Top, 48f, 24f, 24f).Aligned(Alignment.Centre);
        var ok = finalWindow.Box("Completed").Fill(24f, 88f, 24f, 24f).AsColumn(12f, 0f, Alignment.Top);
        ok.Subheading("EVENT COMPLETED!").Aligned(Alignment.Centre);
        var takeOk = ok.PrimaryButton("GET REWARDS");
        var nok = finalWindow.Box("Failed").Fill(24f, 88f, 24f, 24f).AsColumn(8f, 0f, Alignment.Top).Hidden();
        var completion = nok.Subheading().Aligned(Alignment.Centre);
        var conversion1 = nok.Body().Aligned(Alignment.Centre);
        var conversionRow = nok.Box("Cash").Sized(240f, 40f).AsRow(8f, 0f, Alignment.Centre);
        conversionRow.Icon("cash", 32f);
        var conversion2 = conversionRow.Number().Sized(160f, 40f);
        var takeNok = nok.PrimaryButton("GET REWARDS");
        var closed = screen.Tag(Palette.Danger, "EVENT CLOSED").Holder.At(Alignment.Bottom, 0f, 32f).Hidden();

        var controller = screen.Add(
            new EventMenuController
            {
                chapter_template_obj = template,
                rewards_obj = prizes.Object,
                show_rewards_obj = shownPrizes,
                reward_bg_image = promo,
                reward_text = heading,
                event_name_text = heading,
                finalRewardsObj = final,
                finalresult_title = finalTitle,
                result_OK = ok,
                result_NOK = nok,
                finalresult_finalcompletion = completion,
                finalresult_conversiontext1 = conversion1,
                finalresult_conversiontext2 = conversion2,
                eventClosed_obj = closed,
            }
        );
        prizes.Does(controller.ShowRewards);
        closePrizes.Does(controller.CloseRewards);
        takeOk.Does(controller.GetFinalRewardsOK);
        takeNok.Does(controller.GetFinalRewardsNOK);
    }

    private static SceneObject DayCard(SceneObject parent)
    {
        var root = parent.Panel(Plates.Window).Sized(CardWidth, CardHeight).At(Alignment.Centre).Named("Day");
        var picture = root.Art().Along(Alignment.Top, 240f, 6f, 6f);
        picture.Fit = ImageFit.Cover;
        var title = root.Subheading().Along(Alignment.Top, 32f, 252f, 12f).Aligned(Alignment.Centre);
        var open = root.Box("Open").Fill(12f, 288f, 12f, 12f).AsColumn(6f, 0f, Alignment.Top);
        var progressRow = open.Box("Progress").Sized(186f, 32f).AsRow(8f, 0f);
        var circle = progressRow.Ring(Palette.Accent, 32f);
        var percent = progressRow.Caption().Sized(56f, 32f);
        var count = progressRow.Caption().Sized(80f, 32f);
        var play = open.PrimaryButton("PLAY").Sized(186f, 48f);
        var completedBg = root.Shape(Plates.Frame(Palette.Good)).Object.Hidden();
        var openedBg = root.Shape(Plates.Frame(Palette.Accent)).Object.Hidden();
        var rewardRow = root.Box("Reward").Along(Alignment.Top, 32f, 214f, 12f).AsRow(6f, 0f, Alignment.Centre);
        var gold = rewardRow.Amount("gold", 96f);
        var claim = root.PriceButton("gold").Along(Alignment.Bottom, 48f, 12f, 12f).Named("Claim").Hidden();
        var locked = root.Box("Locked").With(new Image { Color = Palette.Backdrop.WithAlpha(0.85f) }).Hidden();
        var lockedTitle = locked.Heading().Along(Alignment.Top, 72f, 40f, 8f).Aligned(Alignment.Centre);
        // The veiled card's sign stands on its picture, above the prize, which shows through the veil.
        locked.Icon("clock", 56f).At(Alignment.Centre, 0f, VeilSignRise).Tinted(Palette.Quiet);
        var openIn = locked.Body().Along(Alignment.Bottom, 56f, 24f, 8f).Aligned(Alignment.Centre);
        var previous = root.Box("Previous").With(new Image { Color = Palette.Backdrop.WithAlpha(0.85f) }).Hidden();
        var previousTitle = previous.Heading().Along(Alignment.Top, 72f, 40f, 8f).Aligned(Alignment.Centre);
        previous.Icon("lock", 56f).At(Alignment.Centre, 0f, VeilSignRise).Tinted(Palette.Quiet);
        var previousText = previous.Body().Along(Alignment.Bottom, 56f, 24f, 8f).Aligned(Alignment.Centre);
        var card = root.Add(
            new event_ui_controller
            {
                open_obj = open,
                locked_obj = locked,
                completeprevious_obj = previous,
                rewards_obj = rewardRow,
                bg_opened = openedBg,
                bg_completed = completedBg,
                bgimage = picture,
                chapter_title_txt = title,
                chapter_progression_txt = percent,
                chapter_progression_circle = circle,
                chapter_mission_number_text = count,
                chapter_rewards_value_txt = gold,
                titleLocked_txt = lockedTitle,
                titlePreviousCompleted_txt = previousTitle,
                openin_txt = openIn,
                completedprevious_txt = previousText,
                btn_getChapterReward = claim.Object,
            }
        );
        play.Does(card.StartGame);
        claim.Does(card.GetChapterReward);
        return root;
    }
}
