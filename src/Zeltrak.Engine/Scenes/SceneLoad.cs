namespace Zeltrak.Engine.Scenes;

/// <summary>A scene on its way in. A routine can yield it to wait until it is done.</summary>
[Shared]
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> rests once the scene is built and waits to be activated.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(SceneDefinition scene) => Definition = scene;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While this is off, the old scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    internal SceneDefinition Definition { get; }
    internal List<SceneObject>? Built { get; set; }

    internal bool HasFinished() => IsDone;
}
