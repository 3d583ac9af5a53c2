namespace Zeltrak.Content.Screens.Boot;

/// <summary>
/// The story pages before the desert train: each page slides in, halts until the player taps on, and can be tilted by
/// dragging. The last tap opens the train mission, which the last page has begun to load.
/// </summary>
public static class ComicScene
{
    public const string SceneName = "comic";

    /// <summary>Seconds that a page takes to slide in.</summary>
    private const float Slide = 0.9f;
    private const float PageWidth = 1180f;
    private const float PageHeight = 660f;
    private const float Offstage = 1500f;

    /// <summary>How far behind the pages the backdrop stands, in metres.</summary>
    private const float BackdropDepth = 8f;

    /// <summary>The pointer's size, and where its tip lies from the picture's top left, in pixels.</summary>
    private const float CursorSize = 40f;
    private static readonly Vector2 CursorTip = new(9f, 2.5f);

    private static readonly (string Picture, string[] Captions)[] Pages =
    [
        ("loading_city", ["COMIC_1A", "COMIC_1B"]),
        ("loading_train", ["COMIC_2A", "COMIC_2B"]),
        ("loading_base", ["COMIC_3A", "COMIC_3B"]),
    ];

    public static void Build()
    {
        LoadingScreen.Build();
        Fixtures.SoundSwitches();
        var camera = new SceneObject("Camera") { Position = new Vector3(0f, 0f, -11f), Tag = Camera.MainTag };
        camera.Add(
            new Camera
            {
                FieldOfView = 40f,
                Background = CameraBackground.Color,
                BackgroundColor = Palette.Backdrop,
            }
        );

        Backdrop();
        var origin = new SceneObject("Origin");
        var book = origin.WorldCanvas("Book", 1280f, 720f);
        book.Add(new Cinema());
        var clip = new AnimationClip("Pages", Pages.Length * Slide + 0.1f);
        foreach (var (index, (picture, captions)) in Pages.Index())
        {
            var page = Page(book, index, picture, captions);
            var start = index * Slide;
            clip.Move(
                page.Name,
                (0f, Vector3.Zero with { X = index == 0 ? 0f : Offstage }),
                (start, Vector3.Zero with { X = index == 0 ? 0f : Offstage }),
                (start + Slide, Vector3.Zero)
            );
            clip.Raise(start + Slide, index == Pages.Length - 1 ? nameof(Comic.EndFromAnimator) : nameof(Comic.StopFromAnimator));
        }
        var player = book.Add(new ClipPlayer { Clip = clip, PlaysOnEnable = true });
        var comic = book.Add(
            new Comic
            {
                origin = origin,
                cameratransform = camera,
                animatorcomic = player,
            }
        );

        var overlay = Ui.Screen("ComicControls", SortOrders.Screen);
        var next = overlay.BlankButton(ButtonLook.Bare).Fill().Named("NextPage");
        next.Does(comic.next_page);
        // The hint blinks, a second on and a second off, while the pages wait for a tap.
        var hint = overlay.AddChild("TapHint").Sized(640f, 24f).At(Alignment.Bottom, 0f, 2 * Ui.Gap);
        hint.Caption("COMIC_TAP").Tinted(Palette.Quiet).Fill();
        overlay.Add(new EnableDisableAnimation { Target = hint.Children[0] });
        // The skip button jumps to the last page once; from there a tap goes on to the mission.
        var skip = overlay.SecondaryButton("SKIP", "skip").At(Alignment.BottomRight, 3 * Ui.Gap, 3 * Ui.Gap);
        skip.Object.Add(new DetectTouchCustom { objTargetType = nameof(Comic), objfunction = nameof(Comic.SkipToEnd) });
        OpeningFilm();
        Cursor();
    }

    /// <summary>Far behind the pages, the freed city at dusk fills the camera's view, dimmed, whatever the window's shape.</summary>
    private static void Backdrop()
    {
        var city = AssetStore.Load<Picture>(CampaignPictures.CityChapter);
        var backdrop = new SceneObject("Backdrop") { Position = new Vector3(0f, 0f, BackdropDepth) };
        backdrop.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Quad,
                Material = new Material(Shader.Unlit) { Texture = city.Draw(), Color = new Color(0.38f, 0.42f, 0.5f, 1f) },
            }
        );
        backdrop.Add(new AdjustScreen { CameraUIString = "Camera" });
    }

    /// <summary>The pages have their own pointer, in the squad's amber, drawn above the film and the pages.</summary>
    private static void Cursor()
    {
        var canvas = Ui.Screen("Cursor", SortOrders.Toast);
        canvas.Group().BlocksPointer = false;
        var cursor = canvas.AddChild("Pointer").Sized(1f, 1f).At(Alignment.BottomLeft);
        var arrow = cursor.Icon("pointer", CursorSize).Tinted(Palette.Primary).At(Alignment.TopLeft, -CursorTip.X, -CursorTip.Y);
        arrow.BlocksPointer = false;
        cursor.Add(new Pointer2());
    }

    /// <summary>The squad at sunset over the freed city, with its lines, opens the pages; a first press shows the skip button, a second skips.</summary>
    private static void OpeningFilm()
    {
        var screen = Ui.Screen("OpeningFilm", SortOrders.Popup);
        screen.Box("Black").Add(new Image { Color = Color.Black });
        var picture = screen.Art(fit: ImageFit.Cover).Fill();
        var player = screen.Add(new FilmPlayer());
        screen.Add(new Cinema());
        var press = screen.BlankButton(ButtonLook.Bare).Fill().Named("FilmPress");
        var skip = screen.SecondaryButton("SKIP", "skip").At(Alignment.BottomRight, 3 * Ui.Gap, 3 * Ui.Gap).Object;
        skip.Active = false;
        var film = screen.Add(
            new VideoPlayerBuiltin
            {
                myvideo = player,
                ImageRenderOutput = picture,
                manualvideo = Films.FinaleFile,
                skipbuttonobj = skip,
                _videoFiles = [Films.FinaleFile, Films.IntroFile],
                subtitles = [StoryFilm.Subtitles("FINALE", 4, 3f), StoryFilm.Subtitles("INTRO", 4, 3.2f)],
                subtitlesBoxes = [Films.SubtitleBox(screen, 0)],
            }
        );
        // A first tap shows the skip button; a second tap, or the button, ends the film and leaves the pages.
        var skipping = screen.Add(
            new introskipvideo
            {
                _mediaPlayer = player,
                skiptest = skip,
                videoOBJ = screen,
            }
        );
        press.Does(skipping.skipPress);
        skip.Get<Button>()!.Does(film.CloseVideo);
    }

    private static SceneObject Page(SceneObject book, int index, string picture, string[] captions)
    {
        var page = book.Panel(Plates.Frame(Palette.Text))
            .Sized(PageWidth, PageHeight)
            .At(Alignment.Centre)
            .Named($"Page{index + 1}");
        page.Art($"loading/{picture}").Fill(12f).Named("Picture");
        foreach (var (line, caption) in captions.Index())
        {
            var box = page.Panel(Plates.Lit(Palette.Primary))
                .Sized(520f, 88f)
                .At(line == 0 ? Alignment.TopLeft : Alignment.BottomRight, 40f, 40f);
            box.AsColumn(0f, 2 * Ui.Gap, Alignment.Centre).Body(caption).Sized(480f, 64f);
        }
        return page;
    }
}
