namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// Draws a canvas flat on the screen, with any cameras that it has among its widgets: through its kept picture when it can,
/// else straight.
/// </summary>
internal sealed class CanvasDrawer(Gpu gpu, CameraDrawer cameras)
{
    public static readonly Material Plain = new(Shader.Ui) { Blending = Blending.Alpha };

    private readonly QuadList quads = new();
    private readonly CanvasPictures pictures = new(gpu, cameras);

    public void Draw(IUiLayer canvas, Region screen)
    {
        quads.Clear();
        canvas.Fill(quads);
        // A canvas that draws nothing leaves the pictures held back before it to be laid with those after it.
        if (quads.QuadCount == 0 && !ShowsCamera(quads))
            return;
        var (pose, ready) = (canvas.QuadsToSpace, false);
        if (pictures.TryDraw(canvas, quads, pose, screen))
            return;
        Lay();
        foreach (ref readonly var batch in quads.Batches)
        {
            if (batch.Camera is { } camera)
                cameras.Draw(camera, screen, batch.Clip is { } clip ? screen.Part(OnScreen(clip, pose)) : null);
            else
            {
                if (!ready)
                    Prepare(screen);
                gpu.Draw(batch, Plain, pose);
            }
            ready = batch.Camera is null;
        }
    }

    private static bool ShowsCamera(QuadList quads)
    {
        foreach (ref readonly var batch in quads.Batches)
            if (batch.Camera is not null)
                return true;
        return false;
    }

    /// <summary>
    /// Lays the kept pictures of the canvases drawn so far, and stretches a camera's picture that waits for them into its
    /// place; call it before anything else is drawn over them.
    /// </summary>
    public void Lay()
    {
        pictures.Lay();
        cameras.Stretch();
    }

    private void Prepare(Region screen)
    {
        cameras.Stretch();
        screen.DrawInto();
        gpu.SetScene(SceneBlock.Flat(Display.Size));
        Gpu.SetDepth(tests: false, writes: false);
        gpu.Quads.Upload(quads);
    }

    private static Rect OnScreen(Rect clip, Matrix4x4 pose) =>
        Rect.Between(Vector2.Transform(clip.Min, pose) / Display.Size, Vector2.Transform(clip.Max, pose) / Display.Size);
}
