using System.Runtime.InteropServices;

namespace Zeltrak.Content.Modelling;

/// <summary>Gathers painted shapes into one mesh. Shapes are placed in the current frame, which scopes move, turn and mirror.</summary>
public sealed partial class Modeller
{
    /// <summary>Round shapes are shaded smoothly across edges that bend less than this many degrees.</summary>
    private const float RoundCrease = 62;

    private readonly List<Point> points = [];
    private readonly List<Face> faces = [];
    private readonly List<int> corners = [];
    private Matrix4x4 frame = Matrix4x4.Identity;
    private bool isMirrored;
    private SkinWeight weight;

    /// <summary>The side of the square that a texture covers before it repeats, in metres. Textures are projected along the axes.</summary>
    public float TextureSize { get; set; } = 2;

    public int TriangleCount => corners.Count - 2 * faces.Count;

    internal Span<Point> Points => CollectionsMarshal.AsSpan(points);
    internal Span<Face> Faces => CollectionsMarshal.AsSpan(faces);

    /// <summary>Moves and turns the frame (degrees) until the scope is disposed.</summary>
    public Scope At(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0) =>
        At(new(x, y, z), pitch, yaw, roll);

    public Scope At(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0) =>
        In(Turning(pitch, yaw, roll) * Matrix4x4.CreateTranslation(position));

    public Scope Scaled(float scale) => Scaled(new Vector3(scale));

    public Scope Scaled(Vector3 scale) => In(Matrix4x4.CreateScale(scale));

    /// <summary>A frame at one point whose y axis points at another, with z as near to forward as it can be.</summary>
    public Scope Along(Vector3 from, Vector3 to) => In(Aiming(from, to - from));

    public Scope In(Matrix4x4 local)
    {
        var scope = new Scope(this);
        SetFrame(local * frame);
        return scope;
    }

    /// <summary>Binds the shapes of the scope to a bone.</summary>
    public Scope On(SkinWeight bone)
    {
        var scope = new Scope(this);
        weight = bone;
        return scope;
    }

    /// <summary>Runs a loop's body twice: as written (1), and mirrored in x (-1).</summary>
    public IEnumerable<int> BothSides() => Copies(2, i => Matrix4x4.CreateScale(1 - 2 * i, 1, 1)).Select(i => 1 - 2 * i);

    /// <summary>Runs a loop's body several times, each a step further on.</summary>
    public IEnumerable<int> Row(int count, Vector3 step) => Copies(count, i => Matrix4x4.CreateTranslation(step * i));

    /// <summary>Runs a loop's body several times, turned evenly about an axis, y by default.</summary>
    public IEnumerable<int> Around(int count, Vector3? axis = null) =>
        Copies(count, i => Matrix4x4.CreateFromAxisAngle(axis ?? Vector3.UnitY, MathF.Tau * i / count));

    /// <summary>Treats all that an action builds as one piece, to be bent, shaded or bound together.</summary>
    public Piece Group(Action build)
    {
        var piece = Begin(Vector3.Zero);
        build();
        return piece.Closed();
    }

    /// <summary>Adds a copy of all that another modeller holds, baked darkening included.</summary>
    public Piece Stamp(Modeller model) =>
        Group(() =>
        {
            var first = points.Count;
            foreach (var point in model.Points)
                points.Add(point with { Position = Vector3.Transform(point.Position, frame), Weight = weight });
            foreach (var face in model.Faces)
                AddFace(face.Paint, face.Crease, model.CornersOf(face), first);
        });

    internal static Matrix4x4 Turning(float pitch, float yaw, float roll) =>
        Matrix4x4.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    internal static float CreaseOf(float degrees) => degrees <= 0 ? Face.Flat : MathF.Cos(float.DegreesToRadians(degrees));

    internal Span<int> CornersOf(in Face face) => CollectionsMarshal.AsSpan(corners).Slice(face.First, face.Count);

    /// <summary>The face's outward direction, as long as twice its area.</summary>
    internal Vector3 AreaOf(in Face face)
    {
        var ids = CornersOf(face);
        var all = Points;
        var origin = all[ids[0]].Position;
        var sum = Vector3.Zero;
        for (var i = 2; i < ids.Length; i++)
            sum += Vector3.Cross(all[ids[i - 1]].Position - origin, all[ids[i]].Position - origin);
        return sum;
    }

    internal void AddBackOf(Face face, Paint paint)
    {
        faces.Add(face with { First = corners.Count, Paint = paint });
        for (var i = face.Count - 1; i >= 0; i--)
            corners.Add(corners[face.First + i]);
    }

    private static Matrix4x4 Aiming(Vector3 origin, Vector3 direction)
    {
        var y = direction == Vector3.Zero ? Vector3.UnitY : direction.Normalized;
        var x = Vector3.Cross(y, MathF.Abs(y.Z) > 0.99f ? new(0, -MathF.Sign(y.Z), 0) : Vector3.UnitZ).Normalized;
        return Matrix4x4.Create(new Vector4(x, 0), new(y, 0), new(Vector3.Cross(x, y), 0), new(origin, 1));
    }

    private IEnumerable<int> Copies(int count, Func<int, Matrix4x4> placement)
    {
        for (var i = 0; i < count; i++)
            using (In(placement(i)))
                yield return i;
    }

    private void SetFrame(Matrix4x4 value)
    {
        frame = value;
        isMirrored = value.GetDeterminant() < 0;
    }

    private Piece Begin(Vector3 pivot) => new(this, frame, pivot);

    private int AddPoint(Vector3 position)
    {
        points.Add(new(Vector3.Transform(position, frame), Vector3.One, weight));
        return points.Count - 1;
    }

    private void AddFace(Paint paint, float crease, ReadOnlySpan<int> ids, int offset = 0, bool reversed = false)
    {
        faces.Add(new(corners.Count, ids.Length, paint, crease));
        for (var i = 0; i < ids.Length; i++)
            corners.Add(offset + ids[reversed != isMirrored ? ids.Length - 1 - i : i]);
    }

    /// <summary>Puts the frame and the bone back as they were when it is disposed.</summary>
    public readonly struct Scope(Modeller modeller) : IDisposable
    {
        private readonly Matrix4x4 frame = modeller.frame;
        private readonly SkinWeight weight = modeller.weight;

        public void Dispose()
        {
            modeller.SetFrame(frame);
            modeller.weight = weight;
        }
    }

    /// <param name="Tint">Multiplies the paint of the faces that meet here.</param>
    internal record struct Point(Vector3 Position, Vector3 Tint, SkinWeight Weight);

    /// <summary>A convex polygon, clockwise from outside.</summary>
    /// <param name="Crease">The cosine of the sharpest edge that is still shaded smoothly.</param>
    internal record struct Face(int First, int Count, Paint Paint, float Crease)
    {
        public const float Flat = 2;
    }
}
