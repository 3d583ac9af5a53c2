/*
 * Builds the soldier's weapon at the start, binds what hangs on it and keeps it posed in his hand.
 * The start coroutine calls createweaponmodels and then initWeapon; the second hands the finished
 * model to CurrentWeapon and looks up a sound source inside it, so the order matters. After that
 * OnFrame calls UpdateLocalPosRotWeapon, which blends the model between its idle and firing
 * offsets. The current pose and the chosen placement are shared state: placement selection sets
 * them, model creation reads them once, and the frame step carries them on.
 */
namespace Zeltrak.Game.Combat.Player;

// The weapon in his hand: its model, its pose and its sounds.
public sealed partial class PlayerControl
{
    private const float MissingWeaponMessageSeconds = 10f;
    private const float WeaponPoseRate = 3f;

    /// <summary>
    /// Pose in the left hand for the model of a drone operator; the weapon's own offsets are not
    /// used for him.
    /// </summary>
    private static readonly Vector3 TabletPosition = new(0.016f, 0.146f, 0.138f);
    private static readonly Vector3 TabletAngles = new(82.4f, 328.19f, 260.29f);

    /// <summary>The socket in his right hand from which the weapon hangs.</summary>
    public required SceneObject weapon_spawn;

    /// <summary>Where tracers and rockets leave from.</summary>
    public required SceneObject muzzle_spawn;

    /// <summary>The flash for weapons that have none of their own.</summary>
    public Renderer? muzzle_flash;

    /// <summary>Plays the weapon's sounds.</summary>
    public required SoundSource myaudioSource;

    /// <summary>
    /// The weapon whose parameters he fights with. It can differ from the weapon whose model is
    /// shown, and it is null until createweaponmodels has run.
    /// </summary>
    public DataWeapon? mydataweapon;

    /// <summary>The weapon's model.</summary>
    public SceneObject? weapon_object_primaria;

    public PlayerWeaponHelper? weapon_helper;

    /// <summary>The model's muzzle and its grip for the left hand.</summary>
    public SceneObject? spawnweapon,
        WeaponHandRef;

    /// <summary>
    /// Either the model's own flash or the shared one. It is null when the weapon names a flash
    /// node that the model lacks, and the frame step then moves nothing.
    /// </summary>
    public Renderer? current_muzzle_flash;

    /// <summary>The muzzle's position in this frame and in the one before.</summary>
    public Vector3 muzzle_pos,
        last_muzzle_pos;

    /// <summary>The model's pose in the socket, and the pose that it is heading for: metres and Euler degrees.</summary>
    public Vector3 localPosWeapon,
        localRotWeapon,
        target_localPosWeapon,
        target_localRotWeapon;

    /// <summary>Which of the weapon's offsets is this character's.</summary>
    public int indexof_offsetbyCharacter;

    public int bullets_remain_secundaria;
    public List<SoundClip?> fireAudioClips = [];
    public List<SoundClip?> reloadAudioClips = [];
    public SoundClip? chargeSFX;

    /// <summary>
    /// Stays null when no weapon taken so far lists this character; the frame step then leaves the
    /// model in the pose it was made with.
    /// </summary>
    private DataWeapon.offsetbyCharacter? weaponPlacement;

    /// <summary>
    /// Found by position in the hierarchy, the first child of the first child, so reordering the
    /// arm's children would hang the tablet elsewhere.
    /// </summary>
    private SceneObject LeftHand => LeftArm.Children[0].Children[0];

    public void createweaponmodels()
    {
        // Selections are refreshed first because SelectedWeaponFor throws when the one it needs is
        // null.
        if (LoadCartas.myselectWeapon_submachine is null || LoadCartas.myselectWeapon_sniper is null)
            LoadCartas.UpdateActualWeaponsDatabyMode();
        // A forced weapon supplies both model and parameters. Without one, the model follows the
        // mission's mode while the parameters prefer the mission's selected weapon: in sniper mode
        // with weapon B selected, he shows the sniper selection but fights with B's figures.
        var forced = ForcedWeapon();
        var shown = forced ?? SelectedWeaponFor(MLoadMission.missionconfigData.mode_player);
        mydataweapon = forced ?? MLoadMission.SelectedWeapon ?? shown;
        // The later call wins when both weapons list this character. If only the shown weapon
        // does, its placement remains. Both calls must precede MakeWeaponModel, which hangs the
        // model at the resulting pose.
        TakePlacementOf(shown);
        TakePlacementOf(mydataweapon);

        var model = weapon_object_primaria = MakeWeaponModel(shown);
        var weapon = mydataweapon.WeaponParameters;
        weapon.LoadParams();
        ChangeWeapon(weapon);
        BindModelNodes(model, weapon);
    }

