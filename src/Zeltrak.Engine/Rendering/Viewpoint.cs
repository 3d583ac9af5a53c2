namespace Zeltrak.Engine.Rendering;

/// <summary>Where a picture is taken from, and through what lens. Its view space has x right, y up and z ahead.</summary>
public readonly struct Viewpoint
{
    private readonly Plane left,
        right,
        bottom,
        top;

    private Viewpoint(Vector3 position, Quaternion rotation, Matrix4x4 projection, float near, float far)
    {
        (Position, Rotation, Projection, Near, Far) = (position, rotation, projection, near, far);
        (Right, Up, Forward) = (rotation * Vector3.UnitX, rotation * Vector3.UnitY, rotation * Vector3.UnitZ);
        WorldToView = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        WorldToClip = WorldToView * projection;

        var columns = Matrix4x4.Transpose(WorldToClip);
        (left, right) = (new Plane(columns.W + columns.X), new Plane(columns.W - columns.X));
        (bottom, top) = (new Plane(columns.W + columns.Y), new Plane(columns.W - columns.Y));
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public float Near { get; }
    public float Far { get; }
    public Matrix4x4 WorldToView { get; }

    /// <summary>From view space to clip space, where x, y and z all run from -1 to 1.</summary>
    public Matrix4x4 Projection { get; }

    public Matrix4x4 WorldToClip { get; }
    public bool IsOrthographic => Projection.M34 == 0f;

    public static Viewpoint Perspective(
        Vector3 position,
        Quaternion rotation,
        float fieldOfView,
        float aspect,
        float near,
        float far
    )
    {
        var zoom = 1f / MathF.Tan(float.DegreesToRadians(Math.Clamp(fieldOfView, 0.01f, 179f)) / 2f);
        var projection = new Matrix4x4
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1f,
            M43 = -2f * far * near / (far - near),
        };
        return new Viewpoint(position, rotation, projection, near, far);
    }

    public static Viewpoint Orthographic(
        Vector3 position,
        Quaternion rotation,
        float halfHeight,
        float aspect,
        float near,
        float far
    )
    {
        var projection = Matrix4x4.CreateScale(1f / (halfHeight * aspect), 1f / halfHeight, 2f / (far - near));
        projection.M43 = -(far + near) / (far - near);
        return new Viewpoint(position, rotation, projection, near, far);
    }

    /// <summary>Half the width and height of the view at a distance ahead, in metres.</summary>
    public Vector2 HalfSizeAt(float depth) =>
        new Vector2(1f / Projection.M11, 1f / Projection.M22) * (IsOrthographic ? 1f : depth);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>x and y from 0 to 1 across the view; z is the distance ahead, negative behind.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var half = HalfSizeAt(seen.Z);
        return half.X == 0f ? Vector3.Zero : new Vector3(seen.AsVector2() / half * 0.5f + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = (point.AsVector2() * 2f - Vector2.One) * HalfSizeAt(point.Z);
        return Position + Right * across.X + Up * across.Y + Forward * point.Z;
    }

    /// <summary>Whether any of the box may be in view.</summary>
    public bool Sees(in Bounds box)
    {
        var half = box.Size / 2f;
        return Sees(box.Center, half, Vector3.Dot(Vector3.Abs(Forward), half));
    }

    /// <summary>Whether any of a ball may be in view (tested as the box around it).</summary>
    public bool Sees(Vector3 center, float radius) => Sees(center, new Vector3(radius), radius);

    /// <param name="reach">How far the box reaches along the view's forward axis from its middle.</param>
    private bool Sees(Vector3 center, Vector3 half, float reach)
    {
        var depth = DepthOf(center);
        return depth + reach >= Near
            && depth - reach <= Far
            && Reaches(left, center, half)
            && Reaches(right, center, half)
            && Reaches(bottom, center, half)
            && Reaches(top, center, half);
    }

    private static bool Reaches(Plane side, Vector3 center, Vector3 half) =>
        Plane.DotCoordinate(side, center) + Vector3.Dot(Vector3.Abs(side.Normal), half) >= 0f;
}
