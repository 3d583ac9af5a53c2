using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Playtest.Shots;

/// <summary>The in-mission tutorial's steps, as a new player meets them.</summary>
public sealed class TutorialShots : IShotSet
{
    public string Name => "tutorials";

    /// <summary>Long enough for the word said to an early press to go, in seconds.</summary>
    private const float PressGone = 3f;

    /// <summary>
    /// The widest screen, as its width over its height, on which the cover's turn brings a soldier under the keys reminder in
    /// the bottom left corner. On a wider one (2560 x 1080) the corner lies past the turn's left edge: the balcony soldier's
    /// mark stops some 250 px to the right of the reminder, and no soldier of the first stage stands farther left.
    /// </summary>
    private const float WidestWithTheReminderInReach = 2f;

    /// <summary>A soldier on a balcony at the left, turned under the keys reminder: it must not hide him.</summary>
    private static void RememberOverSoldier(Studio studio)
    {
        const string Look = "remember-over-soldier";
        if (!studio.Wants(Look))
            return;
        if (Display.Width > WidestWithTheReminderInReach * Display.Height)
        {
            Console.WriteLine($"{Look}: no soldier can be turned under the reminder at {Display.Width} x {Display.Height}");
            return;
        }
        if (!MarkUnder.Piece(studio, Look, Scene.Find<TutorialController>()!.tut2_remember!))
            return;
        Studio.Wait(0.6f);
        studio.Shoot(Look);
    }

    /// <summary>A soldier turned under the scoped lesson's hint at the top: it makes way to the glass's edge, not into its middle.</summary>
    private static void ScopeKillOverSoldier(Studio studio, SceneObject hint)
    {
        const string Look = "scope-kill-over-soldier";
        if (!studio.Wants(Look))
            return;
        // Zoomed out, the soldiers about the one in the sights show, as a player looking for the next one sees them.
        for (var notch = 0; notch < 3; notch++)
        {
            Mouse.FeedWheel(-1);
            Studio.Wait(0.2f);
        }
        // Judged once the turns have shown the marks: where the glass does not reach the hint, no mark can stand under it, and
        // the picture is of the mark brought as near it as the glass lets, the hint read where it stands.
        if (!MarkUnder.Bring(UiProbe.OnScreen(hint), out var why) && GlassReaches(hint))
        {
            studio.Missed(Look, why);
            return;
        }
        Studio.Wait(0.6f);
        // The inner half of the glass is where the player looks for the next soldier; its edge is free to read a hint at.
        var side = Display.Height * Scene.Find<FightView>()!.GlassShare / 2f;
        var middle = new Rect(Display.Size / 2f - new Vector2(side / 2f), new Vector2(side, side));
        if (UiProbe.OnScreen(hint).Overlaps(middle))
            studio.Faults.Add($"{Look}: the hint made way into the inner half of the scope's glass, at {UiProbe.OnScreen(hint)}");
        studio.Shoot(Look);
    }

    /// <summary>
    /// Whether a soldier's mark as large as those that the last turns showed, which keeps wholly within the scope's glass, can
    /// stand with its middle well inside the hint's place: the hint stands on the dark round the glass, which the glass reaches
    /// at some sizes only.
    /// </summary>
    private static bool GlassReaches(SceneObject hint)
    {
        if (
            CameraPlayerLinks._instance.IfAlive()?.CamaraSniperObj?.Get<EyepieceSight>()?.Glass(Display.Size)
            is not var (middle, radius)
        )
            return true;
        var reach = MarkUnder.SeenReach;
        var area = UiProbe.OnScreen(hint);
        var inset = new Vector2(MarkUnder.Inside);
        var nearest = Vector2.Clamp(middle, area.Min + inset, area.Max - inset);
        return Vector2.Distance(nearest, middle) + reach <= radius;
    }

