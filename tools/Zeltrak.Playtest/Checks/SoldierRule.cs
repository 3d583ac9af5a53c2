/*
 * Checks one component at a time: an EnemyController goes through four independent groups of
 * tests, on animator states, hit boxes, spine and shooting mask, and any other component yields
 * nothing. Faults come out lazily as sentences, so the tests run only as the caller enumerates,
 * and one fault does not stop the later tests.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>A soldier's template has what his rules take for granted.</summary>
public sealed class SoldierRule : IComponentRule
{
    private static readonly string[] States =
    [
        EnemyController.HittingFullState,
        EnemyController.HittingUpState,
        EnemyController.CoverIdleAimState,
        EnemyController.RifleIdleAimState,
        EnemyController.MiniGunAimState,
        EnemyController.TorretaIdleAimState,
        EnemyController.ClimbingState,
        EnemyController.CoverIdleAimHiRState,
        EnemyController.CoverIdleAimHiLState,
        EnemyController.CoverIdleAimHiR2State,
        EnemyController.CoverIdleAimHiL2State,
        EnemyController.CoverIdleAimLoFrontState,
        EnemyController.LaunchGrenadeState,
    ];

    public IEnumerable<string> Faults(Component component)
    {
        if (component is not EnemyController soldier)
            yield break;
        // Without an Animator or a controller motion is null, so every name in States is reported
        // as lacking.
        var motion = soldier.Object.Get<Animator>()?.Controller;
        foreach (var state in States.Where(state => motion?.FindState(state) is null))
            yield return $"his animator lacks the state \"{state}\"";
        // Inactive colliders count too. Objects that carry a DestructibleShield are exempt below;
        // the others need both the body zone and the soldier's own layer.
        var hitBoxes = soldier.Hips.GetAllInChildren<Collider>(includeInactive: true).Select(box => box.Object);
        foreach (var box in hitBoxes.Where(box => box.Get<DestructibleShield>() is null))
            if (box.Get<EnemyBodyParameter>() is null || box.Layer != soldier.Object.Layer)
                yield return $"the hit box '{box.Name}' needs a body zone and his own layer";
        if (soldier.Spine2.Get<EnemyBodyParameter>() is null)
            yield return "blasts need a body zone on his Spine2";
        if (soldier.shootingMask.Contains(CombatLayers.Enemies) || soldier.shootingMask.Contains(soldier.CorpseLayer))
            yield return "his shots would stop at soldiers or at their corpse sensors";
    }
}
