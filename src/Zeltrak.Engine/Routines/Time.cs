namespace Zeltrak.Engine.Routines;

/// <summary>The frame clocks, in seconds.</summary>
public static class Time
{
    /// <summary>The frame that "per frame" amounts are written for, and the length of every frame without a window.</summary>
    public const float ReferenceFrame = 1f / 60f;

    /// <summary>
    /// Game time never moves by more than this in one frame. Down to four frames a second the game keeps to the clock on the
    /// wall, so a busy machine shows every timed answer (a wait, a word's seconds, a fuse) as late as the game meant it and no
    /// later; a longer frame is a stall (a load, a first drawing), through which the player saw a still picture and could do
    /// nothing, and the game moves on by no more than a frame he could have seen.
    /// </summary>
    public const float LongestFrame = 0.25f;

    /// <summary><see cref="LiveNow"/> counts a stall as a frame of this length, as game time does.</summary>
    public const float LongestLiveFrame = LongestFrame;

    /// <summary>Seconds of a physics step, unless the game asks for another.</summary>
    public const float NormalPhysicsStep = 0.02f;

    private static double sceneLoadedAt;
    private static double unscaled;
    private static float frameDelta;
    private static double live;
    private static double physicsBacklog;

    /// <summary>Where the clocks that the game reads stood when they last began from 0.</summary>
    private static (double Scaled, double Unscaled, double Real, double Live) begun;

    /// <summary>Game time, which follows <see cref="Scale"/>.</summary>
    public static float Now => (float)(Scaled - begun.Scaled);

    /// <summary>Game time since the last frame; inside a physics step, the length of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    /// <summary>Like <see cref="Now"/>, but as if the scale were always 1.</summary>
    public static float UnscaledNow => (float)(unscaled - begun.Unscaled);
    public static float UnscaledDelta { get; private set; }

    /// <summary>Time since the program began (or <see cref="Restart"/>), stalls included. It stands still within a frame.</summary>
    public static float RealNow => (float)(Real - begun.Real);

    /// <summary>
    /// Like <see cref="RealNow"/>, the time that the player lived through, whatever the time scale, but with each stall counted as
    /// one slow frame (<see cref="LongestLiveFrame"/>): a clock that runs against the player in real time reads this one, so that
    /// a frame that took seconds to come does not take those seconds from him.
    /// </summary>
    public static float LiveNow => (float)(live - begun.Live);

    public static float SinceSceneLoad => (float)(Scaled - sceneLoadedAt);
    public static int FrameCount { get; private set; }

    /// <summary>Speed of game time, from the next frame on. At 0 frames still run.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    public static float PhysicsStep
    {
        get;
        set => field = MathF.Max(value, 1e-4f);
    } = NormalPhysicsStep;

    /// <summary>The frames a second of a window left to its own pace.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Frames a second that the window aims at; 0 or less means <see cref="DefaultFrameRate"/>.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool InPhysicsStep { get; internal set; }

    internal static double Scaled { get; private set; }
    internal static double Real { get; private set; }

    /// <summary>
    /// Sets the clocks that the game reads back to 0, where they stand when the program begins, for a host that plays one run
    /// after another in one process and wants each to play as the first would. The engine's own waits (routines, delayed calls
    /// and destruction), the date and the frame count go on as they were; a time that the game holds from before reads as
    /// still to come.
    /// </summary>
    public static void Restart() => begun = (Scaled, unscaled, Real, live);

    /// <summary>An amount "per frame" for the frame at hand. Like a frame, it ignores the time scale.</summary>
    public static float PerFrame(float amount) => amount * UnscaledDelta / ReferenceFrame;

    /// <summary>An amount "per frame" for a motion that must stand still while the game does.</summary>
    public static float PerRunningFrame(float amount) => Scale > 0f ? PerFrame(amount) : 0f;

    /// <summary>A share of the remaining way "per frame", for the frame at hand.</summary>
    public static float PerFrameBlend(float share) => 1f - MathF.Pow(1f - float.Clamp01(share), PerFrame(1f));

    /// <summary>How far game time has run past the last physics step, as a share of a step.</summary>
    internal static float PhysicsStepShare => (float)(physicsBacklog / PhysicsStep);

    internal static void Advance(float realSeconds)
    {
        FrameCount++;
        Real += realSeconds;
        live += MathF.Min(realSeconds, LongestLiveFrame);
        UnscaledDelta = MathF.Min(realSeconds, LongestFrame);
        unscaled += UnscaledDelta;
        frameDelta = UnscaledDelta * Scale;
        Scaled += frameDelta;
        physicsBacklog += frameDelta;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsBacklog < PhysicsStep)
            return false;
        physicsBacklog -= PhysicsStep;
        return true;
    }

    /// <summary>
    /// A new scene starts its physics on a whole step, so that the steps fall on the same frames of it whatever was played before.
    /// </summary>
    internal static void MarkSceneLoad() => (sceneLoadedAt, physicsBacklog) = (Scaled, 0);
}
