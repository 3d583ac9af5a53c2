using Zeltrak.Playtest.Checks;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Campaign;

using Missions = Zeltrak.Playtest.Fighting.Missions;

public class MapTests
{
    /// <summary>A new player on the campaign map, with the first chapter's details open.</summary>
    internal static CanvasUIMissions OpenMap(Action? profile = null)
    {
        Fresh.Profile();
        profile?.Invoke();
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        Frames.RunFor(1.5f);
        return Scene.Find<CanvasUIMissions>()!;
    }

    /// <summary>
    /// The first press on a chapter's MISSIONS, as soon as the map shows, is not lost while the map settles, and does what it
    /// promised to the view that the player saw: before the map opens the chapter it picks, and after.
    /// </summary>
    [GameTheory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void Missions_pressed_the_moment_the_map_shows_opens_or_closes_the_chapter_s_missions(float pressedAt)
    {
        Fresh.Profile();
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        var chapter = Scene
            .FindAll<EpisodioUI>()
            .Single(card => card.DetailsBt is { Object.ActiveInTree: true, Interactable: true });
        Frames.RunFor(pressedAt);
        var wasOpen = chapter.detailed_view;

        Driver.Press("MISSIONS");
        Frames.RunFor(1f);

        Assert.NotEqual(wasOpen, chapter.detailed_view);
        Assert.Equal(chapter.detailed_view, chapter.DetailedView!.ActiveInTree);
        // The button names where its next press leads.
        Assert.Equal(chapter.detailed_view ? "EPISODES" : "MISSIONS", chapter.DetailsCaption!.Object.Require<Label>().Text);
    }

    [GameFact]
    public void A_start_loads_the_mission_it_was_pressed_for_although_the_briefing_is_closed_at_once()
    {
        OpenMap();
        Driver.Press("mission_1");
        Driver.Press("START");
        Driver.Press("Close");

        Driver.UntilScene("scene01_A");
        Assert.Equal("mission_1", MLoadMission.missionconfigData.missionstring);
    }

    [GameFact]
    public void A_chapter_cards_continue_plays_with_the_chapters_difficulty()
    {
        MissionTempData.Difficulty = null;
        OpenMap();
        var chapter = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist[0];

        Driver.Press("CONTINUE");

        Driver.UntilScene("scene01_A");
        Assert.NotNull(MissionTempData.Difficulty);
        Assert.Same(
            Garrovar.isUserWithABTest_BigBalance01 ? chapter.Difficulty_TestAB : chapter.Difficulty,
            MissionTempData.Difficulty
        );
    }

    [GameFact]
    public void A_god_mode_start_without_gold_is_refused_and_leaves_the_briefing_live()
    {
        var map = OpenMap(() =>
        {
            SavedData.SaveInt("GMC", 1);
            SavedData.SaveInt("mission_1_nplayed_NOK", 1);
        });
        Driver.Press("mission_1");
        var briefing = Scene.Find<CanvasUIInicio>()!;
        // Beside the button, the briefing says what god mode does and what this start of it costs.
        Assert.Contains(
            Driver.VisibleTexts,
            text => text.StartsWith("God mode, 30 gold") && text.Contains("no stars or rewards")
        );

        briefing.PressStartGodMode();
        Frames.RunFor(0.5f);

        Assert.Equal((true, false, false), (briefing.mycanvas.Interactable, map.isloading, Garrovar.MODE_DIOS));
        Assert.Equal(1, SavedData.LoadInt("GMC", 0));
        Garrovar.addgold(Garrovar.DEFAULT_GODMODE_GOLD);
        briefing.PressStartGodMode();
        Driver.UntilScene("scene01_A");
        Assert.Equal((0, 2, true), (Garrovar.gold(), SavedData.LoadInt("GMC", 0), Garrovar.MODE_DIOS));
    }

    /// <summary>
    /// God mode is a retry: the briefing offers it, button and line, only for a mission that beat the player and that he has
    /// not won since, whatever the other missions' record.
    /// </summary>
    [GameTheory]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    public void The_briefing_offers_god_mode_only_for_a_mission_lost_and_not_won(int losses, int wins, bool offered)
    {
        OpenMap(() =>
        {
            SavedData.SaveInt("mission_1_nplayed_NOK", losses);
            SavedData.SaveInt("mission_1_nplayed_OK", wins);
            SavedData.SaveInt("mission_2_nplayed_NOK", 3);
        });

        Driver.Press("mission_1");
        Frames.RunFor(0.5f);

        Assert.Equal(
            (offered, offered),
            (
                Driver.VisibleTexts.Contains("GOD MODE"),
                Driver.VisibleTexts.Any(text => text.StartsWith("God mode, free this time"))
            )
        );
    }

    /// <summary>
    /// A god-mode start is refused below the mission's combat level, so there the button takes no press and looks it; at the
    /// level it takes one.
    /// </summary>
    [GameFact]
    public void The_god_mode_button_takes_a_press_only_at_the_missions_combat_level()
    {
        var map = OpenMap(() => SavedData.SaveInt("mission_1_nplayed_NOK", 1));
        (bool Usable, bool Told) GodModeUsable()
        {
            Driver.Press("mission_1");
            Frames.RunFor(0.5f);
            var usable = UiProbe.Pressables().Single(widget => widget.Object.Name == "GOD MODE").IsUsable;
            var told = Driver.VisibleTexts.Any(text => text.StartsWith("God mode opens for this mission at combat level"));
            Driver.Press("Close");
            Frames.RunFor(0.5f);
            return (usable, told);
        }

        var reached = GodModeUsable();
        map.MissionUIs_index["mission_1"].missionData.CombatLevel = LoadCartas.ActualLevelCombat + 1;
        var below = GodModeUsable();

        // Below the level the line under the mission says why the dimmed button takes no press.
        Assert.Equal(((true, false), (false, true)), (reached, below));
    }

    /// <summary>A won mission's combat level tag informs, in a quiet colour; the red one is kept for a mission still to win.</summary>
    [GameFact]
    public void A_won_missions_combat_level_tag_is_not_red()
    {
        var map = OpenMap(() =>
        {
            SavedData.SaveInt("mission_1_obj_0", 1);
            SavedData.SaveBool("mission_1_isplayed", true);
            SavedData.SaveBool("mission_2_available", true);
        });
        var (won, next) = (map.MissionUIs_index["mission_1"], map.MissionUIs_index["mission_2"]);
        foreach (var mission in new[] { won, next })
        {
            mission.missionData.CombatLevel = map.ActualLevelCombat + 50;
            mission.RefreshInfo();
        }

        Assert.Equal((true, false, true, true), (won.isPlayed, next.isPlayed, won.isActivePlay, next.isActivePlay));
        Assert.True(won.CombatRequired!.Active && next.CombatRequired!.Active);
        Assert.Equal(
            (Zeltrak.Content.Screens.Kit.Palette.Quiet, Zeltrak.Content.Screens.Kit.Palette.Danger),
            (won.CombatRequired.Get<Image>()!.Color, next.CombatRequired.Get<Image>()!.Color)
        );
    }

    /// <summary>
    /// A panel closed by its own cross leaves the bar's back stack with it: the back arrow that still shows then takes the
    /// map's own step back at the first press, where it did nothing.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("TOPBAR_TASKS")]
    public void After_a_panel_closes_by_its_cross_the_back_arrow_answers_or_goes(string opens)
    {
        OpenMap(() =>
        {
            for (var mission = 1; mission <= 6; mission++)
                SavedData.SaveInt($"mission_{mission}_obj_0", 1);
        });
        Driver.Press(opens);
        Frames.RunFor(1f);
        Driver.Press("Close");
        Frames.RunFor(1f);
        var before = Driver.Spots().ToList();

        var backShows = Driver.CanPress("Back");
        if (backShows)
        {
            Driver.Press("Back");
            Frames.RunFor(1f);
        }

        Assert.True(!backShows || !before.SequenceEqual(Driver.Spots()), string.Join("\n", before));
    }

    /// <summary>
    /// The advanced-user badge's panel, closed by its OK or its cross, leaves the bar's back stack too: the back arrow's next
    /// press leads home from the map, where it closed the panel that was already shut.
    /// </summary>
    [GameTheory]
    [InlineData("OK")]
    [InlineData("Close")]
    public void After_the_advanced_user_panel_closes_the_back_arrow_leads_home(string closes)
    {
        OpenMap(() => SavedData.SaveInt(AdvancedUserUtils.AU_LEVEL_KEY, 1));
        Driver.Press("Advanced user");
        Frames.RunFor(1f);
        Driver.Press(closes);
        Frames.RunFor(1f);

        Driver.Press("Back");
        Frames.RunFor(2f);

        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
    }

    /// <summary>
    /// The pin stands on the mission last begun, however it was begun: one begun by the chapter's CONTINUE, with no briefing
    /// on the map to select it, takes the pin from the one selected before.
    /// </summary>
    [GameFact]
    public void The_pin_follows_a_mission_begun_by_the_chapters_continue()
    {
        OpenMap(() =>
        {
            for (var won = 1; won <= 3; won++)
            {
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
                SavedData.SaveBool($"mission_{won}_isplayed", true);
                SavedData.SaveBool($"mission_{won + 1}_available", true);
            }
            SavedData.SaveString("last_mission_selected", "mission_2");
        });

        Driver.Press("CONTINUE");
        Driver.Until(
            () => Scene.Find<SceneController>() is { isplayingmision: true },
            () => "the fight did not begin after CONTINUE"
        );
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        Frames.RunFor(1.5f);

        var map = Scene.Find<CanvasUIMissions>()!;
        var pinned = map.MissionUIs.Where(tile => tile.last_selected_obj is { ActiveInTree: true });
        Assert.Equal(["mission_4"], pinned.Select(tile => tile.missionData.MissionString));
    }

    /// <summary>A mission tried and not yet won is both the last one played and NEW: the pin stands over the tag, not on it.</summary>
    [GameFact]
    public void The_last_missions_pin_stands_clear_of_its_new_tag()
    {
        var map = OpenMap(() =>
        {
            SavedData.SaveBool("mission_1_isplayed", true);
            SavedData.SaveBool("mission_2_available", true);
            SavedData.SaveString("last_mission_selected", "mission_2");
        });
        var tried = map.MissionUIs_index["mission_2"];
        Assert.True(tried.noplayed_obj!.ActiveInTree && tried.last_selected_obj!.ActiveInTree);

        var (pin, tag) = (tried.last_selected_obj.Rect.ScreenArea, tried.noplayed_obj.Rect.ScreenArea);
        Assert.False(pin.Overlaps(tag), $"The pin at {pin} lies on the NEW tag at {tag}");
    }

    /// <summary>
    /// A won mission's tick, and the mark of a card near its upgrade, stand within their own tile at every size: hung out past
    /// its edge, they went under the next tile's glow, drawn after it, which the path raises or lowers beside it.
    /// </summary>
    [GameFact]
    public void A_won_missions_marks_stand_whole_within_its_tile_at_every_size()
    {
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            var map = OpenMap(() =>
            {
                for (var won = 1; won <= 3; won++)
                {
                    SavedData.SaveInt($"mission_{won}_obj_0", 1);
                    SavedData.SaveBool($"mission_{won}_isplayed", true);
                    SavedData.SaveBool($"mission_{won + 1}_available", true);
                }
            });
            foreach (var mission in new[] { "mission_1", "mission_2", "mission_3" })
            {
                var tile = map.MissionUIs_index[mission];
                Assert.True(tile.replayed_obj!.ActiveInTree, $"{mission} won shows no tick");
                var within = tile.Object.Rect.ScreenArea;
                foreach (var mark in new[] { tile.replayed_obj, tile.icon_cardnearupgrade! })
                {
                    var area = mark.Rect.ScreenArea;
                    Assert.True(
                        area.Min.X >= within.Min.X - 0.5f
                            && area.Max.X <= within.Max.X + 0.5f
                            && area.Min.Y >= within.Min.Y - 0.5f
                            && area.Max.Y <= within.Max.Y + 0.5f,
                        $"at {width} x {height} the mark {mark.Name} of {mission} at {area} hangs out of its tile at {within}"
                    );
                }
            }
        }
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// A player led from mission to mission by the rewards' continue has picked nothing on the map: the newly unlocked
    /// mission's mark opens the path at the first look, and the next look, as after a restart, opens on the same path.
    /// </summary>
    [GameFact]
    public void The_map_opens_on_the_path_of_the_mission_reached_at_every_look()
    {
        var first = OpenMap(() =>
        {
            foreach (var won in new[] { "mission_1", "mission_2" })
            {
                SavedData.SaveBool(won + "_isplayed", true);
                SavedData.SaveInt(won + "_obj_0", 1);
            }
            SavedData.SaveBool("mission_3_available", true);
            SavedData.SaveBool("mission_3_actionunlock", true);
        });
        Assert.Equal(0, first.currentDetailedChapter);
        Assert.False(SavedData.HasData("mission_3_actionunlock"));

        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        Frames.RunFor(1.5f);

        var again = Scene.Find<CanvasUIMissions>()!;
        Assert.Equal(0, again.currentDetailedChapter);
        Assert.True(again.episodes[0].DetailedView!.ActiveInTree);
        Assert.True(Driver.CanPress("mission_3"), Driver.Why("mission_3"));
    }

    [GameFact]
    public void The_first_chapter_opens_by_itself_and_the_second_waits_for_the_first_chapters_last_mission()
    {
        var map = OpenMap();
        Assert.Equal((false, true), (map.episodes[0].Locked, map.episodes[1].Locked));
        Assert.True(map.MissionUIs_index["mission_1"].isActivePlay);
        Assert.False(map.MissionUIs_index["mission_2"].isActivePlay);
        // A mission still shut wears a lock on its picture, one that can be played none.
        Assert.Equal(
            (false, true),
            (map.MissionUIs_index["mission_1"].lock_obj!.ActiveInTree, map.MissionUIs_index["mission_2"].lock_obj!.ActiveInTree)
        );
        Assert.Equal("COMPLETE\nEPISODE 1", map.episodes[1].text_req2!.Text);
        Assert.Equal("EPISODE 2 LOCKED", map.episodes[1].titlenumber_tex!.Text);

        var next = OpenMap(() => SavedData.SaveInt("mission_11_obj_0", 1));
        // One star is short of the second chapter's fifteen, and the finished first chapter opens it all the same.
        Assert.False(next.episodes[1].Locked);
        Assert.Equal("Episode 2", next.episodes[1].titlenumber_tex!.Text);
        Assert.True(next.MissionUIs_index["mission_trendesierto_1"].isActivePlay);
    }

    /// <summary>
    /// A chapter whose last mission is won offers its end reward's CLAIM only while it is open: on a locked card the lock's
    /// cover would take the press, so the claim goes with the rest of the rewards, and on the open card the press answers.
    /// </summary>
    [GameFact]
    public void A_chapters_claim_shows_only_on_an_open_card_and_answers_there()
    {
        void Won(params string[] missions)
        {
            SavedData.SaveBool("abtest_MissionsC", true);
            foreach (var mission in missions)
                SavedData.SaveInt(mission + "_obj_0", 1);
        }

        var locked = OpenMap(() => Won("mission_11", "mission_desert_12")).episodes[2];
        Assert.True(locked.Locked);
        Assert.False(locked.RewardBt!.Object.ActiveInTree, "a locked chapter shows CLAIM under its lock");

        var open = OpenMap(() => Won("mission_11", "mission_trendesierto_12", "mission_desert_12")).episodes[2];
        Assert.False(open.Locked);
        Assert.True(open.RewardBt!.Object.ActiveInTree, "the open chapter's won reward has no CLAIM");
        Driver.Press("CLAIM");
        Driver.Until(() => Scene.Find<CanvasUIRecompensa>().IsAlive, () => "CLAIM opened no reward");
    }

    /// <summary>
    /// The chapter's two reward pictures look like crates to claim: pressed before they are won they say how they are won,
    /// and once one is won the press claims it as CLAIM does.
    /// </summary>
    [GameFact]
    public void The_chapters_reward_pictures_say_how_they_are_won_and_claim_once_won()
    {
        EpisodioUI card;
        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            card = OpenMap(() => SavedData.SaveBool("abtest_MissionsC", true)).episodes[0];
            Assert.True(card.Reward_root!.ActiveInTree);
            Assert.False(card.RewardBt!.Object.ActiveInTree);
            Driver.Click(card.Reward_root.Rect.ScreenCentre);
            Frames.RunFor(0.5f);
            Assert.Contains(LoadLanguage.gettext(EpisodioUI.RewardsHowKey), Driver.VisibleTexts);
            Assert.False(Scene.Find<CanvasUIRecompensa>().IsAlive);
            // The answer stands beside the pictures, where the player looks, though it keeps clear of the card's lines.
            var (pictures, notice) = (card.Reward_root.Rect.ScreenArea, Scene.Find<CanvasUISMS>()!.plate!.ScreenArea);
            var apart = Vector2.Max(Vector2.Max(pictures.Min - notice.Max, notice.Min - pictures.Max), Vector2.Zero);
            Assert.True(
                apart.Length() <= 40f * height / 720f,
                $"{width} x {height}: the notice {notice} stands {apart} from the pictures {pictures}"
            );
        }
        Display.Resize(1280, 720);

        card = OpenMap(() =>
        {
            SavedData.SaveBool("abtest_MissionsC", true);
            SavedData.SaveInt("mission_11_obj_0", 1);
        }).episodes[0];
        Assert.True(card.RewardBt!.Object.ActiveInTree);
        Driver.Click(card.Reward_root!.Rect.ScreenCentre);
        Driver.Until(() => Scene.Find<CanvasUIRecompensa>().IsAlive, () => "the won reward's picture opened no reward");
    }

