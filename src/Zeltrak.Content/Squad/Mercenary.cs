namespace Zeltrak.Content.Squad;

/// <summary>
/// A hired gun who makes his own run through a level, from one cover to the next. He starts off by himself; the moments at
/// which the hero reaches his covers call the later steps through <see cref="Cue"/>.
/// </summary>
public static class Mercenary
{
    /// <summary>Seconds between the shots of a burst of covering fire.</summary>
    private const float BurstGap = 0.22f;

    /// <summary>Metres between him and the prop before him.</summary>
    private const float CoverGap = 0.6f;

    public static MercenarioControl Build(SpawnPlayerValues cover, params SceneObject[] waypoints)
    {
        var root = new SceneObject("Mercenary");
        root.SetPose(cover.Object.Position, cover.Object.Rotation);
        var rig = HumanRig.Build(root);
        People.Dress(root, Person.Ally);
        rig.Animate(MercenaryMotion.Controller);
        root.Add(new ClipPlayer());
        var aim = rig.AddAim();
        var secondary = Armoury.Build(Weapon.EnemyPistol, rig.WeaponSocket);
        secondary.Active = false;
        var control = root.Add(
            new MercenarioControl
            {
                aimIK = aim,
                lookAtIK = rig.AddLook(),
                weapon_object_primaria = Armoury.Build(Weapon.EnemyRifle, rig.WeaponSocket),
                weapon_object_secundaria = secondary,
                muzzle_spawn = rig.WeaponSocket,
                muzzleflash = Gunfire.MuzzleFlash(rig.WeaponSocket).Hidden(),
                targetLooking = root.AddChild("Target", new(0, 3.5f, 12)),
                ActualSpawnPlayer = cover,
                waypoints = [.. waypoints],
                onlyRaycast = LayerMask.Of(CombatLayers.Default),
            }
        );
        aim.Target = control.targetLooking;

        // His covers all face the fight, so he squares up to it early in each move: a vault lands him facing it.
        root.Add(new MatchTargeting { Target = cover.Object });
        return control;
    }

    /// <summary>
    /// A cover of his own, which nobody else uses, behind a prop when one is given. <paramref name="front"/> is the one he moves
    /// up to from it.
    /// </summary>
    public static SpawnPlayerValues Cover(
        string name,
        Vector3 position,
        float yaw,
        SpawnPlayerValues? front = null,
        BreakableProp? prop = null
    )
    {
        var point = new SceneObject(name);
        point.SetPose(position, Quaternion.Euler(0, yaw, 0));
        if (prop is not null)
        {
            var built = prop.Build();
            built.Object.SetPose(point.ToWorld(new(0, 0, CoverGap - prop.Bounds.Min.Z)), point.Rotation);
            Breakables.Attach(built);
        }
        return point.Add(new SpawnPlayerValues { nextSpawnPlayerFront = front, isCoverRight = false });
    }

    /// <summary>
    /// When the hero arrives at this cover, the mercenary runs the steps given, each at its second after the arrival.
    /// "burst" fires a burst of covering fire and lowers the weapon after it.
    /// </summary>
    public static PlayAnimationSO Cue(
        this SpawnPlayerValues heroCover,
        MercenarioControl mercenary,
        params (float At, string Step)[] steps
    )
    {
        var clip = new AnimationClip($"{heroCover.Object.Name} cue", steps.Max(step => step.At) + 2);
        foreach (var (at, step) in steps)
        {
            if (step != "burst")
            {
                clip.Raise(at, step);
                continue;
            }
            clip.Raise(at, nameof(MercenarioControl.disparar));
            for (var shot = 1; shot < 7; shot++)
                clip.Raise(at + shot * BurstGap, nameof(MercenarioControl.activa_muzzleflash));
            clip.Raise(at + 1.8f, nameof(MercenarioControl.end_disparar));
        }
        return heroCover.Object.Add(new PlayAnimationSO { Anim = mercenary.Object.Require<ClipPlayer>(), Clip = clip });
    }
}
