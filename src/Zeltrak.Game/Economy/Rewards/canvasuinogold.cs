namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Says how much gold a purchase lacks, and leads to the gold store.</summary>
public sealed class canvasuinogold : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUINotGold";

    public Label? title;

    public void UpdateInfo(int goldneeded) =>
        title?.Text =
            $"{LoadLanguage.gettext("You need")} {goldneeded} {LoadLanguage.gettext("Gold, would you like to go to the store?")}";

    /// <summary>Leads to the gold: the store's panel when the scene has it open, else the top bar's.</summary>
    public void Confirm()
    {
        if (Scene.Find<GoldPanelUI>() is { } store)
        {
            store.Scroll?.HorizontalPosition = 0.85f;
            if (store.ScrollContent is not null)
                UiLayout.Refresh(store.ScrollContent.Object);
        }
        else if (Scene.Find<CanvasUIUpper>() is { } bar)
            bar.ShowGoldPanel();
        else
            return;
        Close();
    }

    // Before the top bar and a reward screen, so that Escape closes this pop-up and nothing under it.
    protected override int Order => -20;

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Close();
    }

    public void Close() => Object.Destroy();
}
