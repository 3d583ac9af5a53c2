namespace Zeltrak.Content.Screens.Rewards;

/// <summary>
/// The card widget: a card's face with every mark that the game may show on it, and, for the reward screen, a back that
/// lies over it and flips away when the card is opened.
/// </summary>
public static class CardWidget
{
    public const float Width = 150f;

    /// <summary>How much wider than its card the unlock ribbon is, in units.</summary>
    private const float RibbonOverhang = 28f;

    private const float RibbonHeight = 30f;

    /// <summary>The room round the ribbon's words, in units: a little at its ends, and above and below them.</summary>
    private const float RibbonInset = 2f;

    private const float RibbonPadding = 4f;

    /// <summary>How far the unlock ribbon reaches down over the card's top edge, in units: onto its frame and no further.</summary>
    private const float RibbonOverlap = 4f;

    /// <summary>The room that the level takes in the card's top left corner, in units; the kind label starts after it.</summary>
    private const float LevelRoom = 26f;

    /// <summary>How far the kind label keeps from the card's right edge, in units: inside its frame.</summary>
    private const float KindInset = 4f;

    /// <summary>How far the kind label's word keeps from its plate's ends, in units.</summary>
    private const float KindPadding = 2f;

    /// <summary>
    /// How far the "NEW" ribbon's foot stands above the name plate, in units, past the card's frame: a name of two lines
    /// fills the plate from its top.
    /// </summary>
    private const float NewAbovePlate = 5f;

    private const float CopiesWidth = 36f;
    private const float CopiesHeight = 22f;

    /// <summary>
    /// How far the copies badge reaches out past the card's right edge, in units: within the margin that a market's tile
    /// leaves round its card, so that the rest, on the card, stays right of the emblem even on the reward screen's small cards.
    /// </summary>
    private const float CopiesOutside = 10f;

    /// <summary>The copies badge's top, in units from the card's: under the kind label.</summary>
    private const float CopiesTop = 32f;

    private const float ConvertedHeight = 36f;

    /// <summary>A card that shows its face; the screen fills it with <see cref="CartaUI.UpdateCarta(DataCard, bool)"/>.</summary>
    public static CartaUI Face(SceneObject parent, float width = Width) => Build(parent, width, faceDown: false);

    /// <summary>A card lying face down, that the player picks on the reward screen.</summary>
    public static CartaUI FaceDown(SceneObject parent, float width = Width) => Build(parent, width, faceDown: true);

    private static CartaUI Build(SceneObject parent, float width, bool faceDown)
    {
        var height = MathF.Round(width * Ui.CardShape);
        var root = parent.Box("Card").Sized(width, height);
        root.Add(new Image { Color = Color.Clear });
        var card = new CartaUI
        {
            isflying = faceDown,
            showPerkorTeamOnUpdate = !faceDown,
            ShowinRed = true,
        };

        var front = root.Box("Front").PopsIn(0f, 0.6f);
        var parts = front.Card(DataCard._tiposrareza.azul, width);
        parts.Root.Fill();

        // The rarity's marks are drawn for the card that the widget shows, by its frame's colour.
        parts.Root.Find("Pips")?.DestroyNow();
        card.card_obj_front_image = parts.Art;
        card.card_emblem_image = parts.Emblem;
        card.RarityTinted = [.. parts.Tinted];
        card.name_text = parts.Name;
        card.vshort = parts.Name.Object.Parent;
        // The extra model is put at its holder's pivot, so the holder fills the emblem with its pivot in the middle; the
        // emblem's own pivot is at its top.
        card.AditionalPrefabRef = parts.Emblem.Object.AddChild("Extra").Fill();
        card.animCanvasOnClick = front.Require<CanvasAnimation>();
        card.animCanvasOnClick.Enabled = !faceDown;

        Progress(card, parts.Footer);
        UpgradeMark(card, parts.Footer);
        Marks(card, front, width);

        var amount = front.Box("Amount plate").Along(Alignment.Bottom, 40f, 10f, 12f);
        amount.Shape(Plates.Well);
        card.vnamemoney = amount.Hidden();
        card.vnamemoneytext = amount.Text(TextStyle.Number).Fill(6f);

        if (faceDown)
            Back(card, root, width);
        Offers(card, root, width);
        card.myaudiosource = root.Add(new SoundSource());
        (card.audio_cardpack_normal, card.audio_cardpack_special) = (Sfx.CardReveal, Sfx.RareCardReveal);
        root.Add(card);
        card.mycanvasgroup = root.Group();
        return card;
    }

