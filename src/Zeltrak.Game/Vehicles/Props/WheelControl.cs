namespace Zeltrak.Game.Vehicles.Props;

/// <summary>The visible wheel of a physics jeep: it spins, steers and throws up dust when it skids.</summary>
public sealed class WheelControl : Component
{
    private const float DegreesPerSecondPerRpm = 10f;

    public required Wheel rueda;
    public bool hasSkids;
    public ParticleEmitter? slipemision;

    /// <summary>The sideways slip above which the dust shows.</summary>
    public float gradoskids = 2f;

    /// <summary>How far it has spun, in degrees.</summary>
    public float RotationValue;

    protected override void OnFrame()
    {
        Object.Rotation = rueda.Object.Rotation * Quaternion.Euler(RotationValue, rueda.SteerAngle, 0f);
        RotationValue += rueda.Rpm * DegreesPerSecondPerRpm * Time.Delta;
        if (hasSkids)
            slipemision?.Emits = MathF.Abs(rueda.Ground.SidewaysSlip) > gradoskids;
    }
}
