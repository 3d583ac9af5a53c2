/*
 * Plays the animation controllers on puppets and checks what the rest of the game relies on: the
 * states reached, the aiming values, the events raised by clips, and the places of hands, feet and
 * hit zones. Nearly all tests go through Play, which applies a string of flags and lets the frames
 * run for some seconds, so the durations are part of what is tested. Flags stay on a puppet from
 * one Play to the next. The last tests use the same posed soldier for allocation, ray casts and a
 * ragdoll.
 */
namespace Zeltrak.Game.Tests.Figures;

public sealed class MotionTests
{
    private static AnimationController Player => PlayerMotion.For(WeaponHold.Rifle);

    private static AnimationController Soldier => SoldierMotion.For(WeaponHold.Rifle);

    [GameFact]
    public void A_soldier_reaches_each_of_his_nine_firing_states_and_goes_back_into_cover()
    {
        (string Flags, string State, float Lateral)[] cases =
        [
            ("idleID=0.5", "Rifle_Idle Blend Tree", 0),
            ("isTorreta IsCover IsLoR", "torreta_idle", 0),
            ("MGShootLong IsCover", "MG_Shoot_Long", 0),
            ("IsCover IsLoR", "CoverLo.Rifle_Idle", 0),
            ("IsCover IsLoFront", "CovLoFront.Rifle_CrouchLoop", 0),
            ("IsCover IsHiR", "CovHiR.CoverHi_AimR", 1),
            ("IsCover IsHiR IsHiBack HiBacShootkSide", "CovHiR.CoverHi_AimL", -1),
            ("IsCover IsHiR IsHiBack IsHiBackRight", "CovHiR.CoverHi_CoverR2Idle_Right", 1),
            ("IsCover IsHiR IsHiBack", "CovHiR.CoverHi_CoverL2Idle_Left", -1),
        ];
        // A new puppet for each row, because the flags of the row before would otherwise still be
        // set. The lateral value is the side he leans out to: 1, -1, or 0 for none.
        foreach (var (flags, state, lateral) in cases)
        {
            var soldier = Puppet.With(Soldier);
            var animator = soldier.Animator;
            Play(soldier, flags, 1);
            Play(soldier, "IsShoot", 0.9f);
            // The state must be reached and its blend finished within 0.9 seconds, so being in
            // transition fails as well.
            Assert.Equal(($"Base Layer.{state}", false), (animator.CurrentState().Path, animator.IsInTransition()));
            Assert.Equal((1, lateral), (animator.GetFloat("IsAimIK"), animator.GetFloat("OffsetLateral")));
            Play(soldier, "!IsShoot", 1);
            Assert.Equal(0, animator.GetFloat("OffsetLateral"));
        }
    }

    [GameFact]
    public void The_player_can_fire_within_a_third_of_a_second_from_anywhere()
    {
        (string Place, string Aim, int Side)[] cases =
        [
            ("IsLoR", "IsAimTop", 0),
            ("IsLoL", "IsAimTop", 0),
            ("IsHiR", "IsAim", 1),
            ("IsHiL", "IsAim", -1),
            ("", "IsAim", 0),
            ("IsLoR isProne", "IsAimTop", 0),
            ("IsLoR isTablet", "IsAimTop", 0),
            ("IsHiL IsHangingLeft", "IsAim", 0),
            ("InputMagnitude Vertical=2", "IsAim", 0),
        ];
        foreach (var (place, aim, side) in cases)
        {
            var player = Puppet.With(Player);
            Play(player, place, 1);
            Assert.Equal(0, player.Animator.GetFloat("IsAimIK"));
            // A short tap of the aim, 0.1 seconds on and 0.05 off, comes before the measured 0.33
            // seconds, so the limit must also hold when a blend was cut short.
            Play(player, aim, 0.1f);
            Play(player, $"!{aim}", 0.05f);
            Play(player, aim, 0.33f);
            Assert.Equal(1, player.Animator.GetFloat("IsAimIK"));
            // Only the direction of the shift is compared, not its size.
            Assert.Equal(side, MathF.Sign(player.Animator.GetFloat("OffsetLateral")));
            // After 0.6 seconds without aiming, both values must be back at exactly zero.
            Play(player, $"!{aim}", 0.6f);
            Assert.Equal((0, 0), (player.Animator.GetFloat("IsAimIK"), player.Animator.GetFloat("OffsetLateral")));
        }
    }

