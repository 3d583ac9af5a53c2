namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// The main menu's featured hero: a small stage where the featured character runs with its weapon, its name, the weapon's
/// name, the time left and the buttons to buy the pair or look for it at the black market.
/// </summary>
public static class FeaturedHero
{
    public const string PackPath = "Data/products/featured/hero";

    /// <summary>Where the stage's view begins and the hero's name ends, down from the panel's top, in units.</summary>
    private const float ViewTop = 40f;
    private const float NameBottom = 318f;

    /// <summary>Far from the menu's own stage.</summary>
    private static readonly Vector3 Away = new(-300f, 0f, 0f);

    /// <param name="mainMenuPanel">The main menu's panel, shrunk and moved to make room.</param>
    public static canvasuimenupersonaje Build(SceneObject parent, SceneObject? mainMenuPanel = null)
    {
        var panel = new canvasuimenupersonaje
        {
            mainmenuRect = mainMenuPanel,
            Offset = new(-120f, 0f, 0f),
            ManualPack = AssetStore.Find<PurchaseablePack>(PackPath),
        };
        var world = new SceneObject("Featured stage", null) { LocalPosition = Away };
        var stage = MenuStage.Build(world, new(0f, 1.1f, -3.4f), new(0f, 0.95f, 0f), 38f);
        stage.Stand.Parent!.LocalEuler = new(0f, 10f, 0f);
        stage.Camera.Enabled = false;
        var root = parent.Panel().Sized(320f, 440f).At(Alignment.Right, 24f, -8f).Named("Featured hero");
        panel.mycanvasui = root.Group();
        panel.mycanvasui.SetShown(false);
        var pair = root.Box("Pair");
        panel.mycanvasuicharacter = pair.Group();
        pair.Overline("FEATURED HERO").Sized(280f, 22f).At(Alignment.Top, 0f, 12f).Aligned(Alignment.Centre);
        pair.Shape(Plates.Well)
            .Sized(296f, 240f)
            .At(Alignment.Top, 0f, ViewTop)
            .Object.Box("View")
            .Fill(4f)
            .Add(new CameraSlot { Camera = stage.Camera });
        panel.CameraTrans = stage.Camera.Object;
        panel.pointIn = world.AddChild("In", stage.Camera.Object.LocalPosition);
        panel.pointOut = world.AddChild("Out", stage.Camera.Object.LocalPosition + new Vector3(2.5f, 0.2f, -1.5f));
        panel.refPosCharacter = stage.Stand;
        panel.name_image = pair.Art().Sized(280f, 34f).At(Alignment.Top, 0f, 284f).Hidden();
        // The hero on his stand and his name are what the panel is for: a notice that comes by itself keeps off them.
        pair.Box("Shown").Sized(296f, NameBottom - ViewTop).At(Alignment.Top, 0f, ViewTop).With(new ContentArea());
        panel.weaponName = pair.Subheading()
            .Tinted(Palette.Accent)
            .Sized(280f, 22f)
            .At(Alignment.Top, 0f, 320f)
            .Aligned(Alignment.Centre);
        panel.description = pair.Caption().Sized(280f, 22f).At(Alignment.Top, 0f, 344f).Aligned(Alignment.Centre);
        var buttons = pair.Row(Ui.Gap).Sized(296f, 52f).At(Alignment.Bottom, 0f, 12f);
        var buy = buttons.PriceButton("offer").Does(panel.Purchase_Click).Named("Buy hero");
        buy.Object.Sized(144f, 52f);
        panel.PrizeBtText = buy.Caption;
        buttons.SecondaryButton("FIND", "market").Does(panel.PressGetHero).Object.Sized(144f, 52f);
        var offer = root.Box("Offer");
        panel.mycanvasuipack = offer.Group();
        panel.mycanvasuipack.SetShown(false);
        panel.infoPackTR = offer.Box("Widget").Fill(8f);
        root.Add(panel);
        return panel;
    }
}
