/*
 * Ties the two film files to the scenes built for them and makes the screen that plays them.
 * Register files three builders under template paths: the player screen and one scene for each
 * film. CanvasVideo joins a picture, a player and the subtitle boxes, then hands the player and
 * boxes to a videoplayer component, whose CloseVideo the skip button calls.
 */
namespace Zeltrak.Content.Screens.Boot;

/// <summary>The films: the template that plays them over a mission, and the two films themselves.</summary>
public static class Films
{
    public const string IntroFile = "scene2_intro.mp4";
    public const string FinaleFile = "scene1_final.mp4";
    private const int SubtitleBoxes = 2;

    public static void Register()
    {
        Template.Register(videoplayer.TemplatePath, CanvasVideo);
        Template.Register(Film.PathOf(IntroFile), StoryFilm.Intro);
        Template.Register(Film.PathOf(FinaleFile), StoryFilm.Finale);
    }

    /// <summary>A film over the whole screen, with subtitle boxes and a skip button, made for the mission director.</summary>
    public static SceneObject CanvasVideo()
    {
        var screen = Ui.Screen("CanvasVideo", SortOrders.Tutorial);
        screen.Box("Black").Add(new Image { Color = Color.Black });
        var picture = screen.Art(fit: ImageFit.Cover).Fill();
        var player = screen.Add(new FilmPlayer());
        screen.Add(new FilmScreen { Player = player, Picture = picture });
        screen.Add(new Cinema());
        var boxes = Enumerable.Range(0, SubtitleBoxes).Select(index => SubtitleBox(screen, index)).ToArray();
        var skip = screen.SecondaryButton("SKIP", "skip").At(Alignment.BottomRight, 4 * Ui.Gap, 4 * Ui.Gap);
        // The film list and the subtitle list run in parallel, finale at index 0 and intro at
        // index 1, so a change of order in one needs the same change in the other.
        var video = screen.Add(
            new videoplayer
            {
                _mediaPlayer = player,
                subtitlesBoxes = boxes,
                _videoFiles = [FinaleFile, IntroFile],
                subtitles = [StoryFilm.Subtitles("FINALE", 4, 3f), StoryFilm.Subtitles("INTRO", 4, 3.2f)],
            }
        );
        skip.Does(video.CloseVideo);
        return screen;
    }

    /// <summary>
    /// Boxes stack upwards 64 units apart: index 0 stands 120 above the bottom edge and index 1 at
    /// 184, which leaves 14 between boxes 50 high.
    /// </summary>
    public static subtitleDetail SubtitleBox(SceneObject screen, int index)
    {
        var box = screen
            .Panel(Plates.Glass)
            .Sized(360f, 50f)
            .At(Alignment.Bottom, 0f, 120f + index * 64f)
            .Named($"Subtitle{index}");
        var group = box.Group();
        // Transparent from the start, and kept from catching the pointer.
        group.Alpha = 0f;
        group.BlocksPointer = false;
        var text = box.AsColumn(0f, Ui.Gap, Alignment.Centre).Subheading().Sized(840f, 40f);
        return box.Add(
            new subtitleDetail
            {
                subtitles_canvas = group,
                subtitles_rect = box.Rect,
                subtitles_text = text,
            }
        );
    }
}
