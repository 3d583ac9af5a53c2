/*
 * Builds two boats round one hull: the hostile patrol boat on a VehicleRig, and a smaller skiff
 * moved by a physics body and a BoatController. Model draws the hull from the Waterline outline
 * for both, so a change there reshapes both. The modelling methods count in centimetres, while
 * positions, colliders and bounds are in metres. Wheelhouse, BowGun and Motors draw round their
 * own origins, and Patrol sets them in place.
 */
using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Vehicles;

/// <summary>The Directorate's river patrol boat: an open hull seven metres long with a wheelhouse, a bow gun and twin motors.</summary>
public static class Boats
{
    public const string PatrolPath = "GarrovarPrefabs/BoatPrefab";

    private static readonly Paint Hull = 0x3B4236;
    private static readonly Paint Deck = 0x6A6250;
    private static readonly Paint Keel = Paint.Metal(0x8A2A24);
    private static readonly Paint Glass = new(0x7FB8C8, 0.2f, 0.9f);

    // The outline of the hull seen from above, half of it, in centimetres: bow at +z.
    private static readonly (float X, float Z)[] Waterline =
    [
        (0, 360),
        (70, 300),
        (115, 200),
        (125, 60),
        (120, -250),
        (110, -330),
    ];

    public static SceneObject Patrol()
    {
        var boat = VehicleRig.Hostile(
            "Boat",
            new(1.1f, 2.6f),
            new(0.45f, 0.55f, -0.6f),
            new(0f, 0.6f, 2.3f),
            new(-0.6f, 0.55f, -2.2f),
            new(0.6f, 0.55f, -2.2f)
        );
        (boat.isBoat, boat.animationcurve_amplitude, boat.animationcurve_frecuency) = (true, 2f, 1.3f);
        var hull = boat.bodyCar.Part("Hull", Vector3.Zero, Model);
        // The box is 6.8 metres long and 2.4 wide, close to the 6.9 by 2.5 that Waterline gives.
        // It is not worked out from the outline, so a new outline needs new figures here.
        boat.Hull(hull, new Bounds(new(0, 0.5f, 0), new(2.4f, 1.2f, 6.8f)), 2.6f);
        boat.bodyCar.Part("Wheelhouse", new(0, 0.55f, -0.4f), Wheelhouse);
        boat.bodyCar.Part("Bow gun", new(0, 0.75f, 2.75f), BowGun);
        // The motors are a part of their own, not drawn into the hull, because PartesOnDestroyed
        // needs an object to refer to.
        boat.PartesOnDestroyed = [boat.bodyCar.Part("Motors", new(0, 0.3f, -3.35f), Motors)];
        // The wakes line up with the motors: 0.45 metres is the 45 centimetres used in Motors, and
        // -3.6 lies just behind their -3.35.
        foreach (var side in (float[])[-0.45f, 0.45f])
            Fumes.Wake(
                new SceneObject("Wake", boat.bodyCar) { LocalPosition = new(side, 0.05f, -3.6f) },
                Color.Hex(0xE8F4F0, 0.7f)
            );
        boat.Wreckage(new SceneObject("Wreck", boat.bodyCar) { LocalPosition = new(0, 1f, -1f) }, 1.4f);
        boat.Object.Require<SoundSource>().Clip = Sfx.BoatEngine.Clip;
        boat.explosionfx = Sfx.Explosion.Clip;
        return boat.Object;
    }

    /// <summary>
    /// The squad's skiff, moored by the jetty: a floating body that the water lifts, steered by tilting the device. On the desktop
    /// nobody tilts it, so it only rides the waves.
    /// </summary>
    public static SceneObject Skiff(SceneObject? parent = null)
    {
        var skiff = new SceneObject("Skiff", parent) { Layer = CombatLayers.Props };
        skiff.Part(
            "Hull",
            Vector3.Zero,
            m =>
            {
                // At 0.55 the hull's 690 centimetres become about 3.8 metres, and its beam of 250
                // about 1.4. The collider and the controller's Hull repeat that size by hand, so
                // they must follow a change of scale.
                using (m.Scaled(0.55f))
                    Model(m);
            }
        );
        // The scaled stern lies at -330 × 0.55, about -1.8 metres, so the motor hangs just behind
        // it.
        var motor = skiff.Part("Motor", new(0, 0.2f, -1.9f), m => m.Box(Frame, new(0, 20, 0), new(30, 40, 36), 6));
        var engine = skiff.Add(Sfx.BoatEngine.Source(0.4f, 0.9f));
        skiff.Add(new BoxCollider { Center = new(0, 0.25f, 0), Size = new(1.3f, 0.6f, 3.8f) });
        skiff.Add(
            new PhysicsBody
            {
                Mass = 250f,
                Drag = 1f,
                AngularDrag = 1f,
            }
        );
        skiff.Add(
            new BoatController
            {
                Hull = new(1.3f, 3.8f),
                Draught = 0.15f,
                m_motors = [motor],
                m_boatAudioSource = engine,
            }
        );
        return skiff;
    }

