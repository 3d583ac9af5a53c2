namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class dronController
{
    private const float SearchSeconds = 2f;
    private const float SecondsBetweenSearches = 4f;
    private const float SearchingPace = 0.01f;
    private const float RushingPace = 2f;

    /// <summary>The share of its path after which it turns to face the way it flies.</summary>
    private const float TurnsFrom = 0.07f;

    /// <summary>Easing time per second of a relocation, which ends when the easing first overshoots.</summary>
    private const float RelocationPace = 0.25f;

    /// <summary>The share of a relocation after which it faces the player again.</summary>
    private const float FacesPlayerFrom = 0.8f;

    /// <summary>It is flying along its path.</summary>
    public bool isFlyingLoop;
    public bool isSearching;

    /// <summary>The point that it turns to while it searches.</summary>
    public Vector3 searchTarget;

    /// <summary>Its cycle of relocations has begun.</summary>
    public bool activeMovingToAnotherPosition;
    public bool isMovingToAnotherPosition;

    /// <summary>Once alerted, it faces the player even while it moves.</summary>
    public bool AlwaysLookToPlayer;

    /// <summary>The least and the most seconds between relocations.</summary>
    public float moveToAnotherPosMin = 5f,
        moveToAnotherPosMax = 7f;

    /// <summary>Seconds into the present relocation.</summary>
    public float counterTimeInterPositions;

    /// <summary>Where the present relocation began.</summary>
    public Vector3 initialRandomPosition;

    /// <summary>The index of the position that it last moved to.</summary>
    public int lastrandoposid;

    /// <summary>How far it flies beside its path, in metres along its own axes.</summary>
    public Vector3 offsetPos;

    /// <summary>How far it wobbles along each axis, in metres.</summary>
    public Vector3 FlyingNoiseWeights = new(0.02f, 1f, 0.02f);

    /// <summary>Wobbles a second.</summary>
    public float FlyingNoiseFrecuency = 1f;

    /// <summary>How much that frequency differs from drone to drone, either way.</summary>
    public float FlyingNoiseFrecuencyRange;

    /// <summary>The seeds of its wobble.</summary>
    public float randominitialnoise = 0.5f,
        randominitialnoiseY = 0.5f,
        randominitialnoiseZ = 0.5f;

    /// <summary>Its present wobble.</summary>
    public Vector3 floatingOffsetPosition;

    public Vector3 ActualTarget => actualTarget;

    /// <summary>Alerted, it holds its place on the path, unless it came into an alarm and has yet to arrive.</summary>
    private float PathPace =>
        isPlayerDetected ? (isPlayerDetectedOnActivate ? RushingPace : 0f)
        : isSearching ? SearchingPace
        : 1f;

    public void Searching()
    {
        if (isPlayerDetected)
            return;
        if (isloopingwayfirstPath != 0)
        {
            CallAfter(SecondsBetweenSearches, Searching);
            return;
        }
        isSearching = true;
        searchTarget = tr.LocalPosition + tr.Forward * Dice.Range(3.5f, 5f) + tr.Right * Dice.Range(-3f, 3f);
        CallAfter(SearchSeconds, EndSearching);
    }

    public void EndSearching()
    {
        isSearching = false;
        CallAfter(SecondsBetweenSearches, Searching);
    }

    /// <summary>Moves to a random position and back to the first, in turn, for as long as it lives.</summary>
    public void ChangeMovingToAnotherPosition()
    {
        var positions = RandomDetectedPositions.Count;
        if (positions == 0 || isDamaged)
            return;
        if (isPlayerDetected && !isMovingToAnotherPosition)
        {
            isMovingToAnotherPosition = true;
            isFlyingLoop &= isPlayerDetectedOnActivate;
            lastrandoposid = lastrandoposid == 0 && positions > 1 ? Dice.Range(1, positions) : 0;
            finalTarget = RandomDetectedPositions[lastrandoposid].Position;
            (counterTimeInterPositions, initialRandomPosition) = (0f, actualTarget);
        }
        CallAfter(Dice.Range(moveToAnotherPosMin, moveToAnotherPosMax), ChangeMovingToAnotherPosition);
    }

    private void Move()
    {
        if (isFlyingLoop)
            FlyPath();
        else if (isSearching)
        {
            TurnTowards(searchTarget - tr.Position);
            tr.LocalRotation = targetRotation;
        }
        else if (isMovingToAnotherPosition)
            Relocate();
    }

    private void FlyPath()
    {
        if (!Advance(PathPace * Time.Delta, TurnsFrom))
            return;
        isloopingway &= !isPlayerDetected;
        isMovingToAnotherPosition = isPlayerDetectedOnActivate = false;
        EndPass();
        isFlyingLoop = HasCurve;
    }

    private void Relocate()
    {
        counterTimeInterPositions += Time.Delta;
        var eased = EaseFunction.EaseValue(EaseFunction.tipoEase.easeInOutBack, counterTimeInterPositions * RelocationPace);
        actualTarget = Vector3.Blend(initialRandomPosition, finalTarget, eased);
        isMovingToAnotherPosition = eased < 1f;
        TurnTowards((eased > FacesPlayerFrom || AlwaysLookToPlayer ? PlayerPosition : finalTarget) - tr.Position);
        tr.LocalRotation = targetRotation;
    }

    private void Hover()
    {
        var phase = Time.Now * FlyingNoiseFrecuency;
        Vector3 noise = new(
            Noise.Perlin(randominitialnoise, phase),
            Noise.Perlin(randominitialnoiseY, phase),
            Noise.Perlin(randominitialnoiseZ, phase)
        );
        floatingOffsetPosition = noise * FlyingNoiseWeights;
        tr.LocalPosition = actualTarget + floatingOffsetPosition + tr.DirectionToWorld(offsetPos);
    }
}
