namespace Zeltrak.Game.Vehicles.Props;

/// <summary>Makes a standing vehicle seem to travel for ever: the scenery slides past, and what falls behind is laid ahead again.</summary>
public sealed class AvanceForward : Component
{
    private const int FirstSlot = 7;
    private const float CheckInterval = 0.5f;
    private const float RecordInterval = 0.1f;
    private const int LongestRecord = 151;
    private const float OutOfSight = 20f;
    private const float DriftPerFrame = 0.1f;
    private const float DriftFrequency = 0.5f;

    private static readonly Vector3 RelaidAngles = new(270f, 90f, 0f);

    /// <summary>Scales <see cref="direction"/> to metres per second.</summary>
    public float speed = 0.01f;

    /// <summary>Where the scenery slides.</summary>
    public Vector3 direction;

    /// <summary>The scenery's origin at the start, in metres from the vehicle.</summary>
    public Vector3 desviacion_spawn;

    /// <summary>Length of a segment, in metres.</summary>
    public float distancia_entre_segmentos = 40f;

    public List<SceneObject> segmentos = [];

    /// <summary>Where the next segment goes.</summary>
    public SceneObject lastspawn = null!;

    /// <summary>Carries all the segments.</summary>
    public SceneObject masterEscenario = null!;

    /// <summary>The row is kept this many metres long ahead of the vehicle.</summary>
    public float margendistancia = 500f;

    /// <summary>Where the end of the row has lately been, newest first.</summary>
    public List<Vector3> lastPositionsSpawn = [];

    public float multiplierangle = 5f;

    public SceneObject tr => Object;

    protected override void OnStart()
    {
        masterEscenario = new SceneObject(nameof(masterEscenario)) { Position = tr.Position + desviacion_spawn };
        var origin = masterEscenario.Position;
        lastspawn = masterEscenario.AddChild(nameof(lastspawn), new(-origin.X, -origin.Y, FirstSlot * distancia_entre_segmentos));
        foreach (var segment in segmentos)
        {
            segment.SetParent(masterEscenario);
            (segment.LocalPosition, segment.Active) = (Vector3.Zero, true);
        }
        foreach (var segment in segmentos.SkipLast(1))
        {
            Lay(segment);
            RecordRowEnd();
        }
        CallEvery(CheckInterval, ExtendRow);
        CallEvery(RecordInterval, RecordRowEnd);
    }

    protected override void OnLateFrame()
    {
        lastspawn.LocalPosition += Vector3.Right * Time.PerFrame(DriftPerFrame * MathF.Sin(DriftFrequency * Time.Now));
        masterEscenario.Position += direction * (speed * Time.Delta);
    }

    private void Lay(SceneObject segment)
    {
        segment.LocalPosition = lastspawn.LocalPosition;
        lastspawn.LocalPosition += Vector3.Forward * distancia_entre_segmentos;
    }

    private void ExtendRow()
    {
        if (tr.Position.Z + margendistancia <= lastspawn.Position.Z)
            return;
        var behind = segmentos.FindAll(segment => segment.Position.Z < tr.Position.Z - OutOfSight);
        if (behind.Count == 0)
            return;
        var moved = Dice.Pick(behind);
        Lay(moved);
        moved.LocalEuler = RelaidAngles;
    }

    private void RecordRowEnd()
    {
        if (lastPositionsSpawn.Count >= LongestRecord)
            lastPositionsSpawn.RemoveAt(lastPositionsSpawn.Count - 1);
        lastPositionsSpawn.Insert(0, lastspawn.Position);
    }
}
