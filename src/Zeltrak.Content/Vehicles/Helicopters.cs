using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Vehicles;

/// <summary>
/// Two helicopters on one airframe, eleven metres from nose to tail along +z with the cabin floor at the origin: the squad's
/// transport with both doors slid open and a gun at each, and the Directorate's gunship with short wings and rocket pods.
/// </summary>
public static class Helicopters
{
    public const string TransportPath = "GarrovarPrefabs/HelicopterPrefab";
    public const string GunshipPath = "GarrovarPrefabs/HelicopterEnemyPrefab";

    private const float RotorHeight = 2.45f;

    /// <summary>The middle of the cabin's roof, above the floor; its underside is at 1.93 m.</summary>
    public const float RoofHeight = 2.03f;

    /// <summary>The tail rotor's turn, in degrees a second.</summary>
    private const float TailSpin = 1900f;

    /// <summary>The gunship's main rotor, in degrees a second; the transport's turns by its controller.</summary>
    private const float MainSpin = 1200f;

    private static readonly Paint SquadSkin = 0x4C7A74;
    private static readonly Paint SquadTrim = 0xC9B48A;
    private static readonly Paint DirectorateSkin = 0x2A2F38;
    private static readonly Paint DirectoratePlate = 0x3A414C;
    private static readonly Paint Canopy = new(0x8FC8D8, 0.25f, 0.95f);
    private static readonly Paint RedCanopy = new(0x8A1E1A, 0.35f, 0.9f);
    private static readonly Paint Cabin = 0x2C3034;

    /// <summary>The squad's transport, from whose doors the player fights.</summary>
    public static SceneObject Transport()
    {
        var root = new SceneObject("Helicopter");
        var body = root.Part("Airframe", Vector3.Zero, m => Airframe(m, SquadSkin, SquadTrim, Canopy, openDoors: true));
        body.Part("Cabin", Vector3.Zero, CabinInside);
        foreach (var side in (float[])[-1, 1])
            body.Part("Door gun", new(1.05f * side, 1.05f, 1.2f), m => DoorGun(m, side));
        // The roof holds the rider's camera under it when he looks down out of the door, or it would rise into the airframe.
        var roof = new SceneObject("Roof", body) { LocalPosition = new(0, RoofHeight, 0.6f), Layer = CombatLayers.Metal };
        roof.Add(new BoxCollider { Size = new(2.2f, 0.2f, 4.4f) });
        var rotor = MainRotor(root, SquadTrim * 0.5f);
        TailRotor(root);
        var engine = root.Add(Sfx.Helicopter.Source(0.5f, 0.4f));
        engine.Loop = true;
        return root.Add(
            new HelicopterController
            {
                rotor_up = rotor,
                helicopter_obj = body,
                helicopter_initial_pos = new SceneObject("Hover", root),
                myaudio = engine,
                humillo = Fumes.Smoke(new SceneObject("Exhaust", root) { LocalPosition = new(0, 2.1f, -1.2f) }, 1.5f),
                spawnpos = [Seat(root, 1), Seat(root, -1)],
            }
        ).Object;
    }

    /// <summary>The Directorate's gunship: a pilot up front and a gunner at each door.</summary>
    public static SceneObject Gunship()
    {
        var ship = VehicleRig.Hostile(
            "Gunship",
            new(1f, 3f),
            new(0f, 0.35f, 2.6f),
            new(0.75f, 0.05f, 0.6f),
            new(-0.75f, 0.05f, 0.6f)
        );
        ship.isHelicopter = true;
        // The body drifts up to fifteen metres above its path as it hovers: it starts that far below so as to drift about it.
        ship.bodyCar.LocalPosition = new(0, -7f, 0);
        var frame = ship.bodyCar.Part(
            "Airframe",
            Vector3.Zero,
            m =>
            {
                Airframe(m, DirectorateSkin, DirectoratePlate, RedCanopy, openDoors: true);
                Wings(m);
            }
        );
        ship.bodyCar.Part("Cabin", Vector3.Zero, CabinInside);
        ship.Hull(frame, new Bounds(new(0, 1.1f, 0.5f), new(2.2f, 2f, 5.8f)), 3.4f);
        var rotor = MainRotor(ship.bodyCar, DirectoratePlate);
        rotor.Add(new RotateTransform { Speed = new(0, -MainSpin, 0) });
        TailRotor(ship.bodyCar);
        ship.PartesOnDestroyed =
        [
            ship.bodyCar.Part("Tail fin", new(0, 1.9f, -5.6f), m => m.Box(DirectoratePlate, Vector3.Zero, new(12, 110, 70), 3)),
        ];
        ship.Wreckage(new SceneObject("Wreck", ship.bodyCar) { LocalPosition = new(0, 2f, -0.5f) }, 1.2f);
        ship.xplosionref.LocalPosition = new(0, 1.2f, 0);
        ship.tr_redmark!.LocalPosition = new(0, 3f, 0);
        var engine = ship.Object.Require<SoundSource>();
        engine.Clip = Sfx.Helicopter.Clip;
        ship.explosionfx = Sfx.Explosion.Clip;
        return ship.Object;
    }