    [GameFact]
    public void Clips_raise_the_events_that_the_rules_wait_for()
    {
        const string Throw = "GetGrenade SoltarGrenade FinishLaunchGrenade";
        (AnimationController Controller, string Before, string Cue, string Events)[] cases =
        [
            (Player, "IsLoR", "ReloadTrigger", "Reload0 Reload1 Reload2"),
            (Player, "IsLoR", "LaunchGrenade", Throw),
            (Soldier, "IsCover IsShoot", "LaunchGrenade HitTrigger1", Throw),
            (Soldier, "IsCover IsHiR IsShoot", "LaunchGrenade", Throw),
            (Soldier, "HasShotgun WeaponNumber=2 ReadyToWalk InputSpeed", "isbulletfiring", "Shotgun_OnShoot"),
            (Soldier, "WeaponNumber=1 IsShoot", "isbulletfiring", "Pistol_OnShoot"),
            (Soldier, "zombie z_id_idle=3 ReadyToWalk InputSpeed", "z_idle_to_action", "ZombieToActionStep2"),
            (Soldier, "zombie z_id_attack=1", "z_isAttack", "ActionZombieDamageToPlayerStep2"),
            (Soldier, "zombie z_id_attack=3", "z_isAttack", ""),
            (Soldier, "zombie z_quickAction_IN", "z_quickAction_result=1 z_dead", "ActionZombieKilled_step2"),
            (Soldier, "zombie z_quickAction_IN", "z_quickAction_result=2 z_dead", ""),
            (PsychicMotion.Controller, "spawn", "attack", "Attack1"),
            (PsychicMotion.Controller, "attack_type", "attack", "Attack2"),
        ];
        foreach (var (controller, before, cue, events) in cases)
        {
            var puppet = Puppet.With(controller);
            // The player's grenade layer gets its full weight here, as nothing else in this test
            // raises it.
            if (controller == Player)
                puppet.Animator.SetLayerWeight("Grenade", 1);
            Play(puppet, before, 1);
            Play(puppet, cue, 3);
            // Joining the events checks their order and number too. It also includes those heard
            // while getting into position, so a row with an empty string demands complete silence.
            Assert.Equal(events, string.Join(' ', puppet.Heard));
            Assert.Empty(puppet.Animator.Problems());
        }
    }

    [GameFact]
    public void Flags_that_the_rules_never_clear_play_their_motion_once()
    {
        (AnimationController Controller, string Cue, string During, string Then, string After)[] cases =
        [
            (Soldier, "isPreClimb", "climbing", "", "Rifle_Idle Blend Tree"),
            (Soldier, "HitTrigger1", "RifleHit1", "", "Rifle_Idle Blend Tree"),
            (MenuMotion.For(WeaponHold.Rifle), "Equip idlePose=3", "Equip", "", "Pose3"),
            (CivilianMotion.Controller, "fight_IN", "Fight", "terrified out_terrified", "Terrified"),
            (Player, "IsLoL z_quickAction_IN", "Struggle", "z_quickAction_result=2", "CoverLowLeft"),
        ];
        foreach (var (controller, cue, during, then, after) in cases)
        {
            var puppet = Puppet.With(controller);
            // At 0.3 seconds the motion must be playing. The cue is never cleared, so if it still
            // counted when the motion ended, the state three seconds later would not be the
            // expected one.
            Play(puppet, cue, 0.3f);
            Assert.Equal($"Base Layer.{during}", puppet.Animator.CurrentState().Path);
            Play(puppet, then, 3);
            Assert.Equal($"Base Layer.{after}", puppet.Animator.CurrentState().Path);
        }
    }

