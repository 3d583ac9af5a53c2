namespace Zeltrak.Game.App.Boot;

/// <summary>
/// Lays the connecting panel's dimmed area under the top bar while a menu shows the bar, so that the bar stays as it was
/// while the game waits, and over the whole screen elsewhere (the boot, a mission). The panel takes every press all the same,
/// the bar's included: what it waits on, as a purchase that the bar grants on its answer, must end before the player goes on.
/// Over the boot its plate stands between the logo's lines and the loading bar, off the logo, which it would cut in two.
/// </summary>
public sealed class ConnectingPanelArea : Component
{
    /// <summary>The dimmed area that holds the panel's plate; it fills its screen but for the bar.</summary>
    public required UiRect Area;

    /// <summary>How tall the top bar is, in units.</summary>
    public float BarHeight;

    /// <summary>The plate that says the game is connecting, in the middle of the area.</summary>
    public UiRect? Plate;

    private float placedTop = float.NaN;

    protected override void OnEnable() => Place();

    // The bar can come or go while the panel waits, as the store takes it over.
    protected override void OnLateFrame()
    {
        Place();
        PlaceOverBoot();
    }

    private void PlaceOverBoot()
    {
        if (Plate is null)
            return;
        var offset = Vector2.Zero;
        if (
            Scene.Find<introScript>() is { introobj: { ActiveInTree: true } intro } boot
            && intro.FindDeep("Taglines") is { } lines
            && boot.LoadingTXT?.Object.Parent?.Parent is { ActiveInTree: true } footer
        )
        {
            // The middle of the room between the lowest of the logo's lines and the top of the loading bar's block.
            var room = (UiProbe.OnScreen(lines).Y + UiProbe.OnScreen(footer).Top) / 2f;
            offset = new Vector2(0f, (room - UiProbe.OnScreen(Area.Object).Center.Y) / Area.PixelsPerUnit);
        }
        if (Plate.AnchoredPosition != offset)
            Plate.AnchoredPosition = offset;
    }

    private void Place()
    {
        var top = BarShows() ? BarHeight : 0f;
        if (top == placedTop)
            return;
        Area.Stretch(0f, top, 0f, 0f);
        placedTop = top;
    }

    private static bool BarShows() =>
        CanvasUIUpper.instance is { } bar && bar.UpperCanvasRoot.ActiveInTree && bar.mycanvasalpha.Alpha > 0f;
}
