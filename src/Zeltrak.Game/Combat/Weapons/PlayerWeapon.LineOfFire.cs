/*
 * Sweeps a sphere along the shot, sorts what it meets by distance, and passes each hit within
 * piercing depth to one BulletWalk, which shares the result and the copied counters.
 */
namespace Zeltrak.Game.Combat.Weapons;

public sealed partial class PlayerWeapon
{
    public static int SortByDistance(RayHit a, RayHit b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Decides what a bullet strikes, how hard and when, and which kills that will make.</summary>
    public WeaponShootResult CalculateLineOfFire(Vector3 start, Vector3 direction)
    {
        var stats = MissionTempData.CopyData();
        var hits = Cast.SphereAll(
            start,
            _projectilesParams.ActionRadius,
            direction,
            WeaponShootResult.Range,
            _projectilesParams.HitMask
        );
        hits.Sort(SortByDistance);
        var result = new WeaponShootResult { Stats = stats, AllHits = hits };
        var bullet = new BulletWalk(result, stats, direction, GetDamage(out result.CriticalShoot));
        var piercing = CalculatePiercingDistance();
        foreach (var hit in hits)
        {
            // Depth counts from the nearest hit, not from the shooter: with a piercing distance of
            // 0.5, hits at 10, 10.3 and 11 metres straight ahead leave the third unstruck.
            var depth = Vector3.Distance(hit.Point, hits[0].Point);
            if (depth <= piercing && !bullet.IsSpent)
                bullet.Strike(hit, depth);
        }
        // This must follow the loop, because AllHits is the very list being walked.
        result.AddFarPoint(start, direction);
        return result;
    }
}
