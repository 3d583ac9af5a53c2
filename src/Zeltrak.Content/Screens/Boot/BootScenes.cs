namespace Zeltrak.Content.Screens.Boot;

/// <summary>The two scenes that start the game: the consent scene, and the boot with its status line and bar.</summary>
public static class BootScenes
{
    private const float BarWidth = 560f;

    /// <summary>Where the consent's window begins, from the screen's middle: a step under the logo.</summary>
    private const float ConsentTop = 16f;

    public static void Permissions()
    {
        Camera();
        // While the boot waits, the programs that the scenes after it draw with are made ahead.
        DrawingAhead.InScene();
        Fixtures.SceneWatchers();
        var screen = Ui.Screen("Permissions");
        screen.Backdrop();

        // The film is made only when the consent is shown: a returning player passes through this scene in a frame.
        var privacy = screen.Box("Privacy");
        CampFilm(privacy);
        privacy.Scrim();
        // The logo stands where the boot after the consent sets it, undimmed, so that the first click does not move it.
        Logo(privacy);
        // Only the pages that the settings give an address for: a button without one would lead nowhere.
        var pages = PlatformServices.Settings.Links;
        var hasPages = pages is not { PrivacyPolicy: "", TermsOfService: "" };
        var windowHeight = hasPages ? 360f : 360f - Ui.ButtonHeight - 2 * Ui.Gap;
        var window = privacy
            .Panel()
            .Sized(720f, windowHeight)
            .At(Alignment.Centre, 0f, ConsentTop - windowHeight / 2f)
            .Named("ConsentWindow");
        var column = window.AsColumn(2 * Ui.Gap, 4 * Ui.Gap, Alignment.Centre);
        column.Icon("shield", 56f).Tinted(Palette.Accent);
        var content = column.Paragraph().Sized(640f, 96f);
        var links = hasPages ? column.Row(3 * Ui.Gap).Sized(640f, Ui.ButtonHeight) : null;
        var policy = pages.PrivacyPolicy.Length > 0 ? links!.SecondaryButton().Grow().Named("PrivacyPolicy") : null;
        var terms = pages.TermsOfService.Length > 0 ? links!.SecondaryButton().Grow().Named("TermsOfService") : null;
        var accept = column.PrimaryButton().Sized(320f, Ui.ButtonHeight).Named("Accept");
        privacy.Active = false;

        var missing = screen.Box("MissingContent");
        missing.Scrim();
        var error = missing.Panel().Sized(720f, 320f).At(Alignment.Centre);
        var errorColumn = error.AsColumn(2 * Ui.Gap, 4 * Ui.Gap, Alignment.Centre);
        errorColumn.Icon("warning", 56f).Tinted(Palette.Danger);
        var errorText = errorColumn.Paragraph().Sized(640f, 120f);
        var download = errorColumn.PrimaryButton().Sized(320f, Ui.ButtonHeight).Named("Download");
        missing.Add(new obberror { obbtext = errorText });
        missing.Active = false;

        var korean = KoreanNotice(screen);
        var permissions = screen.Add(
            new AndroidPermissions
            {
                obberror_obj = missing,
                buttontext = download.Caption,
                privacypolicy_obj = privacy,
                privacy_content = content,
                privacy_agree = accept.Caption,
                privacy_title_privacypolicy = policy?.Caption,
                privacy_title_termsofservice = terms?.Caption,
                korean_notice = korean,
            }
        );
        accept.Does(permissions.AcceptPrivacy);
        policy?.Does(permissions.OpenPrivacy);
        terms?.Does(permissions.OpenTermsofService);
        download.Does(permissions.DownloadOBBManually);
    }

