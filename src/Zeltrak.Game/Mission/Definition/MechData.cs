namespace Zeltrak.Game.Mission.Definition;

public sealed class MechData : MachineData
{
    public bool hasTargetMark;
    public List<string> second_Path = [];
    public List<string> third_Path = [];

    // The health of its three cannons, its sensor and its cabin.
    public float damage_canonLeft;
    public float damage_canonRight;
    public float damage_canonCentral;
    public float damage_sensor;
    public float damage_cabina;

    // The parts that start destroyed.
    public bool isInitialLeftDamaged;
    public bool isInitialRightDamaged;
    public bool isInitialCentralDamaged;
    public bool isInitialCabinaDamaged;
    public bool isInitialSensorDamaged;

    /// <summary>Scales how its steps and breaking parts shake the camera.</summary>
    public float multiplier_Shake;
}
