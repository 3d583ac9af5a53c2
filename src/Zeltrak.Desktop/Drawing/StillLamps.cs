using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The lamps that stand still: on low graphics their light on still meshes is worked out once for each corner, when the mesh
/// or the lamps change, and carried with the corner (see <see cref="GpuMesh.Bake"/>), so that the vertex program, which the
/// software rasteriser runs on the drawing thread, only adds it. A lamp stands still while it neither moves, turns, changes
/// its colour, strength or reach nor goes out. A flash never does; one that has changed once (a failing lamp, a torch that a
/// guard carries, one switched off and on) is lit frame by frame from then on, so that a mesh is not baked again and again.
/// A lamp that is there when the scene starts stands still at once; one that comes later does so after a while unchanged.
/// </summary>
internal static class StillLamps
{
    /// <summary>Frames for which a lamp that came after the scene's start stays the same before it is baked.</summary>
    private const int FramesToSettle = 30;

    /// <summary>Frames after the first drawn one of a scene in which a lamp that is seen is taken to be one of the scene's own.</summary>
    private const int FramesOfStart = 2;

    private static readonly ConditionalWeakTable<Mesh, Holder> Holders = [];
    private static readonly Dictionary<PointLight, Entry> Seen = [];
    private static readonly List<PointLight> Gone = [];
    private static int looks;

    /// <summary>The frame of the first look after the scene was loaded, or -1 until then.</summary>
    private static int startedAt = -1;

    static StillLamps() =>
        SceneLoader.Loaded += _ =>
        {
            Seen.Clear();
            All.Clear();
            startedAt = -1;
            Generation++;
        };

    /// <summary>Grows whenever a lamp starts or stops standing still, so that a bake made before can tell it may be stale.</summary>
    public static int Generation { get; private set; }

    /// <summary>The lamps that stand still now, in no order.</summary>
    public static List<PointLight> All { get; } = [];

    /// <summary>Whether the lamps that stand still are baked into still meshes: on low, where the light is worked out at the corners.</summary>
    public static bool AreBaked => Graphics.Quality == GraphicsQuality.Low;

    /// <summary>
    /// Whether the lamp pick for the draw that follows left the lamps that stand still to its mesh's corners: when more of
    /// them reach it than <see cref="LampPicker.MostBaked"/>, they are picked in each frame instead, and the corners carry none.
    /// </summary>
    public static bool LeftToCorners { get; set; }

    public static bool IsStill(PointLight lamp) => Seen.TryGetValue(lamp, out var entry) && entry.IsStill;

    /// <summary>The frame since which a lamp has stood still, which tells one standing still again after a change.</summary>
    public static int StillSince(PointLight lamp) => Seen.TryGetValue(lamp, out var entry) ? entry.Since : -1;

    /// <summary>
    /// Whether a still renderer is the only one to show its mesh, as far as has been seen: corners are baked where one renderer
    /// puts them, so a mesh that two show (a prop's, or the coarser copy of one) keeps its lamps in the loop.
    /// </summary>
    public static bool HoldsAlone(MeshRenderer renderer, Mesh mesh)
    {
        if (!Holders.TryGetValue(mesh, out var holder))
        {
            Holders.Add(mesh, new Holder { Renderer = new(renderer) });
            return true;
        }
        if (holder.Renderer is not { } held)
            return false;
        if (held.TryGetTarget(out var other))
        {
            if (other == renderer)
                return true;
            if (other.IsAlive && other.Mesh == mesh)
            {
                holder.Renderer = null;
                return false;
            }
        }
        held.SetTarget(renderer);
        return true;
    }

