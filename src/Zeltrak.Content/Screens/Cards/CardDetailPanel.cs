namespace Zeltrak.Content.Screens.Cards;

/// <summary>"GarrovarPrefabs/CanvasUICardDetailMissions": one card explained, and the missions where more of it drop.</summary>
public static class CardDetailPanel
{
    public const float EntryWidth = CanvasUICardMissionInfo.EntryWidth;

    private const int ShownEntries = 4;
    private const int EntriesBeside = 3;

    private const float BandWidth = 1056f;
    private const float BandHeight = 196f;

    /// <summary>How far the band's heading stands in from its left edge.</summary>
    private const float BandInset = CanvasUICardMissionInfo.BandInset;

    private const float ValuesLeft = 290f;
    private const float ValuesWidth = 780f;

    /// <summary>How far the column of the values now ends from the right of the values' block; the next ones end at its edge.</summary>
    private const float NowRight = 170f;

    private const float LevelWidth = 150f;

    private const float PictureTop = 32f;
    private const float PictureHeight = 323f;

    public static SceneObject Build()
    {
        // Over the briefing's perk strip, which stands over the briefing's own scrim, so that this scrim dims it as all else.
        var root = Ui.Screen("CanvasUICardDetailMissions", SortOrders.Popup + 10);
        root.Scrim();
        var panel = new CanvasUICardMissionInfo();
        panel.RootCanvas = root.Group();
        panel.mycanvasgroup = panel.RootCanvas;
        var window = root.Panel(Plates.Window).Sized(1120f, 600f).At(Alignment.Centre, 0f, -24f).Named("Detail");
        // Without the band of missions under the values it ends under the card's picture, the lowest of what it then shows.
        (panel.window, panel.windowWithoutMissions) = (window, PictureTop + PictureHeight + PictureTop);
        window.CloseButton().Does(panel.PressBackButton);
        Picture(window, panel);
        Texts(window, panel);
        Values(window, panel);
        Perk(window, panel);
        Missions(window, panel);
        root.Add(panel);
        return root;
    }

    private static void Picture(SceneObject window, CanvasUICardMissionInfo panel)
    {
        var card = window.Shape(Plates.Well).Sized(226f, PictureHeight).At(Alignment.TopLeft, 32f, PictureTop).Object;
        panel.card_obj_front_image = card.Art(fit: ImageFit.Cover).Fill(4f);
        panel.videoobj = card.Box("Video").Fill(4f).Hidden();
        panel._mediaPlayer = panel.videoobj.Add(new FilmPlayer());
        panel.videoobj.Art().Fill().Texture = panel._mediaPlayer.Texture;
    }

    private static void Texts(SceneObject window, CanvasUICardMissionInfo panel)
    {
        panel.titlecard = window.Title().Sized(760f, 52f).At(Alignment.TopLeft, 290f, 28f).Aligned(Alignment.Left);
        panel.descriptioncard = window.Body().Sized(780f, 56f).At(Alignment.TopLeft, 290f, 84f).Aligned(Alignment.TopLeft);
        panel.descriptioncard.Tinted(Palette.Quiet);
        // Each level heads the column of its values, at the right of the bars.
        panel.levelcard = window
            .Overline()
            .Tinted(Palette.Accent)
            .Sized(LevelWidth, 24f)
            .At(Alignment.TopLeft, ValuesLeft + ValuesWidth - NowRight - LevelWidth, 146f)
            .Aligned(Alignment.Right);
        panel.levelcard2 = window
            .Overline()
            .Tinted(Palette.Primary)
            .Sized(LevelWidth, 24f)
            .At(Alignment.TopLeft, ValuesLeft + ValuesWidth - LevelWidth, 146f)
            .Aligned(Alignment.Right);
    }

    private static void Values(SceneObject window, CanvasUICardMissionInfo panel)
    {
        var block = window.Box("Values").Sized(ValuesWidth, 112f).At(Alignment.TopLeft, ValuesLeft, 176f);
        panel.skill_menu_obj = block;
        (
            panel.skill_image_fill_01_bg,
            panel.skill_image_fill_01,
            panel.skill_mejora_skill01_text,
            panel.skill_mejora_skill01_value_text,
            panel.skill_mejora_skill01_next_value_text
        ) = ValueLine(block, 0f, Palette.Good);
        (
            panel.skill_image_fill_02_bg,
            panel.skill_image_fill_02,
            panel.skill_mejora_NC_text,
            panel.skill_mejora_NC_value_text,
            panel.skill_mejora_NC_next_value_text
        ) = ValueLine(block, 56f, Palette.Primary);
        panel.btn_mejora_nivel = window.Box("Upgrade").Sized(1f, 1f).Hidden();
        panel.character_obj = window.Box("Perks").Sized(780f, 72f).At(Alignment.TopLeft, 290f, 296f).Hidden();
        panel.character_obj.Overline("PERKS").Sized(100f, 24f).At(Alignment.Left);
        var icon = panel.character_obj.Shape(Plates.Well).Sized(64f, 64f).At(Alignment.Left, 110f).Named("Perk").Object;
        icon.Art().Fill(6f);
        panel.panelperk_template = icon;
    }

