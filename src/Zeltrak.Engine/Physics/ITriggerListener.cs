namespace Zeltrak.Engine.Physics;

/// <summary>
/// A component that hears, after each physics step, what overlaps the colliders of its object (and, when the object has a body, those
/// that the body carries). One of each pair must be a trigger, and one must have a body or have moved: scenery does not trip scenery.
/// </summary>
public interface ITriggerListener
{
    /// <summary>The layers it wants to hear of. A large volume should name them, to stay cheap.</summary>
    LayerMask TriggerMask => LayerMask.All;

    /// <summary>
    /// The tag of the objects it wants to hear of, or null for any. A volume among many others of its layer that cares for a few
    /// of them should name it, so that the others cost no overlap test.
    /// </summary>
    string? TriggerTag => null;

    void OnTriggerEnter(Collider other) { }

    /// <summary>Each step after the first for which the overlap lasts.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider is switched off or destroyed.</summary>
    void OnTriggerLeave(Collider other) { }
}
