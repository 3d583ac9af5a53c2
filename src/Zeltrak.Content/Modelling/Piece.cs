namespace Zeltrak.Content.Modelling;

/// <summary>A shape just added to a <see cref="Modeller"/>. Its changes chain, and work in the frame in which it was made.</summary>
public sealed class Piece
{
    private readonly Modeller modeller;
    private readonly Matrix4x4 frame;
    private readonly Vector3 pivot;
    private Range points;
    private Range faces;

    internal Piece(Modeller modeller, Matrix4x4 frame, Vector3 pivot)
    {
        (this.modeller, this.frame, this.pivot) = (modeller, frame, pivot);
        points = modeller.Points.Length..;
        faces = modeller.Faces.Length..;
    }

    private Matrix4x4 ToLocal => Matrix4x4.Invert(frame, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Turns it about the point at which it was placed, in degrees.</summary>
    public Piece Turn(float pitch = 0, float yaw = 0, float roll = 0)
    {
        var turning = Modeller.Turning(pitch, yaw, roll);
        return Bend(point => pivot + Vector3.Transform(point - pivot, turning));
    }

    /// <summary>Scales its top in x and z, leaving its bottom as it is.</summary>
    public Piece Taper(float x, float z)
    {
        var rise = Rise();
        return Bend(point => pivot + (point - pivot) * Vector3.Lerp(Vector3.One, new(x, 1, z), rise(point)));
    }

    /// <summary>Slides its top sideways and forward.</summary>
    public Piece Lean(float x, float z)
    {
        var rise = Rise();
        return Bend(point => point + new Vector3(x, 0, z) * rise(point));
    }

    /// <summary>Shifts each point by up to an amount, the same way for the same seed.</summary>
    public Piece Roughen(float amount, int seed = 0) => Bend(point => point + Scatter.Offset(point, seed) * amount);

    public Piece Bend(Func<Vector3, Vector3> move)
    {
        var toLocal = ToLocal;
        foreach (ref var point in modeller.Points[points])
            point.Position = Vector3.Transform(move(Vector3.Transform(point.Position, toLocal)), frame);
        return this;
    }

    public Piece Flat() => Smooth(0);

    /// <summary>Shades it smoothly across the edges that bend less than an angle.</summary>
    public Piece Smooth(float degrees = 80)
    {
        var crease = Modeller.CreaseOf(degrees);
        foreach (ref var face in modeller.Faces[faces])
            face.Crease = crease;
        return this;
    }

    /// <summary>Multiplies its brightness, by one factor at the bottom and another at the top.</summary>
    public Piece Fade(float bottom, float top = 1)
    {
        var rise = Rise();
        return Shade(point => float.Lerp(bottom, top, rise(point)));
    }

    public Piece Shade(Func<Vector3, float> brightness) => Tint(point => new(brightness(point)));

    /// <summary>Multiplies the red, green and blue at each point.</summary>
    public Piece Tint(Func<Vector3, Vector3> factors)
    {
        var toLocal = ToLocal;
        foreach (ref var point in modeller.Points[points])
            point.Tint *= factors(Vector3.Transform(point.Position, toLocal));
        return this;
    }

    /// <summary>Chooses each face's paint from its centre, its normal and the paint it has.</summary>
    public Piece Repaint(Func<Vector3, Vector3, Paint, Paint> choose)
    {
        var toLocal = ToLocal;
        foreach (ref var face in modeller.Faces[faces])
        {
            var sum = Vector3.Zero;
            foreach (var id in modeller.CornersOf(face))
                sum += modeller.Points[id].Position;
            var normal = Modeller.DirectionOf(Vector3.TransformNormal(modeller.AreaOf(face), toLocal));
            face.Paint = choose(Vector3.Transform(sum / face.Count, toLocal), normal, face.Paint);
        }
        return this;
    }

    /// <summary>Makes each face a little lighter or darker than its neighbours.</summary>
    public Piece Mottle(float amount = 0.06f, int seed = 0) =>
        Repaint((centre, _, paint) => paint * (1 + Scatter.Offset(centre, seed).X * amount));

    /// <summary>Paints the faces that look up: snow, moss, dust.</summary>
    public Piece Top(Paint paint, float leastUp = 0.6f) => Repaint((_, normal, own) => normal.Y >= leastUp ? paint : own);

    /// <summary>Makes an open shape visible from behind too. Call it before the next shape is added.</summary>
    public Piece TwoSided(Paint? back = null)
    {
        foreach (var face in modeller.Faces[faces].ToArray())
            modeller.AddBackOf(face, back ?? face.Paint);
        return Closed();
    }

    /// <summary>Binds each point to bones by where it lies.</summary>
    public Piece Weigh(Func<Vector3, SkinWeight> bones)
    {
        var toLocal = ToLocal;
        foreach (ref var point in modeller.Points[points])
            point.Weight = bones(Vector3.Transform(point.Position, toLocal));
        return this;
    }

    internal Piece Closed()
    {
        points = points.Start..modeller.Points.Length;
        faces = faces.Start..modeller.Faces.Length;
        return this;
    }

    /// <summary>Maps a point to 0 at the piece's bottom and 1 at its top.</summary>
    private Func<Vector3, float> Rise()
    {
        var toLocal = ToLocal;
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var point in modeller.Points[points])
        {
            var y = Vector3.Transform(point.Position, toLocal).Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }
        return point => high > low ? (point.Y - low) / (high - low) : 1;
    }
}
