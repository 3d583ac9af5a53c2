namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// Widens a menu camera's view on screens narrower than 16:9, so that the squad between the menu's side columns stays in sight.
/// Wider screens keep the authored view and see more of the set.
/// </summary>
public sealed class KeepsWidth : Component
{
    private const float AuthoredAspect = 16f / 9f;

    public required Camera Camera;

    /// <summary>The vertical field of view at 16:9, in degrees.</summary>
    public float FieldOfView = 28f;

    protected override void OnFrame()
    {
        var stretch = MathF.Max(1f, AuthoredAspect / Display.Aspect);
        var half = MathF.Atan(MathF.Tan(FieldOfView * MathF.PI / 360f) * stretch);
        Camera.FieldOfView = half * 360f / MathF.PI;
    }
}
