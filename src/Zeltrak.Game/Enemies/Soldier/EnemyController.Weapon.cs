/*
 * Gives him his weapon and what goes with it. Arm goes through createweaponmodel for a tournament
 * boss whose opponent has selected a weapon, and through createweaponmodels otherwise; then it
 * makes the tracer pool, unless he is a zombie, and sets frecuenciaDisparo. Within
 * createweaponmodels, muzzle_spawn and muzzle_flash must be settled before CreateLaser, which uses
 * both. The laser starts hidden, and the Show and Hide methods switch it.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const string StandardTracer = "Prefabs/bulletline_enemy";
    private const int PooledTracers = 25;
    private const float HeavyFlashScale = 2f;

    /// <summary>The socket in his hand.</summary>
    public required SceneObject weapon_spawn;

    /// <summary>His weapon's template under "GarrovarPrefabs/weapons/".</summary>
    public string weapon_prefab = "AK47_game";

    public SceneObject? weapon_object;
    public SceneObject? muzzle_spawn;
    public Renderer? muzzle_flash;
    /// <summary>
    /// Keeps its last value when muzzle_spawn is gone, as TrackMuzzle then skips the copy.
    /// </summary>
    public Vector3 muzzle_pos;

    /// <summary>The aiming laser of a sniper or a bazooka.</summary>
    public SceneObject? laser_line_obj;

    public bool IsSniper;
    public bool IsBazooka;
    public bool IsShotgun;

    /// <summary>His bazooka fires the slow missile.</summary>
    public bool IsSlowMissil;

    /// <summary>Below 1 he fires timed bursts; from 1 up his animation fires single shots.</summary>
    public float WeaponType;

    /// <summary>He uses the tracer template <see cref="differentbullet_resource"/>.</summary>
    public bool hasdifferentbullet;
    public string differentbullet_resource = "";

    /// <summary>The tracers made ahead. Each switches itself off at the end of a flight, and is then used again.</summary>
    public List<SceneObject> poolBalas = [];
    /// <summary>
    /// Starts inactive and is the parent under which the copies are made. OnDestroy destroys it
    /// and, separately, each tracer in poolBalas.
    /// </summary>
    public SceneObject? poolBalasRoot;

    public enum EnemyWeaponType
    {
        SUBMACHINE,
        SNIPER,
        SHOTGUN,
    }

    /// <summary>
    /// Decides on the laser, the larger flash and SniperShootFrequency, so a bazooka soldier shares
    /// the sniper's setting.
    /// </summary>
    private bool IsHeavy => IsSniper || IsBazooka;
    private bool HasLaser => IsHeavy && laser_line_obj.IsAlive;
    private bool FiresBursts => WeaponType < 1f;
    private bool IsUnarmed => isZombie && !z_hasweapon;

    /// <summary>
    /// Falls back to StandardTracer when the special template is switched off, unnamed or not
    /// found; null only if the standard one is missing too.
    /// </summary>
    private Template? TracerTemplate =>
        (hasdifferentbullet && differentbullet_resource != "" ? AssetStore.Find<Template>(differentbullet_resource) : null)
        ?? AssetStore.Find<Template>(StandardTracer);

    public void createweaponmodels()
    {
        // A living weapon is kept, so calling again makes no second model; createweaponmodel
        // replaces it instead.
        if (weapon_object.IsAlive || IsUnarmed)
            return;
        if (AssetStore.Find<Template>("GarrovarPrefabs/weapons/" + weapon_prefab) is not { } template)
        {
            Log.Error($"There is no soldier weapon \"{weapon_prefab}\".", this);
            return;
        }
        var weapon = template.Make<EnemyWeapon>(weapon_spawn);
        weapon_object = weapon.Object;
        (weapon_object.LocalPosition, weapon_object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // A weapon without its own socket or flash leaves the values set before.
        muzzle_spawn = weapon.SpawnBulletTransform ?? muzzle_spawn;
        muzzle_flash = weapon.MuzzleFlash ?? muzzle_flash;
        if (IsHeavy && muzzle_spawn.IsAlive)
            CreateLaser(muzzle_spawn);
    }

    /// <summary>Gives a tournament boss the opponent's card weapon, held as the opponent's character holds it.</summary>
    public void createweaponmodel(int characterID, DataWeapon weapon)
    {
        if (IsUnarmed || weapon.forgame_prefab_delayed.Load() is not { } model)
            return;
        // Both checks come before the old weapon is destroyed, so a missing model, or no grip for
        // this character, leaves him with what he holds.
        if (weapon.offsets.Find(offset => offset.idCharacter == characterID) is not { } grip)
            return;
        weapon_object.IfAlive()?.Destroy();
        weapon_object = model.Make(weapon_spawn);
        weapon_object.LocalPosition = grip.game_posIdle;
        weapon_object.LocalEuler = grip.game_rotIdle;
        weapon_object.LocalScale = Vector3.One;
        muzzle_spawn = weapon_object.FindDeep("spawnweapon") ?? muzzle_spawn;
    }

    public void createPoolBalas()
    {
        poolBalasRoot = new SceneObject("poolBalasEnemy" + Object.Name) { Active = false };
        // Without a template the pool stays empty, though the root exists.
        if (TracerTemplate is not { } tracer)
            return;
        for (var i = 0; i < PooledTracers; i++)
        {
            var copy = tracer.Make(poolBalasRoot);
            // A trail that destroyed itself after its flight would leave a dead entry in
            // poolBalas.
            if (copy.Get<bulletTrailMove>() is { } trail)
                trail.DestroyAutomatically = false;
            poolBalas.Add(copy);
        }
    }

    /// <summary>
    /// Does nothing on a soldier who is no sniper, although a bazooka's laser sits in the same
    /// field.
    /// </summary>
    public void ShowSniperLine() => SwitchLaser(IsSniper, true);

    public void HideSniperLine() => SwitchLaser(IsSniper, false);

    public void ShowBazookaLine() => SwitchLaser(IsBazooka, true);

    public void HideBazookaLine() => SwitchLaser(IsBazooka, false);

    public void hide_muzzleFlash() => muzzle_flash.IfAlive()?.Enabled = false;

    /// <summary>Lets the weapon drop; it sinks away soon after.</summary>
    public void WeaponFall()
    {
        if (!weapon_object.IsAlive)
            return;
        // If he rides on something, the weapon is handed to ObjetoPadre and so travels with it
        // after leaving his hand.
        weapon_object.SetParent(ObjetoPadre.IfAlive());
        if (weapon_object.Get<Collider>() is { } collider)
        {
            collider.Enabled = true;
            // weapon_object is not cleared here, so a second drop can come this far; GetOrAdd
            // keeps it from adding another body.
            weapon_object.GetOrAdd<PhysicsBody>();
        }
        weapon_object.GetOrAdd<HideWeaponOnDie>();
    }

    private void Arm()
    {
        if (IsTournamentBoss && TournamentMissionTempData.opponentData is { selected_weapon: { } weapon } opponent)
            createweaponmodel(opponent.selected_character?.id ?? 0, weapon);
        else
            createweaponmodels();
        if (!isZombie)
            createPoolBalas();
        frecuenciaDisparo = IsHeavy ? SniperShootFrequency : MachinegunShootFrequency;
    }

    private void CreateLaser(SceneObject muzzle)
    {
        // IsSniper decides first: with both flags set he gets the sniper's laser.
        laser_line_obj = Template.At(IsSniper ? "GarrovarPrefabs/laser_line" : "GarrovarPrefabs/laser_line_bazooka").Make(muzzle);
        (laser_line_obj.LocalPosition, laser_line_obj.LocalScale) = (Vector3.Zero, Vector3.One);
        laser_line_obj.LocalRotation = Quaternion.Identity;
        if (objetivoPlayer.IsAlive)
            laser_line_obj.LookAt(objetivoPlayer.Position);
        laser_line_obj.Active = false;
        muzzle_flash.IfAlive()?.Object.LocalScale = new Vector3(HeavyFlashScale);
    }

    private void SwitchLaser(bool isHisKind, bool shown)
    {
        if (isHisKind)
            laser_line_obj.IfAlive()?.Active = shown;
    }

    private void ShowWeapon(bool shown) => weapon_object.IfAlive()?.Active = shown;

    private void TrackMuzzle()
    {
        if (muzzle_spawn.IsAlive)
            muzzle_pos = muzzle_spawn.Position;
    }
}
