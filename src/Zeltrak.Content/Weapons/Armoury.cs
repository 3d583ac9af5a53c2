namespace Zeltrak.Content.Weapons;

/// <summary>Builds weapons as objects. Each mesh is modelled once and then shared.</summary>
public static class Armoury
{
    /// <summary>The child at the muzzle.</summary>
    public const string MuzzleNode = "spawnweapon";

    /// <summary>The child in the middle of the left fist.</summary>
    public const string LeftHandNode = "handref";

    /// <summary>The child that shows a launcher's loaded round.</summary>
    public const string RocketNode = "rocket";

    private static readonly Dictionary<Weapon, Model> Models = [];

    public static IReadOnlyList<Weapon> SquadWeapons { get; } =
    [.. Enum.GetValues<Weapon>().Where(weapon => weapon <= Weapon.Overlord)];

    internal static Material Material => field ??= new(Shader.Lit) { AssetName = "Weapon", Rim = 0.6f };

    /// <summary>The weapon's name in asset paths.</summary>
    public static string KeyOf(Weapon weapon) => weapon.ToString().ToLowerInvariant();

    public static bool IsConsole(Weapon weapon) => weapon is Weapon.Gnat or Weapon.Wasp or Weapon.Mantis or Weapon.Overlord;

    /// <summary>How the weapon is carried, which chooses its bearer's controller.</summary>
    public static WeaponHold HoldOf(Weapon weapon) =>
        weapon switch
        {
            Weapon.Hammer or Weapon.Hydra or Weapon.Sunfall or Weapon.EnemyLauncher => WeaponHold.Shoulder,
            Weapon.Minigun => WeaponHold.Hip,
            Weapon.EnemyPistol => WeaponHold.Pistol,
            _ => IsConsole(weapon) ? WeaponHold.Console : WeaponHold.Rifle,
        };

    /// <summary>A weapon for the right hand: its origin is the grip and its barrel runs along +z.</summary>
    public static SceneObject Build(Weapon weapon, SceneObject? parent = null)
    {
        var model = ModelOf(weapon);
        var root = Show(weapon.ToString(), model.Body, parent);
        root.AddChild(MuzzleNode).LocalPosition = model.Muzzle;
        if (model.LeftHand is { } hand)
            root.AddChild(LeftHandNode).LocalPosition = hand;
        if (model.Rocket is not null)
            Show(RocketNode, model.Rocket, root);
        return root;
    }

    /// <summary>
    /// The model that the player takes into a mission. There a console hangs on the left hand, by its middle and turned
    /// about; it has no node for that hand, which would only chase itself.
    /// </summary>
    public static SceneObject BuildForMission(Weapon weapon)
    {
        if (weapon == Weapon.Meridian)
            return WithRailCharge(Build(weapon));
        if (!IsConsole(weapon))
            return Build(weapon);
        var root = new SceneObject(weapon.ToString());
        var console = Show("Console", ModelOf(weapon).Body, root);
        console.LocalEuler = new(0, 180, 0);
        console.LocalPosition = console.LocalRotation * (-Consoles.Middle * Gunsmith.Millimetre);
        root.AddChild(MuzzleNode).Position = console.ToWorld(ModelOf(weapon).Muzzle);
        return root;
    }

    /// <summary>
    /// The rail rifle's charge: a spark that runs up the glowing rail under its barrel in the time that the shot takes to gather,
    /// and is gone when the shot leaves.
    /// </summary>
    private static SceneObject WithRailCharge(SceneObject rifle)
    {
        var charge = rifle.AddChild("Charge");
        charge.LocalPosition = new Vector3(0, Gunsmith.Bore, 360) * Gunsmith.Millimetre;
        var spark = charge.AddChild("Spark");
        Energy.Halo(spark, RailSpark, 0.09f);
        Energy.Halo(spark, RailSpark.WithAlpha(0.35f), 0.22f);
        var run = charge.Add(
            new ObjectAnimation
            {
                manualTarget = spark,
                target_Position = new Vector3(0, 0, 440) * Gunsmith.Millimetre,
                _tipoEasePosition = EaseFunction.tipoEase.easeInCubic,
                ignoreScenecontroller = true,
            }
        );
        charge.Active = false;
        rifle.Add(new PlayerWeaponHelper { ChargeObject = run });
        return rifle;
    }

