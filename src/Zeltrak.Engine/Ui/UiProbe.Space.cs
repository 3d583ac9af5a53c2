namespace Zeltrak.Engine.Ui;

public static partial class UiProbe
{
    /// <summary>
    /// The screen areas that the other canvases' texts and controls take, as <see cref="LayoutFaults"/> counts them: the
    /// letters of each text shown, and each control that can be pressed and shows something. What lies on the canvas of
    /// <paramref name="except"/>, or on a canvas inside it, is left out.
    /// </summary>
    public static List<Rect> Taken(Canvas except)
    {
        var own = except.Root;
        return
        [
            .. VisibleLabels().Where(label => label.Rect.Canvas?.Root != own).Select(TextOnScreen),
            .. Controls().Where(control => control.Object.Rect.Canvas?.Root != own).Select(control => OnScreen(control.Object)),
        ];
    }

    /// <summary>
    /// The screen areas of the other canvases' panels that are smaller than a quarter of the screen: a notice had better not
    /// lie on them either, where it can help it. Backdrops, the dimming behind a dialog and the larger windows are left out,
    /// since they leave no room.
    /// </summary>
    public static List<Rect> Panels(Canvas except)
    {
        var own = except.Root;
        var quarter = Display.Width * Display.Height / 4f;
        return
        [
            .. Shown()
                .Where(owner => owner.Rect.Canvas?.Root != own)
                .SelectMany(owner => owner.GetAll<Image>())
                .Where(image =>
                    image is { Plate: not null, IsRunning: true }
                    && image.Alpha * UiGroup.Over(image.Object).Alpha >= FaintestAlpha
                )
                .Select(image => OnScreen(image.Object))
                .Where(area => area.Width * area.Height < quarter),
        ];
    }
}
