namespace Zeltrak.Content.Screens.Menus;

/// <summary>The squad's camp in the occupied city, behind the main menu: the four chosen heroes with their weapons.</summary>
public static class SquadStage
{
    /// <summary>
    /// Where each hero stands, left to right, in metres, which way it looks, and its pose: one that holds the weapon, which
    /// free hands would leave hanging across the hero beside it.
    /// </summary>
    private static readonly (float X, float Z, float Yaw, int Pose)[] Places =
    [
        (-1.35f, 0.55f, 200f, 0),
        (-0.45f, 0f, 188f, 3),
        (0.45f, 0f, 172f, 0),
        (1.35f, 0.55f, 160f, 1),
    ];

    private const float FieldOfView = 28f;

    private const float CrackleVolume = 0.5f;
    private const float MastHeight = 4.4f;
    private const int LampsInRow = 10;
    private const float LampSpacing = 0.09f;

    /// <summary>Seconds after the menu opens before the mast's beacon lights.</summary>
    private const float BeaconDelay = 1.5f;

    /// <summary>The gunship's lap, in seconds, where it begins it, and its route in metres.</summary>
    private const float PatrolSeconds = 48f;
    private const float PatrolStart = 45f;
    private const float PatrolRadius = 18f;
    private const float PatrolBank = 12f;
    private static readonly Vector3 PatrolCentre = new(0f, 6.8f, 14f);

    /// <summary>Degrees a second.</summary>
    private const float RotorSpeed = 1400f;

    private static readonly Vector3 Eye = new(0f, 1.7f, -10.5f);
    private static readonly Vector3 LookAt = new(0f, 1.25f, 0f);

    /// <summary>The camp without its squad, built once and copied on each visit, since it is the same for every squad.</summary>
    public const string CampPath = "menus/squad-camp";

    /// <summary>A copy of the camp, with the squad that is chosen now.</summary>
    public static SceneObject Build()
    {
        var stage = Template.At(CampPath).Make();
        foreach (var (hero, (x, z, yaw, pose)) in Squad().Zip(Places))
            Idles(Hero(stage, hero.Person, hero.Weapon, new Vector3(x, 0f, z), yaw, pose), pose);
        return stage;
    }

    /// <summary>The camp and its camera.</summary>
    public static SceneObject BuildCamp()
    {
        var site = new Site("SquadCamp", Skies.City);
        Camp(site);
        site.Finish();
        var stage = site.Root;
        var camera = stage.AddChild("Camera");
        (camera.Tag, camera.Position) = (Camera.MainTag, Eye);
        camera.LookAt(LookAt);
        // The camp's view stays put, so what stands still in it is kept as a picture and only what moves is drawn each frame.
        var lens = camera.Add(new Camera { FieldOfView = FieldOfView, KeepsStill = true });
        camera.Add(new KeepsWidth { Camera = lens, FieldOfView = FieldOfView });
        // The reward screen covers the whole window, so the camp need not be drawn behind it.
        stage.Add(new HideOnCanvasRecompensa { cam = lens });
        return stage;
    }

    /// <summary>The chosen hero and weapon of each class, or the first of the class when none is chosen.</summary>
    public static IEnumerable<(Person Person, Weapon? Weapon)> Squad()
    {
        LoadCartas.UpdateActualCharacterDatabyMode();
        LoadCartas.UpdateActualWeaponsDatabyMode();
        return Of([
            (LoadCartas.myselectCharacter_submachine, LoadCartas.myselectWeapon_submachine),
            (LoadCartas.myselectCharacter_sniper, LoadCartas.myselectWeapon_sniper),
            (LoadCartas.myselectCharacter_bazooka, LoadCartas.myselectWeapon_bazooka),
            (LoadCartas.myselectCharacter_hacker, LoadCartas.myselectWeapon_hacker),
        ]);
    }

    /// <summary>
    /// Makes ahead, a step at a time, what the main menu's first visit would otherwise make: the camp, and the figures, motion
    /// and weapons of the squad that the saved game has chosen. The squad is read from the save as the steps reach it, and the
    /// selections that the menus read are left as they are.
    /// </summary>
    public static IEnumerable<Action> Preparation()
    {
        yield return () => _ = EffectArt.Puffs;
        yield return () => _ = Template.At(CampPath).Root;
        var saved = SavedData.datos;
        var chosen = Enumerable
            .Range(1, Places.Length)
            .Select(slot => (LoadCartas.GetCharacter(slot, saved), LoadCartas.GetWeapon(slot, saved)));
        foreach (var (person, weapon) in Of([.. chosen]))
            yield return () => Prepare(person, weapon);
    }

