/*
 * Gives the mech's parts flat names, such as damage flags, bars, effects, markers and muzzle
 * flashes, that pass straight through to the piece objects. No state of the parts is stored here,
 * so a value set by one of these names is the same value that the damage and firing code finds on
 * the piece. Figures that other code changes in place are returned by reference, replaceable
 * objects have a getter and a setter, and the rest can only be read. The pieces must exist before
 * these names are used.
 */
namespace Zeltrak.Game.Enemies.Machines;

// The mech's parts by their own names. Each part keeps its figures in its piece; these read and write them there.
public sealed partial class MechController
{
    /// <summary>Whether the first path is left out of a loop. Nothing reads it.</summary>
    public bool InitialPathNotIncludedOnLoop;

    /// <summary>
    /// Being references, these can be assigned, scaled in place or passed by ref, and the piece
    /// changes at once. Shares of health lost are measured against these figures, so changing one
    /// shifts the loss shown for that part.
    /// </summary>
    public ref float initial_damage_canonLeft => ref canonLeft.InitialHealth;
    public ref float initial_damage_canonRight => ref canonRight.InitialHealth;
    public ref float initial_damage_canonCentral => ref canonCentral.InitialHealth;
    public ref float initial_damage_cabina => ref Cabina.InitialHealth;
    public ref float initial_damage_sensor => ref Sensor.InitialHealth;

    /// <summary>
    /// These report the flag that Settle sets, not the health. After DestroyedLeft the left
    /// cannon's health is zero, but its flag waits for the next hit that ApplyDamage settles.
    /// </summary>
    public bool isLeftDamaged => canonLeft.IsDestroyed;
    public bool isRightDamaged => canonRight.IsDestroyed;
    public bool isCentralDamaged => canonCentral.IsDestroyed;
    public bool isCabinaDamaged => Cabina.IsDestroyed;
    public bool isSensorDamaged => Sensor.IsDestroyed;

    /// <summary>
    /// Null means that the part has no bar. Assigning one hands it to the piece, and nothing is
    /// drawn until the piece next updates it.
    /// </summary>
    public CanvasEnemy? mycanvasEnemyLeft
    {
        get => canonLeft.Bar;
        set => canonLeft.Bar = value;
    }

    public CanvasEnemy? mycanvasEnemyRight
    {
        get => canonRight.Bar;
        set => canonRight.Bar = value;
    }

    public CanvasEnemy? mycanvasEnemyCentral
    {
        get => canonCentral.Bar;
        set => canonCentral.Bar = value;
    }

    public CanvasEnemy? mycanvasCabinaCentral
    {
        get => Cabina.Bar;
        set => Cabina.Bar = value;
    }

    /// <summary>The sensor's bar. The sensor's hits leave it as it is.</summary>
    public CanvasEnemy? mycanvasSensorCentral
    {
        get => Sensor.Bar;
        set => Sensor.Bar = value;
    }

    /// <summary>
    /// As with the bars, the effects belong to the piece, so replacing them here replaces what the
    /// piece uses.
    /// </summary>
    public ParticlesDamagedController? left_particlesDamaged
    {
        get => canonLeft.Effects;
        set => canonLeft.Effects = value;
    }

    public ParticlesDamagedController? right_particlesDamaged
    {
        get => canonRight.Effects;
        set => canonRight.Effects = value;
    }

    public ParticlesDamagedController? central_particlesDamaged
    {
        get => canonCentral.Effects;
        set => canonCentral.Effects = value;
    }

    public ParticlesDamagedController? cabina_particlesDamaged
    {
        get => Cabina.Effects;
        set => Cabina.Effects = value;
    }

    /// <summary>The sensor's damage effects. The sensor's hits leave them as they are.</summary>
    public ParticlesDamagedController? sensor_particlesDamaged
    {
        get => Sensor.Effects;
        set => Sensor.Effects = value;
    }

    /// <summary>
    /// There is no setter, so a list cannot be swapped for another by this name.
    /// </summary>
    public List<Renderer> CanonCentral_Renderers => canonCentral.Renderers;
    public List<Renderer> Cabina_Renderers => Cabina.Renderers;

