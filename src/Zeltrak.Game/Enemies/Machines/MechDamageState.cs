namespace Zeltrak.Game.Enemies.Machines;

/// <summary>A shot's predicted effect on a mech. The inherited damage is the body's.</summary>
public sealed class MechDamageState : DamageState
{
    /// <summary>By part code: the damage predicted, and whether the part is then destroyed.</summary>
    public float[] Accumulated = new float[mechPart.Sensor + 1];
    public bool[] Destroyed = new bool[mechPart.Sensor + 1];

    public ref bool isLeftDamaged => ref Destroyed[mechPart.Left];
    public ref bool isRightDamaged => ref Destroyed[mechPart.Right];
    public ref bool isCentralDamaged => ref Destroyed[mechPart.Central];
    public ref bool isCabinaDamaged => ref Destroyed[mechPart.Cabin];
    public ref bool isSensorDamaged => ref Destroyed[mechPart.Sensor];
    public ref float LeftAccumulated => ref Accumulated[mechPart.Left];
    public ref float RightAccumulated => ref Accumulated[mechPart.Right];
    public ref float CentralAccumulated => ref Accumulated[mechPart.Central];
    public ref float CabinaAccumulated => ref Accumulated[mechPart.Cabin];
    public ref float SensorAccumulated => ref Accumulated[mechPart.Sensor];
}
