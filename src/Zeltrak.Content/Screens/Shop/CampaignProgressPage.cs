namespace Zeltrak.Content.Screens.Shop;

/// <summary>
/// The daily-tasks panel's progress tab: every chapter of the campaign, with its missions won and its objectives reached,
/// those that the player has not reached yet dimmed under a lock, drawn afresh each time the tab shows.
/// </summary>
public sealed class CampaignProgressPage : Component
{
    private const float RowHeight = 64f;
    private const float AheadAlpha = 0.45f;

    public required SceneObject Rows;

    protected override void OnEnable() => Fill();

    public void Fill()
    {
        foreach (var row in Rows.Children.ToList())
            row.Destroy();
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        var current = MLoadMission.GetLastChapterindexInProgress(out _, out _);
        for (var chapter = 1; chapter <= chapters.Count; chapter++)
            Row(chapter, chapters[chapter - 1], reached: chapter <= current);
        UiLayout.Refresh(Rows);
    }

    private void Row(int chapter, DataChapter data, bool reached)
    {
        var (won, met, missions) = MainMenuController.ChapterProgress(chapter);
        var row = Rows.Panel(Plates.Tile).Sized(576f, RowHeight - 8f).Named($"Chapter {chapter}");
        // A chapter ahead shows its lock before its name.
        var titleAt = 16f;
        if (!reached)
        {
            row.Group().Alpha = AheadAlpha;
            row.Icon("lock", 20f).Tinted(Palette.Quiet).At(Alignment.Left, 16f, 0f);
            titleAt += 28f;
        }
        row.Subheading()
            .Showing(LoadLanguage.gettext(data.Title))
            .Sized(256f - titleAt, 28f)
            .At(Alignment.Left, titleAt, 0f)
            .Aligned(Alignment.Left);
        Share(row, "flag", won, missions, 272f);
        Share(row, "star", met, 3 * missions, 432f);
    }

    private static void Share(SceneObject row, string icon, int done, int of, float x)
    {
        row.Icon(icon, 20f).Tinted(Palette.Quiet).At(Alignment.Left, x, -10f);
        row.Caption().Showing($"{done}/{of}").Sized(100f, 24f).At(Alignment.Left, x + 26f, -10f).Aligned(Alignment.Left);
        var bar = row.Bar(Palette.Accent, 120f, 8f);
        bar.Holder.At(Alignment.Left, x, 14f);
        bar.FillAmount = of == 0 ? 0f : done / (float)of;
    }
}
