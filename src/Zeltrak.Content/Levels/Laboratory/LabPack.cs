using static Zeltrak.Content.Levels.Laboratory.LabSpots;

namespace Zeltrak.Content.Levels.Laboratory;

/// <summary>The research complex's scene, and the ways that the outbreak's missions take through it.</summary>
public sealed class LabPack : IContentPack
{
    /// <summary>The height of a jeep's axles above the floor, in metres.</summary>
    private const float JeepAxle = 0.55f;

    public void Register()
    {
        SceneLoader.Register("scene02_lab", 16, Build);
        MissionScene.Lay("mission_event_zombie_2", Lockdown);
        MissionScene.Lay("mission_event_zombie_3", Quarantine);
        MissionScene.Lay("mission_event_zombie_4", ColdData);
        MissionScene.Lay("mission_event_zombie_5", WardSix);
        MissionScene.Lay("mission_event_zombie_6", PatientZero);
        MissionScene.Lay("mission_lab_1", Breach);
        MissionScene.Lay("mission_lab_2", SecurityGrid);
        MissionScene.Lay("mission_lab_3", Contractor);
        MissionScene.Lay("mission_lab_4", Thaw);
        MissionScene.Lay("mission_lab_5", LockdownLifted);
        MissionScene.Lay("mission_lab_6", Mother);
    }

    private static void Build() => MissionScene.Build(Biolab.Build(), Sfx.LaboratoryAmbience);

    /// <summary>
    /// The guards hold the loading bay; when its inner door opens, what they were holding back comes through it, and on through
    /// the specimen hall to the data core.
    /// </summary>
    private static void Lockdown(Level level)
    {
        var bay = level.Fight(Intake).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        bay.Cover.Opens(bay.Door(0, 21), after: 4f);
        level.Fight(Specimens).Sliding().Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level.Fight(Servers).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
    }

    /// <summary>
    /// The dead walk out of the specimen hall, and a scientist who hid there must be got out alive; then the data core, whose
    /// catwalk holds a marksman.
    /// </summary>
    private static void Quarantine(Level level)
    {
        level.Fight(Intake, "left").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level
            .Fight(Specimens)
            .Point("hiding place", 4.4f, 13.5f)
            .Point("way out", 1.6f, 4)
            .Point("left tank", -5.8f, 8)
            .Point("right tank", 5.9f, 12)
            .Point("left", -1, 2.2f)
            .Point("right", 1.2f, 2.2f);
        level.Fight(Servers).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
    }

    /// <summary>
    /// The data core's lasers still sweep it; its far door opens by its switch, or by itself after a while, and lets the dead in;
    /// behind it the containment chamber.
    /// </summary>
    private static void ColdData(Level level)
    {
        level.Fight(Specimens).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        var core = level.Fight(Servers).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        var door = core.Door(0, 21);
        core.Switch(-4.6f, 20.6f, door);
        core.Cover.Opens(door, after: 12f);
        for (var place = 0; place < 2; place++)
            level.Point($"core laser {place}", core.Spot.Origin.ToWorld(new(-3.6f + 7.2f * place, 0, 13 + place * 2.5f)));
        level.Fight(Containment).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
    }

    /// <summary>Grabbers among the walkers in the data core, and guards firing from its catwalk.</summary>
    private static void WardSix(Level level)
    {
        level
            .Fight(Servers, "right")
            .Point("left", -1, 2.2f)
            .Point("right", 1.2f, 2.2f)
            .Point("left rack", -4.6f, 5)
            .Point("right rack", 4.8f, 6);
        level.Fight(Containment).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
    }

    /// <summary>The data core's last guard among the dead; then Patient Zero paces its chamber round the core, throwing what it tears loose.</summary>
    private static void PatientZero(Level level)
    {
        level.Fight(Servers).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level
            .Fight(Containment)
            .Sliding()
            .Point("far left", -5, 21)
            .Point("far right", 5, 21)
            .Point("near right", 4, 13)
            .Point("near left", -4, 13)
            .Point("left", -1, 2.2f)
            .Point("right", 1.2f, 2.2f);
    }

    /// <summary>
    /// The guards blow the loading bay's inner door to come at the hero; the specimen hall's faulty door lets the rest in,
    /// and the last of them fall back to the data core's racks.
    /// </summary>
    private static void Breach(Level level)
    {
        level.Fight(Intake).Point("close", 1, 7).BlownDoor(0, 21, after: 5);
        level.Fight(Specimens, "right").Sliding().Point("close", 1.5f, 8).AutomaticDoor(0, 21);
        level.Fight(Servers, "left").Point("close", -1, 8);
    }

    /// <summary>
    /// The specimen hall's guards first; then the security grid's lasers on the data core's floor and the chamber's, and the
    /// core's far door lets the guards in.
    /// </summary>
    private static void SecurityGrid(Level level)
    {
        level.Fight(Specimens, "right");
        var core = level.Fight(Servers, "left");
        core.Cover.OpensBySelf(core.SelfOpeningDoor(0, 21, switchedOn: false), after: 5);
        Grid(level, core, "core grid", new(-1, 0, 12.5f), new(3.6f, 0, 14));
        Grid(level, level.Fight(Containment, "right"), "chamber grid", new(-2.4f, 0, 15), new(2.8f, 0, 18));
    }

