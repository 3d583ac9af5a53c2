namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>Sweeps a level beam across the player, and hurts him only while he is out of cover.</summary>
public sealed class LaserMovementHorizontalSweep : LaserMovementBehavior
{
    public override void OnLaserHit(Vector3 point, Vector3 normal)
    {
        Log.Info("[LaserMovementHorizontalSweep] OnLaserHit ");
        base.OnLaserHit(point, normal);
    }

    /// <summary>Tilts the head halfway to the height of a position that lies outside its window.</summary>
    public IEnumerator align_to_pos(float delay, Vector3 position)
    {
        yield return Wait.Seconds(delay);
        var (root, head) = (Laser.TurretRoot, Laser.tr);
        var wanted = root.DirectionToWorld(LaserTurret.ElevationOf(root.ToLocal(position) - head.LocalPosition));
        if (Vector3.Angle(wanted, head.Forward) <= Laser.V_FOV)
            yield break;
        var halfway = root.DirectionToLocal(wanted + head.Forward) with { X = 0f };
        yield return Laser.Swing(() => Quaternion.Look(root.DirectionToWorld(halfway)), AlignSeconds);
    }

    protected override IEnumerator TakeFirstPose() => align_to_pos(0f, player.Object.Position);

    protected override IEnumerator Sweep(SceneObject target)
    {
        var spot = player.Object.Position;
        return SweepSideways(target, Laser.BearingOf(spot), () => TakeAim(spot), (SmallestTurn, LargestTurn));
    }

    private IEnumerator TakeAim(Vector3 spot)
    {
        Run(align_to_pos(0f, spot));
        return Blink(Laser);
    }
}
