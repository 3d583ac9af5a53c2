namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>A writhing bolt of lightning from its object to a target.</summary>
public sealed class ElectricBeam : Component
{
    /// <summary>Points of the line, both ends included.</summary>
    public int Segments = 2;

    public required LineRenderer Line;

    /// <summary>Where the bolt ends; without one it runs straight ahead.</summary>
    public SceneObject? Target;

    /// <summary>Height of the upright wave, in metres.</summary>
    public float Amplitude = 1f;

    /// <summary>Height of the crackle, in metres.</summary>
    public float Noise;

    public float Offset;

    /// <summary>Upright waves over the whole length.</summary>
    public float Period = 1f;

    public int StartAnimated = 1;

    /// <summary>The end drawn last.</summary>
    public Vector3 _target;

    /// <summary>The waves' strength, from the source (0) to the end (1).</summary>
    public Curve AmplitudeFactor = Curve.Constant(1f);

    /// <summary>Length without a target, in metres.</summary>
    public float Distance = 8f;

    /// <summary>Sideways waves over the whole length.</summary>
    public float PeriodX = 1f;

    /// <summary>Width of the sideways wave, in metres.</summary>
    public float AmplitudeX = 1f;

    /// <summary>The end follows the target.</summary>
    public bool UpdatePosition;

    /// <summary>How fast the waves travel, in radians per second.</summary>
    public float speed = 1f;

    private Vector3 DefaultEnd => Target.IsAlive ? Target.Position : Object.Position + Object.Forward * Distance;

    public void Draw(Vector3 target)
    {
        _target = target;
        Object.LookAt(target);
        Line.PointCount = Segments;
        var length = Vector3.Distance(Object.Position, target);
        Line.Points[0] = Line.WorldSpace ? Object.Position : Vector3.Zero;
        for (var i = 1; i < Segments - 1; i++)
            Line.Points[i] = PointAt((float)i / Segments, length);
        Line.Points[^1] = Line.WorldSpace ? target : Object.ToLocal(target);
    }

    /// <summary>The bolt animates by itself, so there is nothing to start.</summary>
    public void AnimateBeam() { }

    protected override void OnStart() => Draw(DefaultEnd);

    protected override void OnFrame() => Draw(UpdatePosition ? DefaultEnd : _target);

    private Vector3 PointAt(float share, float length)
    {
        var (travel, envelope) = (Time.Now * speed, AmplitudeFactor.Evaluate(share));
        var point = new Vector3(
            MathF.Cos(share * MathF.Tau * PeriodX + travel) * AmplitudeX * envelope,
            MathF.Sin(share * MathF.Tau * Period + travel) * Amplitude * envelope,
            length * share
        );
        if (Line.WorldSpace)
            point = Object.Position + Object.Rotation * point;
        var crackle = (Engine.Maths.Noise.Perlin(travel + point.Y, point.Z) - 0.5f) * Noise;
        return point + (Line.WorldSpace ? Object.Up : Vector3.Up * envelope) * crackle;
    }
}
