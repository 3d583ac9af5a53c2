namespace Zeltrak.Content.Screens.Options;

/// <summary>The options of the main menu: the game on the left, the controls on the right, and the panels that open above.</summary>
public static class OptionsScreen
{
    private const float Width = 960f;

    // As tall as the game's column of seven rows; a device that shows reminders adds their row.
    private const float Height = 560f;
    private const float ColumnWidth = 420f;
    private const float RowHeight = 44f;

    public static SceneObject Build()
    {
        var screen = Ui.Screen("CanvasOptions", SortOrders.Popup);
        screen.Scrim();
        var reminders = PlatformServices.Notifications.ReachesPlayer;
        var window = screen.Window(Width, Height + (reminders ? RowHeight + Ui.Gap : 0f)).At(Alignment.Centre);
        window.Header("OPTIONS");
        var close = window.CloseButton();
        var columns = window.Row(5 * Ui.Gap, Alignment.Top).Fill(32f, 72f, 32f, 56f);
        var game = columns.Column(Ui.Gap).Sized(ColumnWidth, 0f).Grow();
        var controls = columns.Column(Ui.Gap).Sized(ColumnWidth, 0f).Grow();

        game.Overline("GAME");
        var language = Row(game, "language");
        var music = Row(game, "music");
        var sounds = Row(game, "sound");
        var graphics = Row(game, "graphics");
        var rate = Row(game, "timer");
        // Reminders only where the device shows them to the player: a desktop keeps them to itself.
        var (notifications, notificationsOn, notificationsOff) = reminders
            ? Notifications(game)
            : ((Button?, SceneObject?, SceneObject?))(null, null, null);
        var (cloud, refreshing, cloudOn, cloudOff) = Cloud(game);
        var (signIn, more, account) = GamesService(game);

        controls.Overline("CONTROLS");
        var aiming = controls.Box("Sensitivity").Sized(ColumnWidth, RowHeight);
        aiming.Caption("SENSITIVITY").Sized(140f, RowHeight).At(Alignment.Left).Aligned(Alignment.Left);
        var slider = aiming.SliderBar(0.1f, 3f, 190f).At(Alignment.Left, 144f);
        var sensitivity = aiming.Number().Sized(72f, RowHeight).At(Alignment.Right).Aligned(Alignment.Right);
        var sides = Row(controls, "move-right");
        var axis = Row(controls, "up");
        // Only the controls that this device has: a desktop has no touch pressure, and no device here offers vibration.
        var pressure = Garrovar.ForceTouchAvailable ? Row(controls, "pointer") : null;
        controls.Divider();
        // Without an address for the page the button would lead nowhere. Each has a row of its own, as wide as the others, so
        // that their captions keep the rows' size in every language.
        var privacy =
            PlatformServices.Settings.Links.PrivacyPolicy.Length > 0
                ? controls.SecondaryButton("PRIVACY POLICY", "shield").Sized(ColumnWidth, RowHeight)
                : null;
        var report = controls.SecondaryButton("REPORT A PROBLEM", "mail").Sized(ColumnWidth, RowHeight);
        // A store that hands back what was bought at every start has nothing to restore on request: a press would show nothing.
        var restore = Purchaser.CanRestore
            ? controls.SecondaryButton("RESTORE PURCHASES", "store").Sized(ColumnWidth, RowHeight)
            : null;
        var credits = controls.SecondaryButton("CREDITS", "star").Sized(ColumnWidth, RowHeight);

        var version = window
            .Caption()
            .Tinted(Palette.Quiet)
            .Sized(400f, 24f)
            .At(Alignment.BottomLeft, 32f, 20f)
            .Aligned(Alignment.Left);
        var device = window
            .Caption()
            .Tinted(Palette.Quiet)
            .Sized(400f, 24f)
            .At(Alignment.BottomRight, 32f, 20f)
            .Aligned(Alignment.Right);

        var socialPanel = SocialPanelView(screen);
        var creditsView = Credits(screen, out var closeCredits);
        var storage = Boot.CloudMenu.Build(screen);
        var reporting = screen.Add(new privacypolicy());
        var menu = screen.Add(
            new OptionsMenu
            {
                optionscanvasgroup = screen.Group(),
                forcetouchtext = pressure?.Caption,
                forcetouchcanvas = pressure?.Object.Group(),
                graphicstouchtext = graphics.Caption,
                fpstouchtext = rate.Caption,
                invertcontrols_text = sides.Caption,
                invertYAxis_text = axis.Caption,
                sensibilidad = slider,
                sensibilidad_text = sensitivity,
                languagetext = language.Caption,
                musictext = music.Caption,
                soundfxtext = sounds.Caption,
                versiontext = version,
                cputext = device,
                CloudStatusRefreshing = refreshing,
                CloudStatusActive = cloudOn,
                CloudStatusInactive = cloudOff,
                StorageOptions = storage,
                creditsobj = creditsView,
                Social = socialPanel,
                NotificationsEnabledImg = notificationsOn,
                NotificationsDisabledImg = notificationsOff,
            }
        );
        close.Does(menu.PressClose);
        closeCredits.Does(menu.PressClose);
        language.Does(menu.changeLanguage);
        music.Does(menu.changeMusic);
        sounds.Does(menu.ChangeSounds);
        graphics.Does(menu.ChangeGraphics);
        rate.Does(menu.ChangeFPS);
        notifications?.Does(menu.Notifications_Toggle);
        cloud.Does(menu.OpenStorageOptions);
        signIn.Does(account.GPG_ToggleChange);
        more.Does(menu.ShowSocial);
        slider.Changed += _ => menu.OnSliderChanged();
        sides.Does(menu.ChangeInvertControls);
        axis.Does(menu.ChangeYAxis);
        pressure?.Does(menu.Switch_ActiveForceTouch);
        privacy?.Does(reporting.OpenPrivacy);
        report.Does(reporting.ReportProblem);
        restore?.Does(menu.RestorePurchases);
        credits.Does(menu.OpenCredits);
        return screen;
    }