    /// <summary>
    /// A drag made the moment the map first shows, while it still opens the reached chapter and glides to its mission, moves
    /// the strip the way the hand went, and the map's own glide gives way to it instead of pulling it back.
    /// </summary>
    [GameTheory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_drag_the_moment_the_map_first_shows_scrolls_it(float draggedAt)
    {
        Fresh.Profile();
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        var map = Scene.Find<CanvasUIMissions>()!;
        Frames.RunFor(draggedAt);

        var view = map.contentRect!.Parent!.Rect.ScreenArea;
        var from = new Vector2(view.Center.X + view.Width * 0.3f, view.Center.Y);
        Driver.Drag(from, from - new Vector2(view.Width * 0.5f, 0f), seconds: 0.4f);
        Frames.RunFor(2.5f);

        // Left alone, the new player's map rests with the first chapter's card at the view's left edge.
        var first = map.episodes[0].Object.Rect.ScreenArea;
        Assert.True(
            first.Max.X <= view.Min.X + 1f,
            $"dragged {draggedAt} s after the map showed, it rests with the first card at {first.Min.X:0}..{first.Max.X:0} in the view {view.Min.X:0}..{view.Max.X:0}"
        );
    }

    /// <summary>
    /// A veteran's map lands on his mission and rests, after drags short and long either way, a chapter open or closed, with
    /// no mission or card cut at either edge of its view; dragged to its end it shows its last chapter at the view's right.
    /// </summary>
    [GameFact]
    public void The_map_rests_with_whole_things_at_both_edges_as_it_lands_and_wherever_it_is_dragged()
    {
        Profiles.CopyToScratch("hub-veteran");
        GameBoot.Start(Scratch.Folder);
        Driver.Until(() => SceneLoader.Active.Name == Garrovar.MainMenuScene, () => "The main menu did not come");
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            Driver.Open(MenuScenes.Campaign);
            Driver.Wait(2.5f);
            var map = Scene.Find<CanvasUIMissions>()!;
            Assert.True(map.currentDetailedChapter >= 0, $"{width} x {height}: the map opened no chapter");
            AssertWhole(map, $"{width} x {height}, as it lands");

            var view = map.contentRect!.Parent!.Rect.ScreenArea;
            var (right, left) = (new Vector2(view.Max.X - 20f, view.Center.Y), new Vector2(view.Min.X + 20f, view.Center.Y));
            foreach (var drag in new[] { 150f, 560f, -150f, 900f, -420f, 60f })
            {
                var (from, to) = drag > 0f ? (right, right - new Vector2(drag, 0f)) : (left, left - new Vector2(drag, 0f));
                Driver.Drag(from, to);
                // The glide slows for some two seconds before the strip comes to rest.
                Driver.Wait(3.5f);
                AssertWhole(map, $"{width} x {height}, after a drag of {drag} px");
            }

            for (var i = 0; i < 30 && map.myscroll.HorizontalPosition < 0.999f; i++)
            {
                Driver.Drag(right, left, 0.2f);
                Driver.Wait(0.6f);
            }
            Driver.Wait(2f);
            AssertWhole(map, $"{width} x {height}, at its end");
            var last = map.episodes[^1].Object.Rect.ScreenArea;
            var gap = (view.Max.X - last.Max.X) / map.contentRect.Rect.PixelsPerUnit;
            Assert.True(
                gap <= 24f,
                $"{width} x {height}: at its end the last card stops {gap:0} units short of the view's right edge"
            );
        }
        Display.Resize(1280, 720);
    }