    private static readonly Color RailSpark = Color.Hex(0xD0A0FF, 0.9f);

    /// <summary>What a weapon falls on once its bearer has dropped it.</summary>
    public static BoxCollider DropCollider() =>
        new()
        {
            Center = new(0, 0.04f, 0.15f),
            Size = new(0.08f, 0.2f, 0.8f),
            Enabled = false,
        };

    /// <summary>Every corner of a weapon and its loaded round, from its grip.</summary>
    public static IEnumerable<Vector3> PointsOf(Weapon weapon) =>
        ModelOf(weapon).Body.Positions.Concat(ModelOf(weapon).Rocket?.Positions ?? []);

    internal static SceneObject Show(string name, Mesh mesh, SceneObject? parent)
    {
        var shown = new SceneObject(name, parent);
        shown.Add(new MeshRenderer { Mesh = mesh, Material = Material });
        return shown;
    }

    /// <summary>Makes the weapon's model ahead of its first use.</summary>
    internal static void Prepare(Weapon weapon) => ModelOf(weapon);

    private static Model ModelOf(Weapon weapon)
    {
        if (Models.TryGetValue(weapon, out var model))
            return model;
        Gunsmith smith = null!;
        var body = InMillimetres(m => DesignOf(weapon)(smith = new(m), m));
        var rocket = smith.Rocket is null ? null : InMillimetres(smith.Rocket);
        return Models[weapon] = new(body, rocket, smith.Muzzle * Gunsmith.Millimetre, smith.LeftHand * Gunsmith.Millimetre);
    }

    private static Mesh InMillimetres(Action<Modeller> build) =>
        Modeller.MeshOf(m =>
        {
            using (m.Scaled(Gunsmith.Millimetre))
                build(m);
            m.DarkenCreases(reach: 0.04f, strength: 0.35f);
        });

    private static Action<Gunsmith, Modeller> DesignOf(Weapon weapon) =>
        weapon switch
        {
            Weapon.Ranger => Automatics.Ranger,
            Weapon.Hornet => Automatics.Hornet,
            Weapon.Mastiff => Automatics.Mastiff,
            Weapon.Tempest => Automatics.Tempest,
            Weapon.Longbow => Longarms.Longbow,
            Weapon.Kestrel => Longarms.Kestrel,
            Weapon.Goliath => Longarms.Goliath,
            Weapon.Meridian => Longarms.Meridian,
            Weapon.Hammer => Launchers.Hammer,
            Weapon.Badger => Launchers.Badger,
            Weapon.Hydra => Launchers.Hydra,
            Weapon.Sunfall => Launchers.Sunfall,
            Weapon.Gnat => Consoles.Gnat,
            Weapon.Wasp => Consoles.Wasp,
            Weapon.Mantis => Consoles.Mantis,
            Weapon.Overlord => Consoles.Overlord,
            Weapon.EnemyRifle => Automatics.EnemyRifle,
            Weapon.EnemyShotgun => Automatics.EnemyShotgun,
            Weapon.EnemySniper => Longarms.EnemySniper,
            Weapon.EnemyLauncher => Launchers.EnemyLauncher,
            Weapon.EnemyPistol => Automatics.EnemyPistol,
            Weapon.Minigun => Automatics.Minigun,
            _ => throw new ArgumentOutOfRangeException(nameof(weapon)),
        };

    private sealed record Model(Mesh Body, Mesh? Rocket, Vector3 Muzzle, Vector3? LeftHand);
}
