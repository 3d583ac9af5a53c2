/*
 * Assembles a turret as a tree of parts: a fixed post, a swivel on it, the gun's body on the
 * swivel, and the barrels and muzzle on the body, so that a turn of one carries all that hang from
 * it. Before builds the tree, hands the moving parts to a TorretaController and adds a
 * DestructionSimple that calls the controller back when the gun is destroyed. At does the same for
 * an enemy cover and ties the turret to it. The three meshes are modelled in centimetres on first
 * use and shared by all turrets.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Troops;

/// <summary>A minigun on a post behind a gun shield. Its barrels point along its object's backward axis.</summary>
public static class MountedGun
{
    /// <summary>From the gunner's feet to the post, in metres.</summary>
    private const float Reach = 0.85f;
    private const float SwivelHeight = 1.2f;

    private static Mesh Post => field ??= Modeller.MeshOf(ModelPost);
    private static Mesh Body => field ??= Modeller.MeshOf(ModelBody);
    private static Mesh Barrels => field ??= Modeller.MeshOf(ModelBarrels);

    /// <summary>Sets one up before a gunner's place, pointing the way that he faces.</summary>
    public static TorretaController Before(SceneObject gunner, float damage = 9f, float health = 400f)
    {
        var root = new SceneObject("Turret") { Layer = CombatLayers.Metal };
        // The root looks back at the gunner, because the barrels point along its backward axis and
        // so away from him.
        root.SetPose(gunner.Position + gunner.Forward * Reach, Quaternion.Look(-gunner.Forward));
        root.With(new MeshRenderer { Mesh = Post }).Add(new SoundSource { Loop = true, Volume = 0.6f });
        var swivel = Part("Swivel", root, new(0, SwivelHeight, 0));
        var body = Part("Body", swivel, Vector3.Zero).With(new MeshRenderer { Mesh = Body });
        // The barrels start at -0.2 and run 0.84 back, to -1.04, so the muzzle lies just beyond
        // their ends. Its half turn makes its forward axis the line of fire.
        var muzzle = Part("Muzzle", body, new(0, 0.08f, -1.05f), yaw: 180);
        Gunfire.SwitchedFlash(muzzle, 1.1f);
        // Undoes the root's offset and turn: Reach along the root's forward axis is the gunner's
        // own spot again, and the half turn has him face the barrels' way.
        var place = Part("Gunner", root, new(0, 0, Reach), yaw: 180);
        var turret = root.Add(
            new TorretaController
            {
                weapon = Minigun(damage),
                soporte = swivel,
                soporteMinigun = body,
                canon = Part("Barrels", body, new(0, 0.08f, -0.2f)).With(new MeshRenderer { Mesh = Barrels }),
                muzzleflash = muzzle,
                posenemypos = place,
                AnchorPosition = place,
                humoCanon = Fumes
                    .Smoke(Part("Heat", body, muzzle.LocalPosition), 1f, Color.White.WithAlpha(0.3f))
                    .GetInChildren<ParticleEmitter>()!,
                humoDestroyed = Fumes.Fire(Part("Wreck", root, swivel.LocalPosition), 0.5f).Hidden(),
            }
        );
        // Added after the turret, which it needs as the target of its callback; nameof keeps the
        // method's name in step with the controller. The box reaches from 0.825 to 1.375 in
        // height, so it covers the gun and the top of the post but not the legs.
        root.Add(
            new DestructionSimple
            {
                mycollider = root.Add(new BoxCollider { Center = new(0, 1.1f, -0.1f), Size = new(0.85f, 0.55f, 0.4f) }),
                actualDamage = health,
                tiposuperficie = DestructionSimple.TipoSuperficie.metal,
                addRigidbodyOnDamaged = false,
                DesParentar = false,
                changeLayerOnDestroyed = true,
                ExplosionOnDestroyed = true,
                functionToActivateOnDestroyed = turret,
                functionToCall = nameof(TorretaController.torretaDestruida),
            }
        );
        return turret;
    }

    /// <summary>Whoever takes this cover mans a turret.</summary>
    public static TorretaController At(CoberturaEnemy cover, float health = 400f) =>
        cover.torretaAsociada = Before(cover.Object, health: health);

    /// <summary>
    /// Only the damage varies between turrets. The projectile's path is made from the Ranger's key,
    /// so a change to that key changes what the turret fires too.
    /// </summary>
    private static PlayerWeapon Minigun(float damage) =>
        new()
        {
            _params = new()
            {
                damage = damage,
                cadency = 0.07f,
                clipSize = 999,
                blastWeapon = true,
                criticalMultiplier = 1f,
            },
            _projectilesParams = new() { HitMask = Masks.Targets, PrefabName = $"Projectiles/{Armoury.KeyOf(Weapon.Ranger)}" },
        };

    /// <summary>
    /// Place and yaw are relative to the parent, so a part follows whatever its parent does.
    /// </summary>
    private static SceneObject Part(string name, SceneObject parent, Vector3 place, float yaw = 0) =>
        new(name, parent) { LocalPosition = place, LocalEuler = new(0, yaw, 0) };

    private static void ModelPost(Modeller m)
    {
        // Holds to the end of the method, so all numbers below are centimetres. The profile ends
        // at 114, just under the swivel's pivot at 120.
        using var centimetres = m.Scaled(0.01f);
        m.Lathe(Gunmetal, Vector3.Zero, 8, (9, 30), (9, 50), (5, 56), (5, 104), (12, 108), (12, 114));
        foreach (var _ in m.Around(3, Vector3.Up))
            m.Tube(Armour, 3.5f, [new(0, 48, -5), new(0, 14, -40), new(0, 0, -46)]);
    }

    private static void ModelBody(Modeller m)
    {
        using var centimetres = m.Scaled(0.01f);
        m.Box(Gunmetal, new(0, 7, 2), new(22, 22, 52), 3);
        m.Box(Olive, new(25, -2, 6), new(20, 24, 26), 2);
        m.Tube(Brass, 3, [new(25, 10, 6), new(19, 19, 6), new(10, 15, 6)]);
        m.Box(RedLight, new(0, 20, -18), new(6, 4, 8));
        foreach (var _ in m.BothSides())
        {
            m.Tube(Rubber, 2, [new(8, 10, 26), new(15, 6, 35), new(15, -10, 35)]);
            // The sweep is undone at the end of each pass, so the second side does not start from
            // the first one's turn.
            using var swept = m.At(11, 0, -26, yaw: -18);
            m.Front(PaleArmour, 3, [(0, -30), (26, -30), (36, -16), (36, 10), (24, 22), (0, 22)], 1);
            m.Front(Crimson, 3.6f, [(4, 2), (32, -8), (32, 0), (4, 10)]);
        }
    }

    private static void ModelBarrels(Modeller m)
    {
        using var centimetres = m.Scaled(0.01f);
        // The six tubes stand 60 degrees apart around the object's own z axis, so the cluster can
        // spin about it without wobbling and apart from the body.
        foreach (var _ in m.Around(6, Vector3.Forward))
            m.Tube(Steel, 1.9f, [new(0, 5.5f, 0), new(0, 5.5f, -84)]);
        foreach (var _ in m.Row(2, new(0, 0, -40)))
            m.Tube(Gunmetal, 8.5f, [new(0, 0, -30), new(0, 0, -36)]);
    }
}