    public void initWeapon()
    {
        LoadWeaponSfxs();
        (CurrentWeapon.Weapon, CurrentWeapon.Muzzle) = (weapon_object_primaria, muzzle_spawn);
        CurrentWeapon.Reload();
        CurrentWeapon.LoadParams();
        CurrentWeapon.ProvideProjectilesPool();
        CurrentWeapon.CreateProjectilesPool();
    }

    /// <summary>The sounds are always those of the weapon selected for his class, even when the mission hands him another.</summary>
    public void LoadWeaponSfxs()
    {
        // The flags are tested in this order and the first one set decides; a soldier with none of
        // these three gets the submachine's card and the assault set.
        var (card, defaults) =
            hasfrancotirador ? (LoadCartas.myselectWeapon_sniper, WeaponSoundSet.Sniper)
            : hasbazooka ? (LoadCartas.myselectWeapon_bazooka, WeaponSoundSet.Bazooka)
            : hasdrone ? (LoadCartas.myselectWeapon_hacker, WeaponSoundSet.Drone)
            : (LoadCartas.myselectWeapon_submachine, WeaponSoundSet.Assault);
        // Without a selected card, the figures of the weapon in use stand in.
        var figures = card?.WeaponParameters.WeaponParams ?? Figures;
        var sounds = figures.OverrideDefaultSfxs ? defaults.OverriddenBy(figures.Sounds) : defaults;
        (myaudioSource.Loop, myaudioSource.Volume) = (sounds.Loops, sounds.Volume);
        (fireAudioClips, reloadAudioClips) = (sounds.LoadShots(), sounds.LoadReloads());
        // Burst and charge sounds come straight from the figures, whether or not these override
        // the default set.
        LoadBurstSounds(figures.Sounds);
        if (figures.Sounds.ChargeSFX != "")
            chargeSFX = AssetStore.Find<SoundClip>(figures.Sounds.ChargeSFX);
    }

    public void UpdateLocalPosRotWeapon()
    {
        if (isDead || mydataweapon is null || !weapon_object_primaria.IsAlive)
            return;
        // A tablet keeps the pose it was given when made, so a drone operator skips the blend.
        if (weaponPlacement is { } placement && !hasdrone)
        {
            (target_localPosWeapon, target_localRotWeapon) = istercerapersona
                ? (placement.game_posIdle, placement.game_rotIdle)
                : (placement.game_posFire, placement.game_rotFire);
            localPosWeapon = Approach.To(localPosWeapon, target_localPosWeapon, WeaponPoseRate);
            // Turning through quaternions takes the short way round: from 350 to 10 degrees is a
            // turn of 20, where blending the bare angles would swing back through 340. The result
            // is stored as Euler angles for the next frame to start from.
            var rotation = Approach.To(Quaternion.Euler(localRotWeapon), Quaternion.Euler(target_localRotWeapon), WeaponPoseRate);
            localRotWeapon = rotation.EulerAngles;
            (weapon_object_primaria.LocalPosition, weapon_object_primaria.LocalRotation) = (localPosWeapon, rotation);
        }
        // The flash may be the shared one, which is not part of the model, so it is carried to the
        // muzzle in each frame that gets this far.
        if (spawnweapon.IsAlive)
            current_muzzle_flash.IfAlive()?.Object.SetPose(spawnweapon.Position, spawnweapon.Rotation);
    }

    /// <summary>
    /// Ids below 1 mean that nothing is forced. An id missing from the catalogue is logged and also
    /// gives null, so the caller falls back to the selected weapon.
    /// </summary>
    private static DataWeapon? ForcedWeapon()
    {
        var id = MLoadMission.missionconfigData.id_weapon_forced;
        if (id < 1)
            return null;
        var weapon = LoadCartas.myweapons.weaponslist.FirstOrDefault(weapon => weapon.id == id);
        if (weapon is null)
            Log.Error($"The mission asks for weapon {id}, which the catalogue lacks.");
        return weapon;
    }

