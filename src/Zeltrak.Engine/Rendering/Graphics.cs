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
        for (var i = 0; i < Renderer.All.Count; i++)
            if (Renderer.All[i] is QuadRenderer and IStepped moving)
                Log.Guard(moving, static moving => moving.Step(), moving);
        VisibilityWatch.Step();
        for (var i = 0; i < Camera.All.Count; i++)
            Camera.All[i].RunFilters();
    }
}
