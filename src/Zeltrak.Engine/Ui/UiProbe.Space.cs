namespace Zeltrak.Engine.Ui;

public static partial class UiProbe
{
    /// <summary>
    /// The screen areas that the other canvases take, as <see cref="LayoutFaults"/> counts them: the letters of each text
    /// shown, each control that can be pressed and shows something, and each panel smaller than a quarter of the screen
    /// (backdrops, the dimming behind a dialog and the larger windows leave no room, and are left out). What lies on the
    /// canvas of <paramref name="except"/>, or on a canvas inside it, is left out too.
    /// </summary>
    public static (List<Rect> Texts, List<Rect> Controls, List<Rect> Panels) Taken(Canvas except) => Taken([except]);

    /// <summary>The screen areas that the canvases other than <paramref name="except"/> take, as <see cref="Taken(Canvas)"/> gives them.</summary>
    public static (List<Rect> Texts, List<Rect> Controls, List<Rect> Panels) Taken(IReadOnlyCollection<Canvas> except)
    {
        HashSet<Canvas> own = [.. except.Select(canvas => canvas.Root)];
        var quarter = Display.Width * Display.Height / 4f;
        bool Other(SceneObject owner) => owner.Rect.Canvas?.Root is not { } root || !own.Contains(root);
        return (
            [.. VisibleLabels().Where(label => Other(label.Object)).Select(TextOnScreen)],
            [.. Controls().Where(control => Other(control.Object)).Select(control => OnScreen(control.Object))],
            [
                .. Shown()
                    .Where(Other)
                    .SelectMany(owner => owner.GetAll<Image>())
                    .Where(image =>
                        image is { Plate: not null, IsRunning: true }
                        && image.Alpha * UiGroup.Over(image.Object).Alpha >= FaintestAlpha
                    )
                    .Select(image => OnScreen(image.Object))
                    .Where(area => area.Width * area.Height < quarter),
            ]
        );
    }
}
