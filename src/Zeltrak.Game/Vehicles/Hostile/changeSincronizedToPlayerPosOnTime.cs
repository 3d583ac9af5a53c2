namespace Zeltrak.Game.Vehicles.Hostile;

/// <summary>Lets a vehicle that keeps near the player pull ahead and drop back over its drive.</summary>
public sealed class changeSincronizedToPlayerPosOnTime : Component
{
    private const float ChangeRate = 0.5f;

    public JeepControllerAni? myjeep;

    /// <summary>Times on the vehicle's clock, in seconds.</summary>
    public List<float> runningTimes_id = [];

    /// <summary>For each of those times, the lead over the player from then on, in seconds.</summary>
    public List<float> runningTimes_values = [];

    public float targetoffset;

    protected override void OnFrame()
    {
        if (myjeep.IfAlive() is not { isActivo: true } vehicle)
            return;
        for (var i = 0; i < runningTimes_id.Count; i++)
            if (runningTimes_id[i] < vehicle.runningTimeCar)
                targetoffset = runningTimes_values[i];
        vehicle.isSincronizedToPlayerPos_offset = Approach.To(vehicle.isSincronizedToPlayerPos_offset, targetoffset, ChangeRate);
    }
}