    /// <summary>A seat by the door on one side, facing out of it.</summary>
    private static SceneObject Seat(SceneObject root, float side)
    {
        var seat = new SceneObject(side > 0 ? "Right door" : "Left door", root)
        {
            LocalPosition = new(0.55f * side, 0.05f, 0.6f),
        };
        seat.LocalEuler = new(0, 90 * side, 0);
        VehicleRig.Armour(seat, new(0, 0.3f, 0.55f), new(1.6f, 0.6f, 0.1f));
        return seat;
    }

    private static void Airframe(Modeller m, Paint skin, Paint trim, Paint glass, bool openDoors)
    {
        // The cabin is a box with rounded corners; open doors leave a frame of pillars and sills.
        m.Box(skin, new(0, -5, 60), new(230, 14, 460), 6);
        m.Box(skin, new(0, 205, 60), new(220, 16, 440), 8);
        foreach (var _ in m.BothSides())
        {
            m.Box(skin, new(110, 100, 270), new(12, 210, 40), 4);
            m.Box(skin, new(110, 100, -150), new(12, 210, 40), 4);
            if (openDoors)
            {
                // A sill below the door and a band above it keep the cabin's outline while the door stands open.
                m.Box(skin, new(112, 22, 60), new(10, 44, 400), 4);
                m.Box(skin, new(112, 196, 60), new(10, 18, 400), 3);
                m.Box(trim, new(114, 44, 60), new(6, 6, 400));
                m.Box(trim, new(118, 110, -215), new(8, 180, 110), 3);
                m.Rod(Frame, new(119, 196, -260), new(119, 196, 250), 2.5f);
                m.Box(Hazard, new(112, 3, 60), new(8, 4, 380));
            }
            else
                m.Box(skin, new(110, 100, 60), new(12, 210, 400), 4);
            m.Box(trim, new(112, 150, 300), new(6, 20, 4));
            m.Rod(Frame, new(80, -25, -120), new(80, -25, 260), 5);
            m.Beam(Frame, new(80, -25, 180), new(60, -5, 180), 4, 4);
            m.Beam(Frame, new(80, -25, -60), new(60, -5, -60), 4, 4);
        }
        // The nose and cockpit: a cab that narrows forward, with a slanted windscreen and chin windows.
        m.Box(skin, new(0, 100, 330), new(220, 200, 100), 12).Taper(0.85f, 1f);
        m.Box(skin, new(0, 45, 400), new(170, 90, 60), 14).Taper(0.8f, 0.8f);
        m.Box(glass, new(0, 140, 392), new(170, 90, 8), 3).Turn(pitch: -35);
        foreach (var _ in m.BothSides())
        {
            m.Box(glass, new(98, 140, 350), new(6, 70, 70), 2);
            m.Box(glass, new(45, 50, 432), new(60, 40, 6), 2).Turn(pitch: 30);
        }
        m.Box(Frame, new(0, 140, 396), new(8, 92, 10), 2).Turn(pitch: -35);
        m.Box(trim, new(0, 195, 340), new(200, 12, 80), 4);
        m.Rod(Frame, new(0, 60, 430), new(0, 60, 470), 6);
        // The engine deck and the tail boom.
        m.Box(trim, new(0, 235, 40), new(140, 50, 220), 12);
        foreach (var _ in m.BothSides())
            m.Rod(Frame, new(55, 240, -70), new(55, 240, -95), 22, 18);
        m.Rod(skin, new(0, 150, -150), new(0, 190, -560), 60, 22, 10);
        m.Box(skin, new(0, 240, -560), new(12, 130, 80), 3).Lean(0, -0.4f);
        m.Box(trim, new(0, 185, -500), new(180, 8, 50), 2);
        m.Rod(Frame, new(0, 260, 40), new(0, 290, 40), 14);
        m.Text(0xF2F6FC, "ZK-4", new(0, 175, -330), 30).Turn(yaw: 90);
    }

