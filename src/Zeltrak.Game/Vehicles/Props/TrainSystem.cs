namespace Zeltrak.Game.Vehicles.Props;

/// <summary>A chain of segments that glide from guide point to guide point, and start again at the first.</summary>
public sealed class TrainSystem : Component
{
    /// <summary>Guide points from one segment to the next.</summary>
    private const int Spacing = 2;

    private const float Arrival = 0.99f;

    public SceneObject[] segmentos = [];

    // For each segment, the guide point that it is leaving and its share of the way to the next.
    public int[] ball_assigned = [];
    public float[] porcentage = [];

    /// <summary>The guide points, in order.</summary>
    public SceneObject[] balls = [];

    /// <summary>Guide points passed per second.</summary>
    public float speedForce = 1f;

    /// <summary>The segments that wait to start again.</summary>
    public List<int> id_segmentos_out = [];

    public float VelocidadFollow = 1f;
    public float TargetX;
    public float TargetY;

    private int LastBall => balls.Length - 1;

    protected override void OnStart()
    {
        (id_segmentos_out, ball_assigned, porcentage) = ([], new int[segmentos.Length], new float[segmentos.Length]);
        for (var i = 0; i < segmentos.Length; i++)
        {
            var waits = Spacing * i > LastBall;
            segmentos[i].Position = balls[waits ? LastBall : i].Position;
            ball_assigned[i] = waits ? balls.Length : Spacing * i;
            if (waits)
                id_segmentos_out.Add(i);
        }
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < segmentos.Length; i++)
            if (!id_segmentos_out.Contains(i))
                Glide(i);
        if (id_segmentos_out.Count > 0 && Array.TrueForAll(ball_assigned, static ball => ball >= Spacing))
            Restart(Dice.Pick(id_segmentos_out));
    }

    /// <summary>An angle above 180 counts as negative when the other one is below.</summary>
    private static float BlendAngles(float from, float to, float share) =>
        float.Lerp(from > 180f && to < 180f ? from - 360f : from, to > 180f && from < 180f ? to - 360f : to, share);

    private void Glide(int segment)
    {
        porcentage[segment] += Time.Delta * speedForce;
        if (porcentage[segment] >= Arrival)
        {
            if (ball_assigned[segment] < LastBall)
                (porcentage[segment], ball_assigned[segment]) = (0f, ball_assigned[segment] + 1);
            else
                id_segmentos_out.Add(segment);
        }
        if (ball_assigned[segment] >= LastBall)
            return;
        var (from, to, share) = (balls[ball_assigned[segment]], balls[ball_assigned[segment] + 1], porcentage[segment]);
        segmentos[segment].Position = Vector3.Lerp(from.Position, to.Position, share);
        segmentos[segment].Euler = new(
            BlendAngles(from.Euler.X, to.Euler.X, share),
            BlendAngles(from.Euler.Y, to.Euler.Y, share),
            0f
        );
    }

    private void Restart(int segment)
    {
        segmentos[segment].Position = balls[0].Position;
        (ball_assigned[segment], porcentage[segment]) = (0, 0f);
        id_segmentos_out.Remove(segment);
    }
}