    /// <summary>A row that cycles or switches one setting; the game writes its caption.</summary>
    private static Button Row(SceneObject column, string icon) =>
        column.SecondaryButton("", icon).Sized(ColumnWidth, RowHeight).Named(icon);

    private static (Button Row, SceneObject On, SceneObject Off) Notifications(SceneObject column)
    {
        var row = column.SecondaryButton("NOTIFICATIONS", "calendar").Sized(ColumnWidth, RowHeight);
        var on = row.Dress.Icon("check", 28f).Tinted(Palette.Good).At(Alignment.Right, 12f).Floating().Object;
        var off = row.Dress.Icon("close", 28f).Tinted(Palette.Danger).At(Alignment.Right, 12f).Floating().Object.Hidden();
        return (row, on, off);
    }

    private static (Button Row, SceneObject Refreshing, SceneObject On, SceneObject Off) Cloud(SceneObject column)
    {
        var row = column.SecondaryButton("CLOUD SAVES", "cloud").Sized(ColumnWidth, RowHeight);
        var refreshing = row.Dress.Spinner(24f).At(Alignment.Right, 14f).Floating().Object;
        var on = row.Dress.Icon("cloud-up", 28f).Tinted(Palette.Good).At(Alignment.Right, 12f).Floating().Object.Hidden();
        var off = row.Dress.Icon("cloud", 28f).Tinted(Palette.Quiet).At(Alignment.Right, 12f).Floating().Object.Hidden();
        return (row, refreshing, on, off);
    }

