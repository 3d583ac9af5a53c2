using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zeltrak.Engine.Physics;

internal sealed partial class BodyMotion
{
    private const float LeastMass = 1e-3f;

    /// <summary>Inertia per kilogram, in square metres. Slender bodies would whirl about their length and shake a ragdoll.</summary>
    private const float LeastInertia = 0.002f;
    private const float LeastJointedInertia = 0.03f;
    private const float ShapelessInertia = 1f;

    private readonly List<BodyPart> parts = [];
    private readonly List<ColliderEntry> claimed = [];
    private (float Mass, Vector3? Center, bool Jointed) weighed;
    private float mass = 1f;
    private Vector3 inertia = Vector3.One;
    private Vector3 centerOfMass;

    /// <summary>Half the thickness of its thinnest part, and how far its farthest point lies from its centre of mass, in metres.</summary>
    private (float Thinnest, float Reach) size = (0f, float.PositiveInfinity);

    /// <summary>Counts the changes of shape or weight, after which joints must be made anew.</summary>
    public int Revision { get; private set; }

    public bool IsJointed { get; set; }

    public List<BodyPart> Parts => parts;

    /// <summary>Names a collider as one of its own for this step.</summary>
    public void Claim(ColliderEntry entry) => claimed.Add(entry);

    /// <summary>Makes the solver's body anew when the claimed colliders or the weight are not what they were.</summary>
    public void Reshape()
    {
        var frame = Pose.Of(Body.Object);
        if (weighed != (Body.Mass, Body.CenterOfMass, IsJointed) || !PartsFit(frame))
        {
            DropParts();
            Rebuild(frame);
        }
        claimed.Clear();
    }

    public void DropParts()
    {
        foreach (var part in parts)
        {
            Solver.RemoveShape(part, MassInertiaUpdateMode.Preserve);
            if (part.Entry.Part == part)
                part.Entry.Part = null;
        }
        parts.Clear();
    }

    private bool PartsFit(Pose frame)
    {
        var aboutCenter = frame with { Position = frame.ToWorld(centerOfMass) };
        foreach (var entry in claimed)
            if (entry.Part?.Owner != this || !entry.Part.Volume.IsLike(entry.Volume.InFrame(aboutCenter)))
                return false;
        return claimed.Count == parts.Count;
    }

    private void Rebuild(Pose frame)
    {
        weighed = (Body.Mass, Body.CenterOfMass, IsJointed);
        WeighingVolumes.Clear();
        foreach (var entry in claimed)
            WeighingVolumes.Add(entry.Volume.InFrame(frame));
        Weigh(WeighingVolumes);
        Solver.SetMassInertia(
            new JSymmetricMatrix
            {
                M11 = inertia.X,
                M22 = inertia.Y,
                M33 = inertia.Z,
            },
            mass
        );
        Place();
        var aboutCenter = frame with { Position = frame.ToWorld(centerOfMass) };
        foreach (var entry in claimed)
        {
            parts.Add(entry.Part = new BodyPart(entry, entry.Volume.InFrame(aboutCenter), this));
            Solver.AddShape(entry.Part, MassInertiaUpdateMode.Preserve);
        }
        Revision++;
        Wake();
    }

    /// <summary>The volumes of the body being weighed; bodies are weighed one at a time, on the game's thread.</summary>
    private static readonly List<Volume> WeighingVolumes = [];

    /// <summary>Treats each collider as its box, of even density, and keeps the inertia about the body's own axes.</summary>
    private void Weigh(List<Volume> volumes)
    {
        static float Bulk(Volume volume) => MathF.Max(volume.Outline.X * volume.Outline.Y * volume.Outline.Z, 1e-9f);

        var sum = 0.0;
        foreach (var volume in volumes)
            sum += Bulk(volume);
        var whole = (float)sum;
        var middle = Vector3.Zero;
        foreach (var volume in volumes)
            middle += volume.Center * (Bulk(volume) / whole);
        var (spread, thinnest, reach) = (Vector3.Zero, float.PositiveInfinity, float.NegativeInfinity);
        foreach (var volume in volumes)
        {
            thinnest = MathF.Min(
                thinnest,
                MathF.Min(volume.Extent.Half.X, MathF.Min(volume.Extent.Half.Y, volume.Extent.Half.Z))
            );
            reach = MathF.Max(reach, Vector3.Distance(volume.Center, middle) + volume.Extent.Half.Length());
            var (half, offset) = (volume.Extent.Half, volume.Center - middle);
            spread += (half * half / 3f + offset * offset) * (Bulk(volume) / whole);
        }

        var least =
            volumes.Count == 0 ? ShapelessInertia
            : IsJointed ? LeastJointedInertia
            : LeastInertia;
        size = volumes.Count == 0 ? (0f, float.PositiveInfinity) : (thinnest, reach);
        mass = MathF.Max(Body.Mass, LeastMass);
        inertia = mass * Vector3.Max(new Vector3(Vector3.Sum(spread)) - spread, new Vector3(least));
        centerOfMass = Body.CenterOfMass ?? middle;
    }
}
