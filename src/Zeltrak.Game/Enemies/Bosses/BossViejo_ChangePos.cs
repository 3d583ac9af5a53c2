namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>Makes the boss who holds a cover flicker and jump from point to point.</summary>
public sealed class BossViejo_ChangePos : SmartObject
{
    private const string LogPrefix = "[BossViejo_changePos] ";

    /// <summary>A jump is over in a twentieth of a second.</summary>
    private const float JumpRate = 20f;

    /// <summary>The cover whose soldier is the boss.</summary>
    public required CoberturaEnemy mycoverenemy;

    /// <summary>The object that is moved.</summary>
    public SceneObject? targetPoint;

    /// <summary>The points that it jumps between.</summary>
    public List<SceneObject> listpoints = [];

    /// <summary>The flicker of his skin over one interval, 0 to 1.</summary>
    public Curve curveeffect = Curve.Constant(0f);

    /// <summary>Seconds before the first interval.</summary>
    public float StartChangeOnTime;

    // Seconds between two jumps, and the spread of that.
    public float ChangeOnTime;
    public float ChangeOnTime_Range;

    public EnemyController? myenemycontroller;

    private EnemyController? Boss => mycoverenemy.IfAlive()?.enemyasignado.IfAlive();

    public override void Arrive(SceneObject owner) => Run(Shift());

    private IEnumerator Shift()
    {
        Log.Warning(LogPrefix + "initiio");
        while (Boss is null)
            yield return null;
        yield return Wait.Seconds(StartChangeOnTime);
        Log.Warning(LogPrefix + "StartChangeOnTime");

        var body = Boss?.Object.GetInChildren<SkinnedMeshRenderer>();
        var (counter, interval, last, current) = (0f, DrawInterval(), -1, 0);
        while (Boss is { isDead: false })
        {
            counter += Time.Delta;
            yield return null;
            body.IfAlive()?.OwnMaterial.SetFloat("_NoiseScale", curveeffect.Evaluate(interval > 0f ? counter / interval : 1f));
            if (listpoints.Count == 0)
                continue;
            if (counter >= interval)
            {
                last = current = DrawPoint(last);
                (counter, interval) = (0f, DrawInterval());
                Log.Warning(LogPrefix + "rnd:" + current);
            }
            if (targetPoint.IsAlive)
                targetPoint.Position = Vector3.Blend(targetPoint.Position, listpoints[current].Position, counter * JumpRate);
        }
    }

    private float DrawInterval() => ChangeOnTime + Dice.Range(0f, 2f * ChangeOnTime_Range) - 0.5f * ChangeOnTime_Range;

    private int DrawPoint(int last)
    {
        var drawn = Dice.Range(0, listpoints.Count);
        return drawn == last ? (drawn + 1) % listpoints.Count : drawn;
    }
}
