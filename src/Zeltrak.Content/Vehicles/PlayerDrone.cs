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
            Rotor(root, new(0.62f * x, 0.1f, 0.5f * z), x * z);
        var eye = new SceneObject("Camera place", root) { LocalPosition = new(0, -0.05f, 0.42f) };
        var camera = CameraRig.Filtered("DroneCamera", eye);
        var vision = camera.Object.Add(new Orvil_DroneVision { visionColor = Color.Hex(0x9CF0B0) });
        var mount = root.Part("Gimbal", new(0, -0.05f, 0.42f), Gimbal);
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

    private static void Body(Modeller m)
    {
        using (m.Scaled(0.01f))
        {
            m.Ball(Shell, new Vector3(0, 0, 0), new Vector3(34, 16, 48), 12);
            m.Box(Teal, new(0, 12, -6), new(30, 6, 60), 3);
            m.Box(Frame, new(0, -14, 0), new(40, 8, 50), 3);
            m.Ball(Paint.Light(0x5BD66B, 1.2f), new(0, 16, -40), 3);
            foreach (var _ in m.BothSides())
            foreach (var z in (float[])[-50, 50])
            {
                m.Beam(Frame, new(16, 4, z / 3f), new(62, 10, z), 7, 5, 1);
                m.Torus(Teal, new(62, 12, z), 28, 4, 16);
                m.Rod(Frame, new(62, 0, z), new(62, 14, z), 5);
            }
            foreach (var _ in m.BothSides())
                m.Rod(Frame, new(20, -16, -20), new(26, -34, -30), 2.5f);
            m.Text(0x16233A, "07", new(0, 10, 48), 7);
        }
    }

    private static void Gimbal(Modeller m)
    {
        using (m.Scaled(0.01f))
        {
            m.Ball(Frame, new Vector3(0, -14, 0), 14);
            m.Box(Armour, new(0, -38, 20), new(80, 16, 30), 4);
            m.Ball(Paint.Light(0x2FD4E8, 1.5f), new(0, -30, 34), 5);
        }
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
                    m.Box(Frame, new(0, 4, 12), new(5, 1, 24)).Turn(roll: 10);
            }
        );
        rotor.Add(new RotateTransform { Speed = new(0, RotorSpin * turn, 0) });
    }
}
