namespace Zeltrak.Engine.Rendering;

/// <summary>The game's side of drawing.</summary>
public static class Graphics
{
    /// <summary>Null without a window.</summary>
    public static IGraphicsDevice? Device { get; set; }

    public static GraphicsQuality Quality { get; set; }

    /// <summary>The screen as it is now, at a multiple of its size; transparent and unscaled when there is no window.</summary>
    public static Texture CaptureScreen(int scale = 1) =>
        Device?.CaptureScreen(scale) ?? new Texture(Display.Width, Display.Height);

    /// <summary>Moves on all that is only for the eye. It runs after the late hooks, with or without a window.</summary>
    internal static void Step()
    {
        var steppers = Renderer.Steppers;
        for (var i = 0; i < steppers.Count; i++)
            Log.Guard(steppers[i], static moving => moving.Step(), steppers[i]);
        Renderer.PutToRest();
        VisibilityWatch.Step();
        for (var i = 0; i < Camera.All.Count; i++)
            Camera.All[i].RunFilters();
    }
}
