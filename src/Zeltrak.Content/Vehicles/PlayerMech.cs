using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Vehicles;

/// <summary>
/// The squad's captured walker, repainted in its colours, that the player fights from: a stocky two-legged machine with an open
/// cockpit. Outside it is a figure with legs and an animator; inside, a frame of struts and a console round the player's view.
/// </summary>
public static class PlayerMech
{
    /// <summary>The layer of the cockpit, which only its own camera draws, over everything else.</summary>
    public const int CabinLayer = 25;

    private const float HipHeight = 2.4f;

    /// <summary>Where the pilot's cover stands on the mech, in metres from its feet.</summary>
    public static readonly Vector3 CoverPlace = new(0, 2.9f, 0.2f);

    private static readonly Paint Teal = 0x3E7C76;
    private static readonly Paint Sand = 0xC9B48A;
    private static readonly Paint Console = 0x1E2630;

    /// <summary>The middle and the size of the console along the foot of the cockpit's view, in centimetres of the view.</summary>
    private static readonly Vector3 ConsoleMiddle = new(0, -56, 125);

    private static readonly Vector3 ConsoleSize = new(260, 26, 60);

    /// <summary>
    /// Builds the ride over a path whose children are the stops. The ride starts its intro flight from <paramref name="from"/>
    /// into the cockpit as soon as the scene opens.
    /// </summary>
    public static MechPlayerPathSystem Ride(string missionId, SceneObject path, SceneObject from)
    {
        var mech = new SceneObject("MechPlayer");
        var outside = Outside(mech);
        var into = new SceneObject("Into the cabin", mech) { LocalPosition = CoverPlace + new Vector3(0.75f, 1.4f, -3.2f) };
        VehicleRig.Armour(mech, CoverPlace + new Vector3(0, 0.3f, 0.75f), new(2.6f, 0.7f, 0.15f));
        var intro = new SceneObject("Intro camera").Add(
            new Camera
            {
                FieldOfView = 50f,
                Far = 600f,
                Depth = 2f,
            }
        );
        var cabinView = new SceneObject("Cabin camera", into).Add(
            new Camera
            {
                Mask = LayerMask.Of(CabinLayer),
                Background = CameraBackground.Keep,
                Depth = 1f,
                FieldOfView = 44f,
                Near = 0.05f,
            }
        );
        var inside = Cockpit(cabinView.Object);
        var source = mech.Add(Sfx.MechStep.Source(0.8f, 0.3f));
        var ride = new SceneObject("MechPlayerPathSystem").Add(
            new MechPlayerPathSystem
            {
                origenPath = path,
                mission_to_activate = missionId,
                MechPlayerTr = mech,
                mechexternal_obj = outside.Object,
                mechexternal_animator = outside,
                mechinternal_obj = inside,
                CameraIntro = intro,
                CameraCabinaOnly = cabinView,
                initialTransPoint = from,
                finalTransPoint = into,
                TimeLengthCamera = 4f,
                aniCamPosCurve = Curve.Linear((0f, 0f), (0.6f, 0.8f), (1f, 1f)),
                aniCamRotCurve = Curve.Linear((0f, 0f), (0.5f, 0.7f), (1f, 1f)),
                curvepisadas = Curve.Linear((0f, 0f), (0.25f, 0.02f), (0.5f, 0f), (0.75f, 0.02f), (1f, 0f)),
                curveOscilacion = Curve.Linear((0f, 0f), (0.25f, 0.15f), (0.5f, 0f), (0.75f, -0.15f), (1f, 0f)),
                mylookupfilter = cabinView.Object.Add(new Orvil_MechVision { Enabled = false }),
                shaderColor = Color.Hex(0x9CE6FF),
                myaudiosource = source,
            }
        );
        return ride;
    }

    private static Animator Outside(SceneObject mech)
    {
        var outside = new SceneObject("Outside", mech);
        var hips = outside.Part("Hips", new(0, HipHeight, 0), m => m.Box(Frame, Vector3.Zero, new(130, 50, 90), 10));
        hips.Part("Body", new(0, 0.35f, 0), Torso);
        foreach (var (name, side) in new[] { ("Left", -1f), ("Right", 1f) })
            Leg(hips, name, side);
        return outside.Add(new Animator { Controller = Motion() });
    }

    private static void Torso(Modeller m)
    {
        m.Box(Teal, new(0, 60, -10), new(190, 110, 170), 12);
        m.Box(Sand, new(0, 118, -10), new(170, 10, 150), 4);
        m.Box(Frame, new(0, 60, -100), new(140, 90, 20), 6);
        m.Text(0xF2F6FC, "ZK", new(0, 70, -112), 26).Turn(yaw: 180);
        foreach (var _ in m.BothSides())
        {
            m.Box(Armour, new(115, 70, 10), new(40, 60, 120), 8);
            m.Rod(Frame, new(115, 70, 60), new(115, 70, 170), 9);
            m.Rod(Frame, new(115, 55, 60), new(115, 55, 160), 7);
            m.Ball(Paint.Light(0x2FD4E8, 1.2f), new(70, 40, 78), 7);
            m.Rod(Frame, new(60, 120, -80), new(60, 200, -90), 5);
        }
        m.Box(Frame, new(0, 25, 80), new(150, 30, 20), 4).Turn(pitch: -30);
    }

