namespace Zeltrak.Content.Squad;

/// <summary>A member of the squad as the player fights with him.</summary>
public static class Hero
{
    public static SceneObject Build(Person person)
    {
        var root = new SceneObject(person.ToString()) { Tag = "Player" };
        var rig = HumanRig.Build(root);
        People.Dress(root, person);
        var anim = rig.Animate(PlayerMotion.For(WeaponHold.Rifle));
        anim.AddBehaviour(PlayerMotion.ReloadState, new ReloadOut());
        anim.AddBehaviour(PlayerMotion.FireState, new WeaponShootBehaviour());
        var aim = rig.AddAim("IsAimIK");
        aim.Target = new SceneObject("targetLooking", root) { LocalPosition = new(0, 1.4f, 20) };
        rig.HoldWeapon();
        rig.AddHitBoxes(CombatLayers.PlayerRagdoll);
        rig.AddRagdoll();
        var muzzle = new SceneObject("muzzle_spawn", rig.WeaponSocket) { LocalPosition = new(0, 0.08f, 0.7f) };
        var player = root.Add(
            new PlayerControl
            {
                aimIK = aim,
                targetLooking = aim.Target,
                weapon_spawn = rig.WeaponSocket,
                muzzle_spawn = muzzle,
                muzzle_flash = Gunfire.SwitchedFlash(muzzle),
                myaudioSource = root.Add(new SoundSource()),
                HitLayers = Masks.Targets | LayerMask.Of(CombatLayers.Sky),
            }.On(rig)
        );
        return root.With(new HeroCarriage { Player = player });
    }
}
