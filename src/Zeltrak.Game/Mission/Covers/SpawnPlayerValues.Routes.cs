namespace Zeltrak.Game.Mission.Covers;

public sealed partial class SpawnPlayerValues
{
    private const float DefaultRunSeconds = 3f;
    private const float DefaultStopShare = 0.8f;

    /// <summary>The next cover on the mission's way forward.</summary>
    public SpawnPlayerValues? nextSpawnPlayerFront;

    /// <summary>Metres within which another cover stands where this one does: he goes nowhere from one to the other.</summary>
    public const float SamePost = 0.5f;

    /// <summary>
    /// Whether the front cover stands at this one's post, as when the next stage is fought from the place that he holds. The
    /// move to it is no run: he takes it over where he stands.
    /// </summary>
    public bool IsFrontAtSamePost =>
        nextSpawnPlayerFront.IfAlive() is { } front && (front.Object.Position - Object.Position).Flat.Length() < SamePost;

    /// <summary>The points that the player, the camera and the camera's target pass on the way there.</summary>
    public List<SceneObject> nextSpawnPlayerFront_interpoints = [],
        nextSpawnPlayerFront_CameraPoints = [],
        nextSpawnPlayerFront_CameraTargetPoints = [];

    /// <summary>Camera way-point markers that an author may list for that move; the flight goes by the points above.</summary>
    public List<WaypointCamara> nextSpawnPlayerFront_CameraWaypoints = [];

    /// <summary>A second or a third camera splits the screen during that move.</summary>
    public bool issplitCameraTwo,
        issplitCameraThree;

    /// <summary>Each one's layout.</summary>
    public int typesplitTwo,
        typesplitThree;

    /// <summary>Each one's visibility over the move.</summary>
    public Curve WatchCameraTwo = Curve.Empty,
        WatchCameraThree = Curve.Empty;

    /// <summary>Their paths and those of their targets.</summary>
    public List<SceneObject> nextSpawnPlayerFront_SecondCameraPoints = [],
        nextSpawnPlayerFront_SecondCameraTargetPoints = [],
        nextSpawnPlayerFront_ThirdCameraPoints = [],
        nextSpawnPlayerFront_ThirdCameraTargetPoints = [];

    /// <summary>Switched on when the player leaves for the front cover.</summary>
    public List<Component> functionToActivateOnSpawnFrontal = [];

    /// <summary>The covers that a side move reaches.</summary>
    public SpawnPlayerValues? nextSpawnPlayerLeft,
        nextSpawnPlayerRight,
        nextSpawnPlayerFwd,
        nextSpawnPlayerBack;

    /// <summary>The points that each side move passes.</summary>
    public List<SceneObject> nextSpawnPlayerLeft_interpoints = [],
        nextSpawnPlayerRight_interpoints = [],
        nextSpawnPlayerFwd_interpoints = [],
        nextSpawnPlayerBack_interpoints = [];

    /// <summary>The offset of each side move's turning point, in metres.</summary>
    public Vector3 LeftOffset = Vector3.Up,
        RightOffset = Vector3.Up,
        ForwardOffset = Vector3.Up,
        BackOffset = Vector3.Up;

    /// <summary>Seconds that each side move takes.</summary>
    public float timeRunningMercenarioLeft = DefaultRunSeconds,
        timeRunningMercenarioRight = DefaultRunSeconds,
        timeRunningMercenarioFwd = DefaultRunSeconds,
        timeRunningMercenarioBack = DefaultRunSeconds;

    /// <summary>The share of each side move at which the player starts to stop.</summary>
    public float PorcentajePararMercenarioLeft = DefaultStopShare,
        PorcentajePararMercenarioRight = DefaultStopShare,
        PorcentajePararMercenarioFwd = DefaultStopShare,
        PorcentajePararMercenarioBack = DefaultStopShare;

    /// <summary>Authoring marks; play ignores them.</summary>
    public bool transitionWithCamLeft,
        transitionWithCamRight,
        transitionWithCamFwd,
        transitionWithCamBack;
}
