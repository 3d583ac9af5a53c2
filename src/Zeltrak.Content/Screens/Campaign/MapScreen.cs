namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The campaign map: a strip of chapter cards that open into their missions.</summary>
public static class MapScreen
{
    public const float CardWidth = 300f;

    // The cards begin under the tags that hang from the top bar's tabs, and end above the mode buttons.
    private const float StripTop = TopBarTemplate.HangingTagsBottom + 4f;
    private const float StripBottom = BandUnderStrip;

    /// <summary>The band under the strip, in units, where the mode buttons and a lesson's banner stand.</summary>
    public const float BandUnderStrip = 60f;

    /// <summary>From one mission's left edge to the next one's: a card and the gap after it take three.</summary>
    public const float ButtonSpacing = (CardWidth + ChapterGap) / 3f;
    private const float DetailsMargin = 56f;
    public const float ChapterGap = 24f;

    /// <summary>The room that the trip to a chapter that opens with time takes after the last mission: its 200 units and a gap on each side.</summary>
    private const float TripRoom = 232f;
    private const int MostChapters = 16;

    /// <summary>
    /// The width of the widest screen laid out for, 21:9, in units, and a margin: an open chapter's missions reach at least across it,
    /// so that the next chapter's card does not peek in, cut, at the right edge.
    /// </summary>
    private const float WidestStrip = 2560f / 1080f * 720f + 48f;
    private static readonly float[] ZigZag = [0, 40, 80, 40, 0, -40, -80, -40, 0, -40, 0, 40, 80, 40, 0, -40, -80, -40, 0, 0];

    public static SceneObject Build()
    {
        var screen = Ui.Screen("Campaign");
        var area = screen.Box("Strip").Fill(16f, StripTop, 16f, StripBottom);
        // The view is as wide as whole cards, centred in the strip's room, so that a strip at rest cuts none at either end. A
        // card takes the room of three missions, and the open chapter's missions and the cards behind them keep to the
        // missions' steps, so the view ends at a mission's edge too: it keeps only the missions' narrower gap after the last.
        var view = area.Box("View")
            .With(new UiMask())
            .With(new Image { Color = Color.Clear })
            .With(new WholeItems { Pitch = CardWidth + ChapterGap, Gap = ButtonSpacing - MissionButton.Size });
        view.Rect.Pivot = new(0f, 0.5f);
        var content = view.AddChild("Content");
        content.Rect.Anchor(Vector2.Zero, Vector2.One, new(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var scroll = area.Add(
            new ScrollView
            {
                Content = content.Rect,
                Horizontal = true,
                LeftEdgeWhole = true,
                RightEdgeWhole = true,
            }
        );
        var right = view.AddChild("Right").At(Alignment.Right).Sized(1f, 1f);
        var centre = view.AddChild("Centre").At(Alignment.Centre).Sized(1f, 1f);
        var card = ChapterCard.Build(content, ScreenSpace());
        var button = MissionButton.Build(content);
        var extra = SecondaryMissionButton.Build(content);

        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        var details = Enumerable
            .Range(0, MostChapters)
            .Select(k => k < chapters.Count ? Slots(chapters[k]) * ButtonSpacing + DetailsMargin + 28f : CardWidth)
            .Select(width => Math.Max(width, WidestStrip - CardWidth - ChapterGap))
            // Whole missions' steps, so that the cards behind an open chapter stand on its missions' steps.
            .Select(width => MathF.Ceiling(width / ButtonSpacing) * ButtonSpacing)
            .ToArray();
        var modes = screen.Box("Modes").At(Alignment.BottomRight, 24f, 8f).Sized(280f, 48f).AsRow(8f);
        var normal = ModeButton(modes, "NORMAL");
        var hard = ModeButton(modes, "HARD");
        var map = screen.Add(
            new CanvasUIMissions
            {
                myscroll = scroll,
                contentRect = content,
                contenct_refRight = right,
                contenct_refCenter = centre,
                Episodio_template = card,
                MissionUI_template = button,
                SecondaryMissionsUI_template = extra,
                offset_between_missions = ButtonSpacing,
                offset_between_capitulos = CardWidth + ChapterGap,
                offsetsYBtns = ZigZag,
                offsetsDetails = details,
                // A chapter before one that opens with time leaves room after its missions for the trip to it.
                offsetsDetailsLockedByTime = [.. details.Select(width => width + TripRoom)],
                btn_modeNormal_canvas = normal.mode,
                btn_modePro_canvas = hard.mode,
            }
        );
        normal.button.Does(map.SelectEasy);
        hard.button.Does(map.SelectHard);
        card.CanvasMissions = map;
        return screen;
    }

    /// <summary>A camera that sees the screen's own space, so that a picture can tell where it stands across the screen. It draws nothing.</summary>
    private static Camera ScreenSpace()
    {
        var camera = new Camera { Enabled = false, Mask = 0 };
        new SceneObject("ScreenSpace").With(camera).Add(new ScreenCamera());
        return camera;
    }

    /// <summary>A chapter's missions, and one more place for the column of its extra sets when it has any.</summary>
    private static int Slots(DataChapter chapter) =>
        Math.Max(1, chapter.num_missions)
        + (chapter.SecondaryMissions.Length > 0 || chapter.AlternativeMissions is not null ? 1 : 0);

    private static (Button button, buttonMode mode) ModeButton(SceneObject row, string key)
    {
        var button = row.SecondaryButton(key).Sized(132f, 44f);
        var mark = button.Dress.Shape(Plates.Lit(Palette.Accent)).Along(Alignment.Bottom, 4f, 2f, 12f).Object;
        return (button, button.Object.Add(new buttonMode { canvas = button.Object.Group(), objactive = mark }));
    }
}