    /// <summary>Every card and mission of the strip shows whole in its view or not at all.</summary>
    private static void AssertWhole(CanvasUIMissions map, string when)
    {
        var view = map.contentRect!.Parent!.Rect.ScreenArea;
        var things = map
            .episodes.Select(card => (card.Object, name: card.data.Title))
            .Concat(map.MissionUIs.Select(button => (button.Object, name: button.missionData.MissionString)))
            .Where(thing => thing.Object.ActiveInTree);
        foreach (var (thing, name) in things)
        {
            var area = thing.Rect.ScreenArea;
            Assert.True(
                area.Max.X <= view.Min.X + 1f
                    || area.Min.X >= view.Max.X - 1f
                    || (area.Min.X >= view.Min.X - 1f && area.Max.X <= view.Max.X + 1f),
                $"{when}: {name} at {area.Min.X:0}..{area.Max.X:0} is cut by the view {view.Min.X:0}..{view.Max.X:0}"
            );
        }
    }

    [GameFact]
    public void An_open_chapter_fills_the_strip_and_hides_the_next_chapter_on_a_wide_or_a_tall_screen()
    {
        foreach (var (width, height) in new[] { (2560, 1080), (1024, 768) })
        {
            Display.Resize(width, height);
            var map = OpenMap();
            Frames.RunFor(1.5f);
            var view = map.contentRect!.Parent!.Rect.ScreenArea;
            var details = map.episodes[0].Object.FindDeep("Details")!;
            Assert.True(details.ActiveInTree, $"{width} x {height}: the first chapter's missions are not open");

            Assert.True(
                map.episodes[1].Object.Rect.ScreenArea.Min.X >= view.Max.X,
                $"{width} x {height}: the next chapter shows"
            );
            Assert.True(
                details.Rect.ScreenArea.Size.Y >= 0.9f * view.Size.Y,
                $"{width} x {height}: the missions' map leaves the strip empty"
            );
        }
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// With the chapters closed, the strip shows each card whole or not at all at either end, on a tall screen, the common one
    /// and a wide one, and scrolled to its end it shows the last chapter whole.
    /// </summary>
    [GameFact]
    public void The_closed_chapters_strip_cuts_no_card_at_its_ends_and_reaches_the_last_chapter()
    {
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            var map = OpenMap();
            Driver.Press("EPISODES");
            Frames.RunFor(1f);
            var view = map.contentRect!.Parent!.Rect.ScreenArea;
            foreach (var card in map.episodes.Select(episode => episode.Object.Rect.ScreenArea))
                Assert.True(
                    card.Max.X <= view.Min.X + 1f
                        || card.Min.X >= view.Max.X - 1f
                        || (card.Min.X >= view.Min.X - 1f && card.Max.X <= view.Max.X + 1f),
                    $"{width} x {height}: a card at {card} is cut by the strip's view {view}"
                );

            map.myscroll.HorizontalPosition = 1f;
            Frames.RunFor(0.2f);
            var last = map.episodes[^1].Object.Rect.ScreenArea;
            Assert.True(
                last.Min.X >= view.Min.X - 1f && last.Max.X <= view.Max.X + 1f,
                $"{width} x {height}: at the strip's end the last card {last} is not whole in {view}"
            );
        }
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// A locked chapter's card reads whole on a tall screen and a wide one: its number, which says that it is locked, and its
    /// title show over its cover; its picture takes its share of the card, and what the chapter still asks stands low enough
    /// in the rest that the card is not left empty under it.
    /// </summary>
    [GameFact]
    public void A_locked_chapters_card_shows_its_name_and_fills_its_height_with_its_picture_and_what_it_still_asks()
    {
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Display.Resize(width, height);
            var chapter = OpenMap().episodes[1];
            Assert.True(chapter.levellocked!.ActiveInTree, $"{width} x {height}: the second chapter is not locked");
            var covers = chapter
                .levellocked.GetAllInChildren<Image>()
                .Where(image => image.Object.ActiveInTree && image.Color.A > 0.5f)
                .Select(image => image.Rect.ScreenArea)
                .ToList();
            foreach (var label in new[] { chapter.titlenumber_tex!, chapter.title_tex! })
                Assert.False(
                    covers.Any(cover => cover.Overlaps(label.Rect.ScreenArea)),
                    $"{width} x {height}: \"{label.Text}\" lies under the lock's cover"
                );

            var (card, picture) = (chapter.Object.Rect.ScreenArea, chapter.imagebgEpisodio!.Object.Parent!.Rect.ScreenArea);
            var asks = chapter.levellockedRequisites!.Rect.ScreenArea;
            var below = picture.Center.Y > card.Center.Y ? asks.Min.Y - card.Min.Y : card.Max.Y - asks.Max.Y;
            Assert.True(
                picture.Size.Y >= card.Size.Y / 3f,
                $"{width} x {height}: the picture is {picture.Size.Y:0} px of the card's {card.Size.Y:0}"
            );
            Assert.True(
                below <= 0.2f * card.Size.Y,
                $"{width} x {height}: {below:0} px of the card's {card.Size.Y:0} lie empty under what it asks"
            );
        }
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// An open chapter's card leaves no empty panel between its progress and its buttons on a tall screen, the common one or
    /// a wide one: a taller card gives its height to the picture.
    /// </summary>
    [GameFact]
    public void An_open_chapters_card_gives_a_tall_screens_height_to_its_picture_and_not_to_an_empty_panel()
    {
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            Display.Resize(width, height);
            var chapter = OpenMap().episodes[0];
            var card = chapter.Object.Rect.ScreenArea;
            var (progress, buttons) = (
                chapter.PreviewCompletedPercentageImg!.Rect.ScreenArea,
                chapter.DetailsBt!.Rect.ScreenArea
            );
            var empty = progress.Min.Y - buttons.Max.Y;
            Assert.True(
                empty <= 0.12f * card.Size.Y,
                $"{width} x {height}: {empty:0} px of the card's {card.Size.Y:0} lie empty between its progress and its buttons"
            );
            var picture = chapter.imagebgEpisodio!.Object.Parent!.Rect.ScreenArea;
            Assert.True(
                picture.Size.Y >= 0.38f * card.Size.Y,
                $"{width} x {height}: the picture is {picture.Size.Y:0} px of {card.Size.Y:0}"
            );
        }
        Display.Resize(1280, 720);
    }