    private static void Wings(Modeller m)
    {
        foreach (var _ in m.BothSides())
        {
            m.Box(DirectoratePlate, new(175, 130, 30), new(130, 10, 70), 3);
            m.Rod(Frame, new(200, 112, -20), new(200, 112, 110), 16, 14, 8);
            m.Disc(Eye, new(200, 112, 112), 14, 8).Turn(pitch: 90);
            m.Rod(Frame, new(240, 112, 0), new(240, 112, 90), 7);
        }
    }

    /// <summary>Seats and straps along the walls, and a red night light over them.</summary>
    private static void CabinInside(Modeller m)
    {
        m.Box(Cabin, new(0, 3, 60), new(210, 4, 430)).Top(Cabin * 1.3f);
        m.Box(Cabin * 0.8f, new(0, 195, 60), new(200, 4, 420)).TwoSided();
        m.Box(Cabin * 1.4f, new(0, 100, -128), new(210, 200, 6)).TwoSided();
        foreach (var _ in m.BothSides())
        {
            m.Box(Cabin * 1.2f, new(104, 100, 270), new(4, 200, 36)).TwoSided();
            m.Box(Cabin * 1.2f, new(104, 100, -150), new(4, 200, 36)).TwoSided();
            m.Box(SquadTrim * 0.8f, new(106, 60, 60), new(3, 6, 380));
        }
        foreach (var z in (float[])[-90, -30, 30])
            m.Box(SquadTrim * 0.6f, new(0, 45, z), new(60, 10, 45), 3);
        m.Box(Paint.Light(0xFF5040, 1.5f), new(0, 190, 60), new(30, 4, 8));
        m.Box(Frame, new(0, 60, 250), new(200, 120, 10));
    }

    /// <summary>A machine gun on a swing arm, pointing out of the door.</summary>
    private static void DoorGun(Modeller m, float side)
    {
        m.Rod(Frame, new(0, -100, 0), new(0, 0, 0), 4);
        m.Box(Frame, new(0, 5, 0), new(14, 14, 14), 3);
        m.Rod(Armour, new(0, 12, 0), new(side * 90, 12, 0), 6);
        m.Rod(Frame, new(side * 60, 12, 0), new(side * 130, 12, 0), 2.5f);
        m.Box(Hazard, new(side * 20, 12, -14), new(20, 26, 6), 2);
    }

    private static SceneObject MainRotor(SceneObject parent, Paint blade)
    {
        var rotor = new SceneObject("Rotor", parent) { LocalPosition = new(0, RotorHeight + 0.5f, 0.4f) };
        var blades = new Modeller();
        using (blades.Scaled(0.01f))
        {
            blades.Rod(Frame, new(0, -40, 0), new(0, 10, 0), 12);
            blades.Ball(Armour, new Vector3(0, 12, 0), 18);
            foreach (var _ in blades.Around(4, Vector3.UnitY))
            {
                blades.Box(blade, new(0, 8, 370), new(34, 5, 640), 1).Turn(roll: 6);
                blades.Box(Hazard, new(0, 9, 680), new(35, 5, 20));
            }
        }
        blades.ToObject("Blades", rotor);
        return rotor;
    }

    private static void TailRotor(SceneObject parent)
    {
        var hub = new SceneObject("Tail rotor", parent) { LocalPosition = new(0.2f, 2.35f, -5.7f), LocalEuler = new(0, 90, 0) };
        var blades = new Modeller();
        using (blades.Scaled(0.01f))
        {
            blades.Ball(Frame, Vector3.Zero, 8);
            foreach (var _ in blades.Around(2, Vector3.UnitZ))
                blades.Box(SquadTrim * 0.6f, new(0, 55, 0), new(14, 110, 3));
        }
        blades.ToObject("Blades", hub);
        hub.Add(new RotateIt { Speed = TailSpin });
    }
}