    private static IEnumerable<(Person Person, Weapon? Weapon)> Of((DataCharacter? Hero, DataWeapon? Gun)[] chosen)
    {
        Person[] fallback = [Person.Cole, Person.Mei, Person.Boris, Person.Pixel];
        foreach (var ((hero, gun), spare) in chosen.Zip(fallback))
            yield return (hero is null ? spare : (Person)hero.id, gun is null ? null : (Weapon)gun.id);
    }

    private static void Prepare(Person person, Weapon? weapon)
    {
        People.SkinOf(person);
        MenuMotion.For(HoldOf(weapon));
        if (weapon is { } gun)
            Armoury.Prepare(gun);
    }

    private static WeaponHold HoldOf(Weapon? weapon) => weapon is { } held ? Armoury.HoldOf(held) : WeaponHold.Rifle;

    /// <summary>Every few seconds a hero shifts to a neighbouring pose that also holds the weapon, and back.</summary>
    private static void Idles(Animator animator, int pose)
    {
        var neighbour = pose + 1 < MenuMotion.Poses.Count && MenuMotion.Poses[pose + 1].HasWeapon ? pose + 1 : pose - 1;
        animator.Object.Add(new personajeMenu { initialpose = pose, targetRandomPose = [neighbour, pose] });
    }

    public static Animator Hero(SceneObject stage, Person person, Weapon? weapon, Vector3 feet, float yaw, int pose)
    {
        var rig = HumanRig.Build(stage.AddChild(person.ToString()));
        People.Dress(rig.Root, person);
        var animator = rig.Animate(MenuMotion.For(HoldOf(weapon)));
        animator.RaisesEvents = false;
        animator.SetInt("idlePose", pose);
        rig.HoldWeapon();
        if (weapon is { } gun)
            Armoury.Build(gun, rig.WeaponSocket);
        rig.Root.SetPose(feet, Quaternion.Euler(0f, yaw, 0f));
        return animator;
    }

    /// <summary>Where the street's road lies, in (x, z): a floor laid round it leaves it out (see <see cref="Site.Floor(Paint, Rect, Rect, Material)"/>).</summary>
    public static readonly Rect StreetRoad = new(-6f, 9f, 12f, 60f);

    /// <summary>The occupied city's street: the road and the two terraces of shops and ruins that face the squad.</summary>
    public static void Street(Site site)
    {
        using (site.At(StreetRoad.X + StreetRoad.Width / 2, StreetRoad.Y))
            site.Road(StreetRoad.Width, StreetRoad.Height);
        site.Terrace(
            -13f,
            20f,
            yaw: 0f,
            [new(3, 3, 0xE2AE5C, "BAKERY"), new(4, 2, Hues.Brick) { IsRuin = true }, new(3, 4, 0xC98E5A)]
        );
        site.Terrace(11f, 24f, yaw: -20f, [new(4, 3, 0xD9B27C) { IsRuin = true }, new(3, 2, 0xB87A52, "GARAGE")]);
    }

    /// <summary>A cleared crossroads with sandbags, crates and ruins, and the city beyond.</summary>
    private static void Camp(Site site)
    {
        site.Floor(Hues.Concrete, new Rect(-40f, -20f, 80f, 90f), StreetRoad);
        Street(site);
        site.Put(CoverProps.Sandbags, -3.2f, 1.4f, 20f);
        site.Put(CoverProps.Sandbags, 3.2f, 1.4f, -20f);
        site.Put(CoverProps.SupplyCases, -4.6f, 3.6f, 35f);
        site.Put(CoverProps.Crates, 4.4f, 4.2f, -15f);
        site.Put(CoverProps.Wreck, 7.5f, 11f, -60f);
        site.Dot(Fragile.RedBarrel, (-5.6f, 5.6f), (5.8f, 2.6f));
        site.Put(Fieldworks.Tent, -8f, 9f, 25f);
        site.Put(Fieldworks.Floodlight, 6.2f, 6.5f, -140f);
        site.Put(Furniture.StreetLamp, -6.5f, 13f, 90f);
        site.Put(Fieldworks.TankTrap, 1.8f, 10f, 30f);
        site.Crater(4.4f, 17f, 2.2f);
        site.Stains(new Color(0.12f, 0.1f, 0.08f, 0.35f), 10, new Rect(-6f, -3f, 12f, 10f), 0.8f);
        site.Towers(160f, 14);
        // Something always moves: the shell crater still smoulders, dust drifts through the camp.
        Fumes.Smoke(site.Anchor(4.4f, 0.3f, 17f), 9f);
        var fire = site.Anchor(4.4f, 0.1f, 16.8f);
        Fumes.Fire(fire, 0.8f);
        Crackle(fire);
        RadioMast(site.Anchor(2.3f, 0f, 8.5f));
        Patrol(site.Anchor(0f, 0f, 0f));
        Weather.Motes(site.Anchor(0f, 1.5f, 3f), new Vector3(10f, 3f, 8f), new Color(1f, 0.92f, 0.75f, 0.5f), 120);
    }

