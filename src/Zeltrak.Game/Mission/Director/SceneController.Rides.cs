/*
 * Prepares the rides that can carry the player, from the mission's definition, and sets them
 * going. loadDronePath and loadHelicopterPath keep their controllers in fields, so they must run
 * before StartRides, which activates whatever those fields hold. The rail and vehicle rides are
 * configured and started by StartRides itself. A ride that the mission or scene lacks is passed
 * over.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    /// <summary>The level's vehicle rides. Left empty, it is filled from the scene.</summary>
    public List<VehiclePlayerPathSystem> _vehiclePlayerPathSystems = [];

    /// <summary>
    /// Set only at the end of loadHelicopterPath, once a seat was found, so users go through
    /// IfAlive.
    /// </summary>
    public HelicopterController? helicopterController;
    public dronPlayerController? _dronePlayerController;

    private IEnumerable<VehiclePlayerPathSystem> EnabledVehicleRides =>
        _vehiclePlayerPathSystems.Where(ride => ride.IsAlive && ride.Enabled);

    public void loadDronePath()
    {
        // The path is tested first, so a mission without one makes no drone.
        if (Definition.dronePath is null || Make("drones/dronPlayer").Get<dronPlayerController>() is not { } drone)
            return;
        drone.dronePath = Definition.dronePath;
        drone.myscenecontroller = this;
        drone.Speed = Definition.dronePathSpeed;
        if (myplayercontrol.IsAlive)
            (drone.myplayercontrol, myplayercontrol.dronplayercontrol) = (myplayercontrol, drone);
        _dronePlayerController = drone;
        drone.PosicionarDronePlayer();
    }

    public void loadHelicopterPath()
    {
        if (Definition.HelicopterPath is null || Make("HelicopterPrefab").Get<HelicopterController>() is not { } helicopter)
            return;
        helicopter.pathName = Definition.HelicopterPath;
        helicopter.Speed = Definition.HelicopterSpeed;
        if (FindPlayerCover(Definition.HelicopterSpawn ?? "") is not { } seat)
            return;

        seat.ObjetoPadre = helicopter.Object;
        helicopter.myspawnplayer = seat;
        helicopter.PosicionarHelicoptero();
        // HelicopterPos must be a valid index into spawnpos.
        var place = helicopter.spawnpos[Definition.HelicopterPos];
        seat.Object.SetPose(place.Position, place.Rotation);
        helicopterController = helicopter;
    }

    public void loadRailPath()
    {
        if (Scene.Find<RailPathSystem>() is not { } rail)
            return;
        // The later start wins: a countertime of 3 against a defined offset of 0 gives 3.
        rail.OffsetPathInitial = MathF.Max(rail.countertime, Definition.RailOffsetPathInitial);
        // Zero or less keeps the rail's own total time.
        if (Definition.RailPathTime > 0)
            rail.counterTotal = Definition.RailPathTime;
        rail.Starting2();
    }

    public void loadJeepPath()
    {
        // Path 0 means no vehicle ride; otherwise JeepPlayerSystem must be a valid index into the
        // list.
        var ride =
            Definition.JeepPlayerPath != 0 && _vehiclePlayerPathSystems.Count > 0
                ? _vehiclePlayerPathSystems[Definition.JeepPlayerSystem]
                : null;
        if (ride is not null)
        {
            ride.pointsPathIdActivo = Definition.JeepPlayerPath;
            ride.counterTotal = Definition.JeepPlayerTime;
            ride.isLoopingWay = Definition.JeepPlayerLoop;
            ride.OffsetPathInitial = MathF.Max(ride.countertime, Definition.OffsetPathInitial);
            ride.Starting2();
        }
        // With no ride chosen, every entry differs from null, so all are switched off.
        foreach (var unused in _vehiclePlayerPathSystems.Where(other => other != ride))
            unused.Object.Active = false;
    }

    private void StartRides()
    {
        loadRailPath();
        loadJeepPath();
        helicopterController.IfAlive()?.ActivarHelicoptero();
        _dronePlayerController.IfAlive()?.ActivarDrone();
    }
}
