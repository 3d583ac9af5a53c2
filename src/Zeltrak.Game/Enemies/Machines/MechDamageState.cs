namespace Zeltrak.Game.Enemies.Machines;

/// <summary>What a shot is predicted to do to each part of a mech. The inherited damage is the body's.</summary>
public sealed class MechDamageState : DamageState
{
    public bool isLeftDamaged;
    public bool isRightDamaged;
    public bool isCentralDamaged;
    public bool isCabinaDamaged;
    public bool isSensorDamaged;
    public float LeftAccumulated;
    public float RightAccumulated;
    public float CentralAccumulated;
    public float CabinaAccumulated;
    public float SensorAccumulated;

    public MechArmour Armour => new(isLeftDamaged, isRightDamaged, isCentralDamaged, isCabinaDamaged, isSensorDamaged);

    public ref float DamageOf(int part)
    {
        switch (part)
        {
            case mechPart.LeftCannon:
                return ref LeftAccumulated;
            case mechPart.RightCannon:
                return ref RightAccumulated;
            case mechPart.CentralCannon:
                return ref CentralAccumulated;
            case mechPart.Cabin:
                return ref CabinaAccumulated;
            case mechPart.Sensor:
                return ref SensorAccumulated;
            default:
                return ref AccumulatedDamage;
        }
    }
}
