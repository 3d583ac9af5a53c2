namespace Zeltrak.Engine.Physics;

/// <summary>The settings that all of physics shares, and its place in the frame.</summary>
public static class PhysicsWorld
{
    private const int LayerCount = 32;

    private static readonly int[] layersPassedThrough = new int[LayerCount];

    /// <summary>In metres per second squared.</summary>
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal static long StepCount { get; private set; }

    static PhysicsWorld() => SceneLoader.Unloaded += _ => LetGoOfScene();

    /// <summary>
    /// Once the old scene's objects are gone, the lists that physics reuses from step to step let go of what they held last,
    /// so that none of them keeps a collider, and through it the old scene, alive through the collection between scenes.
    /// </summary>
    private static void LetGoOfScene()
    {
        Simulation.LetGoOfScene();
        TriggerWatch.ForgetStopped();
    }

    /// <summary>Sets whether colliders of two layers touch and trip each other's triggers. All do at first. Casts use their own masks.</summary>
    public static void SetLayersCollide(int first, int second, bool collide)
    {
        Set(ref layersPassedThrough[first], 1 << second);
        Set(ref layersPassedThrough[second], 1 << first);

        void Set(ref int layers, int bit) => layers = collide ? layers & ~bit : layers | bit;
    }

    public static bool LayersCollide(int first, int second) => (layersPassedThrough[first] >> second & 1) == 0;

    internal static int LayersMetBy(int layer) => ~layersPassedThrough[layer];

    internal static void Step(float seconds)
    {
        StepCount++;
        Log.Guard(seconds, Simulation.Step);
        ColliderIndex.Settle();
        Contacts.Report();
        TriggerWatch.ReportAll();
    }

    /// <summary>Draws bodies between their last two steps, by the share of a step that the frame has left over.</summary>
    internal static void Smooth(float share) => Simulation.Show(Math.Clamp(share, 0f, 1f));
}