    /// <summary>The burning crater crackles, unless the effects are switched off.</summary>
    private static void Crackle(SceneObject fire)
    {
        var sound = Sfx.Fire.Source(CrackleVolume, spatialBlend: 0.5f);
        sound.PlayOnEnable = false;
        fire.Add(sound);
        fire.Add(new checkSoundFX());
    }

    /// <summary>The camp's radio mast behind the barricade; its red beacon comes on a moment after the menu opens.</summary>
    private static void RadioMast(SceneObject foot)
    {
        var mast = new Modeller();
        mast.Rod(Paint.Metal(0x5A606A), Vector3.Zero, new Vector3(0f, MastHeight, 0f), 0.06f, 0.03f, 6);
        mast.Rod(Paint.Metal(0x5A606A), new Vector3(-0.5f, 3f, 0f), new Vector3(0.5f, 3f, 0f), 0.025f, sides: 4);
        mast.Rod(Paint.Metal(0x5A606A), new Vector3(0f, 3.6f, -0.4f), new Vector3(0f, 3.6f, 0.4f), 0.025f, sides: 4);
        mast.ToObject("RadioMast", foot);
        var lamp = new Modeller();
        lamp.Ball(Paint.Light(0xFF3B30, 2.4f), new Vector3(0f, MastHeight + 0.08f, 0f), 0.14f, 8);
        // Hidden at once, shown after the wait, and the hide comes first so that it stays lit.
        lamp.ToObject("Beacon", foot).Add(new ShowOnHideOn { timeonShow = BeaconDelay, timeonHide = 0f });
        Transmitter(foot);
    }

    /// <summary>At the mast's foot, the transmitter whose lamps show the squad's energy and its cap.</summary>
    private static void Transmitter(SceneObject foot)
    {
        var set = new SceneObject("Transmitter", foot) { LocalPosition = new Vector3(0.1f, 0f, -0.25f) };
        var casing = new Modeller();
        casing.Box(0x3C4A3A, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 0.34f), 0.03f);
        casing.Box(0x1A1F24, new Vector3(0f, 0.36f, -0.171f), new Vector3(0.96f, 0.3f, 0.01f));
        casing.ToObject("Casing", set);
        Renderer[] Row(string name, int rgb, float height) =>
            [
                .. Enumerable
                    .Range(0, LampsInRow)
                    .Select(i =>
                    {
                        var lamp = new Modeller();
                        lamp.Box(Paint.Light(rgb, 2f), Vector3.Zero, new Vector3(0.06f, 0.06f, 0.02f));
                        var lit = lamp.ToObject($"{name}{i}", set);
                        lit.LocalPosition = new Vector3((i - (LampsInRow - 1) / 2f) * LampSpacing, height, -0.18f);
                        return lit.Require<Renderer>();
                    }),
            ];
        var lamps = set.Add(
            new ProgressBar { boxes = Row("Energy", 0x5BD66B, 0.42f), boxes_yellow = Row("Cap", 0xFFB020, 0.3f) }
        );
        set.Add(new CampPowerGauge { Lamps = lamps });
    }

    /// <summary>
    /// A Directorate gunship circles the skyline on a route of its own. It starts part of the way round, so that it is already in
    /// sight when the menu opens.
    /// </summary>
    private static void Patrol(SceneObject sky)
    {
        var gunship = Template.At(IntroFlight.HelicopterPath).Make(sky);
        gunship.Name = "Gunship";
        Spin(gunship.Find("RotorUp")!);
        sky.Add(new ClipPlayer { Clip = PatrolRoute, PlaysOnEnable = true });
        sky.Add(new animationTime { pointToStart = PatrolStart });
    }

    // The rotor turns about the gunship's up axis: a pivot whose z axis points up carries the blades, laid flat again.
    private static void Spin(SceneObject rotor)
    {
        var pivot = rotor.AddChild("Pivot");
        pivot.LocalEuler = new Vector3(-90f, 0f, 0f);
        var flat = pivot.AddChild("Flat");
        flat.LocalEuler = new Vector3(90f, 0f, 0f);
        foreach (var blade in rotor.Children.Where(child => child != pivot).ToArray())
            blade.SetParent(flat, keepWorldPose: false);
        pivot.Add(new RotateIt { Speed = RotorSpeed });
    }

    private static AnimationClip PatrolRoute =>
        field ??= new AnimationClip("recorrido", PatrolSeconds, loops: true)
            .Move("Gunship", time => PatrolCentre + PatrolRadius * Around(time))
            .Turn(
                "Gunship",
                time =>
                {
                    var heading = Around(time + 0.1f) - Around(time);
                    return new Vector3(0f, float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Z)), -PatrolBank);
                }
            );

    private static Vector3 Around(float time)
    {
        var angle = time / PatrolSeconds * MathF.Tau;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle) * 0.25f);
    }
}
