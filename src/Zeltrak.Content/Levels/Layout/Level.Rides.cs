namespace Zeltrak.Content.Levels.Layout;

public sealed partial class Level
{
    /// <summary>How far a rider's side covers stand from his middle one, in metres.</summary>
    private const float SideStep = 0.7f;

    /// <summary>How far a rider may look down, in degrees.</summary>
    private const float LookingDown = 45f;

    /// <summary>
    /// The first fight, for a hero who rides: his intro is a step into his middle cover, and it and his side covers ride along
    /// with that cover wherever the ride takes it.
    /// </summary>
    public Fight Aboard(string spot)
    {
        var fight = Fight(spot, "middle", Place[spot]["middle"].ToWorld(new(0, 0, -1.2f)));
        // The ride carries him off the line whose backstop catches the fire of those who fight on foot.
        fight.Spot.Backstop.Require<BoxCollider>().Enabled = false;
        var start = fight.Departures[0];
        // Under a cabin's roof the intro's camera keeps to the hero's height rather than coming down from above him.
        foreach (var mark in start.nextSpawnPlayerFront_CameraPoints)
            mark.Position = mark.Position with { Y = fight.Cover.Object.Position.Y + CameraRig.Pivot.Y };
        start.Object.SetParent(fight.Cover.Object);
        start.ObjetoPadre = fight.Cover.Object;
        foreach (var (index, side) in fight.Covers.Index())
        {
            // From a seat high above the fight he must look further down than from the ground.
            side.pitch_max = LookingDown;
            if (side == fight.Cover)
                continue;
            side.Object.SetParent(fight.Cover.Object);
            side.Object.LocalPosition = Vector3.Right * (SideStep * (index - 1));
            side.Object.LocalRotation = Quaternion.Identity;
            side.ObjetoPadre = fight.Cover.Object;
        }
        return fight;
    }

    /// <summary>
    /// The hero's walker, in a fight that <see cref="Aboard"/> began: it stands at the first of its stops, facing the way given,
    /// and walks on to the stop of each wave as it starts. Its intro comes in from a point given from the first stop, looking at it.
    /// </summary>
    public void Walker(Fight fight, float yaw, Vector3 introFrom, params (Vector3 At, int Wave)[] stops)
    {
        var path = new SceneObject("MechPath");
        // Each stop is turned the way it fires: the walk turns the mech to the next stop's own rotation, and at the last stop,
        // where it no longer waits to walk on, that rotation is all that faces it to the fight.
        foreach (var (index, (at, wave)) in stops.Index())
            new SceneObject($"Stop {index}", path) { Position = at, Rotation = Quaternion.Euler(0, yaw, 0) }.Add(
                new MechPlayerPosData
                {
                    ID = index,
                    IdOleada = wave,
                    isPointToShooting = true,
                }
            );
        var outside = new SceneObject("Mech intro start") { Position = stops[0].At + introFrom };
        outside.LookAt(stops[0].At + Vector3.Up * 3);
        var ride = PlayerMech.Ride(MissionId, path, outside);
        ride.MechPlayerTr.SetPose(stops[0].At, Quaternion.Euler(0, yaw, 0));
        fight.Cover.Object.SetPose(ride.MechPlayerTr.ToWorld(PlayerMech.CoverPlace), ride.MechPlayerTr.Rotation);
        fight.Cover.ObjetoPadre = ride.MechPlayerTr;
        ride.Activate();
    }
}
