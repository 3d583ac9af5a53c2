/*
 * Drives one FilmPlayer with a film that is a small scene instead of a video. The constructor
 * registers that scene under the path of intro.mp4, and its ClockFilm only records the second it
 * was last told to show. The player's events add words to one list, so a test checks their order
 * and number together. Showing finds the film in the scene, and null means that none is left
 * there.
 */
namespace Zeltrak.Platform.Tests;

public sealed class FilmTests : PlatformTest
{
    private readonly FilmPlayer player = new SceneObject("Screen").Add(new FilmPlayer());
    private readonly List<string> heard = [];

    public FilmTests()
    {
        Template.Register(
            Film.PathOf("intro.mp4"),
            () =>
            {
                var root = new SceneObject("Intro");
                root.Add(new ClockFilm { Camera = root.Add(new Camera()), Seconds = 4f });
                return root;
            }
        );
        player.Prepared += () => heard.Add("prepared");
        player.Started += () => heard.Add("started");
        player.Ended += () => heard.Add("ended");
        player.Failed += _ => heard.Add("failed");
    }

    private static ClockFilm? Showing => Scene.Find<ClockFilm>();

    [GameFact]
    public void A_film_plays_into_the_texture_to_its_end_while_the_game_is_paused()
    {
        Time.Scale = 0f;
        player.Target = new RenderTexture(64, 36);
        player.Open("media/intro.mp4");
        Assert.Equal(0f, player.Duration);

        // The game's time stands still here, so the four seconds can only pass if the film runs on
        // unscaled time.
        Assert.Equal(4f, Frames.RunUntil(() => heard.Contains("ended")), 0.05f);
        Frames.RunFor(1f);

        Assert.Equal(["prepared", "started", "ended"], heard);
        Assert.Same(player.Target, Showing!.Camera.Target);
        Assert.Equal((4f, false), (Showing.Shown, player.IsPlaying));

        player.Object.Active = false;
        Frames.Run();
        Assert.Null(Showing);
    }

    [GameFact]
    public void Seeking_pausing_and_looping_move_the_picture()
    {
        player.Loops = true;
        player.Open("intro.mp4", play: false);
        Frames.RunFor(1f);
        player.Seek(3.5f);
        Frames.RunFor(1f);
        Assert.Equal(3.5f, Showing!.Shown);

        player.Play();
        Frames.RunFor(1f);

        // One second on from 3.5 is 4.5, which wraps round the film's 4 seconds to 0.5, and no end
        // is told.
        Assert.Equal(0.5f, Showing.Shown, 0.02f);
        Assert.Equal(["prepared", "started"], heard);
    }

    [GameFact]
    public void Missing_and_failing_films_raise_the_error_and_a_closed_one_nothing()
    {
        player.Open("missing.mp4");
        Frames.Run();
        player.Open("intro.mp4");
        // Closed before a frame has run, this film adds no word.
        player.Close();
        Frames.Run();
        Settings.Films.Mode = ServiceMode.Fails;
        player.Open("intro.mp4");
        Frames.Run();

        Assert.Equal(["failed", "failed"], heard);
        Assert.Null(Showing);
    }

    private sealed class ClockFilm : Film
    {
        public float Shown { get; private set; }

        public override void ShowAt(float seconds) => Shown = seconds;
    }
}
