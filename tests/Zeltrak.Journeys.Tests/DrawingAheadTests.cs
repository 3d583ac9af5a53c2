using Zeltrak.Desktop.Drawing;
using Zeltrak.Journeys.Tests.Cards;
using Zeltrak.Playtest.Fighting;
using Zeltrak.Playtest.Proving;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests;

/// <summary>What the boot and the menus draw ahead, so that a scene's first frame compiles nothing.</summary>
public sealed class DrawingAheadTests
{
    [GameFact]
    public void Once_a_menu_has_drawn_ahead_a_scene_not_yet_seen_draws_its_first_frame_with_programs_made_for_it()
    {
        using var game = BootVeteran(out var draw);
        var recorded = File.ReadAllLines(ContentFolder.FullPath(Rehearsal.FilePath)).Select(Way).ToHashSet();
        // A line left from a shader or feature renamed or taken out makes nothing ahead, and its program is made mid-scene.
        Assert.Equal([], Rehearsal.Unknown);
        Assert.NotEqual(0, Rehearsal.Left);
        Driver.Until(
            () =>
            {
                GameLoop.Step(draw: draw);
                return Rehearsal.Left == 0;
            },
            () => $"{Rehearsal.Left} ways of drawing were still waiting"
        );

        var made = DrawingCounts.ProgramsMade;
        Garrovar.LoadSceneAsync(MenuScenes.Characters, false);
        Driver.UntilScene(MenuScenes.Characters);
        Rehearsal.Record();
        GameLoop.Step(draw: draw);

        Assert.NotEmpty(Rehearsal.Recorded);
        Assert.Equal([], Rehearsal.Recorded.Select(Way).Where(way => !recorded.Contains(way)));
        Assert.Equal(made, DrawingCounts.ProgramsMade);
    }

    /// <summary>
    /// Every way that the first seconds of the first fight draw with is in the list, so that the boot and the menus draw it
    /// ahead: a shader, feature or way that lands without the list recorded again is otherwise made in the middle of play.
    /// </summary>
    [GameFact]
    public void The_list_holds_every_way_that_the_first_fight_draws_with()
    {
        using var game = BootVeteran(out var draw);

        Rehearsal.Record();
        var bot = new Bot(Missions.Play("mission_1"));
        for (var until = Time.Now + 3f; Time.Now < until && !bot.IsOver; )
            bot.Step(() => GameLoop.Step(draw: draw));

        var listed = File.ReadAllLines(ContentFolder.FullPath(Rehearsal.FilePath)).Select(Way).ToHashSet();
        var missing = Rehearsal.Recorded.Select(Way).Where(way => !listed.Contains(way)).ToList();
        Assert.NotEmpty(Rehearsal.Recorded);
        Assert.True(missing.Count == 0, $"Not in the list ({missing.Count}):\n{string.Join('\n', missing)}");
    }

    /// <summary>
    /// Slow time (the focus perk, which the grenade lesson asks for) streaks and tilts the picture through a variant of the
    /// filter that a fight without it never draws with: unless it is in the list, its program is made in the frame that the key
    /// is pressed, and on a software rasteriser the view then stands still for that long while the mouse moves.
    /// </summary>
    [GameFact]
    public void The_list_holds_every_way_that_slow_time_draws_with()
    {
        using var game = BootVeteran(out var draw);
        var director = Missions.Play("mission_1");
        for (var frame = 0; frame < 5; frame++)
            GameLoop.Step(draw: draw);

        Rehearsal.Record();
        director.mymegafilter!.isMotionBlur = true;
        for (var frame = 0; frame < 5; frame++)
            GameLoop.Step(draw: draw);
        director.mymegafilter.isMotionBlur = false;

        var listed = File.ReadAllLines(ContentFolder.FullPath(Rehearsal.FilePath)).Select(Way).ToHashSet();
        var missing = Rehearsal.Recorded.Select(Way).Where(way => !listed.Contains(way)).ToList();
        Assert.NotEmpty(Rehearsal.Recorded);
        Assert.True(missing.Count == 0, $"Not in the list ({missing.Count}):\n{string.Join('\n', missing)}");
    }

    /// <summary>
    /// Low graphics makes programs of its own of some shaders (the lit ones work their light out at the corners, the unlit one
    /// its air), so a line of such a shader met on low and on another level draws ahead on one of them a program that it
    /// never draws with, and leaves the one that it does to be made in the middle of play.
    /// </summary>
    [GameFact]
    public void The_lines_of_the_list_name_the_programs_of_their_levels()
    {
        (string Shader, string Feature)[] lowOnly = [("lit", "Coarse"), ("effects/morph", "Coarse"), ("unlit", "AirAtCorners")];
        var wrong = File.ReadAllLines(ContentFolder.FullPath(Rehearsal.FilePath))
            .Select(line => line.Split('\t'))
            .Where(fields =>
                lowOnly.Any(low =>
                    fields[1] == low.Shader
                    && fields[0].Split(',').Any(level => level == "Low" != fields[2].Split(", ").Contains(low.Feature))
                )
            )
            .Select(fields => string.Join(' ', fields[..3]))
            .ToList();
        Assert.True(wrong.Count == 0, $"Lines whose levels draw otherwise ({wrong.Count}):\n{string.Join('\n', wrong)}");
    }