    /// <summary>Looks at every lamp, before each picture, so that a lamp changed between two pictures of a frame is seen.</summary>
    public static void Update()
    {
        looks++;
        if (startedAt < 0)
            startedAt = Time.FrameCount;
        var changed = false;
        var lamps = PointLight.All;
        for (var i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            var state = StateOf(lamp);
            if (!Seen.TryGetValue(lamp, out var entry))
            {
                var ofTheScene = Time.FrameCount - startedAt <= FramesOfStart;
                Seen[lamp] = entry = new Entry(state, Time.FrameCount, looks, restless: lamp.FadeTime > 0f, settled: ofTheScene);
                changed |= entry.IsStill;
                continue;
            }
            entry.SeenAt = looks;
            if (entry.State != state)
            {
                changed |= entry.IsStill;
                (entry.State, entry.Restless) = (state, true);
            }
            else if (!entry.Restless && !entry.Settled && Time.FrameCount - entry.Since >= FramesToSettle)
            {
                (entry.Settled, entry.Since) = (true, Time.FrameCount);
                changed = true;
            }
        }
        // A lamp that went out may come back, but as one that has changed.
        foreach (var (lamp, entry) in Seen)
            if (entry.SeenAt != looks && !entry.Restless)
            {
                changed |= entry.IsStill;
                entry.Restless = true;
            }
            else if (entry.SeenAt != looks && !lamp.IsAlive)
                Gone.Add(lamp);
        foreach (var lamp in Gone)
            Seen.Remove(lamp);
        Gone.Clear();
        if (!changed)
            return;
        Generation++;
        All.Clear();
        foreach (var (lamp, entry) in Seen)
            if (entry.IsStill)
                All.Add(lamp);
    }

    /// <summary>
    /// Adds to each corner the light of the lamps as the lit shader's lamp loop works it out at that corner: corners and
    /// normals in the mesh's own space, placed and turned by the pose as the shader does.
    /// </summary>
    public static void Light(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        in Matrix4x4 pose,
        List<PointLight> lamps,
        Span<Vector3> into
    )
    {
        into.Clear();
        var squaredScale = PosedCorners.SquaredScale(pose);
        Span<LampPicker.Shine> shines = stackalloc LampPicker.Shine[lamps.Count];
        for (var i = 0; i < lamps.Count; i++)
            shines[i] = LampPicker.ShineOf(lamps[i]);
        for (var corner = 0; corner < into.Length; corner++)
        {
            var place = Vector3.Transform(positions[corner], pose);
            var own = normals.Length > corner ? normals[corner] : Vector3.UnitY;
            into[corner] = At(place, Vector3.Normalize(PosedCorners.Normal(own, pose, squaredScale)), shines);
        }
    }

    /// <summary>The light of the lamps at one corner in the world, as the lamp loop works it out; the normal is of unit length.</summary>
    public static Vector3 At(Vector3 place, Vector3 normal, ReadOnlySpan<LampPicker.Shine> shines)
    {
        var sum = Vector3.Zero;
        foreach (ref readonly var shine in shines)
            sum += shine.On(place, normal);
        return sum;
    }

    private static int StateOf(PointLight lamp) =>
        HashCode.Combine(
            lamp.Object.Position,
            lamp.ConeAngle >= 360f ? Vector3.Zero : lamp.Object.Forward,
            lamp.Color,
            lamp.Brightness,
            lamp.Range,
            lamp.ConeAngle
        );

    /// <summary>
    /// The renderer that shows a mesh, or none once two have. Held weakly: a template's mesh outlives the scenes that showed
    /// it, and would otherwise keep the first of them whole.
    /// </summary>
    private sealed class Holder
    {
        public WeakReference<MeshRenderer>? Renderer;
    }

    /// <param name="since">The frame since which it has been seen the same.</param>
    /// <param name="seenAt">The look in which it was last seen.</param>
    private sealed class Entry(int state, int since, int seenAt, bool restless, bool settled)
    {
        public int State = state;
        public int Since = since;
        public int SeenAt = seenAt;

        /// <summary>It has changed, or is a flash: it is lit frame by frame.</summary>
        public bool Restless = restless;

        /// <summary>It has stayed the same long enough, or was there at the scene's start.</summary>
        public bool Settled = settled;

        public bool IsStill => Settled && !Restless;
    }
}
