namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The reward screen: a crate on a lit stage, the cards face down beneath it, and the ways on.</summary>
public static class RewardScreen
{
    /// <summary>The layer that only the reward screen's stage camera sees.</summary>
    public const int StageLayer = 30;

    /// <summary>The width of the reward cards, in units: the smallest card that shows a card's name.</summary>
    public const float CardWidth = 124f;

    /// <summary>The height of the crate's slot: the crate stands 340 units down it.</summary>
    public const float CrateSlotHeight = 640f;

    /// <summary>How far down the screen the crate's slot starts, in units: the open lid's top then stands under the title.</summary>
    public const float CrateSlotTop = 100f;

    /// <summary>Width of the plate under the line that says how many cards to open or choose, in units.</summary>
    private const float PickWidth = 440f;

    /// <summary>Where the stage stands, far from any scene.</summary>
    private static readonly Vector3 StagePlace = new(0, 600, 0);

    public static SceneObject Build()
    {
        var root = new SceneObject("CanvasUIRecompensa");
        var screen = new CanvasUIRecompensa
        {
            cofresPrefabAsset = Crates.All(),
            cratesData = AssetStore.Find<CratesData>(CrateTables.Path),
            cratesDataB = AssetStore.Find<CratesData>(CrateTables.PathB),
            randomDefaultCard = AssetStore.Find<DataCard>("Data/cards/money"),
            audioclip_cofreopen = Sfx.CrateOpen,
        };
        Stage(root, screen);
        var canvas = Ui.Screen("Rewards", SortOrders.Screen + 50, root);
        screen.mycanvas = canvas.Group();
        canvas.Backdrop();
        canvas.Rays(Palette.Primary.WithAlpha(0.22f), 980f, 60f).At(Alignment.Centre, 0f, 90f);
        // The title lies under the crate's slot, which starts low enough that the lid, thrown back as the crate opens, tops out
        // under the title and leaves it whole; the burst's glow rises over it.
        canvas.Text(TextStyle.Banner, "REWARDS").At(Alignment.Top, 0f, 76f).Sized(720f, 72f);
        var crate = canvas.Box("Crate").Sized(1000f, CrateSlotHeight).At(Alignment.Top, 0f, CrateSlotTop);
        crate.Add(new CameraSlot { Camera = screen.Cameraui! });

        var cards = canvas.Box("Cards");
        screen.CartaTemplate = CardWidget.FaceDown(cards, CardWidth);
        screen.CartaTemplate.Object.At(Alignment.Centre, 0f, -36f);
        // The line stands in the crate's light, where the lid's glare and the rays are brightest: a dark plate of its own
        // keeps it readable over them.
        var plate = canvas.Shape(Plates.Tile).Tinted(Palette.Backdrop.WithAlpha(0.8f)).At(Alignment.Centre, 0f, 112f);
        plate.Object.Sized(PickWidth, 44f);
        plate.BlocksPointer = false;
        var pick = canvas.Text(TextStyle.Subheading).At(Alignment.Centre, 0f, 112f).Sized(PickWidth - 2 * Ui.Gap, 44f);
        plate.Object.Add(new ShownWithText { Plate = plate, Text = pick });
        screen.eligecartastext = pick;
        screen.HidePreviouslyCofres = [cards, pick.Object];

        Buttons(canvas, screen);
        screen.myaudiosource = root.Add(new SoundSource { Clip = Sfx.Claim });
        root.Add(screen);
        return root;
    }

    private static void Stage(SceneObject root, CanvasUIRecompensa screen)
    {
        var stage = root.AddChild("Stage");
        stage.Position = StagePlace;
        var eye = stage.AddChild("Stage camera");
        eye.LocalPosition = new(0, 1.25f, -3.9f);
        // Aimed a little above the crate, so that it stands 20 units under the middle of its slot.
        eye.LookAt(StagePlace + new Vector3(0, 0.3f, 0));
        screen.Cameraui = eye.Add(
            new Camera
            {
                Enabled = false,
                FieldOfView = 31.9f,
                Background = CameraBackground.Keep,
                Mask = 1 << StageLayer,
                Lighting = StageLight,
            }
        );
        var crates = stage.AddChild("Crates");
        crates.LocalScale = new Vector3(0.0085f);
        crates.Layer = StageLayer;
        screen.cofres_root = crates;
    }

    private static void Buttons(SceneObject canvas, CanvasUIRecompensa screen)
    {
        var onward = canvas.PrimaryButton("CONTINUE", "play").At(Alignment.Bottom, 0f, 40f).Sized(260f, Ui.ButtonHeight);
        onward.Does(screen.PressContinue);
        (screen.btncontinue, screen.buttoncontinue) = (onward, onward.Object.Hidden());

        var retry = canvas.Row().At(Alignment.Bottom, 0f, 40f).Sized(560f, Ui.ButtonHeight).Named("Retry row");
        var back = retry.SecondaryButton("CONTINUE").Sized(220f, Ui.ButtonHeight);
        back.Does(screen.PressContinue);
        var again = retry.PrimaryButton("RETRY", "retry").Sized(260f, Ui.ButtonHeight);
        again.Does(screen.RetryMission);
        // The price stands at the button's right end and the caption keeps to the left of it.
        var price = again.Object.IconText("energy", TextStyle.Number with { Size = 18f });
        price.Holder.At(Alignment.Right, 14f, 0f);
        again.Dress.FindDeep("Line")!.Fill(0f, 4f, 64f, 4f);
        screen.retryenergytext = price;
        (screen.retrybutton, screen.btn_retrybutton) = (again, again.Object);
        (screen.retrybutton_continue, screen.btn_retrybutton_btncontinue) = (back, back.Object);
        retry.Hidden();
        screen.btn_retrybutton = retry;
    }

    /// <summary>A warm key light and a cool rim, so that a crate's metal catches both.</summary>
    private static Lighting StageLight =>
        field ??= new()
        {
            SunHeight = 42f,
            SunBearing = -30f,
            SunColor = new Color(1f, 0.9f, 0.75f),
            SkyLight = new Color(0.35f, 0.5f, 0.75f),
            GroundLight = new Color(0.3f, 0.22f, 0.2f),
            FogAmount = 0f,
            ShadowDistance = 4f,
        };
}
