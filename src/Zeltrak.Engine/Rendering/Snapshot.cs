namespace Zeltrak.Engine.Rendering;

/// <summary>
/// A picture of a model, such as a portrait. The model is built and drawn once, when the picture is first shown or read,
/// so it costs nothing without a window.
/// </summary>
public sealed class Snapshot(int width, int height) : RenderTexture(width, height)
{
    /// <summary>Builds the posed model as a dormant tree. Its point lights shine on it; nothing of the running scene does.</summary>
    public required Func<SceneObject> Subject { get; init; }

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

    /// <summary>
    /// Whether the device has drawn the picture. A screen that first shows it comes up without it, and it arrives a few frames
    /// later, once its subject is built (see <see cref="Ui.Image.PlaceholderFor"/>); without a window it is never drawn.
    /// </summary>
    public bool IsTaken { get; private set; }

    /// <summary>Called by the device once it has drawn the picture.</summary>
    public void MarkTaken() => IsTaken = true;
}
