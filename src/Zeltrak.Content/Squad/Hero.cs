namespace Zeltrak.Content.Squad;

/// <summary>A member of the squad as the player fights with him. The ally is the same figure with another brain.</summary>
public static class Hero
{
    /// <summary>Quick enough that the view has closed in by the time of the first shots.</summary>
    private const float CameraRate = 12f;

    public static SceneObject Build(Person person)
    {
        var root = new SceneObject(person.ToString()) { Tag = "Player" };
        var rig = HumanRig.Build(root);
        People.Dress(root, person);
        var anim = rig.Animate(PlayerMotion.For(WeaponHold.Rifle));
        anim.AddBehaviour(PlayerMotion.ReloadState, new ReloadOut());
        anim.AddBehaviour(PlayerMotion.FireState, new WeaponShootBehaviour());
        anim.AddBehaviour(PlayerMotion.KickState, new ViewKick());
        var aim = rig.AddAim();
        (aim.Target, aim.Enabled) = (root.AddChild("targetLooking", new(0, 1.4f, 20)), false);
        rig.AddHitBoxes(CombatLayers.PlayerRagdoll);
        rig.AddRagdoll();
        var muzzle = rig.WeaponSocket.AddChild("muzzle_spawn");
        var player = root.Add(
            new PlayerControl
            {
                aimIK = aim,
                handIKSolver = root.Add(new HandIK()),
                targetLooking = aim.Target,
                weapon_spawn = rig.WeaponSocket,
                muzzle_spawn = muzzle,
                muzzle_flash = Gunfire.SwitchedFlash(muzzle, 0.7f),
                myaudioSource = root.Add(new SoundSource()),
                HitLayers = Masks.Targets | LayerMask.Of(CombatLayers.Sky),
                LayerCamaraCollider = CameraRig.Solids,
                VelocidadTransition = CameraRate,
                show_message_duckandcover = true,
            }.On(rig)
        );
        return root.With(new HeroCarriage { Player = player, Muzzle = muzzle });
    }

    /// <summary>Floats over the ally, who turns its front to the camera.</summary>
    public static SceneObject ProtectSign()
    {
        var root = new SceneObject("CanvasProtect");
        var sign = root.WorldCanvas("Sign", 120, 84, 0.008f);
        (sign.LocalEuler, sign.LocalPosition) = (new(0, 180, 0), new(0, 0.75f, 0));
        sign.Icon("shield", 48).Tinted(Palette.Good).At(Alignment.Top);
        sign.Text(TextStyle.Hud, "PROTECT").Sized(120, 32).At(Alignment.Bottom);
        return root;
    }
}