    public void Take(Studio studio)
    {
        var director = Missions.Play("mission_1", withTutorial: true);
        Driver.UntilText(LoadLanguage.gettext("TUT_INTRO_TITLE"));
        Studio.Wait(0.5f);
        studio.Shoot("intro");
        Driver.Press(LoadLanguage.gettext("CONTINUE"));
        Studio.Wait(2f);
        studio.Shoot("aim");
        if (studio.Wants("aim-first"))
        {
            // A press before the sights are on a marked soldier is told why it does nothing.
            Mouse.Feed(MouseButton.Left, true);
            Studio.Wait(0.5f);
            studio.Shoot("aim-first");
            Mouse.Feed(MouseButton.Left, false);
            Studio.Wait(PressGone);
        }
        var bot = new Bot(director);
        bot.Fight(until: () => SavedData.LoadInt(TutorialController.StepKey, 0) == 2);
        Studio.Wait(2.2f);
        studio.Shoot("fire");
        // Once the first soldier is down, the reminder of the fire and reload keys shows beside the buttons.
        bot.Fight(until: () => SavedData.LoadInt(TutorialController.StepKey, 0) == 3);
        Driver.Until(() => Scene.Find<TutorialController>()!.tut2_remember is { ActiveInTree: true }, () => "No reminder came");
        Studio.Wait(0.5f);
        studio.Shoot("remember");
        RememberOverSoldier(studio);

        director = Missions.Play("mission_3", withTutorial: true);
        var tutorial = Scene.Find<TutorialController>()!;
        Driver.Until(() => tutorial.btn_start!.ActiveInTree, () => "The perk cards were not explained");
        Studio.Wait(0.3f);
        studio.Shoot("perks");
        Driver.Press(LoadLanguage.gettext("START"));
        Studio.Wait(0.45f);
        studio.Shoot("perks-landing");
        Driver.Until(() => tutorial.tut6_obj!.ActiveInTree, () => "No grenade came", patience: 120f);
        Studio.Wait(0.4f);
        studio.Shoot("grenade");
        if (studio.Wants("grenade-key-first"))
        {
            // A press to fire while the lesson waits for the perk's key is told that the key comes first.
            Mouse.Feed(MouseButton.Left, true);
            Studio.Wait(0.5f);
            studio.Shoot("grenade-key-first");
            Mouse.Feed(MouseButton.Left, false);
        }

        director = Missions.Play("mission_4", withTutorial: true);
        tutorial = Scene.Find<TutorialController>()!;
        Driver.Until(() => tutorial.tut7_obj!.ActiveInTree, () => "No cover on the left", patience: 120f);
        Studio.Wait(0.3f);
        studio.Shoot("cover");
        if (studio.Wants("cover-first"))
        {
            // R while the lesson holds play for the move is told that the move comes first.
            Driver.Press(Key.R);
            Studio.Wait(0.5f);
            studio.Shoot("cover-first");
        }

        // The sniper's lessons: the scope, and then a kill with it up, whose hint must keep off the middle of the glass.
        Missions.Play("mission_2", withTutorial: true);
        tutorial = Scene.Find<TutorialController>()!;
        Driver.Until(() => tutorial.tut3_objs![0].ActiveInTree, () => "No scope lesson");
        Studio.Wait(2.2f);
        studio.Shoot("scope");
        ClickRight();
        Driver.Until(() => tutorial.tut4_objs![0].ActiveInTree, () => "No lesson on a scoped kill");
        Studio.Wait(1f);
        studio.Shoot("scope-kill");
        // Lowered again, the scope is asked for once more in the scoped kill's place.
        ClickRight();
        Driver.Until(() => tutorial.tut3_objs![0].ActiveInTree, () => "No hint to raise the lowered scope");
        Studio.Wait(0.5f);
        studio.Shoot("scope-lowered");
        ClickRight();
        Driver.Until(() => tutorial.tut4_objs![0].ActiveInTree, () => "No scoped kill's hint with the scope up again");
        Studio.Wait(1f);
        ScopeKillOverSoldier(studio, tutorial.tut4_objs![0]);

        MenuSteps(studio);
    }

    private static void ClickRight()
    {
        Mouse.Feed(MouseButton.Right, true);
        Studio.Wait(0.05f);
        Mouse.Feed(MouseButton.Right, false);
    }

