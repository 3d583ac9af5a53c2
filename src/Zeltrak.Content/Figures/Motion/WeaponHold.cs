using static Zeltrak.Content.Figures.Motion.HandPose;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>How a family of weapons is carried. Armed figures have one controller for each.</summary>
/// <param name="Aimed">Pointing straight ahead.</param>
/// <param name="Ready">Lowered, on the alert.</param>
/// <param name="Slung">At ease.</param>
/// <param name="Close">Drawn in behind cover.</param>
/// <param name="Running">On the run: held up at the side or on the shoulder, where a view from behind him still sees it.</param>
public sealed record WeaponHold(string Name, Carry Aimed, Carry Ready, Carry Slung, Carry Close, Carry Running)
{
    /// <summary>Anything with a stock.</summary>
    public static readonly WeaponHold Rifle = new(
        "rifle",
        Aimed: new(Gripping(0.15f, -0.02f, 0.25f, elbow: 38), 38, new(9, 0, -9)),
        Ready: new(Gripping(0.12f, -0.2f, 0.26f, 20, -26, elbow: 12), 22),
        Slung: new(Gripping(0.14f, -0.31f, 0.23f, 24, -64, elbow: 25), 6),
        Close: new(Gripping(0.15f, -0.24f, 0.3f, -64, -24, elbow: 15), 14),
        Running: new(Gripping(0.19f, -0.24f, 0.24f, -72, -12, elbow: 24), 8)
    );

    /// <summary>A tube that rests on the shoulder.</summary>
    public static readonly WeaponHold Shoulder = new(
        "shoulder",
        Aimed: new(Gripping(0.21f, -0.01f, 0.26f, elbow: 14), 28, new(3, 0, -3)),
        Ready: new(Gripping(0.22f, -0.07f, 0.27f, 14, -6, elbow: 10), 26),
        Slung: new(Gripping(0.16f, -0.3f, 0.27f, 18, -72, elbow: 25), 6),
        Close: new(Gripping(0.19f, -0.2f, 0.24f, -40, -12, elbow: 18), 12),
        Running: new(Gripping(0.2f, -0.04f, 0.22f, -18, -4, elbow: 14), 16)
    );

    /// <summary>A heavy gun that is fired from the hip.</summary>
    public static readonly WeaponHold Hip = new(
        "hip",
        Aimed: new(Gripping(0.23f, -0.27f, 0.14f, elbow: 25), 42, new(4, 0, 0)),
        Ready: new(Gripping(0.2f, -0.36f, 0.15f, 8, -20, elbow: 25), 32),
        Slung: new(Gripping(0.18f, -0.38f, 0.2f, 12, -48, elbow: 25), 14),
        Close: new(Gripping(0.19f, -0.3f, 0.2f, -35, -30, elbow: 20), 20),
        Running: new(Gripping(0.19f, -0.35f, 0.2f, -4, -42, elbow: 25), 18)
    );

    /// <summary>A sidearm, held out in front; it clears the edge of a shield.</summary>
    public static readonly WeaponHold Pistol = new(
        "pistol",
        Aimed: new(Gripping(0.2f, 0.03f, 0.54f, elbow: 15), -8, new(5, 0, -4), Free(-0.26f, -0.36f, 0.18f)),
        Ready: new(Gripping(0.24f, -0.24f, 0.38f, 22, -6, elbow: 10), 4, default, Free(-0.27f, -0.42f, 0.16f)),
        Slung: new(Gripping(0.3f, -0.55f, 0.16f, 62, elbow: 5), 0, default, Free(-0.28f, -0.53f, 0.05f)),
        Close: new(Gripping(0.22f, -0.04f, 0.26f, -70, -5, elbow: 5), 6, default, Free(-0.22f, -0.34f, 0.22f)),
        Running: new(Gripping(0.26f, -0.26f, 0.3f, -25, -8, elbow: 8), 4, default, Free(-0.25f, -0.32f, 0.18f))
    );

    /// <summary>A hacker's console, held level by its two handles.</summary>
    public static readonly WeaponHold Console = new(
        "console",
        Aimed: BothHandles(Gripping(0.11f, -0.16f, 0.36f, -35, elbow: 20), new(16, 0, 0)),
        Ready: BothHandles(Gripping(0.11f, -0.26f, 0.3f, -25, elbow: 20), new(12, 0, 0)),
        Slung: BothHandles(Gripping(0.11f, -0.34f, 0.27f, -8, elbow: 20)),
        Close: BothHandles(Gripping(0.11f, -0.22f, 0.27f, -35, elbow: 15)),
        Running: BothHandles(Gripping(0.11f, -0.3f, 0.26f, -20, elbow: 20))
    );

    // In a mission the console hangs on the left hand, which keeps it level when rolled a little.
    private static Carry BothHandles(HandPose right, Vector3 gaze = default) =>
        new(right, 0, gaze, right.Mirrored.Turned(0, 0, 18));
}