    [GameFact]
    public void The_weapon_points_at_the_target_with_both_hands_on_it_until_a_reload()
    {
        foreach (var hold in new[] { WeaponHold.Rifle, WeaponHold.Shoulder, WeaponHold.Hip })
        {
            var player = Puppet.With(PlayerMotion.For(hold));
            // Turns the body so that it does not face the target, which means the weapon must be
            // aimed in world space and not just along the body.
            player.Rig.Root.Euler = new(0, 70, 0);
            var target = player.Rig.AddAim().Target = new SceneObject("target") { Position = new(10, 5, 12) };
            Play(player, "IsLoR IsAimTop", 1);

            var weapon = player.Rig.WeaponSocket;
            Assert.InRange(Vector3.Angle(weapon.Forward, target.Position - weapon.Position), 0, 0.5f);
            Assert.InRange(LeftHandGap(player), 0, 0.01f);
            Play(player, "ReloadTrigger", 0.7f);
            // In the middle of the reload the left hand must be off the weapon, at least 0.25 from
            // the grip, where before it was within 0.01.
            Assert.InRange(LeftHandGap(player), 0.25f, 1);
        }
    }

    /// <summary>
    /// Half the input speed goes with half the ground speed, 1.43 against 2.86 metres per second.
    /// </summary>
    [GameTheory]
    [InlineData(0.5f, 1.43f)]
    [InlineData(1f, 2.86f)]
    public void A_planted_foot_keeps_pace_with_the_ground(float inputSpeed, float metresPerSecond)
    {
        var soldier = Puppet.With(Soldier);
        soldier.Animator.SetFloat("InputSpeed", inputSpeed);
        Play(soldier, "ReadyToWalk", 1);
        // Puts the walk at its start, where the left foot is on the ground for the frames that
        // follow.
        soldier.Animator.JumpTo(0);
        Frames.Run();
        var toe = soldier.Rig[Bone.LeftToe];
        var planted = toe.Position;

        for (var frame = 0; frame < 5; frame++)
        {
            // The body is moved by hand at the given speed. The toe stays in place only if the
            // clip carries the foot back at the same rate, and 0.015 of slip is allowed.
            soldier.Object.Position += Vector3.Forward * metresPerSecond * Time.ReferenceFrame;
            Frames.Run();
            Assert.InRange(Vector3.Distance(planted, toe.Position), 0, 0.015f);
        }
    }

