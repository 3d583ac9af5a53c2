namespace Zeltrak.Engine.Animation;

/// <summary>What a <see cref="ClipTrack"/> changes.</summary>
public enum TrackKind
{
    Position,
    Rotation,
    Scale,

    /// <summary>A parameter of the animator.</summary>
    Parameter,

    /// <summary>Anything else, through <see cref="TrackTarget.Apply"/>.</summary>
    Custom,
}