    /// <summary>
    /// The strength of each part's hit flash, by reference, so a fade can lower it in place without
    /// writing it back.
    /// </summary>
    public ref float TargetRenderDamage_CanonLeft => ref canonLeft.TargetRenderDamage;
    public ref float TargetRenderDamage_CanonRight => ref canonRight.TargetRenderDamage;
    public ref float TargetRenderDamage_CanonCentral => ref canonCentral.TargetRenderDamage;
    public ref float TargetRenderDamage_CanonCabina => ref Cabina.TargetRenderDamage;

    /// <summary>
    /// Settle frees the marker by this anchor, so replacing it while a marker is shown would free
    /// the new anchor and not the one that was marked. With null, no marker is shown or freed.
    /// </summary>
    public SceneObject? canonLeft_TargettingRef
    {
        get => canonLeft.TargettingRef;
        set => canonLeft.TargettingRef = value;
    }

    public SceneObject? canonRight_TargettingRef
    {
        get => canonRight.TargettingRef;
        set => canonRight.TargettingRef = value;
    }

    /// <summary>
    /// Needed by the time both side cannons are gone, when MarkInnerParts makes its one attempt to
    /// mark the central cannon.
    /// </summary>
    public SceneObject? canonCentral_TargettingRef
    {
        get => canonCentral.TargettingRef;
        set => canonCentral.TargettingRef = value;
    }

    /// <summary>
    /// Read once the central cannon is destroyed while the cabin still stands. That attempt is also
    /// made only once, so an anchor assigned later gets no marker.
    /// </summary>
    public SceneObject? Cabina_TargettingRef
    {
        get => Cabina.TargettingRef;
        set => Cabina.TargettingRef = value;
    }

    /// <summary>
    /// The rest pose has no setter here, because recoil is an offset from it: moving the rest
    /// position would shift where a cannon settles after a shot.
    /// </summary>
    public Quaternion initialcanonLeftRotation => canonLeft.restRotation;
    public Quaternion initialcanonRightRotation => canonRight.restRotation;
    public Quaternion initialcanonCentralRotation => canonCentral.restRotation;
    public Vector3 canonLeftlocalPosition => canonLeft.restPosition;
    public Vector3 canonRightlocalPosition => canonRight.restPosition;
    public Vector3 canonCentrallocalPosition => canonCentral.restPosition;
    /// <summary>
    /// Handed out by reference so that a shot can set the offset and the recovery can shrink it in
    /// the same place.
    /// </summary>
    public ref Vector3 canonLeftlocalPosition_offset => ref canonLeft.recoil;
    public ref Vector3 canonRightlocalPosition_offset => ref canonRight.recoil;

    /// <summary>The central cannon's recoil. It never kicks, so this stays at zero.</summary>
    public ref Vector3 canonCentrallocalPosition_offset => ref canonCentral.recoil;

    /// <summary>The muzzle flashes: two barrels on each side cannon, and one on the central.</summary>
    public SceneObject? spawnFire_canonLeft1 => canonLeft.Flashes.ElementAtOrDefault(0);
    /// <summary>
    /// The number in the name is the place in the cannon's list plus one. A cannon with fewer
    /// flashes gives null here and does not throw, so callers must allow for null.
    /// </summary>
    public SceneObject? spawnFire_canonLeft2 => canonLeft.Flashes.ElementAtOrDefault(1);
    public SceneObject? spawnFire_canonRight1 => canonRight.Flashes.ElementAtOrDefault(0);
    public SceneObject? spawnFire_canonRight2 => canonRight.Flashes.ElementAtOrDefault(1);
    public SceneObject? spawnFire_canonCentral => canonCentral.Flashes.ElementAtOrDefault(0);

    /// <summary>The smoke of each side cannon's two barrels.</summary>
    public ParticleEmitter? humo_canonLeft1 => canonLeft.Smokes.ElementAtOrDefault(0);
    /// <summary>
    /// Follows the order of the cannon's Smokes, and is null when there is no second emitter.
    /// </summary>
    public ParticleEmitter? humo_canonLeft2 => canonLeft.Smokes.ElementAtOrDefault(1);
    public ParticleEmitter? humo_canonRight1 => canonRight.Smokes.ElementAtOrDefault(0);
    public ParticleEmitter? humo_canonRight2 => canonRight.Smokes.ElementAtOrDefault(1);
}
