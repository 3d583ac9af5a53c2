namespace Zeltrak.Game.Combat.Allies;

/// <summary>
/// The support ally, who runs from cover to cover when told to and fires bursts that only show. The player's hits are shown on
/// him, and he dies with the player. He also drives the player's vehicle.
/// </summary>
public sealed partial class PlayerIAApoyo : Humanoid
{
    private const string WeaponFolder = "GarrovarPrefabs/weapons/";
    private const float HighMarker = 2.3f;
    private const float LowMarker = 1.5f;
    private const float FirstBurstDelay = 5f;
    private const float DeathPush = 35f;
    private const byte HighlightAlpha = 60;

    public Animator anim = null!;
    public SceneController myscenecontroller = null!;
    public SceneObject tr = null!;

    /// <summary>The cover that he holds; during a run, the one that he is leaving. A driver has none.</summary>
    public SpawnPlayerValues? myspawnplayer;

    /// <summary>The weapon's socket, and its muzzle.</summary>
    public SceneObject weapon_spawn = null!;
    public SceneObject? muzzle_spawn;
    public Renderer? muzzle_flash;
    public Vector3 muzzle_pos;

    /// <summary>A rocket launcher; a sniper rifle. With neither he carries an assault rifle.</summary>
    public bool hasbazooka,
        hasfrancotirador;

    /// <summary>The weapon's rounds, and its seconds between shots.</summary>
    public int bullets_remain_primaria;
    public float timewait_next_fire;

    /// <summary>The marker that floats over him.</summary>
    public SceneObject? protectobj;

    public SmartObject? smartObject;

    public bool isDead,
        isRigidbodyActivated;

    public SmartObject? SmartObjectUsed
    {
        get => smartObject;
        set => smartObject = value;
    }

    private bool IsAtHighCover => myspawnplayer is { isCoverUp: true };

    public void StartIAPlayer()
    {
        if (Object.GetInChildren<SkinnedMeshRenderer>() is { } body)
            Highlight(body, new SkinnedMeshRenderer { Bones = body.Bones });
        createweaponmodels();
        if (myspawnplayer.IsAlive)
            anim.SetBool(PlayerControl.CoverPoseOf(myspawnplayer), true);
        CallAfter(FirstBurstDelay, shooting);
    }

    public void StartIAPlayer_Driver()
    {
        TakeOwnParts();
        anim.SetBool("IsDriving", true);
        myscenecontroller = myscenecontroller.IfAlive() ?? SceneController._instance;
    }

    /// <summary>Hands a playable figure's rig to the ally's brain, and removes the player's.</summary>
    public static PlayerIAApoyo TakeOver(SceneObject figure)
    {
        var rig = figure.Require<PlayerControl>();
        rig.targetLooking.SetParent(null);
        var ally = figure.Add(
            new PlayerIAApoyo
            {
                aimIK = rig.aimIK,
                AimTr = rig.targetLooking,
                weapon_spawn = rig.weapon_spawn,
                muzzle_spawn = rig.muzzle_spawn,
                muzzle_pos = rig.muzzle_pos,
                muzzle_flash = rig.current_muzzle_flash,
                Hips = rig.Hips,
                Spine2 = rig.Spine2,
                Head = rig.Head,
                LeftArm = rig.LeftArm,
                RightArm = rig.RightArm,
                LeftForeArm = rig.LeftForeArm,
                RightForeArm = rig.RightForeArm,
                LeftUpLeg = rig.LeftUpLeg,
                RightUpLeg = rig.RightUpLeg,
                LeftLeg = rig.LeftLeg,
                RightLeg = rig.RightLeg,
            }
        );
        rig.DestroyComponentNow();
        return ally;
    }

    /// <summary>Puts him at a cover at once.</summary>
    public void SetSpawnPoint(SpawnPlayerValues sp2)
    {
        myspawnplayer = sp2;
        Object.SetPose(sp2.Object.Position, sp2.Object.Rotation);
        TakeCoverPose(sp2);
    }

    public void updateVisualHint() => RaiseMarker(IsAtHighCover ? HighMarker : LowMarker);

    /// <summary>He has no life of his own to lose.</summary>
    public void applyDamage() { }

    public void ActivateBoxColliders(bool isActivo) => SwitchColliders(isActivo, CombatLayers.PlayerRagdoll);

    public void ActivarMuerte(Vector3 fuerza, SceneObject? objetoToApplyForce, Vector3 punto)
    {
        if (isDead)
            return;
        isDead = isRigidbodyActivated = true;
        ActivateBoxColliders(true);
        BuildRagdoll();
        PushBone(objetoToApplyForce, fuerza * DeathPush, punto);
        anim.Enabled = false;
        foreach (var child in Object.Children)
            child.Layer = CombatLayers.PlayerRagdoll;
        StopAllRoutines();
        CancelCalls();
        hide_flash();
    }

    protected override void OnCreate() => TakeOwnParts();

    protected override void OnStart()
    {
        if (!anim.GetBool("IsDriving"))
        {
            protectobj = Template.At("GarrovarPrefabs/CanvasProtect").Make();
            protectobj.SetParent(Object);
        }
        anim.SetBool("IsStopRU", true);
        updateVisualHint();
        if (myspawnplayer.IsAlive)
            TakeCoverPose(myspawnplayer);
    }

    protected override void OnFrame()
    {
        if (muzzle_spawn.IsAlive)
            muzzle_pos = muzzle_spawn.Position;
        if (CameraPlayerLinks._instance.IfAlive() is { } rig)
            protectobj.IfAlive()?.LookAt(rig.CamaraPlayerLocal.Position);
        Move();
    }

    /// <summary>Draws a model a second time, in added green.</summary>
    private static void Highlight(MeshRenderer model, MeshRenderer glow)
    {
        (glow.Mesh, glow.CastsShadows) = (model.Mesh, false);
        glow.Material = new(Shader.Find("SimpleAditiveColor") ?? Shader.Unlit)
        {
            Color = Garrovar._color(enumcolores.verde_oscuro, HighlightAlpha),
            Blending = Blending.Additive,
            IsDecal = true,
        };
        model.Object.Add(glow);
    }

    private void TakeOwnParts() => (tr, anim) = (Object, anim.IfAlive() ?? Object.Require<Animator>());

    private void createweaponmodels()
    {
        (var name, bullets_remain_primaria, timewait_next_fire) =
            hasfrancotirador ? ("sniper_game", 3, 1f)
            : hasbazooka ? ("bazooka_game", 1, 0f)
            : ("AK47_game", 20, 0f);
        var weapon = Template.At(WeaponFolder + name).Make(weapon_spawn);
        (weapon.LocalPosition, weapon.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (weapon.GetInChildren<MeshRenderer>() is { } model)
            Highlight(model, new MeshRenderer());
    }

    private void TakeCoverPose(SpawnPlayerValues cover)
    {
        updateVisualHint();
        anim.SetBool("IsStopRU", true);
        if (!cover.isCoverUp)
            return;
        anim.SetBool("IsHiR", cover.isCoverRight);
        anim.SetBool("IsHiL", !cover.isCoverRight);
    }

    private void RaiseMarker(float height) => protectobj.IfAlive()?.LocalPosition = Vector3.Up * height;
}
