namespace Zeltrak.Game.Mission.Director;

/// <summary>The running mission.</summary>
public sealed partial class SceneController : Component
{
    /// <summary>The running mission's controller; none outside missions.</summary>
    public static SceneController? _instance;

    /// <summary>The pause menu or a cut-scene video is holding the mission.</summary>
    public bool isPaused;

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy() => _instance = null;
}
