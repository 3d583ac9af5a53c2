/*
 * Plays mission_lab_5 frame by frame and checks that its only jeep waits until the first soldiers
 * are dead, then drives through the crates near its second waypoint.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

public class LaboratoryTests
{
    [GameFact]
    public void The_bay_jeep_sets_off_with_the_second_turn_and_smashes_the_crates_in_its_way()
    {
        var director = Fresh.Play("mission_lab_5");
        var jeep = director.jeeps.Single();
        var doorway = jeep.waypoints_jeep[1].Object.Position;
        var crates = Scene
            .FindAll<DestructionSimple>()
            .Where(prop => prop.Object.Name == "Box" && Vector3.Distance(prop.Object.Position, doorway) < 8f)
            .ToList();
        // Guards the check at the end, as Assert.All passes on an empty list.
        Assert.Equal(3, crates.Count);
        Frames.RunFor(6f);
        Assert.False(jeep.isActivo);

        // The three are listed before the first kill, as the filter reads isDead, which the kills
        // change.
        foreach (var guard in director.map_enemies.Where(soldier => soldier.isActivo && !soldier.isDead).Take(3).ToList())
            Riders.Kill(guard);
        Frames.RunUntil(() => jeep.isActivo, limit: 6f);
        Frames.RunFor(12f);

        Assert.All(crates, crate => Assert.True(crate.isDamaged));
        Assert.True(jeep.JeepRoot.Position.Z < 16f, "It stops in the middle of the bay");
    }
}
