namespace Zeltrak.Game.Enemies.Machines;

/// <summary>A shot's predicted effect on a mech. The inherited damage is the body's.</summary>
public sealed class MechDamageState : DamageState
{
    /// <summary>By part code: the damage predicted, and whether the part is then destroyed.</summary>
    public float[] Accumulated = new float[mechPart.Sensor + 1];
    public bool[] Destroyed = new bool[mechPart.Sensor + 1];
}