    public static void Intro()
    {
        Camera();
        // While the boot waits, the programs that the scenes after it draw with are made ahead.
        DrawingAhead.InScene();
        LoadingScreen.Build();
        Fixtures.SoundSwitches();
        Fixtures.MenuMusic();
        new SceneObject("FireBaseController").Add(new FireBaseController());
        // While the boot waits for the services, the main menu's slow parts are made, so that it comes up at once.
        new SceneObject("Preparation").Add(new Preparation { Steps = MainMenuScene.Preparation });
        Ui.Screen("IntroBackdrop", SortOrders.Backdrop).Backdrop();
        IntroFlight.Stage(SortOrders.Backdrop);
        var screen = Ui.Screen("Intro");
        var intro = screen.Box("Intro");
        // The logo is the screen's face: what waits over it stands wholly off it.
        Logo(intro).Object.Add(new ContentArea());
        Taglines(intro);

        var footer = screen.Column(Ui.Gap, Alignment.Centre).Sized(BarWidth, 96f).At(Alignment.Bottom, 0f, 64f);
        var status = footer.Row(Ui.Gap).Sized(BarWidth, 32f);
        var line = status.Body().Aligned(Alignment.Left).Grow().Named("Status");
        var percentage = status.Number().Tinted(Palette.Primary).Snug().Named("Percentage");
        var bar = footer.Bar(Palette.Primary, BarWidth, 12f);

        var loadingShort = screen.Box("LoadingShort");
        loadingShort.Spinner(40f).At(Alignment.BottomRight, 6 * Ui.Gap, 6 * Ui.Gap);
        loadingShort.Active = false;
        var loadingLong = screen.Box("LoadingLong");
        loadingLong.Active = false;

        var missing = screen.Box("MissingContent");
        var errorPlate = missing.Panel(Plates.Lit(Palette.Danger)).Sized(720f, 120f).At(Alignment.Top, 0f, 4 * Ui.Gap);
        missing.Add(new obberror { obbtext = errorPlate.AsColumn(Ui.Gap, 2 * Ui.Gap, Alignment.Centre).Body().Sized(680f, 96f) });
        missing.Active = false;

        screen.Add(
            new introScript
            {
                introobj = intro,
                loading_short = loadingShort,
                loading_long = loadingLong,
                LoadingTXT = line,
                obberror_obj = missing,
                PercentageLbl = percentage,
                barra_loading = bar,
                korean_notice = KoreanNotice(screen),
            }
        );
    }

    /// <summary>
    /// The logo of the boot's screens: the consent, the boot and the benchmark after it set it in one place and at one size, so
    /// that it stands still from one screen to the next.
    /// </summary>
    public static Image Logo(SceneObject screen) => screen.Logo(620f).At(Alignment.Centre, 0f, 96f).Named("BootLogo");

    /// <summary>Behind the consent, the squad's street plays once to its end and then keeps its last seconds going.</summary>
    private static void CampFilm(SceneObject parent)
    {
        var holder = parent.Box("CampFilm");
        var picture = holder.Art(fit: ImageFit.Cover).Fill();
        picture.BlocksPointer = false;
        // Muted: the consent is read, not watched.
        var player = holder.Add(new FilmPlayer { Volume = 0f });
        holder.Add(
            new VideoSegments
            {
                _mediaPlayer = player,
                StartFrom = 0,
                StartLoopFrom = 9000,
                EndAt = 13800,
            }
        );
        holder.Add(
            new VideoIntro
            {
                myvideo = player,
                ImageRenderOutput = picture,
                manualvideo = Films.IntroFile,
            }
        );
    }

    /// <summary>Under the logo, the game's lines follow one another while it loads, each fading out before the next comes in.</summary>
    private static void Taglines(SceneObject intro)
    {
        var place = intro.Box("Taglines").Sized(800f, 32f).At(Alignment.Centre, 0f, -8f);
        var lines = Taglines()
            .Select(key =>
            {
                var line = place.Box(key).Fill();
                line.Subheading(key).Tinted(Palette.Quiet).Fill();
                return line.Group();
            })
            .ToArray();
        place.Add(
            new ImageGallery
            {
                Gallery = lines,
                ChangeTime = 2.2f,
                BlendTime = 0.6f,
                Delay = 0.5f,
                FadesThrough = true,
            }
        );
    }

    private static string[] Taglines() => ["A SQUAD AGAINST THE DIRECTORATE", "BOOT_LINE_FRONTS", "BOOT_LINE_CITY"];

    private static SceneObject KoreanNotice(SceneObject screen)
    {
        var notice = screen
            .Panel(Plates.Glass)
            .Sized(560f, 72f)
            .At(Alignment.TopRight, 3 * Ui.Gap, 3 * Ui.Gap)
            .Named("KoreanNotice");
        notice.AsColumn(Ui.Gap, 2 * Ui.Gap, Alignment.Centre).Caption("KOREAN_NOTICE").Sized(520f, 48f);
        notice.Active = false;
        return notice;
    }

    private static void Camera() =>
        new SceneObject("Camera").Add(new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop });
}