    private static void Progress(CartaUI card, SceneObject footer)
    {
        var block = footer.Box("Progress");
        card.canvasgroup_progresocards = block.Group();
        card.num_cartas_fill = block.Bar(Palette.GoodDeep).FilledTo(0f);
        card.num_cartas_fill.Holder.Fill(0f, 2f, 0f, 6f);
        // The copies figure stands where the fill ends, on green and on the dark track at once: outlined, it reads on both.
        card.num_cartas_text = block
            .Text(TextStyle.Caption with { Color = Palette.Text, Outline = TextStyle.Hud.Outline })
            .Fill(0f, 0f, 0f, 4f);
    }

    /// <summary>
    /// Once the copies are enough, the count gives way to a button that says so and takes the player to the squad, where the
    /// upgrade is made.
    /// </summary>
    private static void UpgradeMark(CartaUI card, SceneObject footer)
    {
        // The footer and its margins, under a name of two lines: a target across the card, its caption at the smallest size that reads
        // at the narrowest screen, and no smaller.
        var upgrade = footer.BlankButton(ButtonLook.Good).Named("UPGRADE");
        upgrade.Object.Fill(-10f, 1f, -10f, -2f);
        var caption = upgrade
            .Dress.Text(TextStyle.Subheading with { Size = TextStyle.Readable, Color = ButtonLook.Good.Ink }, "UPGRADE")
            .Fill(2f, 0f, 2f, 0f);
        (caption.Wraps, caption.MinFontSize) = (false, TextStyle.Readable);
        upgrade.Does(card.PressToUpgradeNow);
        card.upgradeAvailable = upgrade.Object.Pulses().Hidden();
    }

    private static void Marks(CartaUI card, SceneObject front, float width)
    {
        card.nivel_carta_text = front
            .Text(TextStyle.Hud with { Size = 18f })
            .At(Alignment.TopLeft, 10f, 8f)
            .Sized(44f, 24f)
            .Aligned(Alignment.Left);

        // The kind label takes the rest of the top row beside the level, so that the longer words of a kind keep to one line.
        var kind = front.Box("Kind").Sized(width - LevelRoom - KindInset, 22f).At(Alignment.TopRight, KindInset, 6f).Floating();
        card.perkorteambg = kind.Shape(Plates.Leaning).Tinted(Palette.Accent);
        // Its word keeps off the plate's ends, as a long "CHARACTER" would touch them.
        card.perkorteamtext = kind.Overline().Tinted(Palette.Ink).Fill(KindPadding, 0f, KindPadding, 0f);
        card.perkorteamobj = kind.Hidden();

        var fresh = front.Box("New").Sized(width * 0.7f, 26f).At(Alignment.Bottom, 0f, Ui.CardPlateHeight(width) + NewAbovePlate);
        card.newcard_fximage = fresh.Glow(Palette.Accent.WithAlpha(0.5f), width);
        card.newcard_bgimage = fresh.Shape(Plates.Leaning).Tinted(Palette.Accent);
        card.newcard_text = fresh.Overline("NEW").Tinted(Palette.Ink).Fill();
        card.newcard_alpha = fresh.Hidden().Group();

        // A ribbon that stands on the card's top edge, a little wider than it, so that "NEW CARD!" keeps to one line on a small
        // card; a longer "NEW CHARACTER!" (French, Italian) takes a second line, and the ribbon grows upwards for it, so that it
        // covers none of what the card shows.
        var unlocked = front.Panel(Plates.Lit(Palette.Primary));
        unlocked.Rect.Anchor(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 0f),
            new(0f, -RibbonOverlap),
            new(width + RibbonOverhang, RibbonHeight)
        );
        unlocked.With(
            new StackLayout
            {
                Vertical = true,
                Stretches = true,
                Padding = new Padding(RibbonInset, RibbonPadding),
                FitsHeight = true,
            }
        );
        card.newcardunlocktext = unlocked.Text(TextStyle.Subheading with { Size = TextStyle.Readable });
        (card.newcardunlocktext.FitsHeight, card.newcardunlocktext.LineSpacing) = (true, 0.9f);
        card.newcardunlocktext.MinFontSize = TextStyle.Readable;
        card.newCardUnlock = unlocked.PopsIn().Hidden();

