namespace Zeltrak.Engine.Rendering;

/// <summary>
/// A picture of a model, such as a portrait. The model is built and drawn once, when the picture is first shown or read,
/// so it costs nothing without a window.
/// </summary>
public sealed class Snapshot(int width, int height) : RenderTexture(width, height)
{
    /// <summary>Builds the posed model as a dormant tree. Its point lights shine on it; nothing of the running scene does.</summary>
    public required Func<SceneObject> Subject { get; init; }

    /// <summary>
    /// Names a picture that looks the same in every run, such as a place's: its drawn picture is kept between runs (see
    /// <see cref="SnapshotCache"/>). A picture without a name, such as one of a soldier as the player has kitted them, is drawn
    /// in each run.
    /// </summary>
    public string? Name { get; init; }

    /// <summary>Where the picture is taken from, in the subject's world.</summary>
    public Vector3 Eye { get; init; }

    /// <summary>The point in the middle of the picture.</summary>
    public Vector3 Target { get; init; }

    /// <summary>
    /// Gives the eye and the target once the subject is built, in place of <see cref="Eye"/> and <see cref="Target"/>: for a
    /// subject whose own build tells where to look from, so that nothing is built before the picture is taken.
    /// </summary>
    public Func<(Vector3 Eye, Vector3 Target)>? Aim { get; init; }

    /// <summary>Vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; init; } = 25f;

    public Lighting Lighting { get; init; } = Lighting.Studio;

    /// <summary>What lies behind the subject; null shows the lighting's sky.</summary>
    public Color? Background { get; init; } = Color.Clear;

    private bool taken;
    private bool lookedForKept;
    private byte[]? kept;

    /// <summary>
    /// Whether the device has drawn the picture, or holds one that an earlier run kept (see <see cref="Kept"/>). A screen that
    /// first shows a picture with neither comes up without it, and it arrives a few frames later, once its subject is built
    /// (see <see cref="Ui.Image.PlaceholderFor"/>); without a window it is never drawn.
    /// </summary>
    public bool IsTaken => taken || Kept is not null;

    /// <summary>
    /// The picture that an earlier run drew of a named snapshot and kept, four bytes a pixel, looked for once: the device shows
    /// it in the first frame that shows the snapshot. None once the device has the picture.
    /// </summary>
    public byte[]? Kept
    {
        get
        {
            if (!lookedForKept && !taken)
                (lookedForKept, kept) = (true, SnapshotCache.Find(this));
            return kept;
        }
    }

    /// <summary>Called by the device once it has drawn the picture, or put the kept one in its place.</summary>
    public void MarkTaken() => (taken, lookedForKept, kept) = (true, true, null);
}
