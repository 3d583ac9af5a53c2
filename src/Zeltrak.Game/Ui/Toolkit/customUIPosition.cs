namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Puts an element in one of two places, by the inverted-controls setting.</summary>
public sealed class customUIPosition : Component
{
    public required SceneObject position_default;
    public required SceneObject position_invert;

    public void UpdatePositions() =>
        Object.LocalPosition = (Garrovar.InvertControls ? position_invert : position_default).LocalPosition;

    protected override void OnStart() => UpdatePositions();
}