    /// <summary>The pin of the mission last picked stands clear of its NEW flag, so that the flag reads whole.</summary>
    [GameFact]
    public void The_last_picked_missions_pin_leaves_its_new_flag_whole()
    {
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Display.Resize(width, height);
            var map = OpenMap(() => SavedData.SaveString("last_mission_selected", "mission_1"));
            var button = map.MissionUIs_index["mission_1"];
            var (pin, flag) = (button.last_selected_obj!, button.noplayed_obj!);
            Assert.True(
                pin.ActiveInTree && flag.ActiveInTree,
                $"{width} x {height}: pin {pin.ActiveInTree}, flag {flag.ActiveInTree}"
            );

            Assert.False(
                pin.Rect.ScreenArea.Overlaps(flag.Rect.ScreenArea),
                $"{width} x {height}: pin {pin.Rect.ScreenArea}, flag {flag.Rect.ScreenArea}"
            );
        }
        Display.Resize(1280, 720);
    }

    [GameFact]
    public void A_chapters_picture_that_is_still_being_taken_shows_a_spinner_in_its_window_until_it_arrives()
    {
        var map = OpenMap();
        // Without a window no picture is ever taken, so every chapter's waits as on a first opening of the map.
        var pictures = map.episodes.Select(chapter => chapter.imagebgEpisodio!).Where(picture => picture.AwaitsPicture).ToList();
        Assert.True(pictures.Count >= 10, $"Only {pictures.Count} chapters wait for their pictures");

        var spinners = Scene.FindAll<Image>().Where(image => image.PlaceholderFor is not null).ToList();
        foreach (var picture in pictures)
        {
            var window = picture.Object.Parent!.Rect.ScreenArea;
            Assert.Contains(
                spinners,
                spinner =>
                    spinner.PlaceholderFor == picture
                    && spinner.Object.ActiveInTree
                    && window.Contains(spinner.Object.Rect.ScreenArea.Center)
            );
        }
    }

    /// <summary>
    /// The chapters' pictures, drawn once, are kept in the data folder's cache: when the game starts again, the map's first
    /// frame shows every one that it showed before, with no spinner, while a kept picture that was damaged is drawn anew and
    /// kept again.
    /// </summary>
    [GameFact]
    public void After_a_restart_the_maps_first_frame_shows_the_chapters_pictures_and_a_damaged_one_is_drawn_anew()
    {
        var window = Pictures.Open();
        var map = OpenMap();
        Pictures.Capture();
        // Those that the screen shows are drawn; the others wait until the strip brings them in.
        var drawn = Shown(map).Where(snapshot => snapshot.IsTaken).ToList();
        Assert.NotEmpty(drawn);
        var first = drawn[0].Read().Pixels.ToArray();

        var again = Restarted(window);
        Assert.All(again, snapshot => Assert.DoesNotContain(snapshot, drawn));
        var kept = again.Where(snapshot => drawn.Any(before => before.Name == snapshot.Name)).ToList();
        Assert.Equal(drawn.Count, kept.Count);
        Assert.All(kept, snapshot => Assert.True(snapshot.IsTaken, $"{snapshot.Name} waits for its picture"));
        Assert.Equal(first, kept[0].Read().Pixels.ToArray());

        var file = CacheFolder.For(PlatformServices.DataFolder).PathOf(SnapshotCache.FileNameOf(kept[0]));
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        var damaged = Restarted(window).Single(snapshot => snapshot.Name == kept[0].Name);
        Assert.False(damaged.IsTaken);
        Pictures.Capture();
        Assert.True(damaged.IsTaken);
        // Kept again, whole: the next run shows it at once.
        Assert.True(Restarted(window).Single(snapshot => snapshot.Name == kept[0].Name).IsTaken);
    }

    private static List<Snapshot> Shown(CanvasUIMissions map) =>
        [.. map.episodes.Select(chapter => chapter.imagebgEpisodio!.Sprite?.Texture).OfType<Snapshot>()];

    /// <summary>The map as a new run opens it, its pictures made anew from their places, after its first frame.</summary>
    private static List<Snapshot> Restarted(Desktop.GameWindow window)
    {
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        TextureSpriteManager.CleanList();
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        window.Draw();
        return Shown(Scene.Find<CanvasUIMissions>()!);
    }

    [GameFact]
    public void Escape_closes_the_briefing_first_and_then_leaves_the_map_for_the_main_menu()
    {
        var map = OpenMap();
        Driver.Press("mission_1");
        Assert.NotNull(map.currentMissionData);

        Driver.Press(Key.Escape);
        Frames.RunFor(0.6f);
        Assert.Null(map.currentMissionData);
        Assert.Equal(MenuScenes.Campaign, SceneLoader.Active.Name);

        Driver.Press(Key.Escape);
        Driver.UntilScene(MenuScenes.Main);
    }

    [GameFact]
    public void A_chapter_waits_an_hour_after_the_previous_one_unless_the_player_pays_gold_for_what_is_left()
    {
        var map = OpenMap(() =>
        {
            DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.GOLD;
            SavedData.SaveInt("mission_11_obj_0", 1);
            SavedData.SaveLong("mission_11_time", WallClock.Now.AddMinutes(-30).ToFileTime());
        });
        var train = map.episodes[1];
        Assert.Equal((true, true, 1), (train.LockedByTime, train.Locked, CanvasUIMissions.PendingChapter.Ch));
        Assert.InRange(train.TimePanel!.Seconds, 1790, 1800);

        Garrovar.addgold(10);
        train.UnlockTimeByPayment();

        Assert.True(DataChaptersUtils.UnlockedByPayment(2));
        Assert.Equal(10 - 5, Garrovar.gold());
    }

    /// <summary>
    /// The trip to a chapter that waits for its hour and that chapter's own card count down one clock: the trip, which shows
    /// only with the chapter's missions, reads what the card reads whenever those missions are opened.
    /// </summary>
    [GameFact]
    public void The_trip_to_a_waiting_chapter_reads_the_same_time_as_its_card_whenever_it_shows()
    {
        var map = OpenMap(() =>
        {
            DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.GOLD;
            SavedData.SaveInt("mission_11_obj_0", 1);
            SavedData.SaveLong("mission_11_time", WallClock.Now.AddMinutes(-30).ToFileTime());
        });
        var (city, train) = (map.episodes[0], map.episodes[1]);
        foreach (var closedFor in new[] { 3.4f, 2.3f })
        {
            city.HideDetails(false);
            Frames.RunFor(closedFor);
            city.ShowDetails();
            Frames.RunFor(0.2f);
            Assert.True(city.NextChapterTimeLeft!.TimeLabel.Object.ActiveInTree);
            Assert.Equal(train.TimePanel!.TimeLabel.Text, city.NextChapterTimeLeft.TimeLabel.Text);
        }
    }

    /// <summary>
    /// The furthest mission reached opens the next chapter's first while that chapter still waits for its hour: the map does not
    /// open on the locked chapter, whose card shows no missions.
    /// </summary>
    [GameFact]
    public void The_map_does_not_open_on_the_furthest_mission_of_a_chapter_still_waiting_for_its_hour()
    {
        var map = OpenMap(() =>
        {
            DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.GOLD;
            for (var won = 1; won <= 11; won++)
            {
                SavedData.SaveBool($"mission_{won}_isplayed", true);
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            }
            SavedData.SaveLong("mission_11_time", WallClock.Now.AddMinutes(-30).ToFileTime());
            SavedData.SaveBool("mission_trendesierto_1_available", true);
        });
        Frames.RunFor(2f);

        var train = map.episodes[1];
        Assert.True(train.Locked);
        Assert.Same(train, map.mission_lastUnlock!.Episode);
        Assert.NotEqual(1, map.currentDetailedChapter);
        Assert.False(train.DetailedView!.ActiveInTree);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1800, 6)]
    [InlineData(3599, 10)]
    [InlineData(3600, 10)]
    public void The_time_unlock_costs_the_share_of_the_wait_that_is_left(int secondsLeft, int gold) =>
        Assert.Equal(gold, EpisodioUI.UnlockPrice(secondsLeft, 3600, 10));

    [GameFact]
    public void A_start_without_energy_opens_the_refill_panel_and_a_start_with_it_spends_the_missions_energy()
    {
        OpenMap(() =>
        {
            foreach (var mission in new[] { "mission_1", "mission_2", "mission_3", "mission_4" })
            {
                SavedData.SaveInt(mission + "_obj_0", 1);
                SavedData.SaveBool(mission + "_isplayed", true);
            }
            SavedData.SaveBool("mission_5_available", true);
            SavedData.SaveString("last_mission_selected", "mission_5");
            SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(ConvertTime.convert_seconds_timenow());
            Garrovar.player_energy = 0;
        });
        Driver.Press("mission_5");
        var briefing = Scene.Find<CanvasUIInicio>()!;

        Driver.Press("START");
        Frames.RunFor(0.5f);
        Assert.Equal(
            (MenuScenes.Campaign, true),
            (SceneLoader.Active.Name, CanvasUIUpper.instance!.FillEnergyPanel!.Object.Active)
        );

        Garrovar.player_energy = 5;
        briefing.PressStart();
        Driver.UntilScene(MLoadMission.carga_mission_formenu("mission_5", 0).scene);
        Assert.Equal(
            (4, 1),
            (Garrovar.player_energy, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_MISSIONS_VARIABLE))
        );
    }

    /// <summary>
    /// The chapter's shares of missions won and objectives reached read on the Episodes view as on the chapter's path and on
    /// home, at every size, once the view has settled; caught while its bars still climb, as on a first slow frame, the view
    /// fails the reading of the shares.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_episodes_view_reads_the_chapter_s_shares_as_the_missions_view(int width, int height)
    {
        Display.Resize(width, height);
        OpenMap(() =>
        {
            foreach (var (mission, stars) in new[] { (1, 3), (2, 2) })
                for (var objective = 0; objective < stars; objective++)
                    SavedData.SaveInt($"mission_{mission}_obj_{objective}", 1);
        });
        Assert.Empty(ScreenFaults.ChapterShareFaults());
        var episodes = LoadLanguage.gettext("EPISODES");
        Driver.Until(() => Driver.CanPress(episodes), () => "no EPISODES to press");
        Driver.Press(episodes);
        Driver.Wait(2.5f);

        Assert.True(Driver.CanPress(LoadLanguage.gettext("MISSIONS")), "the Episodes view did not open");
        Assert.Empty(ScreenFaults.ChapterShareFaults());

        var card = Scene.FindAll<EpisodioUI>().Single(chapter => chapter.data.id == 1);
        (card.perc_stars_actual, card.perc_missions_actual) = (0f, 0f);
        Frames.Run();
        Assert.Equal(
            [
                $"chapter 1's share of missions won on the map's chapter card is not its {LoadLanguage.Percent("18")}",
                $"chapter 1's share of objectives reached on the map's chapter card is not its {LoadLanguage.Percent("15")}",
            ],
            ScreenFaults.ChapterShareFaults()
        );
    }
}
