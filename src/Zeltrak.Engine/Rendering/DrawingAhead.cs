namespace Zeltrak.Engine.Rendering;

/// <summary>
/// Put in a scene where the player waits anyway (the boot, a menu): while it runs and no scene is loading, the drawing makes
/// ahead, a few milliseconds a frame, the programs that the game's scenes are known to draw with, so that a scene's first
/// frame and a fight's first effects find them made.
/// </summary>
public sealed class DrawingAhead : Component
{
    private static int running;

    /// <summary>Whether the drawing may make programs ahead in this frame.</summary>
    public static bool Now => running > 0 && !SceneLoader.IsLoading;

    /// <summary>Puts one in the scene being built.</summary>
    public static void InScene() => new SceneObject(nameof(DrawingAhead)).Add(new DrawingAhead());

    protected override void OnEnable() => running++;

    protected override void OnDisable() => running--;
}
