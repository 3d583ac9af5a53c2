namespace Zeltrak.Playtest.Fighting;

/// <summary>
/// What sets a beginner apart from the bot: he knows of an enemy only once the screen shows him, standing in view or under a
/// marker, the sooner the bigger and the nearer the middle of the screen he is, and forgets where he hid soon after; he is slow to react to each, his hand is slower than the view can turn, it
/// overshoots and never quite holds still, and he fires once the sights look near enough.
/// </summary>
public sealed class Novice(int seed)
{
    /// <summary>Seconds from the moment that a new enemy shows to the moment that his hand starts for him.</summary>
    private const float QuickestReaction = 0.3f;
    private const float SlowestReaction = 0.6f;

    /// <summary>
    /// The share of the screen's height that a body's metre must fill to be seen in a look or two; one half as tall takes four
    /// times as long, and one at the screen's edge longer still. A marker is seen at once.
    /// </summary>
    private const float PlainSize = 0.12f;

    /// <summary>Seconds for which he goes on aiming where an enemy ducked out of sight.</summary>
    private const float MemorySeconds = 6f;

    /// <summary>The share of the way that his hand goes too far on a new enemy, at most, and how soon it settles.</summary>
    private const float LargestOvershoot = 0.3f;
    private const float SettleSeconds = 0.35f;

    /// <summary>The sway of a hand that tries to hold still, in degrees, and how often it changes its mind, in seconds.</summary>
    private const float SwayDegrees = 0.35f;
    private const float SwaySeconds = 0.4f;

    /// <summary>With nobody to be seen for this long, he looks about, this far to each side of where his cover faces.</summary>
    private const float LookAboutAfterSeconds = 2.5f;
    private const float LookAboutDegrees = 45f;
    private const float LookAboutPeriodSeconds = 9f;

    /// <summary>A slower hand than the bot's, which does not wait for the view.</summary>
    public MouseHand.Pace Pace { get; } = new(FastestDegreesPerFrame: 1.6f, Eagerness: 0.16f);

    /// <summary>How far beside an enemy he is content to fire, in metres: about a body's width.</summary>
    public float Tolerance => 0.3f;

    /// <summary>Once he fires, he holds on while his sights wander this many times as far, up to this many seconds at a time.</summary>
    public float HeldTolerance => 4f;

    public float BurstSeconds => 1.6f;

    private readonly Random dice = new(seed * 7919 + 13);
    private readonly Dictionary<SceneObject, (float At, Vector3 Where)> lastSeen = [];
    private SceneObject? aimedAt;
    private float reaction;
    private float aimedAtSince;
    private Vector3 overshoot;
    private Vector2 sway;
    private Vector2 swayGoal;
    private float swayChangedAt = -1f;
    private float nothingSeenSince = Time.RealNow;

    /// <summary>Whether he knows of the target: the screen shows it now, or showed it a moment ago.</summary>
    /// <remarks>Asked once a look, about a fifth of a second apart, for each thing that he might see.</remarks>
    internal bool Knows(Target target)
    {
        var known = lastSeen.TryGetValue(target.Body, out var seen) && Time.RealNow - seen.At < MemorySeconds;
        if (Shows(target) is { } catches && (known || dice.NextSingle() < catches))
            (lastSeen[target.Body], known) = ((Time.RealNow, target.Point), true);
        return known;
    }

    /// <summary>He has chosen his target, or nothing, for this look.</summary>
    internal void Chose(Target? target, Vector3 eye, Vector3 forward)
    {
        if (target is null)
            return;
        nothingSeenSince = Time.RealNow;
        if (target.Body == aimedAt)
            return;
        (aimedAt, aimedAtSince) = (target.Body, Time.RealNow);
        reaction = QuickestReaction + (SlowestReaction - QuickestReaction) * dice.NextSingle();
        // He throws his hand past the enemy, along the way from where he looked.
        var looked = eye + forward * Vector3.Distance(eye, target.Point);
        overshoot = (target.Point - looked) * (LargestOvershoot * dice.NextSingle());
    }

    /// <summary>He has not taken in the enemy that he has just chosen.</summary>
    public bool IsReacting => aimedAt is not null && Time.RealNow - aimedAtSince < reaction;

    /// <summary>Where he puts the sights for a target: where he last saw it, past it as his hand overshoots, and swaying.</summary>
    internal Vector3 AimPoint(Target target, SceneObject eye)
    {
        var where = Shows(target) is not null || !lastSeen.TryGetValue(target.Body, out var seen) ? target.Point : seen.Where;
        var settling = MathF.Exp(-(Time.RealNow - aimedAtSince - reaction) / SettleSeconds);
        var distance = Vector3.Distance(eye.Position, where);
        var swayMetres = Sway() * float.DegreesToRadians(1f) * distance;
        return where + overshoot * Math.Clamp(settling, 0f, 1f) + eye.Right * swayMetres.X + eye.Up * swayMetres.Y;
    }

    /// <summary>With nobody in view for a while, the point that he looks at as he turns from side to side, else none.</summary>
    public Vector3? LookingAbout(SceneObject eye, SceneObject cover)
    {
        var idle = Time.RealNow - nothingSeenSince;
        if (idle < LookAboutAfterSeconds)
            return null;
        var degrees = LookAboutDegrees * MathF.Sin(MathF.Tau * (idle - LookAboutAfterSeconds) / LookAboutPeriodSeconds);
        var facing = Quaternion.Euler(0f, cover.Euler.Y + degrees, 0f) * Vector3.Forward;
        return eye.Position + facing * 30f;
    }

    /// <summary>
    /// Whether the player's screen shows the target now, in the view and not hidden or under a marker in view, as the chance
    /// that a look catches it; none when it does not show.
    /// </summary>
    private static float? Shows(Target target)
    {
        if (CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is not { IsAlive: true } camera)
            return null;
        if (IsMarkedInView(target.Body))
            return 1f;
        var place = camera.WorldToViewport(target.Point);
        if (!target.InSight || place is not { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f })
            return null;
        var size = 1f / (2f * place.Z * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f));
        var offCentre = Vector2.Distance(place.XY, new Vector2(0.5f));
        return MathF.Min(1f, MathF.Pow(size / PlainSize, 2f)) * (1f - offCentre);
    }

    private static bool IsMarkedInView(SceneObject body) =>
        TargettingScreen._instance.IfAlive() is { } overlay
        && overlay.Targetting_clones.Exists(marker =>
            marker.render.Enabled && marker.objcreator.IfAlive() is { } followed && followed.IsInside(body)
        );

    private Vector2 Sway()
    {
        if (Time.RealNow - swayChangedAt > SwaySeconds)
        {
            swayGoal = new Vector2(dice.NextSingle() * 2f - 1f, dice.NextSingle() * 2f - 1f) * SwayDegrees;
            swayChangedAt = Time.RealNow;
        }
        sway = Vector2.Lerp(sway, swayGoal, 0.1f);
        return sway;
    }
}
