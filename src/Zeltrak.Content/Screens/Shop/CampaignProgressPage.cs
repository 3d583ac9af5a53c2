namespace Zeltrak.Content.Screens.Shop;

/// <summary>
/// The daily-tasks panel's progress tab: each chapter that the player has reached, with its missions won and its objectives
/// reached, drawn afresh each time the tab shows.
/// </summary>
public sealed class CampaignProgressPage : Component
{
    private const float RowHeight = 64f;

    public required SceneObject Rows;

    protected override void OnEnable() => Fill();

    public void Fill()
    {
        foreach (var row in Rows.Children.ToList())
            row.Destroy();
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        var current = MLoadMission.GetLastChapterindexInProgress(out _, out _);
        for (var chapter = 1; chapter <= Math.Min(current, chapters.Count); chapter++)
            Row(chapter, chapters[chapter - 1]);
        UiLayout.Refresh(Rows);
    }

    private void Row(int chapter, DataChapter data)
    {
        var (won, reached, missions) = MainMenuController.ChapterProgress(chapter);
        var row = Rows.Panel(Plates.Tile).Sized(576f, RowHeight - 8f).Named($"Chapter {chapter}");
        row.Subheading()
            .Showing(LoadLanguage.gettext(data.Title))
            .Sized(240f, 28f)
            .At(Alignment.Left, 16f, 0f)
            .Aligned(Alignment.Left);
        Share(row, "flag", won, missions, 272f);
        Share(row, "star", reached, 3 * missions, 432f);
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
