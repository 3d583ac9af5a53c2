namespace Zeltrak.Game.Vehicles.Props;

/// <summary>A floating boat that is steered by tilting the device.</summary>
public sealed class BoatController : Buoyancy
{
    private const float MotorDegrees = -70f;
    private const float MotorTurnRate = 10f;

    // Its thrust in newtons, and its turning torque in newton metres.
    public float m_accelerationFactor = 2f;
    public float m_turningFactor = 2f;

    // The torques, in newton metres, that lift its bow under thrust and lean it into a turn.
    public float m_accelerationTorqueFactor = 35f;
    public float m_turningTorqueFactor = 35f;

    // The engine's sound, and its pitch at rest and at full thrust.
    public bool m_enableAudio = true;
    public SoundSource? m_boatAudioSource;
    public float m_boatAudioMinPitch = 0.4f;
    public float m_boatAudioMaxPitch = 1.2f;

    /// <summary>The outboard motors, which turn with the helm.</summary>
    public List<SceneObject> m_motors = [];

    // Thrust and helm, -1 to 1.
    public float m_verticalInput;
    public float m_horizontalInput;

    private PhysicsBody m_rigidbody = null!;
    private Vector3 m_androidInputInit;

    /// <summary>Takes the present tilt as the rest.</summary>
    public void initPosition() => m_androidInputInit = Accelerometer.Reading;

    /// <summary>Holds until the next frame reads the tilt.</summary>
    public void setInputs(float iVerticalInput, float iHorizontalInput) =>
        (m_verticalInput, m_horizontalInput) = (iVerticalInput, iHorizontalInput);

    protected override void OnStart()
    {
        base.OnStart();
        m_rigidbody = Object.Require<PhysicsBody>();
        m_rigidbody.Drag = m_rigidbody.AngularDrag = 1f;
        initPosition();
    }

    protected override void OnFrame()
    {
        var tilt = (Accelerometer.Reading - m_androidInputInit).LimitedTo(1f);
        setInputs(-tilt.Y, tilt.X);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        m_rigidbody.AddLocalForce(Vector3.Forward * (m_verticalInput * m_accelerationFactor));
        m_rigidbody.AddLocalTorque(
            new Vector3(
                -m_verticalInput * m_accelerationTorqueFactor,
                m_horizontalInput * m_turningFactor,
                -m_horizontalInput * m_turningTorqueFactor
            )
        );
        foreach (var motor in m_motors)
        {
            var angles = motor.LocalEuler;
            angles.Y = Approach.To(float.AngleDifference(0f, angles.Y), m_horizontalInput * MotorDegrees, MotorTurnRate);
            motor.LocalEuler = angles;
        }
        if (m_enableAudio && m_boatAudioSource is { } engine)
            Rev(engine);
    }

    private void Rev(SoundSource engine)
    {
        engine.Enabled = m_verticalInput != 0f;
        engine.Pitch = Approach.To(engine.Pitch, MathF.Max(m_boatAudioMinPitch, m_verticalInput * m_boatAudioMaxPitch), 1f);
    }
}
