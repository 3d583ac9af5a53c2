namespace Zeltrak.Game.Mission.Definition;

public sealed class DroneData : RoamerData
{
    public bool hasTargetMark;

    /// <summary>Its place beside its path, along its own axes, in metres.</summary>
    public Vector3 offsetpos;

    public float Speed;
}