    /// <summary>
    /// Modes without a case of their own use the submachine.
    /// </summary>
    private static DataWeapon SelectedWeaponFor(MissionConfigData.list_modes_player mode) =>
        mode switch
        {
            MissionConfigData.list_modes_player.sniper => LoadCartas.myselectWeapon_sniper,
            MissionConfigData.list_modes_player.bazooka => LoadCartas.myselectWeapon_bazooka,
            MissionConfigData.list_modes_player.drone => LoadCartas.myselectWeapon_hacker,
            _ => LoadCartas.myselectWeapon_submachine,
        } ?? throw new InvalidOperationException($"No weapon is selected for {mode} missions.");

    /// <summary>
    /// The run releases the left hand for jumps, vaults and stopping, and takes hold again on
    /// arrival.
    /// </summary>
    private void HoldForegrip(bool holds) => handIKSolver.IfAlive()?.Enabled = holds;

    /// <summary>
    /// Sets the current pose directly to idle, so a new model starts there instead of gliding in. A
    /// weapon without an entry for this character changes nothing, which keeps an earlier weapon's
    /// placement.
    /// </summary>
    private void TakePlacementOf(DataWeapon weapon)
    {
        var index = weapon.offsets.FindIndex(entry => entry.idCharacter == characterPlayerID);
        if (index < 0)
            return;
        (indexof_offsetbyCharacter, weaponPlacement) = (index, weapon.offsets[index]);
        localPosWeapon = weaponPlacement.game_posIdle;
        localRotWeapon = target_localRotWeapon = weaponPlacement.game_rotIdle;
    }

    private SceneObject MakeWeaponModel(DataWeapon weapon)
    {
        var (socket, position, angles) = hasdrone
            ? (LeftHand, TabletPosition, TabletAngles)
            : (weapon_spawn, localPosWeapon, localRotWeapon);
        // A missing path or template yields an empty object in the socket, so later steps still
        // have a model to pose and search, and the player is told.
        var model = AssetStore.Find<Template>(weapon.forgame_prefab_delayed.Path ?? "")?.Make(socket);
        if (model is null)
        {
            model = socket.AddChild("No weapon");
            ReportMissingWeapon();
        }
        (model.LocalPosition, model.LocalEuler, model.LocalScale) = (position, angles, Vector3.One);
        return model;
    }

    private void ReportMissingWeapon()
    {
        ShowMessage("No weapon loaded!", MissingWeaponMessageSeconds, enumcolores.negro, enumcolores.rojo, isPriority: true);
        var advice = LoadLanguage.gettext("Please restart the game");
        myscenecontroller
            .IfAlive()
            ?.UpdateMensajeUpper(advice, MissingWeaponMessageSeconds, Garrovar._color(enumcolores.negro), true);
    }

    private void BindModelNodes(SceneObject model, PlayerWeapon weapon)
    {
        weapon_helper = model.Get<PlayerWeaponHelper>();
        spawnweapon = model.FindDeep("spawnweapon");
        WeaponHandRef = model.FindDeep("handref");
        // A model without a grip node leaves the hand solver as it was.
        if (WeaponHandRef is not null && handIKSolver.IsAlive)
            (handIKSolver.Enabled, handIKSolver.Target, handIKSolver.isActive) = (true, WeaponHandRef, true);
        if (weapon.IsProjectileVisible)
            weapon.FakeProjectile = model.FindDeep(weapon.FakeProjectileName);
        current_muzzle_flash =
            weapon.MuzzleFlashName == "" ? muzzle_flash : model.FindDeep(weapon.MuzzleFlashName)?.Get<Renderer>();
    }

    private void LoadBurstSounds(WeaponSoundsParam sounds)
    {
        // Needs both a named source and an animator behaviour for bursts; otherwise nothing is
        // bound.
        if (sounds.WeaponAudioSource == "" || anim.GetBehaviour<WeaponShootBehaviour>() is not { } burst)
            return;
        burst.Source = weapon_object_primaria?.FindDeep(sounds.WeaponAudioSource)?.Get<SoundSource>();
        burst.OnBeforeShoot = AssetStore.Find<SoundClip>(sounds.BeforeShootingAudioClip);
        burst.OnEndShoot = AssetStore.Find<SoundClip>(sounds.AfterShootingAudioClip);
    }
}
