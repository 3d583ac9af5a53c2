using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Vehicles;

/// <summary>
/// The squad's armed drone: four ducted rotors round a sand-coloured body, and under its nose a gimbal with twin cannons that
/// the player sees at the foot of his view.
/// </summary>
public static class PlayerDrone
{
    public const string TemplatePath = "GarrovarPrefabs/drones/dronPlayer";
    public const string TracerPath = "Prefabs/bulletline_DronePlayer";

    private const float RotorSpin = 2400f;

    /// <summary>Under the nose, where the camera and the cannons' gimbal turn together.</summary>
    private static readonly Vector3 Nose = new(0, -0.3f, 0.75f);

    private static readonly Paint Shell = 0xC9B48A;
    private static readonly Paint Teal = 0x3E8C84;

    // Where the cannons rest on their mount, just outside where each kicks back to.
    private static readonly Vector3 LeftRest = new(-0.44f, -0.45f, 0.68f);
    private static readonly Vector3 RightRest = new(0.44f, -0.45f, 0.68f);

    public static SceneObject Build()
    {
        var root = new SceneObject("DronePlayer");
        root.Part("Body", Vector3.Zero, Body);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            Rotor(root, new(1.05f * x, 0.18f, 0.7f * z), x * z);
        var eye = new SceneObject("Camera place", root) { LocalPosition = Nose };
        var camera = CameraRig.Filtered("DroneCamera", eye);
        var vision = camera.Object.Add(new Orvil_DroneVision { visionColor = Color.Hex(0x9CF0B0) });
        var mount = root.Part("Gimbal", Nose, Gimbal);
        var (left, leftFlash, leftMuzzle) = Cannon(mount, LeftRest);
        var (right, rightFlash, rightMuzzle) = Cannon(mount, RightRest);
        root.Add(Sfx.DroneEngine.Source(0.35f, 0.2f)).PlayOnEnable = true;
        return root.Add(
            new dronPlayerController
            {
                CameraPlayer = camera,
                refposCam = eye,
                lookupfiltercam = camera.Object.Get<Orvil_LookupFilter>(),
                dronevision = vision,
                weapontr = mount,
                weaponCanonLeft = left,
                weaponCanonRight = right,
                MuzzleLeft = leftFlash,
                MuzzleRight = rightFlash,
                weaponFireLeft = leftMuzzle,
                weaponFireRight = rightMuzzle,
            }
        ).Object;
    }

    /// <summary>The squad's tracer as the drone fires it: cyan, from a cannon that hits harder than a rifle.</summary>
    public static SceneObject Tracer() => Shots.Tracer(Gunfire.EnergyTracer, 140f).Object;

    /// <summary>A broad body, so that the cannons slung half a metre to each side hang from it.</summary>
    private static void Body(Modeller m)
    {
        m.Ball(Shell, new Vector3(0, 0, 10), new Vector3(60, 24, 80), 14);
        m.Box(Teal, new(0, 20, 0), new(50, 8, 100), 4);
        m.Box(Frame, new(0, -22, 10), new(70, 12, 90), 4);
        m.Ball(Paint.Light(0x5BD66B, 1.2f), new(0, 25, -60), 4);
        foreach (var _ in m.BothSides())
        foreach (var z in (float[])[-70, 70])
        {
            m.Beam(Frame, new(30, 6, z / 3f), new(105, 14, z), 10, 7, 2);
            m.Torus(Teal, new(105, 16, z), 40, 5, 18);
            m.Rod(Frame, new(105, 0, z), new(105, 18, z), 7);
        }
        foreach (var _ in m.BothSides())
        {
            m.Rod(Frame, new(34, -24, -30), new(44, -58, -44), 3.5f);
            m.Rod(Frame, new(34, -24, 50), new(44, -58, 64), 3.5f);
            m.Rod(Frame, new(44, -58, -60), new(44, -58, 80), 3);
        }
        m.Text(0x16233A, "07", new(0, 18, 90), 12);
    }

    /// <summary>The gimbal under the nose, with a yoke out to where the cannons hang.</summary>
    private static void Gimbal(Modeller m)
    {
        m.Ball(Frame, new Vector3(0, -14, 0), 16);
        m.Box(Armour, new(0, -34, 30), new(70, 18, 40), 5);
        m.Ball(Paint.Light(0x2FD4E8, 1.5f), new(0, -30, 52), 6);
        m.Beam(Frame, new(-44, -40, 45), new(44, -40, 45), 10, 10, 2);
        foreach (var _ in m.BothSides())
            m.Beam(Frame, new(44, -40, 45), new(44, -45, 62), 8, 8, 2);
    }

    private static (SceneObject Cannon, Renderer Flash, SceneObject Muzzle) Cannon(SceneObject mount, Vector3 rest)
    {
        var cannon = mount.Part(
            "Cannon",
            rest,
            m =>
            {
                m.Box(Armour, new(0, 0, -14), new(14, 14, 30), 3);
                m.Box(Teal, new(0, 8, -14), new(10, 3, 24), 1);
                Barrels(m, 0, 34);
                m.Rod(Frame, new(0, 0, 30), new(0, 0, 38), 6, sides: 8);
            }
        );
        var muzzle = new SceneObject("Muzzle", cannon) { LocalPosition = new(0, 0, 0.4f) };
        return (cannon, Gunfire.SwitchedFlash(muzzle, 0.45f), muzzle);
    }

    private static void Rotor(SceneObject root, Vector3 at, int turn)
    {
        var rotor = root.Part(
            "Rotor",
            at,
            m =>
            {
                foreach (var _ in m.Around(3, Vector3.UnitY))
                    m.Box(Frame, new(0, 4, 18), new(7, 1.5f, 36)).Turn(roll: 10);
            }
        );
        rotor.Add(new RotateTransform { Speed = new(0, RotorSpin * turn, 0) });
    }
}
