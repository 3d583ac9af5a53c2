namespace Zeltrak.Engine.Rendering;

/// <summary>Where particles are born and which way they leave, in the emitter's space.</summary>
public readonly record struct EmitterShape
{
    private Vector3 BoxSize { get; init; }
    private float Radius { get; init; }

    /// <summary>The angle between a particle's way and forward, in degrees.</summary>
    private Spread Tilt { get; init; }

    /// <summary>Along forward, at most that many degrees off it, from within a radius.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0f) => new() { Tilt = (0f, degrees), Radius = radius };

    public static EmitterShape Sphere(float radius = 0f) => Cone(180f, radius);

    /// <summary>Outward in the plane across forward, rising by up to that many degrees toward forward.</summary>
    public static EmitterShape Ring(float radius = 0f, float rise = 0f) => new() { Tilt = (90f - rise, 90f), Radius = radius };

    /// <summary>From anywhere in a box, along forward and at most that many degrees off it.</summary>
    public static EmitterShape Box(Vector3 size, float degrees = 0f) => Cone(degrees) with { BoxSize = size };

    internal (Vector3 Place, Vector3 Way) Draw()
    {
        var ahead = new Spread(Cosine(Tilt.Least), Cosine(Tilt.Most)).Draw();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Spread.AnyAngle.Draw()));
        var way = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(Math.Max(0f, 1f - ahead * ahead)), ahead);
        var outward = Tilt.Most < 90f ? new Vector3(cos, sin, 0f) : way;
        var inBox = new Vector3(Spread.Signed.Draw(), Spread.Signed.Draw(), Spread.Signed.Draw()) * BoxSize / 2f;
        return (inBox + outward * (Radius * MathF.Sqrt(Spread.Unit.Draw())), way);
    }

    private static float Cosine(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));
}
