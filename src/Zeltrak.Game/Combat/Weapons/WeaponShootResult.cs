namespace Zeltrak.Game.Combat.Weapons;

/// <summary>What one shot strikes. It is all decided at the shot, and applied afterwards.</summary>
public sealed class WeaponShootResult
{
    /// <summary>How far a bullet flies, in metres.</summary>
    public const float Range = 1000f;

    /// <summary>The soldiers that have a record in <see cref="Hits"/>, nearest first.</summary>
    public List<EnemyController> Enemies = [];

    /// <summary>The records to apply, nearest first.</summary>
    public List<HitData> Hits = [];

    /// <summary>Everything on the line, nearest first, and last the line's far end; so it is never empty after a shot.</summary>
    public List<RayHit> AllHits = [];

    /// <summary>The machines and shields that were struck.</summary>
    public int HitsCount;

    /// <summary>The mission's counters as they will be once the shot has landed; absent for rockets and bolts.</summary>
    public MissionStats? Stats;

    public bool CriticalShoot;

    /// <summary>"Accurate shot": it struck something that counts as a hit.</summary>
    public bool isDisparoCertero;

    /// <summary>
    /// It struck a target that counts: a soldier or a machine in the fight, a grenade, a shield, or a prop that counts as one. A
    /// fallen soldier on the line makes the shot accurate without being struck.
    /// </summary>
    public bool StruckTarget;

    /// <summary>It struck a civilian, who leaves no record.</summary>
    public bool StruckCivilian;

    /// <summary>
    /// It struck nothing that counts as a hit and nothing that a hit breaks or moves, only scenery or the sky. A grenade or a
    /// civilian struck leaves no record, so the records alone do not tell.
    /// </summary>
    public bool IsMiss => !StruckTarget && !StruckCivilian && Hits.TrueForAll(static hit => hit.Type == HitData.HitType.NONE);

    /// <summary>
    /// It struck no one: only scenery, the sky, a fallen soldier's body, or a prop that breaks or moves and counts for nothing, as
    /// the barrier a soldier ducked behind. A burst of such rounds missed.
    /// </summary>
    public bool StruckNoOne =>
        !StruckTarget
        && !StruckCivilian
        && Hits.TrueForAll(static hit =>
            hit.Type is HitData.HitType.NONE or HitData.HitType.DESTRUCTIBLE or HitData.HitType.RIGIDBODY
        );

    public void AddFarPoint(Vector3 start, Vector3 direction) => AllHits.Add(new RayHit { Point = start + direction * Range });
}
