namespace Zeltrak.Game.Enemies.Bosses;

public sealed partial class PsychoSoldier
{
    // Shares of the remaining way, per frame, by which he leans into a glide and straightens up.
    private const float LeanResponse = 0.7f;
    private const float LeanDecay = 0.03f;

    private const float PathFollowRate = 5f;
    private const float RestAfterPath = 2f;
    private const float RestAfterPattern = 3f;
    private const float SlowestGlide = 0.5f;
    private const float ArrivalShare = 0.95f;

    /// <summary>Top gliding speed, in metres per second.</summary>
    public float Speed = 2f;

    /// <summary>How fast he gains and loses speed, in metres per second squared.</summary>
    public float Acc = 1f;

    /// <summary>The share of a glide up to which he speeds up.</summary>
    public float acc_t = 0.25f;

    /// <summary>The share of a glide from which he slows down.</summary>
    public float decc_t = 0.75f;

    // The covers in one pattern; the top is left out.
    public int MovePatternMinCovers = 3;
    public int MovePatternMaxCovers = 6;

    /// <summary>The covers that he glides between.</summary>
    public List<CoberturaEnemy> CoversToMove = [];

    /// <summary>The covers of this round, in visiting order.</summary>
    public List<CoberturaEnemy> movement_pattern = [];

    public int cover_id;
    public CoberturaEnemy? CurrentCover;
    public Vector3 Targetpos;

    /// <summary>Where this glide began; on a path, his smoothed position.</summary>
    public Vector3 actualpos;

    /// <summary>A path to walk before he glides again. It is emptied once walked.</summary>
    public List<Vector3> waypoints_bezier = [];

    public List<float> normalizedtime = [];

    /// <summary>Length of the path or of the glide, in metres.</summary>
    public float distance;

    public float actualspeed;
    public float actualdistance;

    // Seconds spent on the path, and the seconds that it takes.
    public float actualtime;
    public float totaltime = 1f;

    /// <summary>Draws the covers of the next round. It never begins at the cover where he stands.</summary>
    public void generate_movement_pattern()
    {
        if (CoversToMove.Count == 0)
            return;
        var count = Math.Clamp(Dice.Range(MovePatternMinCovers, MovePatternMaxCovers), 1, CoversToMove.Count);
        var hadPattern = movement_pattern.Count > 0;
        movement_pattern = [.. CoversToMove];
        MiscUtils.Shuffle(movement_pattern);
        if (hadPattern && movement_pattern.Count > 1 && movement_pattern[0] == CurrentCover)
        {
            var other = Dice.Range(1, movement_pattern.Count);
            (movement_pattern[0], movement_pattern[other]) = (movement_pattern[other], movement_pattern[0]);
        }
        movement_pattern.RemoveRange(count, movement_pattern.Count - count);
        (actualspeed, cover_id) = (0f, 0);
        HeadForCover();
    }

    private void TakeOverWalk()
    {
        var soldier = AssociatedEnemy;
        soldier.speed_interpoints = soldier.speed_onalarm = Speed;
        soldier.RecalculateInitialPath();
        (waypoints_bezier, normalizedtime) = (soldier.waypoints_bezier, soldier.normalizedtime);
        (distance, actualtime, totaltime) = (soldier.distanceBezier, soldier.actualtime, soldier.totaltime);
    }

    private IEnumerator Move()
    {
        actualpos = tr.Position;
        while (IsFighting)
        {
            if (waypoints_bezier.Count > 0)
            {
                if (FollowPath())
                {
                    waypoints_bezier.Clear();
                    generate_movement_pattern();
                    yield return Rest(RestAfterPath);
                }
            }
            else if (!IsBusy && cover_id < movement_pattern.Count && Glide())
            {
                if (++cover_id < movement_pattern.Count)
                    HeadForCover();
                else
                {
                    yield return Rest(RestAfterPattern);
                    generate_movement_pattern();
                }
            }
            FacePlayer();
            yield return null;
        }
    }

    private IEnumerator Rest(float seconds)
    {
        for (var end = Time.Now + seconds; Time.Now < end; )
        {
            FacePlayer();
            yield return null;
        }
    }

    /// <summary>Says whether the path has ended.</summary>
    private bool FollowPath()
    {
        actualtime += Time.Delta;
        var share = totaltime > 0f ? actualtime / totaltime : 1f;
        var point = Bezier.GetPositionInternal(waypoints_bezier, normalizedtime, share);
        tr.Position = actualpos = Approach.To(actualpos, point, PathFollowRate);
        Lean(MathF.Sign(point.X - actualpos.X), LeanResponse);
        return share >= 1f;
    }

    /// <summary>Says whether the cover counts as reached.</summary>
    private bool Glide()
    {
        var share = distance > 0f ? actualdistance / distance : 1f;
        Targetpos = Vector3.Blend(actualpos, movement_pattern[cover_id].Object.Position, share);
        var side = MathF.Sign(Targetpos.X - tr.Position.X);
        tr.Position = Targetpos;
        Lean(float.Limit(side * actualspeed / Speed, -1f, 1f), LeanResponse);

        if (share < acc_t && actualspeed < Speed)
            actualspeed = MathF.Min(actualspeed + Acc * Time.Delta, Speed);
        else if (share > decc_t && actualspeed > SlowestGlide)
            actualspeed = MathF.Max(actualspeed - Acc * Time.Delta, SlowestGlide);
        actualdistance += actualspeed * Time.Delta;
        return share >= ArrivalShare;
    }

    private void HeadForCover()
    {
        (actualpos, actualdistance, CurrentCover) = (tr.Position, 0f, movement_pattern[cover_id]);
        distance = (CurrentCover.Object.Position - actualpos).Flat.Length();
    }

    private void Lean(float side, float sharePerFrame) =>
        Anim.SetFloat("input", float.Blend(Anim.GetFloat("input"), side, Time.PerFrameBlend(sharePerFrame)));

    private void FacePlayer()
    {
        if (IsFighting && Player is { } player)
            tr.LookAt(player.Object.Position with { Y = tr.Position.Y });
    }
}
