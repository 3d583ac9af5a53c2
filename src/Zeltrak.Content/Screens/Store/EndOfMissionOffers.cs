namespace Zeltrak.Content.Screens.Store;

/// <summary>The sales panels of the results screen: the piggy bank, the starter pack and the manual offer.</summary>
public static class EndOfMissionOffers
{
    public static readonly string[] PiggyPacks =
    [
        "Data/products/packs/piggy/piggy_bank_1",
        "Data/products/packs/piggy/piggy_bank_2",
        "Data/products/packs/piggy/piggy_bank_3",
    ];

    public static readonly string[] StarterOffers = ["Data/products/offers/starter_pack"];
    public const string ManualOfferPath = "Data/products/offers/recruit_offer";
    private const int Coins = 5;
    private const float PanelWidth = 320f;
    private const float PanelHeight = 218f;

    // Two lines of caption at the size that reads on the narrowest screen.
    private const float TwoCaptionLines = 44f;

    // A panel that grows into place when it is shown.
    private static CanvasAnimation Pop() =>
        new()
        {
            isActiveOnEnable = false,
            TimeAniScale = 0.3f,
            initial_scale = new Vector3(0.85f),
        };

    /// <summary>The piggy bank with a coin effect per star; hidden until it is activated.</summary>
    public static piggybank PiggyBank(SceneObject parent)
    {
        var root = parent.Panel(Plates.Lit(Palette.Primary)).Sized(PanelWidth, PanelHeight).Named("PiggyBank");
        var column = root.Column(4f).Fill(12f);
        column.Require<StackLayout>().Stretches = true;
        var head = column.Row(Ui.Gap).Sized(0f, 64f);
        var pig = head.Box("Bank").Sized(64f, 64f);
        pig.Glow(Palette.Primary.WithAlpha(0.4f), 140f);
        pig.Icon("piggy-bank", 64f);
        var texts = head.Column(0f).Sized(0f, 64f).Grow();
        texts.Subheading("STORE_PIGGY_TITLE").Aligned(Alignment.Left);
        var bank = new piggybank { rootobj = root.Group(), goldText = texts.IconText("gold", TextStyle.Number) };
        column.Caption("STORE_PIGGY_FILLS").Sized(PanelWidth - 24f, TwoCaptionLines);
        var timer = column.Row(Ui.Gap).Sized(0f, 24f).Named("Timer").Hidden();
        timer.Icon("timer", 20f).Tinted(Palette.Danger);
        bank.TimeLeftText = timer.Text(TextStyle.Number with { Size = 18f }).Tinted(Palette.Danger).Snug();
        bank.timeobj = timer;
        bank.PrizeBtText = column.TextButton(ButtonLook.Good).Sized(PanelWidth - 24f, 44f).Does(bank.Purchase_Click).Caption;
        bank.listPacks = [.. PiggyPacks.Select(AssetStore.Find<PurchaseablePack>).OfType<PurchaseablePack>()];
        bank.myanimation = root.Add(Pop());
        bank.particlesfollows = [.. Enumerable.Range(0, Coins).Select(i => CoinFlight(parent, pig, i))];
        root.Active = false;
        return parent.Add(bank);
    }

    // Coins leave the screen's foot one after another and land in the bank.
    private static coinsfollow CoinFlight(SceneObject parent, SceneObject bank, int index)
    {
        // The flight and its two points are placed by hand, out of the offers' column, which stacks the panels from its top.
        var flight = parent.AddChild($"Coins{index + 1}").Floating().Hidden();
        var start = parent.AddChild("From").Sized(8f, 8f).At(Alignment.Bottom, -120f + 60f * index, 40f).Floating();
        var lose = parent.AddChild("Past").Sized(8f, 8f).At(Alignment.Right, -80f, 0f).Floating();
        var coin = flight.Icon("gold", 40f).Object;
        return flight.Add(
            new coinsfollow
            {
                coinprefab = coin,
                countercoins = 3,
                initialdelay = 0.15f * index,
                initial_point = start,
                target_point = bank,
                lose_point = lose,
            }
        );
    }

    /// <summary>The starter pack, drawn from its candidate offers; hidden until it is activated.</summary>
    public static StarterPackBuyOnCanvasFinal StarterPack(SceneObject parent)
    {
        var root = parent.Panel(Plates.Lit(Palette.Accent)).Sized(PanelWidth, PanelHeight).Named("StarterPack");
        var column = root.Column(4f).Fill(12f);
        column.Require<StackLayout>().Stretches = true;
        column.Tag(Palette.Danger, "STORE_LIMITED").Holder.Unstretched();
        // Each candidate shows under its own name, the one that the hub and the offer's pop-up give it.
        var art = column.Box("Art").Sized(0f, 88f);
        var offers = StarterOffers.Select(AssetStore.Find<OfferPack>).OfType<OfferPack>().ToArray();
        var pictures = offers
            .Select(offer =>
            {
                var shown = art.Box(offer.Id).Fill();
                shown.Subheading(offer.Name).Sized(PanelWidth - 24f, 28f).At(Alignment.Top);
                shown.Icon(offer.Id == "starter_pack" ? "gift" : "offer", 56f).At(Alignment.Bottom);
                return shown.Hidden();
            })
            .ToArray();
        var timer = column.Row(Ui.Gap).Sized(0f, 24f);
        timer.Icon("timer", 20f).Tinted(Palette.Primary);
        var starter = new StarterPackBuyOnCanvasFinal
        {
            rootobj = root.Group(),
            offerPacks = offers,
            offerPacksAssets = pictures,
            TimeLeftText = timer.Text(TextStyle.Number with { Size = 18f }).Tinted(Palette.Primary).Snug(),
            myanimation = root.Add(Pop()),
        };
        starter.PrizeBtText = column
            .TextButton(ButtonLook.Good)
            .Sized(PanelWidth - 24f, 44f)
            .Does(starter.Purchase_Click)
            .Caption;
        root.Active = false;
        return parent.Add(starter);
    }

    /// <summary>
    /// The manual offer; it makes its pop-up from the offer pop-up's template, over the whole screen. The results screen's
    /// offer button calls its <c>ReOpenOffer</c>.
    /// </summary>
    public static ShowManualIAPOffer ManualOffer(SceneObject parent) =>
        parent
            .AddChild("ManualOffer")
            .Floating()
            .Add(new ShowManualIAPOffer { currentOffer = AssetStore.Find<OfferPack>(ManualOfferPath), TimeToShow = 3f });
}
