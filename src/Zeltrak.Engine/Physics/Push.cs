namespace Zeltrak.Engine.Physics;

/// <summary>How the amount of a push or a twist is meant.</summary>
public enum Push
{
    /// <summary>A force that acts through the next physics step.</summary>
    Force,

    /// <summary>A blow: a heavier body takes less speed from it.</summary>
    Impulse,

    /// <summary>A change of speed, whatever the mass.</summary>
    VelocityChange,
}
