namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>
/// The mind of a laser. Two producers ask for moves and for sweep attacks at their own pace, and one consumer carries them out,
/// oldest first, until the enemy is dead.
/// </summary>
public abstract class LaserCommandQueue : Component
{
    public const int MoveCommand = 0;
    public const int SweepCommand = 1;
    protected const float SmallestTurn = 60f;
    protected const float LargestTurn = 180f;
    protected const float AlignSeconds = 0.5f;

    /// <summary>Within this many degrees it counts as facing its target.</summary>
    protected const float FacingTolerance = 0.1f;

    private const int MostClockwiseTurns = 3;
    private const int Blinks = 2;
    private const float BlinkSeconds = 0.3f;

    /// <summary>Its link to the mission. Authored, except on a sweep pattern, whose owner sets it.</summary>
    public CustomEnemy EnemyBridge = null!;

    /// <summary>The most moves that may wait in the queue.</summary>
    public int MaxMoveCommandsRequests = 5;

    /// <summary>The most sweeps that may wait in the queue.</summary>
    public int MaxSweepCommandsRequests = 2;

    /// <summary>After this many net counter-clockwise moves the next is clockwise.</summary>
    public int MaxTurnsOnOneSide = 3;

    /// <summary>Seconds between requests for a move.</summary>
    public float MoveCommandFrequency = 1f;

    public PlayerControl player = null!;
    public List<int> commands = [];

    /// <summary>How many of each command are waiting.</summary>
    public int moveCommandsRequested,
        sweepCommandsRequested;

    /// <summary>Counter-clockwise moves less clockwise moves.</summary>
    public int orientations;

    /// <summary>
    /// Set for a laser that also hurts a player in cover: the seconds into each sweep after which he is offered another cover.
    /// </summary>
    protected virtual float? CoverChangeDelay => null;

    public IEnumerator requestMoveCommand()
    {
        while (!EnemyBridge.isDead)
        {
            Request(MoveCommand, ref moveCommandsRequested, MaxMoveCommandsRequests);
            yield return Wait.Seconds(MoveCommandFrequency);
        }
    }

    public IEnumerator requestAttackCommand()
    {
        while (!EnemyBridge.isDead)
        {
            yield return Wait.Seconds(Dice.Range(EnemyBridge.frequencyShootMin, EnemyBridge.frequencyShootMax));
            Request(SweepCommand, ref sweepCommandsRequested, MaxSweepCommandsRequests);
        }
    }

    public virtual IEnumerator updateCommands()
    {
        while (!EnemyBridge.isDead)
        {
            if (commands is [var command, ..])
            {
                commands.RemoveAt(0);
                yield return command == SweepCommand ? Attack() : move();
            }
            yield return null;
        }
    }

    public IEnumerator move()
    {
        moveCommandsRequested--;
        yield return TurnBy(ChooseMoveAngle());
    }

    public IEnumerator sweepAttack(SceneObject target)
    {
        sweepCommandsRequested--;
        yield return Sweep(target);
    }

    public IEnumerator waitAndShowCommands(float time) => LaserTurret.waitAndCall(time, () => AllowCoverChange(true));

    /// <summary>The warning before a sweep. A second head blinks along with the first.</summary>
    protected static IEnumerator Blink(LaserTurret head, LaserTurret? twin = null)
    {
        for (var i = 0; i < Blinks; i++)
        {
            twin?.Heat(BlinkSeconds);
            yield return head.HeatC(BlinkSeconds);
            twin?.Cooldown(BlinkSeconds);
            yield return head.CooldownC(BlinkSeconds);
        }
    }

    protected static bool IsFacing(Vector3 bearing) => Vector3.Angle(Vector3.Forward, bearing) <= FacingTolerance;

    /// <summary>The signed degrees by which a head turns away from its target, so as to sweep back across it.</summary>
    protected static float TurnAwayAngle(bool sweepsLeft, float least = SmallestTurn, float most = LargestTurn) =>
        Dice.Range(least, most) * (sweepsLeft ? 1f : -1f);

    protected static void ShowBeam(LaserTurret head, float seconds, SceneObject target)
    {
        head.ShowLaserLine(seconds);
        head.CheckForTarget(seconds, target);
    }

    protected abstract Routine TurnBy(float degrees);

    protected abstract IEnumerator Sweep(SceneObject target);

    protected void StartCommands()
    {
        Run(updateCommands());
        Run(requestAttackCommand());
        Run(requestMoveCommand());
    }

    protected float ChooseBeamTime() => Dice.Range(EnemyBridge.frequencyShootDurationMin, EnemyBridge.frequencyShootDurationMax);

    /// <summary>A sweep runs the way that the head turned to face its target.</summary>
    protected bool SweepsLeft(Vector3 bearing) => IsFacing(bearing) ? orientations < 0 : bearing.X < 0f;

    protected void BurnPlayer(LaserTurret head)
    {
        if (CoverChangeDelay is not null || player.isAiming || player.is_changing_toAim)
            player.ApplyDirectDamage(
                EnemyBridge.Damage,
                head.tr.Forward,
                player.Spine2.Position,
                PlayerControl.origenDamage.enemigo
            );
    }

    private void Request(int command, ref int waiting, int most)
    {
        if (waiting >= most)
            return;
        commands.Add(command);
        waiting++;
    }

    private float ChooseMoveAngle()
    {
        var turnsLeft = orientations != MaxTurnsOnOneSide && (orientations == -MostClockwiseTurns || Dice.Range(0, 2) == 1);
        orientations += turnsLeft ? 1 : -1;
        return Dice.Range(SmallestTurn, LargestTurn) * (turnsLeft ? -1f : 1f);
    }

    private IEnumerator Attack()
    {
        if (CoverChangeDelay is { } delay)
            Run(waitAndShowCommands(delay));
        yield return sweepAttack(player.Object);
        if (CoverChangeDelay is not null)
            AllowCoverChange(false);
    }

    /// <summary>The buttons come without the message in the middle of the screen.</summary>
    private void AllowCoverChange(bool allowed)
    {
        var cover = player.myspawnplayer;
        var (hasRight, hasLeft) = (cover.nextSpawnPlayerRight.IsAlive, cover.nextSpawnPlayerLeft.IsAlive);
        if (hasRight)
            player.CanMovingToRightSpawn = allowed;
        if (hasLeft)
            player.CanMovingToLeftSpawn = allowed;
        if (allowed && (hasRight || hasLeft))
            player.showChangeCoverMessage = false;
    }
}