    [GameFact]
    public void Forty_soldiers_are_animated_without_allocating()
    {
        var target = new SceneObject("target") { Position = new(3, 1, 20) };
        var squad = Enumerable.Range(0, 40).Select(_ => Puppet.With(Soldier)).ToList();
        foreach (var (i, soldier) in squad.Index())
        {
            soldier.Rig.AddAim("IsAimIK").Target = target;
            soldier.Animator.SetLayerWeight("AimOffset", 1);
            // Half the squad shoots from cover and half walks, so both kinds of motion are
            // measured.
            soldier.Set(i % 2 == 0 ? "IsCover IsShoot isbulletfiring VerAimAngle=-20" : "ReadyToWalk InputSpeed=0.7");
        }
        // Lets blends settle and first-use allocations happen before the count starts.
        Frames.RunFor(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the animation alone, without whole frames, so the bytes counted belong to it. The
        // counter covers this thread only.
        for (var frame = 0; frame < 100; frame++)
            AnimationSystem.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [GameFact]
    public void Rays_find_the_zones_of_a_posed_soldier()
    {
        var soldier = Puppet.With(Soldier);
        Dictionary<Collider, BodyZone> zones = [];
        // Each box is handed to the dictionary with its zone, so that the collider a ray hits can
        // be looked up.
        soldier.Rig.AddHitBoxes(layer: 8, zones.Add);
        // The boxes must follow the pose before any ray is cast, so a few frames run first.
        Play(soldier, "", 0.2f);

        foreach (
            var (x, y, zone) in new[]
            {
                (0.04f, 1.68f, BodyZone.Head),
                (0f, 1.38f, BodyZone.Chest),
                (0f, 1f, BodyZone.Stomach),
                (0.13f, 0.4f, BodyZone.Legs),
            }
        )
        {
            // The ray starts 5 in front of the origin, where the soldier stands, and is 10 long,
            // so it passes right through him.
            Assert.True(Cast.Ray(new(x, y, -5), Vector3.Forward, out var hit, 10));
            Assert.Equal(zone, zones[hit.Collider!]);
        }
    }

    [GameTheory]
    [InlineData("IsShoot")]
    [InlineData("IsCover IsLoR")]
    [InlineData("ReadyToWalk InputSpeed=2")]
    public void A_ragdoll_falls_from_any_pose_and_lies_still_in_one_piece(string flags)
    {
        // A box 1 high centred at -0.5 has its top at height 0, from which the resting heights
        // below are measured.
        new SceneObject("ground").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(40, 1, 40) });
        var soldier = Puppet.With(Soldier);
        Play(soldier, flags, 1);

        // The animator goes off first, or it would go on writing its pose over the bodies that
        // physics moves.
        soldier.Animator.Enabled = false;
        // The boxes stop being triggers, so that they collide with the ground instead of falling
        // through it.
        soldier.Rig.AddHitBoxes(layer: 8, (box, _) => box.IsTrigger = false);
        soldier.Rig.AddRagdoll(
            (bone, parent, mass) =>
            {
                bone.Add(new PhysicsBody { Mass = mass });
                // The joint needs the parent's body, so parents must be visited before their
                // children. The root has no parent and gets no joint.
                if (parent is not null)
                    bone.Add(new RagdollJoint { Connected = parent.Require<PhysicsBody>() });
            }
        );
        var chest = soldier.Rig[Bone.Spine2];
        chest.Require<PhysicsBody>().AddForceAt(Vector3.Back * 70, chest.Position, Push.Impulse);
        Frames.RunFor(6);

        var bodies = soldier.Object.GetAllInChildren<PhysicsBody>();
        Assert.Equal(11, bodies.Count);
        // No body may lie higher than 0.65 after six seconds, so he has fallen, and none may be
        // below the ground.
        Assert.All(bodies, body => Assert.InRange(body.Object.Position.Y, 0, 0.65f));
        Assert.All(bodies, body => Assert.InRange(body.Velocity.Length(), 0, 0.05f));
        // Compares the local position of the bones after the first with their place in the
        // skeleton. A joint pulled apart by more than 0.04 fails, which is what one piece means
        // here.
        Assert.All(
            HumanSkeleton.Bones.Skip(1),
            bone => Assert.InRange(Vector3.Distance(soldier.Rig[bone].LocalPosition, HumanRig.OffsetOf(bone)), 0, 0.04f)
        );
    }

    /// <summary>
    /// A bare word sets a flag, a leading exclamation mark clears it, and an equals sign gives it a
    /// value. What was set earlier stays, so a pose can be taken first and the action added by a
    /// second call.
    /// </summary>
    private static void Play(Puppet puppet, string words, float seconds)
    {
        puppet.Set(words);
        Frames.RunFor(seconds);
    }

    /// <summary>
    /// Measures from the point in the left hand where its fist closes, turned into world space, to
    /// the weapon's foregrip, so zero is a perfect hold.
    /// </summary>
    private static float LeftHandGap(Puppet puppet) =>
        Vector3.Distance(puppet.Rig[Bone.LeftHand].ToWorld(HumanSkeleton.FistInHand), puppet.Foregrip.Position);
}
