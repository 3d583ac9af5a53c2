/*
 * Drives real scene changes between two menus and a mission built for the purpose, and watches
 * what must survive them: saved progress, the loading tip, the scene history and the menu music.
 * Enter switches at once and runs two frames, while tests of the loading phase call LoadSceneAsync
 * and step the frames themselves. FakeDirector stands in the mission scene and starts the fade of
 * the loading screen. Times are measured in game seconds through Frames.
 */
using System.Runtime.CompilerServices;

namespace Zeltrak.Game.Tests.State;

public sealed class SceneSwitchTests
{
    private const string Hub = "test hub";
    private const string Shop = "test shop";
    private const string Fight = "test fight";

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from a prepared game. The
    /// numbers 5, 7 and 8 are the ones the scene history reports.
    /// </summary>
    public SceneSwitchTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        SceneLoader.Register(Hub, 5, BuildMenu);
        SceneLoader.Register(Shop, 7, BuildMenu);
        SceneLoader.Register(Fight, 8, BuildMission);
    }

    /// <summary>
    /// Looked up on every use, because each scene builds its own loading screen and a kept
    /// reference would point to the previous one.
    /// </summary>
    private static ScreenFadeInOut Loading => Scene.Find<ScreenFadeInOut>()!;

    private static void BuildMenu()
    {
        LoadingScreen.Build();
        Fixtures.MenuMusic();
    }

    private static void BuildMission()
    {
        LoadingScreen.Build();
        new SceneObject("Director").Add(new FakeDirector());
    }

    private static void Enter(string scene)
    {
        Garrovar.LoadScene(scene, false);
        Frames.Run(2);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_and_cards_are_on_disk_before_the_next_scene_loads(bool toCloud)
    {
        var card = AssetStore.Load<DataCard>("Data/cards/medkit");
        Garrovar.addcoins(77);
        LoadCartas.AddSpecificCard(card, 3);

        Garrovar.LoadSceneAsync(Shop, toCloud);

        // These changes are never saved. Once the copies in memory are dropped, 77 and 3 can only
        // come from disk; 78 and 4 would mean memory had survived.
        Garrovar.addcoins(1);
        LoadCartas.GetCombinedDataCard(card).count++;
        SavedData.CleanPlayersData();
        LoadCartas.CleanPlayerCards();
        Assert.Equal((77, 3), (Garrovar.monedas(), LoadCartas.GetCombinedDataCard(card).count));
        // The old scene is still current, so the save came before the switch and not with it.
        Assert.NotEqual(Shop, Garrovar.GetCurrentScene());
    }

    [GameFact]
    public void A_mission_shows_the_same_tip_for_half_a_second_and_then_fades_it_out()
    {
        // Tips have text at 5; at 4, as in the weighted draw below, the text stays empty.
        SavedData.SaveInt("tutorialActivated", 5);
        Enter(Hub);
        Loading.ShowScreen();
        var (picture, tip) = (Loading.imagebg.Sprite!, Loading.Tiptext.Text);
        Assert.EndsWith(".", tip);

        Garrovar.LoadSceneAsync(Fight, false);
        Frames.Run(2);
        Assert.InRange(Loading.barra_loading.FillAmount, 0.1f, 0.9f);
        // Something must catch the pointer in mid-screen while loading, so that the menu beneath
        // cannot be pressed.
        Assert.NotNull(Pointer.HitAt(Display.Size / 2));

        Frames.RunUntil(() => Garrovar.GetCurrentScene() == Fight);
        Assert.Equal((picture.AssetName, tip), (Loading.imagebg.Sprite!.AssetName, Loading.Tiptext.Text));
        // The new scene shows the same picture by name, but through a sprite of its own; the old
        // texture must be freed.
        Assert.True(picture.Texture.IsDestroyed);
        Assert.Equal(0.5f, Frames.RunUntil(() => Loading.mycanvas.Alpha < 1), 0.04f);
        Assert.Equal(0.5f, Frames.RunUntil(() => !Loading.image_obj.Active), 0.04f);
    }

    [GameFact]
    public void Showing_the_last_tip_again_draws_a_card_and_a_text_as_a_new_tip_does()
    {
        SavedData.SaveInt("tutorialActivated", 5);
        Enter(Hub);
        Loading.fichas = [new() { textos = ["tip0", "tip1", "tip2"], ProbabilidadToShow = 2 }];
        Loading.ShowScreen();
        var tip = Loading.Tiptext.Text;

        Dice.Seed(7);
        Loading.HideSoftlyScreen();
        var after = Dice.Value;
        // Replays the same seed with one weighted draw and one draw among three texts. The next
        // value matches only if HideSoftlyScreen used up exactly those two draws.
        Dice.Seed(7);
        Dice.Weighted([2f]);
        Dice.Range(0, 3);

        Assert.Equal((tip, Dice.Value), (Loading.Tiptext.Text, after));
    }

    [GameFact]
    public void Cards_are_drawn_by_weight_once_their_mission_is_won_and_are_silent_in_the_tutorial()
    {
        SavedData.SaveInt("tutorialActivated", 4);
        Enter(Hub);
        Loading.fichas =
        [
            new() { textos = ["tip0"] },
            new()
            {
                textos = ["tip1"],
                min_mission_to_activate = "mission_3",
                ProbabilidadToShow = 3,
            },
        ];

        Assert.Equal(0, TimesSecondIsDrawn());
        SavedData.SaveInt("mission_3_obj_0", 1);
        // Weights of 1 and 3 give the second card three draws in four, about 750 of 1000.
        Assert.InRange(TimesSecondIsDrawn(), 700, 800);
        Assert.Equal("", Loading.Tiptext.Text);

        static int TimesSecondIsDrawn() =>
            Enumerable
                .Range(0, 1000)
                .Count(_ =>
                {
                    Loading.ShowScreen();
                    return Garrovar.lasttip == 1;
                });
    }

    [GameFact]
    public void The_history_knows_the_scene_before_this_one_and_keeps_five()
    {
        Scene.Build(Fixtures.SceneWatchers);
        Frames.Run();
        Enter(Hub);
        Assert.Equal("main", SceneNameLogger.instance!.getlastscene());

        foreach (var scene in new[] { Shop, Hub, Shop, Fight, Hub })
            Enter(scene);

        Assert.Equal(Fight, SceneNameLogger.instance.getlastscene());
        // The entries since the start are 5, 7, 5, 7, 8, 5; the sixth pushes out the oldest.
        Assert.Equal([7, 5, 7, 8, 5], SceneNameLogger.instance.LastScenes);
    }

    [GameTheory]
    [InlineData(Shop, true)]
    [InlineData(Fight, false)]
    public void The_watchdog_ends_a_long_stay_in_a_menu_but_never_a_mission(string scene, bool leaves)
    {
        if (!SceneLoader.Exists("main"))
            SceneLoader.Register("main", 2, () => { });
        Scene.Build(Fixtures.SceneWatchers);
        Enter(scene);
        Frames.RunFor(1000);
        // Entering again must restart the count: 799 seconds more are allowed, although 1000 have
        // gone by already.
        Enter(scene);
        Frames.RunFor(799);
        Assert.Equal((scene, false), (Garrovar.GetCurrentScene(), SceneLoader.IsLoading));

        var saves = Garrovar.SaveGameTicks;
        var until = Time.RealNow + 2;
        // Bounded by two seconds of RealNow, since in a mission the loading never begins and the
        // wait would not end.
        Frames.RunUntil(() => SceneLoader.IsLoading || Time.RealNow > until);

        Assert.Equal((leaves, leaves, leaves), (SceneLoader.IsLoading, Loading.image_obj.Active, Garrovar.SaveGameTicks > saves));
    }

    [GameFact]
    public void Menu_music_plays_on_between_menus_and_starts_afresh_after_a_mission()
    {
        Enter(Hub);
        Frames.RunFor(2);
        Enter(Shop);
        // Both menus build the music, yet one component may remain, and it must be the one that
        // has already played for two seconds.
        Assert.True(Assert.Single(Scene.FindAll<musicmenu>()).myaudio!.Elapsed > 2);

        Enter(Fight);
        Assert.Null(musicmenu._instance);

        Enter(Hub);
        Assert.InRange(musicmenu._instance!.myaudio!.Elapsed, 0.001f, 0.1f);
    }

    /// <summary>Does for the loading screen and the music what the director does when a mission wakes.</summary>
    private sealed class FakeDirector : Component
    {
        protected override void OnCreate()
        {
            // Creates the object without running its constructor; only a non-null instance is
            // wanted, and no member of it is initialised.
            SceneController._instance = (SceneController)RuntimeHelpers.GetUninitializedObject(typeof(SceneController));
            Loading.HideSoftlyScreen();
        }

        /// <summary>
        /// Without this the next menu would still find a mission's controller.
        /// </summary>
        protected override void OnDestroy() => SceneController._instance = null!;
    }
}
