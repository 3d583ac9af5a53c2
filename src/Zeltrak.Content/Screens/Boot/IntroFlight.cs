/*
 * Models a helicopter in code and sets up its flight across the boot screen. Register files the
 * helicopter's builder under a path, and Stage asks for the template by that same path, then gives
 * it to an IntroCinematic with the nodes to fly along. Hull is the shared shape: Helicopter draws
 * it as the body and adds a separate rotor, while Silhouette draws it alone, without blades, as a
 * flat side view.
 */
namespace Zeltrak.Content.Screens.Boot;

/// <summary>A Directorate gunship that circles the skyline of the boot screen once while the game loads.</summary>
public static class IntroFlight
{
    public const string HelicopterPath = "GarrovarPrefabs/Vehicles/IntroHelicopter";

    /// <summary>The loop, in metres, in front of the camera: it comes in from the right, crosses and leaves to the left.</summary>
    private static readonly Vector3[] Loop =
    [
        new(34f, 7f, 60f),
        new(16f, 8.5f, 44f),
        new(-2f, 9f, 40f),
        new(-20f, 8f, 46f),
        new(-40f, 7f, 62f),
    ];

    public static void Register() => Template.Register(HelicopterPath, Helicopter);

    /// <summary>A camera that draws the flight over the painted backdrop and under the boot's own screen.</summary>
    public static void Stage(int uiOrder)
    {
        // The camera stands 4 up and aims at a point 7 up and 40 ahead, so it looks slightly
        // upwards at the middle of the loop.
        var camera = new SceneObject("FlightCamera") { Position = new Vector3(0f, 4f, 0f) };
        camera.LookAt(new Vector3(0f, 7f, 40f));
        camera.Add(
            new Camera
            {
                FieldOfView = 40f,
                Background = CameraBackground.Keep,
                UiOrder = uiOrder,
                Lighting = Skies.City,
            }
        );
        var path = new SceneObject("FlightPath");
        foreach (var (index, point) in Loop.Index())
        {
            var node = new SceneObject($"Node{index}", path) { Position = point };
            // Each node faces the next one. The last has none, so it carries on the step that led
            // to it: from (-20, 8, 46) to (-40, 7, 62) is (-20, -1, 16), and it looks at (-60, 6,
            // 78).
            node.LookAt(point + (index + 1 < Loop.Length ? Loop[index + 1] - point : point - Loop[index - 1]));
            node.Add(new HelicopterPosData());
        }
        new SceneObject("IntroCinematic").Add(
            new IntroCinematic
            {
                helicopterTemplate = Template.At(HelicopterPath),
                helicpterPathRoot = path,
                Speed = 9f,
            }
        );
    }

    /// <summary>The gunship seen from its side, flat, as the map draws it on its trips: its nose to the right.</summary>
    public static Mesh Silhouette =>
        field ??= Modeller.MeshOf(m =>
        {
            // Hull is modelled with its nose towards +Z, so the quarter turn lays its length
            // across the view. The mesh is built on the first read and kept.
            using (m.At(Vector3.Zero, yaw: 90f))
                Hull(m);
        });

    private static readonly Paint Armour = 0x2A2F38;

    private static void Hull(Modeller m)
    {
        Paint armour = Armour,
            plate = 0x3A414C,
            glass = Paint.Light(0xFF3B30, 1.2f),
            metal = Paint.Metal(0x555B66);
        // Sizes inside this block are doubled: the tail that ends at z -5.2 comes out at -10.4.
        using (m.Scaled(2f))
        {
            m.Ball(armour, new Vector3(0f, 1.2f, 0.3f), new Vector3(1.1f, 1f, 2.2f), 10);
            m.Box(plate, new Vector3(0f, 0.75f, 0.2f), new Vector3(1.6f, 0.5f, 2.8f), 0.1f);
            m.Ball(glass, new Vector3(0f, 1.35f, 2.1f), new Vector3(0.7f, 0.5f, 0.6f), 8);
            m.Rod(armour, new Vector3(0f, 1.3f, -1.4f), new Vector3(0f, 1.7f, -5.2f), 0.35f, 0.14f, 8);
            m.Box(plate, new Vector3(0f, 2.1f, -5f), new Vector3(0.12f, 1.1f, 0.7f));
            m.Box(plate, new Vector3(0f, 1.7f, -4.8f), new Vector3(1.6f, 0.08f, 0.5f));
            // Only the +X side is written out here; the loop repeats it for the other side.
            foreach (var _ in m.BothSides())
            {
                m.Rod(metal, new Vector3(0.9f, 0.05f, -1.2f), new Vector3(0.9f, 0.05f, 1.6f), 0.06f);
                m.Beam(metal, new Vector3(0.6f, 0.5f, 0.8f), new Vector3(0.9f, 0.05f, 0.8f), 0.08f, 0.08f);
                m.Box(armour, new Vector3(1.2f, 0.9f, 0.4f), new Vector3(0.9f, 0.12f, 0.5f));
                m.Rod(metal, new Vector3(1.5f, 0.8f, 0.2f), new Vector3(1.5f, 0.8f, 1.4f), 0.12f);
            }
            m.Rod(metal, new Vector3(0f, 2.1f, 0.3f), new Vector3(0f, 2.5f, 0.3f), 0.12f);
        }
    }

    private static SceneObject Helicopter()
    {
        var root = new SceneObject("IntroHelicopter");
        var m = new Modeller();
        Hull(m);
        m.ToObject("Body", root);
        // The rotor is its own object so that it can turn apart from the body. Its place is
        // outside Hull's doubling and must match the mast's top by hand: (0, 2.5, 0.3) doubled is
        // (0, 5, 0.6).
        var rotor = new SceneObject("RotorUp", root) { LocalPosition = new Vector3(0f, 5f, 0.6f) };
        var blades = new Modeller();
        // Each blade is 7.2 long and centred 3.6 out, so it reaches from the rotor's axis to 7.2,
        // and turning about that axis keeps the four joined at the hub.
        foreach (var _ in blades.Around(4, Vector3.UnitY))
            blades.Box(Armour, new Vector3(0f, 0f, 3.6f), new Vector3(0.35f, 0.06f, 7.2f));
        blades.ToObject("Blades", rotor);
        root.Add(new HelicopterController { rotor_up = rotor });
        return root;
    }
}
