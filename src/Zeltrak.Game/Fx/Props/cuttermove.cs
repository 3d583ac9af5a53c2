namespace Zeltrak.Game.Fx.Props;

/// <summary>Holds a cutter, which is hidden on request.</summary>
public sealed class cuttermove : Component
{
    public required SceneObject cutter;

    /// <summary>The author's note of a wait, in seconds.</summary>
    public float tiempodelay;

    /// <summary>"Advance."</summary>
    public void avanza() => cutter.Active = false;
}
