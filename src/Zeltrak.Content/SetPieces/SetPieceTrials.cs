using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.SetPieces;

/// <summary>Lays out the short missions in the city that each show one set piece.</summary>
internal sealed class SetPieceTrials : IContentPack
{
    public void Register()
    {
        MissionScene.Lay("manned_turret", Turret);
        MissionScene.Lay("mine", level => level.Fight(Checkpoint).Cover.Mine(2.2f, 5f));
        MissionScene.Lay("doors", Gates);
        MissionScene.Lay("signals", Markers);
        MissionScene.Lay("simulated_player", PlaysItself);
        MissionScene.Lay("weapon_handover", Handover);
    }

    /// <summary>
    /// An ammunition crate beside the crossing's cover: half a second after the hero gets there it hands him the rounds and
    /// the rate of a belt-fed gun, for the rest of the mission.
    /// </summary>
    private static void Handover(Level level)
    {
        level.Fight(Checkpoint);
        var crossing = level.Fight(Crossing);
        var crate = Fragile.Box.Build();
        crate.Object.SetPose(crossing.Cover.Object.ToWorld(new(1.1f, 0, -0.4f)), crossing.Cover.Object.Rotation);
        Breakables.Attach(crate);
        var supply = new SceneObject("Ammunition", crate.Object)
            .With(new SetWeapon { WeaponParameters = AssetStore.Load<DataWeapon>("Data/weapons/mastiff").WeaponParameters })
            .With(new ClipPlayer());
        var handover = new AnimationClip("handover", 1f);
        handover.Raise(0.5f, nameof(SetWeapon.AssignWeaponToPlayer));
        crossing.Cover.Object.Add(new PlayAnimationSO { Anim = supply.Require<ClipPlayer>(), Clip = handover });
    }

    /// <summary>Two fights that a simulated player takes on by itself a few seconds after play starts.</summary>
    private static void PlaysItself(Level level)
    {
        level.Fight(Checkpoint);
        level.Fight(Crossing);
        new SceneObject("Simulated player").Add(
            new SimulatePlayerIA
            {
                initialStart = 3f,
                initialEnemyID = 0,
                // A pixel of aim input turns the view about twice as far as a pixel of the screen spans, so the whole offset
                // would overshoot each frame and swing wider; two fifths of it closes on the head within a few frames.
                factorM = 0.4f,
            }
        );
    }

    private static void Turret(Level level)
    {
        level.Fight(Checkpoint).Cover.Turret();
        level.Fight(Crossing);
    }

    private static void Markers(Level level)
    {
        level.Fight(Checkpoint).Cover.Hint("SIGNALS_HINT_SMOKE");
        level.Fight(Crossing).Marker(level, 1f, 25f, "SIGNALS_HINT_HELD");
    }

    private static void Gates(Level level)
    {
        var fight = level.Fight(Checkpoint);
        fight.Switch(0f, 9.5f, fight.Door(2.9f, 11));
        fight.Cover.Opens(fight.Door(-2.9f, 11), after: 1f);
    }
}
