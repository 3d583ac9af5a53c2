namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>
/// A vehicle on a path, whose four wheels feel for the ground. DD is the front right wheel, DI the front left,
/// TD the rear right and TI the rear left.
/// </summary>
public abstract class WheeledVehicle : CurveRide
{
    protected const float StiffSuspension = 25.5f;
    protected const float BodyTiltRate = 3f;

    // A wheel's ray, and how the wheel sits on what it hits, in metres.
    private const float ProbeOutset = 0.25f;
    private const float ProbeLift = 0.5f;
    private const float ProbeLength = 10f;
    private const float WheelRadius = 0.55f;
    private const float WheelTravel = 2f;

    /// <summary>What the wheels roll on.</summary>
    public LayerMask layerGround;

    /// <summary>The body, which tilts and bounces on the wheels.</summary>
    public SceneObject bodyCar = null!;

    // The body's pose at rest.
    public Quaternion bodylocalCarRotation = Quaternion.Identity;
    public Vector3 initialbodyCarPos;

    // The body's pitch and roll, in degrees.
    public float OffsetBodyLocalRotation;
    public float OffsetBodyLocalRotationZ;

    // The fixed points from which the wheels feel for the ground.
    public SceneObject ruedaDD_root = null!,
        ruedaDI_root = null!,
        ruedaTD_root = null!,
        ruedaTI_root = null!;

    // The wheels, which move up and down.
    public SceneObject ruedaDD = null!,
        ruedaDI = null!,
        ruedaTD = null!,
        ruedaTI = null!;

    // Their meshes, which spin and steer: each wheel's first child.
    public SceneObject ruedaDD_child = null!,
        ruedaDI_child = null!,
        ruedaTD_child = null!,
        ruedaTI_child = null!;

    // How far each wheel is from its rest, and how far the ground wants it.
    public Vector3 offsetRuedaDD,
        offsetRuedaDI,
        offsetRuedaTD,
        offsetRuedaTI;
    public Vector3 offsetRuedaDD_target,
        offsetRuedaDI_target,
        offsetRuedaTD_target,
        offsetRuedaTI_target;

    /// <summary>The nodes of its path.</summary>
    public List<JeepPosData> waypoints_jeep = [];

    /// <summary>The same with both ends doubled.</summary>
    public List<JeepPosData> efective_waypoints_jeep = [];

    /// <summary>The engine.</summary>
    public SoundSource? myaudiosource;

    /// <summary>How far the wheels have spun, in degrees.</summary>
    public Vector3 rotationSpeed;

    // The spin of a wheel that is posed from the nodes, and what each such pose adds to it, in degrees.
    public float counterRotation;
    public float counterRotationStep = 10f;

    public int last_idxFirstPoint;
    public Vector3 tangenteInPosition;
    public Quaternion lastRotation = Quaternion.Identity;
    public int overRotate;

    // Where the wheels rest; at their parents' origins unless the vehicle records otherwise.
    protected Vector3 initialLocalPosDD,
        initialLocalPosDI,
        initialLocalPosTD,
        initialLocalPosTI;

    protected float WheelHeight => (ruedaDD.Position.Y + ruedaDI.Position.Y + ruedaTD.Position.Y + ruedaTI.Position.Y) / 4f;

    public void CalculateEfectiveNodes()
    {
        RidePath.MeasureSections(waypoints_jeep, weighBySpeed: true);
        efective_waypoints_jeep = waypoints_jeep.Count == 0 ? [] : [waypoints_jeep[0], .. waypoints_jeep, waypoints_jeep[^1]];
    }

    /// <summary>The section of the doubled list at a share of the path.</summary>
    public int calculateIdFirst(float t) => RidePath.SectionAt(efective_waypoints_jeep, t, otherwise: 1);

    /// <summary>A wheel's pose as the nodes of a section steer it; <paramref name="isRuedaDelantera"/> asks for a front wheel.</summary>
    public Quaternion GetRotationWheels(float t, bool isRuedaDelantera, int idxFirstPoint)
    {
        var (from, to, share) = Section(t, idxFirstPoint);
        var heading = isRuedaDelantera
            ? Quaternion.Blend(Quaternion.Look(from.SteeredDirection), Quaternion.Look(to.SteeredDirection), share)
            : Quaternion.Lerp(Quaternion.Look(from.Object.Forward), Quaternion.Look(to.Object.Forward), float.Clamp01(share));
        var spin = (isRuedaDelantera ? from.WheelSpeedForward : from.WheelSpeedBackward) * counterRotation;
        counterRotation += counterRotationStep;
        return heading * Quaternion.Euler(spin, 0f, 0f);
    }