    /// <summary>One press signs in or out; the button beside it opens the panel that tells what signing in gives.</summary>
    private static (Button SignIn, Button More, OptionsSocialGooglePlay Row) GamesService(SceneObject column)
    {
        var line = column.Row(Ui.Gap).Sized(ColumnWidth, RowHeight);
        var row = line.SecondaryButton("SOCIAL", "person").Sized(ColumnWidth - RowHeight - Ui.Gap, RowHeight);
        var refreshing = row.Dress.Spinner(24f).At(Alignment.Right, 14f).Floating().Object.Hidden();
        var signedIn = row.Dress.Icon("check", 28f).Tinted(Palette.Good).At(Alignment.Right, 12f).Floating().Object.Hidden();
        var signedOut = row.Dress.Icon("close", 28f).Tinted(Palette.Quiet).At(Alignment.Right, 12f).Floating().Object;
        var more = line.IconButton("info", RowHeight);
        var account = row.Object.Add(
            new OptionsSocialGooglePlay
            {
                GPGImgRefreshing = refreshing,
                GPGImgChecked = signedIn,
                GPGImgUnchecked = signedOut,
            }
        );
        return (row, more, account);
    }

    private static SocialPanel SocialPanelView(SceneObject screen)
    {
        var root = screen.Box("Social");
        root.Scrim();
        // As tall as its switch and the two lines under it, in every language, so that no empty band hangs under them.
        var window = root.Window(560f, 240f).At(Alignment.Centre);
        window.Header("SOCIAL");
        var close = window.CloseButton();
        var column = window.Column(2 * Ui.Gap).Fill(32f, 80f, 32f, 32f);
        var toggle = column.Switch("SIGNED IN", "person");
        var signedOut = toggle.Object.Shape(Plates.Lit(Palette.Quiet)).Tinted(Palette.Backdrop.WithAlpha(0.3f)).Object;
        signedOut.Require<Image>().BlocksPointer = false;
        column.Paragraph("SIGNED_IN");
        var panel = root.Add(new SocialPanel { GPGToogle = toggle, GPGImgUnchecked = signedOut });
        toggle.Changed += panel.GPG_ToggleChange;
        close.Does(panel.PressClose);
        root.Active = false;
        return panel;
    }

    private const float PlacesHeight = 168f;

    /// <summary>How far the pictures of the places drift either way, in pixels.</summary>
    private const float PlacesDrift = 24f;

    private static readonly string[] CreditsPlaces =
    [
        CampaignPictures.CityChapter,
        CampaignPictures.TrainChapter,
        CampaignPictures.DesertChapter,
        CampaignPictures.JungleChapter,
        CampaignPictures.LabChapter,
        CampaignPictures.SnowChapter,
        CampaignPictures.PassChapter,
        CampaignPictures.MetroChapter,
        CampaignPictures.BunkerChapter,
    ];

    private static SceneObject Credits(SceneObject screen, out Button close)
    {
        var root = screen.Box("Credits");
        root.Scrim();
        var window = root.Window(640f, 560f).At(Alignment.Centre);
        window.Header("CREDITS");
        close = window.CloseButton();
        Places(window);
        var column = window.Column(2 * Ui.Gap, Alignment.Centre).Fill(40f, 88f + PlacesHeight + 3 * Ui.Gap, 40f, 40f);
        column.Logo(320f);
        column.Paragraph("CREDITS_TEXT").Aligned(Alignment.Centre);
        root.Active = false;
        return root;
    }

    /// <summary>Over the names, the places of the campaign cross-fade one into the next, drifting slowly.</summary>
    private static void Places(SceneObject window)
    {
        var frame = window.Box("Places").Along(Alignment.Top, PlacesHeight, 88f, 40f).With(new UiMask());
        var picture = frame
            .Art(fit: ImageFit.Cover)
            .Sized(560f + 2 * PlacesDrift, PlacesHeight + PlacesDrift)
            .At(Alignment.Centre);
        picture.Object.Add(
            new ImageCarrusel
            {
                images_assets = [.. CreditsPlaces.Select(AssetStore.Load<Picture>)],
                TextureDuration = 4f,
                TimeBlending = 1.2f,
                TimeAniPosition = 8f,
                _tipoEasePosition = EaseFunction.tipoEase.easeOutSine,
                initial_Position = new Vector3(-PlacesDrift, 0f, 0f),
                target_Position = new Vector3(PlacesDrift, 0f, 0f),
                TimeAniScale = 8f,
                target_scale = new Vector3(1.05f),
            }
        );
    }
}