    /// <summary>A mission draws nothing ahead while it is played, and what a level chosen in its pause panel needs while that shows.</summary>
    [GameFact]
    public void A_level_chosen_in_the_pause_panel_is_drawn_ahead_while_the_panel_shows()
    {
        using var game = BootVeteran(out var draw);
        Missions.Play("mission_1");
        var pause = Scene.Find<PauseMenu>()!;
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                GameLoop.Step(draw: draw);
        }

        pause.PauseGame();
        pause.ChangeGraphics();
        Frames(2);
        var waiting = Rehearsal.Left;
        Frames(5);
        Assert.InRange(Rehearsal.Left, 0, waiting - 5);

        pause.GotoResume();
        // How much of its level the panel drew depends on how fast the machine makes programs; the next level, chosen
        // while the mission plays, has ways of its own that nothing has drawn yet.
        pause.ChangeGraphics();
        Frames(1);
        waiting = Rehearsal.Left;
        Frames(5);
        Assert.NotEqual(0, waiting);
        Assert.Equal(waiting, Rehearsal.Left);
    }

    /// <summary>Starts a veteran's game in a window, and runs its boot up to the main menu.</summary>
    /// <summary>
    /// A global keyword that no shader tests, such as the shadow keyword that a mission leaves set in the menus after it, makes
    /// no second program of the same source; one that a shader tests does.
    /// </summary>
    [GameFact]
    public void A_global_keyword_makes_programs_only_of_the_shaders_that_test_it()
    {
        using var game = BootVeteran(out var draw);
        Driver.Until(
            () =>
            {
                GameLoop.Step(draw: draw);
                return Rehearsal.Left == 0;
            },
            () => $"{Rehearsal.Left} ways of drawing were still waiting"
        );
        GameLoop.Step(draw: draw);
        var made = DrawingCounts.ProgramsMade;
        try
        {
            Shader.Globals.SetKeyword("HARD_SHADOW", true);
            for (var frame = 0; frame < 3; frame++)
                GameLoop.Step(draw: draw);
            Assert.Equal(made, DrawingCounts.ProgramsMade);

            Shader.Globals.SetKeyword("DRONEVISION_ON", true);
            GameLoop.Step(draw: draw);
            Assert.True(DrawingCounts.ProgramsMade > made, "A keyword that the lit shader tests made no program of its own");
        }
        finally
        {
            Shader.Globals.SetKeyword("HARD_SHADOW", false);
            Shader.Globals.SetKeyword("DRONEVISION_ON", false);
        }
    }

    /// <summary>
    /// Home draws the characters' faces while it stands: the Characters screen opened from it shows every hero's and weapon's
    /// face in its first frame, in the strip, the team's slots and behind the locks, not blank tiles that fill a moment later.
    /// </summary>
    [GameFact]
    public void The_characters_screen_opened_from_home_shows_every_face_in_its_first_frame()
    {
        using var game = BootVeteran(out var draw);
        for (var until = Time.UnscaledNow + 20f; Time.UnscaledNow < until; )
            GameLoop.Step(draw: draw);

        Garrovar.LoadSceneAsync(MenuScenes.Characters, false);
        Driver.UntilScene(MenuScenes.Characters);
        GameLoop.Step(draw: draw);
        var blank = Scene
            .FindAll<Image>()
            .Where(image => image.Object.ActiveInTree && image.AwaitsPicture)
            .Select(image => image.Object.Path)
            .ToList();
        Assert.True(blank.Count == 0, $"Blank in the first frame:\n{string.Join('\n', blank)}");
    }

    private static PlaytestGame BootVeteran(out Action draw)
    {
        Profiles.CopyToScratch(BenchProfile.Veteran);
        var game = new PlaytestGame(Scratch.Folder);
        draw = Pictures.Open().DrawAndFinish;
        GraphicsLevel.Apply();
        GameBoot.LoadFirstScene();
        Driver.Until(() => SceneLoader.Active.Name == MenuScenes.Main, () => "The boot did not reach the main menu");
        return game;
    }

    /// <summary>A line of the list without the levels on which it was met.</summary>
    private static string Way(string line) => line[(line.IndexOf('\t') + 1)..];
}
