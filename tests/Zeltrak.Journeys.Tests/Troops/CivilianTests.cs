/*
 * Checks that a fleeing civilian is deactivated at the last point of his path, and that one killed
 * by repeated hits adds one to the death count.
 */
using Zeltrak.Playtest.Fighting;
using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Troops;

public class CivilianTests
{
    [GameFact]
    public void A_killed_civilian_counts_once_and_a_fleeing_one_vanishes_at_the_end_of_his_way()
    {
        var mission = Fresh.Play("mission_5");
        var (victim, witness) = (mission.map_civilians[0], mission.map_civilians[1]);
        witness.Huir(0);
        Until(() => !witness.Object.Active);
        Assert.InRange(Vector3.Distance(witness.tr.Position, witness.CaminoDeFuga01[^1].Position), 0f, 1f);

        // Two halves make up the whole damage_objetive, with no frame between them.
        foreach (var _ in Enumerable.Range(0, 2))
            victim.ApplyDamage(victim.damage_objetive / 2, 2f, Vector3.Forward, victim.Spine2, victim.Spine2.Position, 0);
        Assert.True(victim.isDead);
        Assert.Equal(1, MissionTempData.civilesDied);
    }
}