    /// <summary>
    /// A Directorate jeep comes out of the data core, smashing the crates stacked in its doorway, down the specimen hall and
    /// through the bay's open door to the middle of the bay, where it stops with its gun on the hero.
    /// </summary>
    private static void BayJeep(Fight bay)
    {
        Vector3[] way =
        [
            new(0.4f, JeepAxle, 58),
            new(0.3f, JeepAxle, 46),
            new(0.2f, JeepAxle, 30),
            new(0.4f, JeepAxle, 22),
            new(0.6f, JeepAxle, 17),
            new(0.9f, JeepAxle, 13.5f),
        ];
        VehiclePaths.Lay<JeepPosData>(
            VehiclePaths.VehicleFolder,
            "bay jeep",
            [.. way.Select(place => bay.Spot.Origin.ToWorld(place))]
        );
        foreach (var (x, z, yaw) in new[] { (0.3f, 49.6f, 10f), (0.9f, 51.8f, -25f), (0.1f, 53.2f, 40f) })
        {
            var box = Fragile.Box.Build();
            box.Object.SetPose(bay.Spot.Origin.ToWorld(new(x, 0, z)), Quaternion.Euler(0, bay.Spot.Origin.Yaw + yaw, 0));
            Breakables.Attach(box);
        }
    }

    /// <summary>Points for lasers, in the fight's frame. A laser's point is never turned.</summary>
    private static void Grid(Level level, Fight fight, string name, params Vector3[] places)
    {
        foreach (var (index, place) in places.Index())
            level.Point($"{name} {index}", fight.Spot.Origin.ToWorld(place));
    }

    /// <summary>
    /// A mercenary who knows the complex goes ahead of the hero up the specimen hall's left side, vaulting his cover and
    /// giving covering fire, and later sprints through the doorway into the data core.
    /// </summary>
    private static void Contractor(Level level)
    {
        var hall = level.Fight(Specimens).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        var core = level.Fight(Servers, "right").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        var inside = Mercenary.Cover(
            "mercenary inside",
            core.Spot.Origin.ToWorld(new(-5.6f, 0, 6)),
            core.Spot.Origin.Yaw,
            prop: CoverProps.LabCases
        );
        var doorway = Mercenary.Cover(
            "mercenary doorway",
            hall.Spot.Origin.ToWorld(new(-1.6f, 0, 20)),
            hall.Spot.Origin.Yaw,
            inside
        );
        var start = Mercenary.Cover(
            "mercenary start",
            hall.Spot.Origin.ToWorld(new(-6, 0, -1.5f)),
            hall.Spot.Origin.Yaw,
            doorway,
            CoverProps.SupplyCases
        );
        Vector3[] walk = [new(-6, 0, 1), new(-6, 0, 3.5f), new(-6, 0, 6)];
        var mercenary = Mercenary.Build(
            start,
            [.. walk.Select((place, index) => level.Point($"mercenary {index}", hall.Spot.Origin.ToWorld(place)))]
        );
        hall.Cover.Cue(
            mercenary,
            (0.5f, nameof(MercenarioControl.paso3)),
            (5, "burst"),
            (9, "burst"),
            (11.5f, nameof(MercenarioControl.accion_recarga))
        );
        core.Cover.Cue(
            mercenary,
            (0.2f, nameof(MercenarioControl.avanzaPosicion)),
            (2.6f, nameof(MercenarioControl.avanzaPosicion)),
            (6, "burst"),
            (10, "burst")
        );
    }

    /// <summary>The pit's dead wake as the hero arrives; he falls back into the cold store, and they follow him through its vents.</summary>
    private static void Thaw(Level level)
    {
        level.Fight(Pit).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        // Back through the doorway, and round the end of the cold store's right cover.
        Vector3[] back = [new(0.6f, 0, 134), new(0.6f, 0, 117.5f), new(1.7f, 0, 116.5f), new(1.7f, 0, 114.3f)];
        level.Fight(ColdStore, "right", back).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
    }

    /// <summary>The bay's inner door slides open by itself a while after the start, and lets the guards behind it through.</summary>
    private static void LockdownLifted(Level level)
    {
        var bay = level.Fight(Intake, "left").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        bay.SelfOpeningDoor(0, 21, after: 9);
        BayJeep(bay);
        var hall = level.Fight(Specimens, "left").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        Grid(level, hall, "hall grid", new Vector3(3.4f, 0, 13.5f));
    }

    /// <summary>
    /// The guards' last stand in the cold store; then the mutant paces the pit in front of the burst tank it grew in, and the
    /// last guards come at the hero while it does.
    /// </summary>
    private static void Mother(Level level)
    {
        level.Fight(ColdStore, "left").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level
            .Fight(Pit, "middle")
            .Point("far left", -5.5f, 13)
            .Point("far right", 5.5f, 13)
            .Point("near right", 4.5f, 8)
            .Point("near left", -4.5f, 8)
            .Point("left", -1, 2.2f)
            .Point("right", 1.2f, 2.2f);
        // The last of the guards come down from the catwalk: the hero shifts to the right of his line.
        level.Fight(Pit, "right");
    }
}
