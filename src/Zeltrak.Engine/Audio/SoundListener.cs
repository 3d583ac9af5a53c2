namespace Zeltrak.Engine.Audio;

/// <summary>The ears. The one switched on last is used; with none, sounds are heard from the main camera.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> listeners = [];

    internal static SceneObject? Ears => listeners.Count > 0 ? listeners[^1].Object : Camera.Main?.Object;

    protected override void OnEnable() => listeners.Add(this);

    protected override void OnDisable() => listeners.Remove(this);
}
