/*
 * Walks through the shop screens as a player would, pressing buttons and photographing what
 * appears. Take saves the gold and mission values first, then runs Market, Gallery and Panels.
 * Market and Gallery each stay in one live scene, so a press depends on the state that the step
 * before it left, and steps cannot be reordered freely. Panels instead builds a new stage for each
 * group of widgets.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The black market, the scrap market, the shooting gallery, the daily tasks, the login calendar and the timed crates.</summary>
public sealed class ShopShots : IShotSet
{
    public string Name => "shop";

    public void Take(Studio studio)
    {
        // Saved before a scene opens, so the screens find the same values on each run, whatever
        // the profile held.
        SavedData.SaveInt("gold", 400);
        SavedData.SaveInt("mission_5_obj_0", 1);
        SavedData.SaveInt("mission_8_obj_0", 1);
        Market(studio);
        Gallery(studio);
        Panels(studio);
    }

    private static void Market(Studio studio)
    {
        SavedData.SaveInt("scrap", 120);
        Open(MenuScenes.Market);
        studio.Shoot("market-conversion");
        // The conversion question is answered first, so that the market behind it can be
        // photographed and its buttons pressed.
        Driver.Press("LATER");
        Studio.Wait(0.5f);
        studio.Shoot("market");
        Driver.Press("Buy2");
        Studio.Wait(0.5f);
        studio.Shoot("market-buy-question");
        // Declining takes the question away before OPEN is pressed, and the purchase is not made.
        Driver.Press("CANCEL");
        Studio.Wait(0.5f);
        Driver.Press("OPEN");
        Studio.Wait(2f);
        studio.Shoot("scrap-market");
    }

    private static void Gallery(Studio studio)
    {
        Open(GamblingController.SceneName);
        studio.Shoot("gallery-start");
        Driver.Press("BEGIN");
        Studio.Wait(1.5f);
        studio.Shoot("gallery");
        // A side trip that must leave the run as it found it: it is taken before a target is
        // chosen, and Press_ContinuePlaying returns to play so that the steps below still fit.
        if (studio.Wants("gallery-door-empty"))
        {
            var fresh = Scene.Find<GamblingController>()!;
            fresh.Press_Door();
            Studio.Wait(0.5f);
            studio.Shoot("gallery-door-empty");
            fresh.Press_ContinuePlaying();
            Studio.Wait(0.5f);
        }
        if (studio.Wants("gallery-cashout-empty"))
        {
            var fresh = Scene.Find<GamblingController>()!;
            fresh.Press_CashOut();
            Studio.Wait(0.5f);
            studio.Shoot("gallery-cashout-empty");
            fresh.Press_ContinuePlaying();
            Studio.Wait(0.5f);
        }
        // From where the start's button left the mouse, on to the third target.
        Driver.Glide(Mouse.Position, Mouse.Position + new Vector2(88f, 0f), 0.4f);
        // Lets the aim settle after the glide before Space is pressed.
        Studio.Wait(0.2f);
        Driver.Press(Key.Space);
        Studio.Wait(1.2f);
        studio.Shoot("gallery-reveal");
        // The next round comes without a press: 1.2 s to the reveal and 2 s more make 3.2 s after
        // Space.
        Studio.Wait(2f);
        studio.Shoot("gallery-round2");
        var gallery = Scene.Find<GamblingController>()!;
        gallery.Press_CashOut();
        Studio.Wait(0.5f);
        studio.Shoot("gallery-cashout");
        gallery.Press_ContinuePlaying();
        gallery.Press_Door();
        Studio.Wait(0.5f);
        studio.Shoot("gallery-door");
        gallery.Press_ContinuePlaying();
        // Called directly, because reaching the skull by play would depend on the draw.
        gallery.Action_PlayerDead();
        Studio.Wait(0.5f);
        studio.Shoot("gallery-skull");
        if (studio.Wants("gallery-end"))
        {
            // On to the last round and past it, as a run that never meets the skull ends.
            var run = Scene.Find<GamblingController>()!;
            (run.PlayerDead, run.isShowingPopUp) = (false, false);
            // The skull picture above left the run dead with its panel open. The two flags and the
            // panel are put back by hand so that play can go on.
            run.canvasui_playerdead!.Active = false;
            // Both counters are set one short of their end. With a MAX_LEVEL of 20 they would
            // become 19 and 3, so the next CreateNewRound gives the last round.
            run.level_counter = run.MAX_LEVEL - 1;
            run.special_level_counter = run.MAX_LEVEL / 5 - 1;
            run.CreateNewRound();
            Studio.Wait(0.5f);
            studio.Shoot("gallery-last");
            // A second call with no round left to play brings up the end of the run.
            run.CreateNewRound();
            Studio.Wait(0.5f);
            studio.Shoot("gallery-end");
        }
        if (studio.Wants("gallery-side"))
        {
            var gamble = Scene.Find<GamblingController>()!;
            var eye = new Vector3(6f, 2.2f, -5f);
            gamble.cameraTransform.Position = eye;
            // The direction is target minus eye, here (-6, -1, 5), so the view looks back across
            // the gallery and slightly down.
            gamble.initial_localrotation = Quaternion.Look(new Vector3(0f, 1.2f, 0f) - eye);
            Studio.Wait(0.1f);
            studio.Shoot("gallery-side");
        }
    }

    private static void Panels(Studio studio)
    {
        DailyRewardsUI? tasks = null;
        studio.Stage(() =>
        {
            var screen = Ui.Screen("Menu");
            screen.Backdrop();
            tasks = DailyTasksPanel.Build(screen);
            CrateStackWidget.Build(screen).Object.At(Alignment.BottomLeft, 32f, 32f);
            GambleEntry.Build(screen).Object.At(Alignment.BottomRight, 32f, 32f);
        });
        // Written once the widgets stand, so the second that follows is their time to show the new
        // count.
        SavedData.SaveInt(DailyRewardUtils.DAILY_REWARDS_MISSIONS_VARIABLE, 3);
        Studio.Wait(1f);
        studio.Shoot("menu-widgets");
        tasks!.Open();
        Studio.Wait(1.5f);
        studio.Shoot("daily-tasks");

        // Day and grant flag are saved before the calendar is shown, so it opens with a bonus
        // still to collect.
        SavedData.SaveInt(DailyBonusCollection.DB_DAY_KEY, 2);
        SavedData.SaveBool(DailyBonusCollection.DB_GRANTED_KEY, false);
        studio.Stage(() => Ui.Screen("Menu").Backdrop());
        Template.At(DailyBonusUI.TemplatePath).Make<DailyBonusUI>().Show();
        Studio.Wait(1f);
        studio.Shoot("login-bonus");

        studio.Stage(() => Ui.Screen("Menu").Backdrop());
        var film = Template.At(CanvasVideoAds.TemplatePath).Make<CanvasVideoAds>();
        Studio.Wait(3f);
        studio.Shoot("promo-film");
        // Jumps to the closing panel, so the picture does not wait for the film to run out.
        film.ShowPanelFinal();
        Studio.Wait(0.5f);
        studio.Shoot("promo-film-end");
    }

    /// <summary>
    /// The pause gives the scene time to load and settle before the first press or picture.
    /// </summary>
    private static void Open(string scene)
    {
        Driver.Open(scene);
        Studio.Wait(2.5f);
    }
}