    private static void Model(Modeller m)
    {
        // The hull rises from a keel line at the waterline to a gunwale 80 cm above it, and flares at the bow.
        foreach (var _ in m.BothSides())
        {
            // Each strip joins a point to the next, so six points give five strips and the loop
            // stops one short. The points must stay in order from bow to stern.
            for (var i = 0; i < Waterline.Length - 1; i++)
            {
                var (a, b) = (Waterline[i], Waterline[i + 1]);
                // The foot is drawn in to 0.55 of the outline's width, which slopes the side. At
                // the second point, x = 70 gives a foot at 38.5 and a top at 70, the top 6
                // centimetres further forward.
                m.Polygon(
                        Hull,
                        new(a.X * 0.55f, -10, a.Z),
                        new(a.X, 80, a.Z + 6),
                        new(b.X, 80, b.Z + 6),
                        new(b.X * 0.55f, -10, b.Z)
                    )
                    .TwoSided();
                // The bottom reuses the side's foot points and runs in to x = 0, where the two
                // halves meet. Change the 0.55 or the -10 in one polygon only and a gap opens
                // between them.
                m.Polygon(Keel, new(0, -12, a.Z), new(a.X * 0.55f, -10, a.Z), new(b.X * 0.55f, -10, b.Z), new(0, -12, b.Z))
                    .TwoSided();
                m.Beam(Frame, new(a.X, 82, a.Z + 6), new(b.X, 82, b.Z + 6), 8, 8, 2);
            }
            m.Box(Keel * 1.2f, new(105, 25, 0), new(6, 12, 560), 2);
            foreach (var z in (float[])[-150, 40, 200])
                m.Torus(0xD8C8A0, new(118, 50, z), 16, 5, 10).Turn(roll: 90);
        }
        m.Box(Deck, new(0, 30, -10), new(220, 6, 640), 2).Top(Deck * 1.1f);
        // The outline ends at the stern with nothing across it; this board closes it, its 220
        // being twice the last point's 110.
        m.Box(Hull, new(0, 55, -335), new(220, 60, 8), 3);
        // The board's rear face is at -339, so the letters stand one centimetre clear of it.
        m.Text(0xE8E0C8, "D-17", new(0, 55, -340), 22);
        m.Box(Frame, new(0, 45, 150), new(150, 30, 60), 4);
        foreach (var x in (float[])[-70, 70])
            m.Box(Hazard * 0.8f, new(x, 45, -270), new(50, 30, 60), 5);
    }

    private static void Wheelhouse(Modeller m)
    {
        m.Box(Armour, new(0, 40, 0), new(170, 80, 150), 6);
        // The walls end at 80 and the roof fills 80 to 90, which is why the posts and the mast
        // start at 90.
        m.Box(Frame, new(0, 85, -20), new(190, 10, 210), 3);
        m.Box(Glass, new(0, 60, 76), new(150, 35, 4)).Turn(pitch: -20);
        foreach (var _ in m.BothSides())
        {
            m.Box(Glass, new(86, 60, 20), new(4, 30, 80));
            m.Rod(Frame, new(80, 90, -90), new(80, 150, -90), 3);
        }
        m.Rod(Frame, new(0, 90, -60), new(0, 190, -60), 3);
        m.Box(Keel, new(0, 190, -60), new(40, 3, 3));
        m.Ball(Paint.Light(0xFF4A30, 1.5f), new(0, 194, -60), 6);
        m.Box(Frame, new(40, 50, 60), new(40, 20, 20), 2);
        m.Disc(Frame, new(40, 68, 72), 14).Turn(pitch: -60);
    }

    private static void BowGun(Modeller m)
    {
        m.Rod(Frame, new(0, -30, 0), new(0, 20, 0), 7);
        m.Box(Armour, new(0, 30, 0), new(40, 30, 70), 5);
        m.Box(Armour, new(0, 45, -20), new(80, 50, 6), 3);
        m.Rod(Frame, new(0, 32, 30), new(0, 32, 140), 4);
        // A thicker sleeve over the barrel's last 30 centimetres; both rods must end at the same
        // 140.
        m.Rod(Frame, new(0, 32, 110), new(0, 32, 140), 6);
        m.Box(Hazard, new(0, 20, 30), new(20, 20, 30), 2);
    }

    private static void Motors(Modeller m)
    {
        foreach (var x in (float[])[-45, 45])
        {
            m.Box(Frame, new(x, 30, 0), new(38, 50, 45), 8);
            m.Box(Keel, new(x, 58, 0), new(40, 8, 48), 3);
            // Patrol sets this part 30 centimetres up, so a leg that reaches down to -55 ends 25
            // below the boat's origin, lower than the keel at -12.
            m.Rod(Frame, new(x, 5, 0), new(x, -55, 5), 7);
            m.Disc(Armour, new(x, -55, -5), 16, 8).Turn(pitch: 90);
        }
    }
}
