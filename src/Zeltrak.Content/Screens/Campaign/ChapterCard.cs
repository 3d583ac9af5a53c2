namespace Zeltrak.Content.Screens.Campaign;

/// <summary>A chapter on the map: its picture and progress, its locks, and the panel of its missions that opens beside it.</summary>
public static class ChapterCard
{
    /// <summary>How far the panel of missions reaches back under its card.</summary>
    private const float DetailsOverlap = 8f;

    /// <summary>
    /// Where the missions' row stands in the panel: the first mission's left edge a card's step from the card's own, so that
    /// the missions keep to the steps of the strip's cards and a view of whole cards holds whole missions.
    /// </summary>
    private const float MissionsInset = MapScreen.ChapterGap + DetailsOverlap + MissionButton.Size / 2f;

    /// <summary>
    /// The room under the card's picture, in units: what its number, title, description, progress and buttons take, as on
    /// the common screen, where the picture takes the top two fifths of the card. A taller screen's taller card gives the rest
    /// to the picture, so that it shows more of the place rather than an empty panel under the lines.
    /// </summary>
    private const float LinesRoom = 336f;

    /// <summary>How far the episode's number and title reach down under its picture, in units: they show on a locked card too.</summary>
    private const float TitleDepth = 76f;

    /// <summary>The trip's gunship: its box in pixels, and pixels to a metre of the model.</summary>
    private const float GunshipWidth = 64f;
    private const float GunshipHeight = 28f;
    private const float GunshipScale = 4.4f;

    /// <summary>The trip's width, in units: a mission button's.</summary>
    public const float TripWidth = MissionButton.Size;

    /// <summary>How far the picture slides within its window while its card crosses the screen, in pixels.</summary>
    private const float Parallax = 96f;

    public static EpisodioUI Build(SceneObject strip, Camera camera)
    {
        // As tall as the strip, so that the map of its missions fills a taller screen as it does a wide one.
        var root = strip.AddChild("Chapter").Sized(MapScreen.CardWidth, 560f).At(Alignment.Left);
        root.Rect.Anchor(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), Vector2.Zero, new(MapScreen.CardWidth, 0f));

        // The panel is the screen's own painted ground, which runs on under it from edge to edge: it lays no plate, picture nor
        // copy of the map of its own, each of which would stand out as a box whose contours and river break off at its edges.
        var mask = root.AddChild("Details").With(new UiMask()).With(new Image { Color = Color.Clear });
        mask.Rect.Anchor(new(1f, 0f), new(1f, 1f), new(0f, 0.5f), new(-DetailsOverlap, 0f), new(600f, -48f));
        // The missions are the things along the map while the panel shows: the strip comes to rest on them as on the cards.
        var missionsRoot = mask.AddChild("Missions").With(new StripItems()).At(Alignment.Left, MissionsInset, 0f).Sized(1f, 1f);
        mask.Active = false;

        var face = root.Panel(Plates.Window);
        var picture = Window(face, camera);
        var lines = UnderThePicture(face.Box("Lines"), 0f);
        var number = lines.Overline().Along(Alignment.Top, 24f, 8f, 20f);
        var title = lines.Heading().Along(Alignment.Top, 36f, 34f, 20f);
        var description = lines.Body().Along(Alignment.Top, 72f, 74f, 20f);
        var progress = lines.Box("Progress").Along(Alignment.Top, 76f, 152f, 20f).AsColumn(8f, 0f);
        // In home's order: the missions won, then the objectives.
        var (missionsBar, missionsText) = ProgressRow(progress, "flag");
        var (starsBar, starsText) = ProgressRow(progress, "star");
        var ways = face.Box("Ways").Along(Alignment.Bottom, Ui.ButtonHeight, 20f, 20f).AsRow(8f, 0f);
        var missionsButton = ways.SecondaryButton("MISSIONS").Sized(124f, Ui.ButtonHeight);
        var continueButton = ways.PrimaryButton("CONTINUE").Sized(128f, Ui.ButtonHeight);
        var rewardRoot = face.Box("Reward")
            .At(Alignment.TopRight, 12f, 12f)
            .Sized(132f, 64f)
            .AsRow(4f, 0f, Alignment.Right)
            .Hidden();
        rewardRoot.Add(new Image { Color = Color.Clear });
        var rewardsPress = rewardRoot.Add(new Button());
        var chapterReward = rewardRoot.Icon("crate-epic", 48f).Object;
        var starsReward = rewardRoot.Icon("star", 40f).Tinted(Palette.Primary).Object;
        var rewardButton = face.PrimaryButton("CLAIM").At(Alignment.TopRight, 12f, 80f).Sized(132f, 44f).Hidden();

