namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Puts an element in one of two places, by the inverted-controls setting.</summary>
public sealed class customUIPosition : Component
{
    public required SceneObject position_default;
    public required SceneObject position_invert;

    /// <summary>
    /// Puts the element's middle on the middle of the place, so that a place anchored to the other side of the screen, whose
    /// pivot is on its other side, holds the element inside it.
    /// </summary>
    public void UpdatePositions()
    {
        var place = Garrovar.InvertControls ? position_invert : position_default;
        Object.LocalPosition = place.LocalPosition + new Vector3(place.Rect.Area.Center - Object.Rect.Area.Center, 0f);
    }

    protected override void OnStart() => UpdatePositions();
}
