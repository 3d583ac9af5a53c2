namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A straight stretch of a line path, with the rules for a spider that is on it.</summary>
public sealed class LinePatch
{
    /// <summary>Its up, in the path's own space, of any length.</summary>
    public Vector3 Normal = Vector3.Up;

    /// <summary>Its start and its end, in the path's own space.</summary>
    public Vector3[] points = new Vector3[2];

    /// <summary>A kamikaze's jump range here, in metres.</summary>
    public float JumpRadius;

    /// <summary>The seconds that it is meant to take.</summary>
    public float Time;

    public float Speed;
    public bool CanShoot;
    public bool Jump;
    public float Height;

    /// <summary>The spider's body is turned to the path's up.</summary>
    public bool ForceToAlign;

    /// <summary>The spider is put on the ground below the path.</summary>
    public bool SnapToGround = true;

    /// <summary>Where the spider's turret turns as it enters.</summary>
    public LookType Look;

    public enum LookType
    {
        LOOK_AT_MOVEMENT_DIRECTION,
        LOOK_AT_PLAYER,
        LOOK_AT_RANDOM,
        NONE,
    }

    public Vector3 Start
    {
        get => points[0];
        set => points[0] = value;
    }

    public Vector3 End
    {
        get => points[1];
        set => points[1] = value;
    }

    public float Length => Vector3.Distance(Start, End);

    /// <summary>A patch with the same shape and timing, and default rules.</summary>
    public LinePatch Copy() =>
        new()
        {
            Normal = Normal,
            Speed = Speed,
            Time = Time,
            points = [Start, End],
        };
}