        // A locked chapter keeps its picture, darkened under its lock, and its number and title, which say that it is locked;
        // what lies under them it covers with what the chapter still asks, in the middle of the room that is left.
        var locked = root.Box("Locked").With(new Image { Color = Color.Clear }).Hidden();
        var lockedPress = locked.Add(new Button());
        var shade = PictureWindow(locked.Shape().Tinted(Color.Black.WithAlpha(0.62f)).Object);
        var lockMark = shade.Icon("lock", 72f).At(Alignment.Centre).Tinted(Palette.Text).Object;
        var asks = UnderThePicture(locked.Shape(Plates.Window).Object, TitleDepth).Box("Asks").Fill(20f, 16f, 20f, 16f);
        asks.AsColumn(16f, 0f, Alignment.Centre);
        // As tall as the requirements that show, so that a time lock's one leaves room for its clock.
        var requisites = asks.Box("Requisites").Sized(260f, 152f).AsColumn(8f, 0f);
        requisites.Require<StackLayout>().FitsHeight = true;
        var (box1, text1, ok1, nok1) = Requirement(requisites, "star");
        var (box2, text2, ok2, nok2) = Requirement(requisites, "flag");
        var time = asks.Box("Time").Sized(260f, 100f).AsColumn(8f, 0f).Hidden();
        var clock = time.Title().Aligned(Alignment.Centre).Sized(260f, 44f);
        var countdown = time.Add(new CountdownTimerLabel { TimeLabel = clock });
        var unlock = time.PriceButton("gold").Sized(200f, 48f);

        // The trip takes a mission's place in the step after the chapter's last one, so that the strip, which rests with whole
        // missions at its edges, shows it whole or not at all, as it shows a mission. The gunship flies within it from end to end.
        var trip = root.Box("Trip").At(Alignment.Right, -40f, -200f).Sized(TripWidth, 40f).Hidden();
        var tripStart = trip.AddChild("Start").At(Alignment.Left, GunshipWidth / 2f, 0f).Sized(1f, 1f);
        var tripEnd = trip.AddChild("End").At(Alignment.Right, GunshipWidth / 2f, 0f).Sized(1f, 1f);
        var tripBar = trip.Bar(Palette.Accent, TripWidth, 6f).Holder;
        var helicopter = Gunship(trip);
        // Tall enough for the figures of every language's face at their size.
        var nextTime = trip.Caption().Along(Alignment.Bottom, 24f, -28f);
        // The trip's countdown lives beside the trip, not on it: the trip shows only with the chapter's missions, and a count
        // that began only then would run behind the next chapter's own, which began when the map did.
        var tripClock = root.AddChild("TripClock");
        tripClock.Active = false;
        var nextCountdown = tripClock.Add(new CountdownTimerLabel { TimeLabel = nextTime });
        var nextGold = trip.Amount("gold", 96f);
        nextGold.Holder.At(Alignment.Top, 0f, -40f);
        var nextPanel = trip.Box("GoldPanel").Hidden();