    /// <summary>The menu tutorial over the skills menu, the main menu and the map.</summary>
    private static void MenuSteps(Studio studio)
    {
        Missions.Play("mission_1");
        SavedData.SaveInt(TutorialMenusController.StepKey, 0);
        Driver.Fight();
        Driver.UntilText(LoadLanguage.gettext("MISSION COMPLETED!"));
        Studio.Wait(5f);
        // An offer may come first.
        if (Driver.VisibleTexts.Contains("CLOSE"))
            Driver.Press("CLOSE");
        Studio.Wait(1f);
        Driver.Press(LoadLanguage.gettext("CONTINUE"));
        Driver.Until(() => Scene.Find<TutorialMenusController>()?.tut0_obj is { ActiveInTree: true }, () => "No reward prompt");
        Studio.Wait(1f);
        studio.Shoot("menu-rewards");

        Missions.NewProfile();
        var skill = LoadCartas.GetCombinedDataCard(LoadCartas.myequipo.SkillCards.First());
        LoadCartas.AddSpecificCard(skill.datacard, skill.datacard.LevelAt(1).Copies + 1);
        SavedData.SaveInt(TutorialMenusController.StepKey, 2);
        Open(MenuScenes.Team);
        Studio.Wait(1.5f);
        studio.Shoot("menu-skills");

        SavedData.SaveInt(TutorialMenusController.StepKey, 5);
        Open(MenuScenes.Main, makesItsOwn: true);
        Studio.Wait(2.5f);
        // The step comes once the won mission's cards are picked: a player at it has no reward screen left open.
        foreach (var rewards in Scene.FindAll<CanvasUIRecompensa>())
            rewards.Object.DestroyNow();
        Studio.Wait(0.5f);
        studio.Shoot("menu-main");

        // The chapter's reward pictures pressed as the map opens, before the lesson's banner shows, and once it shows: the
        // answer stands clear of the banner, which would otherwise come in against it or over it.
        SavedData.SaveInt(TutorialMenusController.StepKey, 6);
        Open(MenuScenes.Campaign, makesItsOwn: true);
        PressRewardPictures();
        Studio.Wait(1.2f);
        studio.Shoot("menu-map-rewards-first");
        SavedData.SaveInt(TutorialMenusController.StepKey, 6);
        Open(MenuScenes.Campaign, makesItsOwn: true);
        Studio.Wait(2.5f);
        studio.Shoot("menu-map");
        PressRewardPictures();
        Studio.Wait(0.5f);
        studio.Shoot("menu-map-rewards");
        Studio.Wait(2.5f);
        MapTagsAtTheEdge(studio);
    }

    private static void PressRewardPictures()
    {
        var card = Scene.Find<CanvasUIMissions>()!.episodes[0];
        Driver.Click(card.Reward_root!.Rect.ScreenCentre);
    }

    /// <summary>
    /// The map turned on by the wheel, a notch at a time, until the final boss's tag comes in at the strip's right edge, and
    /// on until its mission shows whole: at each of those rests the tag shows whole, as the mission's tile does. Then on to
    /// the next chapter's card, locked, whose picture the lesson's banner leaves free.
    /// </summary>
    private static void MapTagsAtTheEdge(Studio studio)
    {
        var tag = Scene.Find<TutorialMenusController>()!.tut4E_obj_finalboss!.Children[0];
        var mission = Scene.FindAll<MissionUI>().First(button => button.missionstring == "mission_11").Object;
        var locked = Scene.Find<CanvasUIMissions>()!.episodes[1].Object;
        var view = mission.GetInParents<ScrollView>()!.Content.Object.Parent!.Rect;
        Mouse.FeedPosition(view.ScreenCentre);
        Studio.Wait(0.2f);
        foreach (
            var (look, shows) in new (string, Func<bool>)[]
            {
                ("menu-map-boss-comes", () => tag.Rect.ScreenArea.X < view.ScreenArea.Right),
                ("menu-map-boss-whole", () => Driver.WholeInView(mission)),
                ("menu-map-locked", () => Driver.WholeInView(locked)),
            }
        )
        {
            for (var notch = 0; notch < 20 && !shows(); notch++)
            {
                Mouse.FeedWheel(-1);
                Studio.Wait(1f);
            }
            studio.Shoot(look);
        }
    }

    /// <summary>The main menu and the map make the overlay themselves; the skills menu's maker is its combat-level widget.</summary>
    private static void Open(string scene, bool makesItsOwn = false)
    {
        Driver.Open(scene);
        if (!makesItsOwn && Scene.Find<TutorialMenusController>() is null)
            TutorialMenusController.Create();
    }
}