        // The conversion hides the name plate, and takes its place: the portrait above stays in view.
        var plate = Ui.CardPlateHeight(width);
        var converted = front
            .Panel(Plates.Lit(Palette.Primary))
            .Sized(width - 16f, ConvertedHeight)
            .At(Alignment.Bottom, 0f, MathF.Round((plate - ConvertedHeight) / 2f))
            .Named("Converted");
        var row = converted.Row(4f).Fill(4f);
        row.Icon("gold", 24f);
        card.conversioncash_text = row.Text(TextStyle.Number with { Size = 20f }).Snug();
        card.conversionCash_obj = converted.PopsIn().Hidden();

        card.hardrewardobj = front.Tag(Palette.Primary).Showing("x2").Holder.At(Alignment.TopLeft, 8f, 34f).Hidden();
        card.borde_card_skill = Border(front, Palette.Accent, "Skill border");
        card.borde_card_team = Border(front, Palette.Primary, "Team border");

        // The upgrade under way counts down on a button that, as the upgrade mark does, takes the player to the squad.
        var waiting = front.BlankButton(ButtonLook.Secondary).Named("RECEIVE NOW");
        waiting.Object.Sized(width - 12f, 44f).At(Alignment.Bottom, 0f, 48f);
        waiting.Does(card.PressToUpgradeNow);
        card.counterdownOro_time = waiting.Dress.Text(TextStyle.Caption with { Color = Palette.Text }).Fill(4f);
        card.counterdownOro_obj = waiting.Object.Hidden();
        card.upgradeAvailableOro = card.counterdownOro_obj;
        card.obj_OnUpgradeCompleted = front.Tag(Palette.Good, "UPGRADED").Holder.At(Alignment.Top, 0f, 40f).Hidden();

        // On the card's right edge under the kind label, partly off the card: it covers the frame and a strip of the art
        // beside the emblem, so neither the emblem nor a portrait's face is hidden. It is made last, to lie over the borders.
        var copies = front
            .Panel(Plates.Solid)
            .Sized(CopiesWidth, CopiesHeight)
            .At(Alignment.TopRight, -CopiesOutside, CopiesTop)
            .Named("Copies");
        card.variascartas_bg = copies.Require<Image>();
        card.variascartas_numtext = copies.Text(TextStyle.Number with { Size = 18f, Color = Palette.Ink }).Fill(2f, 0f, 2f, 0f);
        card.variascartasobj = copies.Hidden();
    }

    private static SceneObject Border(SceneObject front, Color color, string name) =>
        front.Shape(Plates.Frame(color) with { EdgeWidth = 3f, GlowSize = 12f }).Fill(-3f).Named(name).Object.PopsIn().Hidden();

    /// <summary>The back, which lies over the face and flips away when the card opens.</summary>
    private static void Back(CartaUI card, SceneObject root, float width)
    {
        var back = root.Box("Back");
        back.CardBack(width).Fill();
        back.Glow(Palette.Accent.WithAlpha(0.25f), width * 1.6f);
        card.containercard = back;
        CardFlip.Dress(back, card);
    }

    /// <summary>What an unpicked card offers once the picks are made: gold, a video, or a lock during the tutorials.</summary>
    private static void Offers(CartaUI card, SceneObject root, float width)
    {
        var offers = root.Column(6f, Alignment.Bottom).Along(Alignment.Bottom, 104f, -112f).Named("Offers");
        var gold = offers.PriceButton("gold").Sized(width - 16f, 44f);
        gold.Does(card.OpenByGold);
        card.openbygold_price = gold.Caption;
        card.openbygold_obj = gold.Object.Hidden();
        var video = offers.SecondaryButton("WATCH", "video").Sized(width - 16f, 44f);
        video.Does(card.RequestVideo);
        card.buttonvideo = video.Object.Hidden();
        card.blocked_obj = root.Icon("lock", 36f).At(Alignment.Bottom, 0f, -52f).Object.Hidden();
        var notice = root.Panel(Plates.Glass).Sized(width + 40f, 60f).At(Alignment.Bottom, 0f, -120f);
        card.VideoNotificationLbl = notice.Caption("NO VIDEO AVAILABLE").Fill(6f);
        card.VideoNotification = notice.Hidden();
    }
}