        var episode = root.Add(
            new EpisodioUI
            {
                MissionsUIRoot = missionsRoot,
                cratesData = AssetStore.Load<CratesData>("Data/crates/CratesData"),
                DetailedView = mask,
                imagebgmask = mask,
                imagebgEpisodio = picture,
                titlenumber_tex = number,
                title_tex = title,
                Description = description,
                PreviewCompletion = progress,
                PreviewCompletedPercentageImg = starsBar,
                PreviewCompletedPercentage = starsText,
                PreviewCompletedPercentageImg_missions = missionsBar,
                PreviewCompletedPercentage_missions = missionsText,
                DetailsBt = missionsButton,
                DetailsCaption = missionsButton.Caption.Object.Require<LocalizableText>(),
                ContinueBt = continueButton,
                RewardBt = rewardButton,
                Reward_root = rewardRoot,
                Reward_Chapter = chapterReward,
                Reward_Stars = starsReward,
                levellocked = locked,
                levellockedRequisites = requisites,
                LockMark = lockMark,
                box_req1 = box1,
                text_req1 = text1,
                ok_req1 = ok1,
                nok_req1 = nok1,
                box_req2 = box2,
                text_req2 = text2,
                ok_req2 = ok2,
                nok_req2 = nok2,
                TimePanel = countdown,
                GoldLabel = unlock.Caption,
                TimeTripControl = trip,
                TripBarStart = tripStart,
                TripBarEnd = tripEnd,
                TimeTripBar = tripBar,
                TimeTripHelicopter = helicopter,
                NextChapterTimeLeft = nextCountdown,
                NextChapterGoldLabel = nextGold,
                NextChapterGoldPanel = nextPanel,
            }
        );
        countdown.Enabled = nextCountdown.Enabled = true;
        missionsButton.Does(episode.DetailsOnClick);
        continueButton.Does(episode.Continue);
        rewardButton.Does(episode.ClaimEndChapterReward);
        rewardsPress.Does(episode.PressRewards);
        unlock.Does(episode.UnlockTimeByPayment);
        lockedPress.Does(episode.PressLocked);
        return episode;
    }

    /// <summary>
    /// The chapter's picture, wider than its window, slides the other way as the card crosses the screen, so that the place
    /// seems to lie beyond the map.
    /// </summary>
    private static Image Window(SceneObject face, Camera camera)
    {
        // The place is what the player looks at on a card: what floats over the map keeps off it.
        var window = PictureWindow(face.Box("Picture")).With(new UiMask()).With(new ContentArea());
        var picture = window.Art();
        picture.Rect.Anchor(
            new(0.5f, 0f),
            new(0.5f, 1f),
            new(0.5f, 0.5f),
            new(Parallax / 2f, 0f),
            new(MapScreen.CardWidth - 16f + Parallax, 0f)
        );
        picture.Fit = ImageFit.Cover;
        picture.Object.Add(new parallaximage { cameraref = camera, multiplier = -Parallax });
        window.Placeholder(picture).At(Alignment.BottomRight, 12f, 12f);
        return picture;
    }

    /// <summary>Lays it where the card's picture stands: the top of the card, above the room of its lines, within the frame.</summary>
    private static SceneObject PictureWindow(SceneObject thing) =>
        thing
            .Rect.Anchor(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0f, (LinesRoom - 8f) / 2f), new(-16f, -LinesRoom - 8f))
            .Object;

    /// <summary>Lays it over the rest of the card, under its picture and so far further down.</summary>
    private static SceneObject UnderThePicture(SceneObject thing, float below) =>
        thing.Rect.Anchor(Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0f, LinesRoom - below)).Object;

    /// <summary>The squad's transport on its way to the next chapter: the real gunship's outline, drawn flat into the map.</summary>
    private static SceneObject Gunship(SceneObject trip)
    {
        var gunship = trip.AddChild("Helicopter").Sized(GunshipWidth, GunshipHeight).At(Alignment.Left);
        gunship.Add(
            new MeshToCanvas
            {
                mesh = IntroFlight.Silhouette,
                material = new Material(Shader.Unlit) { Color = Palette.Primary },
                scale = GunshipScale,
            }
        );
        return gunship;
    }

    private static (Image bar, Label text) ProgressRow(SceneObject column, string icon)
    {
        var row = column.Box("Row").Sized(260f, 28f).AsRow(8f, 0f);
        row.Icon(icon, 22f).Tinted(Palette.Quiet);
        var bar = row.Bar(Palette.Accent, 170f, 10f);
        var text = row.Caption().Sized(52f, 28f).Aligned(Alignment.Right);
        return (bar, text);
    }

    private static (Image box, Label text, SceneObject ok, SceneObject nok) Requirement(SceneObject column, string icon)
    {
        var box = column.Shape(Plates.Tile).Sized(260f, 72f);
        box.Object.Icon(icon, 28f).At(Alignment.Left, 12f, 0f).Tinted(Palette.Text);
        var text = box.Object.Body().Fill(52f, 4f, 44f, 4f).Aligned(Alignment.Left);
        var ok = box.Object.Icon("check", 24f).At(Alignment.Right, 12f, 0f).Tinted(Palette.Good).Object;
        var nok = box.Object.Icon("close", 24f).At(Alignment.Right, 12f, 0f).Tinted(Palette.Danger).Object;
        return (box, text, ok, nok);
    }
}
