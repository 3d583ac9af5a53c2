namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// For each camera that draws with a replacement shader (a light's depth, say), or that keeps what stands still in its lit view
/// (<see cref="Camera.KeepsStill"/>), the picture of what has stood still in its view, colour and depth, so that a frame only
/// copies it and draws what moves. A replacement shader draws what things are, not how the light or the clock make them look,
/// so the picture holds until the view or one of those renderers changes; a lit picture also holds only while the light, the
/// lamps and those renderers' materials stay as they were.
/// </summary>
internal sealed class StillPictures
{
    /// <summary>Frames for which a renderer keeps its pose and mesh before it counts as still.</summary>
    private const int FramesToSettle = 30;

    /// <summary>A camera that has drawn nothing for this many frames gives its picture back.</summary>
    private const int FramesToForget = 300;

    private readonly Dictionary<Camera, Kept> pictures = [];

    /// <summary>For each camera, what its last whole picture was drawn of, and the frame in which it was last asked for.</summary>
    private readonly Dictionary<Camera, (int Signature, int Frame)> wholes = [];
    private readonly List<Camera> forgotten = [];
    private int lastSweep;

    /// <summary>Whether a renderer may be drawn once into a camera's still picture.</summary>
    public static bool IsStill(Renderer renderer) =>
        renderer is MeshRenderer { FramesStill: >= FramesToSettle } and not SkinnedMeshRenderer;

    /// <summary>
    /// Brings the camera's still picture up to date, drawing the still renderers into it if they or the view have changed, and
    /// copies it into the region, which is drawn into from then on.
    /// </summary>
    public void CopyInto(Region into, Shot shot, Color background, int light, List<Renderer> still, Action<Renderer> draw)
    {
        ForgetUnused();
        var camera = shot.Camera!;
        if (
            !pictures.TryGetValue(camera, out var kept)
            || kept.Picture.Whole.Width != into.Width
            || kept.Picture.Whole.Height != into.Height
        )
        {
            kept?.Picture.Dispose();
            pictures[camera] = kept = new Kept(
                new Surface(new GpuTexture(into.Width, into.Height), new GpuTexture(into.Width, into.Height, Gl.Depth24))
            );
        }
        kept.LastDrawn = Time.FrameCount;
        // A sum, since the renderers come in no fixed order.
        var signature = HashCode.Combine(shot.View.WorldToClip, shot.Replacement, background, light);
        foreach (var renderer in still)
            signature += HashCode.Combine(
                renderer,
                renderer.Object.PoseVersion,
                (renderer as MeshRenderer)?.Mesh?.Version,
                // A replacement shader draws the same whatever the material's values.
                shot.Replacement
                    is null
                    ? renderer.Material.Version
                    : 0
            );
        if (kept.Signature != signature || !kept.IsDrawn)
        {
            (kept.Signature, kept.IsDrawn) = (signature, true);
            DrawingCounts.StillPicturesDrawn++;
            kept.Picture.Whole.Clear(background);
            foreach (var renderer in still)
                draw(renderer);
        }
        kept.Picture.Whole.CopyPictureTo(into);
    }

    /// <summary>
    /// Whether the camera's target already holds the picture that this shot would draw: everything that it draws has stood
    /// still, and it sees the same things, from the same view, into the same place, as in its picture of this frame or the
    /// last. A camera that was not asked for its picture in the last frame draws it, since what holds its target may have been
    /// given back meanwhile.
    /// </summary>
    public bool IsUnchanged(Shot shot, Region into)
    {
        ForgetUnused();
        var camera = shot.Camera!;
        var signature = HashCode.Combine(shot.View.WorldToClip, shot.Replacement, shot.Background, into.Framebuffer, into.Width);
        signature += HashCode.Combine(into.X, into.Y, into.Height);
        foreach (var renderer in shot.Visible)
        {
            // A replacement shader draws only solid things.
            if (renderer.Material.Blending != Blending.Opaque)
                continue;
            if (!IsStill(renderer))
            {
                wholes.Remove(camera);
                return false;
            }
            var mesh = (renderer as MeshRenderer)?.Mesh;
            signature += HashCode.Combine(renderer, renderer.Object.PoseVersion, mesh, mesh?.Version);
        }
        var unchanged =
            wholes.TryGetValue(camera, out var last) && last.Signature == signature && Time.FrameCount - last.Frame <= 1;
        wholes[camera] = (signature, Time.FrameCount);
        return unchanged;
    }

    /// <summary>Gives back the pictures of cameras that have stopped drawing or are gone, once a frame.</summary>
    public void ForgetUnused()
    {
        if (lastSweep == Time.FrameCount)
            return;
        lastSweep = Time.FrameCount;
        foreach (var (camera, kept) in pictures)
            if (Time.FrameCount - kept.LastDrawn > FramesToForget || !camera.IsAlive)
                forgotten.Add(camera);
        foreach (var camera in forgotten)
        {
            pictures[camera].Picture.Dispose();
            pictures.Remove(camera);
        }
        forgotten.Clear();
        foreach (var (camera, whole) in wholes)
            if (Time.FrameCount - whole.Frame > FramesToForget || !camera.IsAlive)
                forgotten.Add(camera);
        foreach (var camera in forgotten)
            wholes.Remove(camera);
        // Holding a camera of a scene that has gone would keep the whole scene from being collected.
        forgotten.Clear();
    }

    private sealed class Kept(Surface picture)
    {
        public Surface Picture { get; } = picture;
        public int Signature;
        public bool IsDrawn;
        public int LastDrawn;
    }
}
