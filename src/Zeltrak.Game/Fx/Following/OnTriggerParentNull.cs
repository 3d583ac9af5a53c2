namespace Zeltrak.Game.Fx.Following;

/// <summary>Whatever enters its trigger leaves its parent.</summary>
public sealed class OnTriggerParentNull : Component, ITriggerListener
{
    /// <summary>The layers that it acts on.</summary>
    public LayerMask TriggerLayers;

    public LayerMask TriggerMask => TriggerLayers;

    public void OnTriggerEnter(Collider other)
    {
        if (TriggerLayers.Contains(other.Object.Layer))
            other.Object.SetParent(null);
    }
}