    private static (Image, Image, Label, Label, Label) ValueLine(SceneObject block, float top, Color colour)
    {
        var line = block.Box("Line").Sized(780f, 48f).At(Alignment.TopLeft, 0f, top);
        var name = line.Overline().Sized(260f, 24f).At(Alignment.TopLeft).Aligned(Alignment.Left);
        var fill = line.Bar(colour, 400f, 14f);
        fill.Holder.At(Alignment.BottomLeft, 0f, 4f);
        var background = fill.Holder.Get<Image>()!;
        var now = line.Number().Sized(110f, 32f).At(Alignment.Right, NowRight).Aligned(Alignment.Right);
        line.Icon("right", 22f).Tinted(Palette.Quiet).At(Alignment.Right, 136f);
        var next = line.Number().Tinted(Palette.Primary).Sized(120f, 32f).At(Alignment.Right, 0f).Aligned(Alignment.Right);
        return (background, fill, name, now, next);
    }

    /// <summary>
    /// A perk's charge laid out as a value's line is: its name over the bar at the left, the amount that the card adds at the
    /// right end of the line, where the values end, the bar running on up to it, and what it does under the whole width.
    /// </summary>
    private static void Perk(SceneObject window, CanvasUICardMissionInfo panel)
    {
        var perk = window.Box("Perk").Sized(ValuesWidth, 180f).At(Alignment.TopLeft, ValuesLeft, 176f).Hidden();
        panel.perkObj = perk;
        var line = perk.Row(2 * Ui.Gap).Sized(ValuesWidth, 56f).At(Alignment.TopLeft).Named("Charge");
        var gauge = line.AddChild("Gauge").Sized(0f, 56f).Grow();
        panel.chargetext = gauge.Overline("CHARGE").Sized(160f, 24f).At(Alignment.TopLeft).Aligned(Alignment.Left);
        panel.perkvalue = line.Title().Tinted(Palette.Good).Sized(220f, 52f).Aligned(Alignment.Right).Snug();
        var bar = gauge.Bar(Palette.Good, ValuesWidth, 18f);
        bar.Holder.Along(Alignment.Bottom, 18f, 4f);
        panel.perkfillbar = bar;
        panel.refmin = bar.Holder.AddChild("Min").Sized(2f, 2f).At(Alignment.Left);
        panel.refmax = bar.Holder.AddChild("Max").Sized(2f, 2f).At(Alignment.Right);
        panel.linemin_perk = bar.Holder.Shape().Tinted(Palette.Text).Sized(4f, 30f).At(Alignment.Left);
        panel.perkconsejotitleobj = perk.Overline("HOW IT HELPS")
            .Sized(200f, 24f)
            .At(Alignment.TopLeft, 0f, 76f)
            .Aligned(Alignment.Left)
            .Object;
        panel.perk_consejo = perk.Body().Sized(ValuesWidth, 36f).At(Alignment.TopLeft, 0f, 100f).Aligned(Alignment.Left);
    }

    private static void Missions(SceneObject window, CanvasUICardMissionInfo panel)
    {
        // The band comes with the list, which perk and rare cards do not have.
        var scroll = window.Scroller(vertical: false);
        scroll.Object.Sized(BandWidth, BandHeight).At(Alignment.Bottom, 0f, 24f).Named("Missions");
        // A card without values to show (a weapon's) has the band beside its picture, ending with it, where the values
        // would stand: as wide as three whole entries, its heading under the title.
        panel.missionsBeside = window
            .Box("Missions beside")
            .Sized(BandWidth - (ShownEntries - EntriesBeside) * CanvasUICardMissionInfo.EntryStep, BandHeight)
            .At(Alignment.TopLeft, ValuesLeft - BandInset, PictureTop + PictureHeight - BandHeight)
            .Hidden()
            .Rect;
        // A character's card has it in the same column, under the perks, ending where the band under the values would.
        panel.missionsUnderPerks = window
            .Box("Missions under perks")
            .Sized(BandWidth - (ShownEntries - EntriesBeside) * CanvasUICardMissionInfo.EntryStep, BandHeight)
            .At(Alignment.BottomLeft, ValuesLeft - BandInset, 24f)
            .Hidden()
            .Rect;
        panel.myscrollrect = scroll;
        scroll.Object.Shape(Plates.Well).Object.SiblingIndex = 0;
        panel.missionsHeading = scroll
            .Object.Overline("WHERE TO FIND IT")
            .Sized(300f, 24f)
            .At(Alignment.TopLeft, BandInset, 8f)
            .Aligned(Alignment.Left);
        // The view holds four whole entries (three beside the picture); the room right of it takes the arrow that tells of
        // more beyond.
        scroll.Object.Find("View")!.Fill(8f, 36f, BandWidth - 8f - ShownEntries * CanvasUICardMissionInfo.EntryStep - 8f, 8f);
        var more = scroll.Object.IconButton("right", 48f).At(Alignment.Right, 12f, -14f).Named("More");
        var along = scroll.Object.Add(
            new MoreAlong
            {
                Strip = scroll,
                Arrow = more.Object,
                Pitch = CanvasUICardMissionInfo.EntryStep,
            }
        );
        more.Does(along.Step);
        var content = scroll.Content.Object;
        // The entries start at the band's left edge, as its heading does, however few there are.
        content.Sized(892f, 148f).At(Alignment.Left);
        panel.missiondetail_template = MissionEntries.Entry(content).At(Alignment.Left, 248f, 0f).Hidden();
        MissionEntries.Market(content, panel);
        scroll.Object.Hidden();
    }
}