    /// <summary>The slope of the line from one wheel to another, as a pitch in degrees.</summary>
    protected static float Slope(SceneObject from, SceneObject to) => Quaternion.Look(to.Position - from.Position).EulerAngles.X;

    protected (JeepPosData From, JeepPosData To, float Share) Section(float t, int index)
    {
        var (from, to) = (efective_waypoints_jeep[index], efective_waypoints_jeep[(index + 1) % efective_waypoints_jeep.Count]);
        return (from, to, RidePath.FractionOnPath(from.tiempoSeccionNormalizada, to.tiempoSeccionNormalizada, t));
    }

    protected void RecordBodyRest() => (bodylocalCarRotation, initialbodyCarPos) = (bodyCar.LocalRotation, bodyCar.LocalPosition);

    protected void FindWheelMeshes()
    {
        (ruedaDD_child, ruedaDI_child) = (MeshOf(ruedaDD), MeshOf(ruedaDI));
        (ruedaTD_child, ruedaTI_child) = (MeshOf(ruedaTD), MeshOf(ruedaTI));

        static SceneObject MeshOf(SceneObject wheel) => wheel.Children.Count > 0 ? wheel.Children[0] : wheel;
    }

    protected void PoseFrontWheels(float t, int section)
    {
        ruedaDD_child.Rotation = GetRotationWheels(t, isRuedaDelantera: true, section);
        ruedaDI_child.Rotation = GetRotationWheels(t, isRuedaDelantera: true, section);
    }

    /// <summary>Lets each wheel follow the ground, and the body the four of them.</summary>
    protected void Suspend(float rate)
    {
        (offsetRuedaDD_target, offsetRuedaDI_target) = (Probe(ruedaDD_root, 1f), Probe(ruedaDI_root, -1f));
        (offsetRuedaTD_target, offsetRuedaTI_target) = (Probe(ruedaTD_root, 1f), Probe(ruedaTI_root, -1f));
        ruedaDD.LocalPosition = initialLocalPosDD + (offsetRuedaDD = Approach.To(offsetRuedaDD, offsetRuedaDD_target, rate));
        ruedaDI.LocalPosition = initialLocalPosDI + (offsetRuedaDI = Approach.To(offsetRuedaDI, offsetRuedaDI_target, rate));
        ruedaTD.LocalPosition = initialLocalPosTD + (offsetRuedaTD = Approach.To(offsetRuedaTD, offsetRuedaTD_target, rate));
        ruedaTI.LocalPosition = initialLocalPosTI + (offsetRuedaTI = Approach.To(offsetRuedaTI, offsetRuedaTI_target, rate));
        bodyCar.LocalPosition = initialbodyCarPos + (offsetRuedaDD + offsetRuedaDI + offsetRuedaTD + offsetRuedaTI) / 4f;
    }

    protected void SteerWheels(Quaternion heading) => ruedaDD_child.Rotation = ruedaDI_child.Rotation = heading;

    /// <summary>Spins the wheels; the front ones must have been steered in this frame.</summary>
    protected void SpinWheels(float degreesPerFrame)
    {
        rotationSpeed.X = float.Wrap(rotationSpeed.X + Time.PerFrame(degreesPerFrame), 360f);
        ruedaDD_child.LocalEuler += rotationSpeed;
        ruedaDI_child.LocalEuler += rotationSpeed;
        ruedaTD_child.LocalEuler = ruedaTI_child.LocalEuler = rotationSpeed;
    }

    private Vector3 Probe(SceneObject frame, float side)
    {
        var origin = frame.Position + frame.Right * (side * ProbeOutset) + Vector3.Up * ProbeLift;
        return Cast.Ray(origin, Vector3.Down, out var ground, ProbeLength, layerGround)
            ? Vector3.Up * float.Limit(ground.Point.Y - frame.Position.Y + WheelRadius, -WheelTravel, WheelTravel)
            : Vector3.Zero;
    }
}
