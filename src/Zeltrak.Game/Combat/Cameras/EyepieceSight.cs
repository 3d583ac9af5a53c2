using Zeltrak.Game.Fx.Drawing;

namespace Zeltrak.Game.Combat.Cameras;

/// <summary>
/// Keeps a scope's opening where its eyepiece is: the eyepiece sways, kicks and comes nearer with the scope's extensions, so
/// the lines of sight past it are worked out each frame from where it stands in its camera's view.
/// </summary>
public sealed class EyepieceSight : Component
{
    /// <summary>The opening that follows the eyepiece.</summary>
    public required ViewOpening Opening;

    /// <summary>The eyepiece, a child of the camera that draws it, with its glass round its middle.</summary>
    public required SceneObject Eyepiece;

    /// <summary>How far from its middle the world shows through it, in metres; beyond that it is opaque.</summary>
    public float Radius;

    /// <summary>Room beyond <see cref="Radius"/> for how far the eyepiece may move in a frame, in metres.</summary>
    public float Sway = 0.05f;

    /// <summary>
    /// Whether a point of the screen, as a viewport point (0 to 1 across and up), lies within the glass, where the world shows;
    /// with the eyepiece down, or at or behind the eye, the whole screen does.
    /// </summary>
    public bool ShowsThrough(Vector2 viewport)
    {
        var place = Eyepiece.LocalPosition;
        if (!Object.ActiveInTree || Opening.Overlay is not { } camera || place.Z <= Radius)
            return true;
        var height = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
        var seen = new Vector2((2f * viewport.X - 1f) * height * camera.Aspect, (2f * viewport.Y - 1f) * height);
        return Vector2.Distance(seen, new Vector2(place.X, place.Y) / place.Z) <= Radius / place.Z;
    }

    /// <summary>
    /// Where the glass stands on a screen of this size, in pixels: its middle and its radius; nothing with the eyepiece down, or
    /// at or behind the eye, when the whole screen shows the world.
    /// </summary>
    public (Vector2 Middle, float Radius)? Glass(Vector2 screen)
    {
        var place = Eyepiece.LocalPosition;
        if (!Object.ActiveInTree || Opening.Overlay is not { } camera || place.Z <= Radius)
            return null;
        var height = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
        var across = new Vector2(place.X / place.Z / (height * camera.Aspect), place.Y / place.Z / height);
        return ((across + Vector2.One) / 2f * screen, Radius / place.Z / height / 2f * screen.Y);
    }

    protected override void OnLateFrame()
    {
        var place = Eyepiece.LocalPosition;
        var reach = Radius + Sway;
        // An eyepiece at or behind the eye hides nothing.
        Opening.Sight =
            place.Z > reach
                ? new Rect((place.X - reach) / place.Z, (place.Y - reach) / place.Z, 2f * reach / place.Z, 2f * reach / place.Z)
                : new Rect(-100f, -100f, 200f, 200f);
    }
}
