/*
 * Builds the mutant from the shared human rig at double scale, then gives it hit boxes, a ragdoll,
 * a health bar and a MutantController. Motion poses its clips from a few stances and joins them in
 * a state machine centred on Locomotion. Events on the clips name methods of the controller, so a
 * step, a grab or a throw happens at the moment that the animation shows it.
 */
namespace Zeltrak.Content.Machines;

/// <summary>The laboratory's monster, twice a man's height, with the gas that it throws racked on its back.</summary>
public static class Mutants
{
    public static SceneObject Brute()
    {
        // The scale is on the root, so all that hangs from it is doubled too: the health bar set
        // at 2.1 floats at 4.2 m.
        var rig = HumanRig.Build(new SceneObject("Mutant") { LocalScale = new(2f) });
        People.Dress(rig.Root, Person.Mutant);
        rig.AddHitBoxes(CombatLayers.Enemies, (box, _) => box.Object.Tag = "radiation");
        rig.AddRagdoll();
        rig.Root.Add(new SoundSource());
        var sign = rig.Root.WorldCanvas("Health", 160, 16, 0.005f).With(new CanvasLookAt());
        sign.LocalPosition = new(0, 2.1f, 0);
        return rig.Root.With(
            new MutantController
            {
                anim = rig.Animate(Motion()),
                Bones = rig.Root.Add(new RagdollBones().On(rig)),
                RightHandReference = rig.WeaponSocket,
                canvasgroup = sign.Group(),
                damage_slider = sign.Bar(Palette.Danger, 160, 16),
                isActivoToShooting = true,
                RoaringOnTime = 1f,
                Speed = 2.5f,
            }
        );
    }

    private static AnimationController Motion()
    {
        // The resting pose. The throw, leap, roar and hit clips all begin and end in it, so they
        // join the stand clip without a jump.
        var hunched = Stances.Braced.Bent(22).Hands(HandPose.Free(-0.36f, -0.45f, 0.25f), HandPose.Free(0.36f, -0.45f, 0.25f));
        var reared = Stances.Braced.Bent(-18).Hands(HandPose.Free(-0.6f, 0.15f, 0f), HandPose.Free(0.6f, 0.15f, 0f));
        var crouched = hunched.Shifted(0, -0.25f, 0).Bent(15);
        var wound = Stances.Braced.Bent(-12).Left(HandPose.Free(-0.3f, 0.4f, -0.25f));
        var flung = hunched.Left(HandPose.Free(-0.15f, 0.05f, 0.6f));

        // The two footfalls are 0.75 s apart, half of the 1.5 s loop.
        var walk = Clips
            .Loop("walk", 1.5f, Gait.Walk.Unarmed)
            .Raise(0.05f, nameof(MutantController.pisada), 1)
            .Raise(0.8f, nameof(MutantController.pisada), 2);
        // The object is taken at the bottom of the crouch and let go at 1.2 s, just before the arm
        // is fully flung at 1.25 s. If the keys move, the events must move with them.
        var hurl = Clips
            .Keyed("throw", (0, hunched), (0.4f, crouched), (1f, wound), (1.25f, flung), (1.9f, hunched))
            .Raise(0.4f, nameof(MutantController.GetLaunchedObject))
            .Raise(1.2f, nameof(MutantController.SoltarLaunchedObject));
        // JumpFactor goes from 0 to 1 between the two crouches, from push-off at 0.3 s to landing
        // at 1.2 s, and holds still outside them. The landing event passes 3, which sets it apart
        // from the walk's 1 and 2.
        var leap = Clips
            .Keyed("leap", (0, hunched), (0.3f, crouched), (0.75f, reared.Shifted(0, 1.2f, 0)), (1.2f, crouched), (1.6f, hunched))
            .Drive("JumpFactor", (0, 0), (0.3f, 0), (1.2f, 1), (1.6f, 1))
            .Raise(1.15f, nameof(MutantController.pisada), 3);

        var machine = new AnimationController("mutant")
            .Values(
                "speed",
                "JumpFactor",
                "isJump",
                "isRoaring",
                "isHitting",
                "isHitting2",
                "HitTrigger",
                "HitTrigger2",
                HumanRig.LeftHandFree
            )
            .Triggers("HitLaunch");
        var layer = machine.BaseLayer;
        var moving = layer.State("Locomotion", new MotionBlend("speed", (0, Clips.Loop("stand", 1.5f, _ => hunched)), (1, walk)));
        var impact = Interlude("impact", Clips.Keyed("impact", (0, hunched), (0.12f, hunched.Bent(-16)), (0.45f, hunched)));
        var agony = Interlude(
            "zombie_agonizing",
            Clips.Keyed("agony", (0, hunched), (0.15f, hunched.Turned(18)), (0.45f, hunched))
        );
        // There is no fade, so the crouch before the jump is not blended with the walk.
        moving.To(Interlude("Leap", leap), "isJump", fade: 0);
        moving.To(Interlude("Throw", hurl), "HitLaunch");
        moving.To(
            Interlude("Roar", Clips.Keyed("roar", (0, hunched), (0.7f, reared), (2f, reared.Looking(-15, 10)), (2.6f, hunched))),
            "isRoaring"
        );
        moving.To(impact, "isHitting");
        // Agony can only follow an impact. The other interludes start from Locomotion alone, so a
        // roar cannot cut a throw short.
        impact.To(agony, "isHitting2");
        return machine;

        AnimationState Interlude(string name, AnimationClip clip)
        {
            var state = layer.State(name, clip);
            // The empty condition means that no value is needed to end an interlude, and every one
            // leads back to Locomotion.
            state.To(moving, "", after: 1);
            return state;
        }
    }
}