    private static void Leg(SceneObject hips, string name, float side)
    {
        var thigh = hips.Part(
            $"{name} thigh",
            new(0.85f * side, 0, 0),
            m =>
            {
                m.Rod(Frame, new(-26, 0, 0), new(26, 0, 0), 34);
                m.Beam(Teal, Vector3.Zero, new(0, -100, 45), 44, 56, 8);
            }
        );
        var shin = thigh.Part(
            $"{name} shin",
            new(0, -1f, 0.45f),
            m =>
            {
                m.Rod(Sand, new(-26, 0, 0), new(26, 0, 0), 24);
                m.Beam(Frame, Vector3.Zero, new(0, -115, -45), 30, 34, 6);
                m.Rod(Armour, new(0, -20, -30), new(0, -100, -50), 6);
            }
        );
        shin.Part(
            $"{name} foot",
            new(0, -1.15f, -0.45f),
            m => m.Side(Armour, 70, [(-40, -30), (-30, 8), (25, 8), (80, -18), (80, -30)], 5)
        );
    }

    private static AnimationController Motion()
    {
        var stand = new AnimationClip("stand", 2f, loops: true);
        stand.Move("Hips", time => new(0, HipHeight + 0.02f * MathF.Sin(MathF.Tau * time / 2f), 0));
        var fall = new AnimationClip("fall", 1.2f);
        fall.Move("Hips", time => new(0, HipHeight - 1.2f * time * time, 0));
        foreach (var name in new[] { "Left", "Right" })
            fall.Turn($"{name} thigh", time => new(-40f * time * time, 0, 0))
                .Turn($"{name} shin", time => new(80f * time * time, 0, 0));
        fall.Turn("Hips", time => new(18f * time, 0, 0));
        var machine = new AnimationController("player mech").Values("isDeath");
        var idle = machine.BaseLayer.State("Idle", stand);
        machine.BaseLayer.FromAny(machine.BaseLayer.State("Death", fall), "isDeath");
        _ = idle;
        return machine;
    }

    /// <summary>
    /// The cockpit round the pilot's view, carried by the camera that draws it: a console along the foot of the view, struts up
    /// each side and a roof bar with warning lamps along its top.
    /// </summary>
    private static SceneObject Cockpit(SceneObject view)
    {
        var cabin = new SceneObject("Cockpit", view) { Active = false };
        var model = cabin.Part(
            "Frame",
            Vector3.Zero,
            m =>
            {
                // In the view's own centimetres: it looks along +z, and the edge of a 44-degree view lies at 0.4 of the distance.
                m.Box(Console, ConsoleMiddle, ConsoleSize, 6).Turn(pitch: 20);
                m.Box(Teal, new(0, -70, 118), new(300, 16, 70), 4);
                foreach (var x in (float[])[-70, -35, 35, 70])
                    m.Box(Paint.Light(x < 0 ? 0x2FD4E8 : 0x5BD66B, 1.3f), new(x, -45, 104), new(26, 9, 2)).Turn(pitch: 20);
                m.Box(Paint.Light(0xFFB020, 1.6f), new(0, -46, 103), new(16, 5, 2)).Turn(pitch: 20);
                foreach (var _ in m.BothSides())
                {
                    m.Beam(Frame, new(86, -60, 112), new(82, 55, 125), 9, 9, 2);
                    m.Beam(Teal, new(100, -60, 95), new(100, 55, 95), 14, 16, 3);
                    m.Ball(Paint.Light(0xF0463C, 1.5f), new Vector3(80, 50, 122), 2.5f);
                }
                m.Beam(Frame, new(-84, 52, 126), new(84, 52, 126), 8, 8, 2);
                m.Box(Sand * 0.7f, new(0, 62, 110), new(210, 10, 60), 3);
            }
        );
        model.Layer = CabinLayer;
        // Its faces are flat and near: the light worked out at their corners is the light of each pixel, and it is the only
        // thing in its camera's view, so it throws no shadow but on itself.
        var frame = model.Get<MeshRenderer>()!;
        frame.CastsShadows = false;
        frame.OwnMaterial.SetKeyword("COARSE", true);
        cabin.Add(
            new ViewOpening
            {
                Overlay = view.Get<Camera>()!,
                Sight = SightPast(frame.Mesh!),
                // However it is tilted, no corner of the console lies farther ahead than its middle and half its diagonal.
                Across = ConsoleSize.X * 0.5f / (ConsoleMiddle.Z + new Vector2(ConsoleSize.Y, ConsoleSize.Z).Length() * 0.5f),
            }
        );
        return cabin;
    }

    /// <summary>
    /// The lines of sight past the frame, as tangents in the view: everything over the console's top edge, which spans the
    /// view as far across as a screen of 16:9 or a little wider sees. The roof bar does not reach the top corners, where the world shows between it and the struts.
    /// </summary>
    private static Rect SightPast(Mesh frame)
    {
        const float Beyond = 100f;
        var lowest = float.MinValue;
        foreach (var corner in frame.Positions)
            if (corner.Y < 0f)
                lowest = Math.Max(lowest, corner.Y / corner.Z);
        return new Rect(-Beyond, lowest, 2f * Beyond, Beyond - lowest);
    }
}
