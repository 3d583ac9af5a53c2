/*
 * Registers the city's trial missions by name, each with the layout that fills its level. A layout
 * opens a fight at the Checkpoint or the Plaza, then adds points, boss phases or a mounted gun to
 * it.
 */
using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.Troops;

/// <summary>Lays out the short missions in the city that each show one kind of soldier.</summary>
internal sealed class TroopTrials : IContentPack
{
    public void Register()
    {
        MissionScene.Lay("shields", level => level.Fight(Checkpoint).Point("left", 0.9f, 8).Point("right", 3, 9));
        MissionScene.Lay("turret", Turret);
        MissionScene.Lay("zombies", Zombies);
        MissionScene.Lay("sniper_boss", level => level.Fight(Plaza).Point("beside steps", 5, 28.6f));
        MissionScene.Lay("psychic_boss", Psychic);
    }

    private static void Psychic(Level level)
    {
        var fight = level.Fight(Plaza);
        // The three phases share one fight and differ in their number and their three positions.
        Bosses.PsychicPhase(level, fight, 1, (-2, 16), (3, 15), (0, 13));
        Bosses.PsychicPhase(level, fight, 2, (3, 16), (-3.5f, 16), (0, 15));
        Bosses.PsychicPhase(level, fight, 3, (-3, 12), (3, 11), (0, 9.5f));
    }

    private static void Turret(Level level)
    {
        var street = level.Fight(Checkpoint).Spot.Origin;
        // The nest is given in the street's own coordinates, 14 along it and 0.4 to the side, and
        // ToWorld carries it into the city. The added 180 degrees turn it to face back towards the
        // street's origin.
        MountedGun.At(
            level.EnemyCover($"{Checkpoint} nest", new("nest", street.ToWorld(new(0.4f, 0, 14)), street.Yaw + 180), wave: 0)
        );
    }

    private static void Zombies(Level level) =>
        level
            .Fight(Checkpoint)
            .Point("left", -0.6f, 2f)
            .Point("right", 0.8f, 2f)
            .Point("victim", 1.2f, 9)
            .Point("beside victim", 1.1f, 9.7f);
}
