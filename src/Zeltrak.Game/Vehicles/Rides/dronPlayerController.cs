namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>The armed drone that the player flies from his cover. He aims its camera, and his shots leave its two cannons in turn.</summary>
public sealed partial class dronPlayerController : FlightRide<dronePlayerPosData>
{
    private const string PathFolder = "dronePlayerPaths/";
    private const float FlashTime = 0.05f;
    private const float SpinDecayRate = 3f;
    private const float SpinDegreesPerFrame = 40f;
    private const float RecoilReturnRate = 5f;
    private const float MountFollowRate = 3.5f;

    private static readonly Vector3 RightKick = new(0.44f, -0.445f, 0.592f);
    private static readonly Vector3 LeftKick = new(-0.434f, -0.449f, 0.636f);
    private static readonly Quaternion MountTilt = Quaternion.Euler(-5f, 0f, 0f);

    /// <summary>The name of its path in the level.</summary>
    public string? dronePath;

    public PlayerControl? myplayercontrol;

    // The aim, in degrees, as the player steers it.
    public float pitch;
    public float yaw;

    // The limits of the aim, in degrees.
    public float yaw_min = -45f;
    public float yaw_max = 45f;
    public float pitch_min = -10f;
    public float pitch_max = 60f;

    /// <summary>The cannons' mount, which swings after the camera.</summary>
    public required SceneObject weapontr;

    // The cannons, and where they rest on the mount.
    public required SceneObject weaponCanonLeft;
    public required SceneObject weaponCanonRight;
    public Vector3 weaponCanonLeft_localPos;
    public Vector3 weaponCanonRight_localPos;

    // Their flashes, and the points that shots leave from.
    public required Renderer MuzzleLeft;
    public required Renderer MuzzleRight;
    public required SceneObject weaponFireLeft;
    public required SceneObject weaponFireRight;

    /// <summary>The cannons' spin: 1 after a shot, then dying down.</summary>
    public float rotationFiring;

    /// <summary>The side of the last shot: 1 is the left, -1 the right.</summary>
    public int alternatefire = 1;

    public List<dronePlayerPosData> dronePlayerDataPath => Nodes;

    public void PosicionarDronePlayer()
    {
        Log.Info("posicionar DronePlayer");
        TakePath(string.IsNullOrEmpty(dronePath) ? null : Scene.Find(PathFolder + dronePath));
    }

    public void ActivarDrone()
    {
        isActivo = true;
        UpdateLookupfilter();
    }

    /// <summary>Fires the other cannon than last time, and gives its muzzle's position.</summary>
    public Vector3 pointOfFire()
    {
        (rotationFiring, alternatefire) = (1f, -alternatefire);
        if (alternatefire >= 1)
        {
            MuzzleLeft.Enabled = true;
            CallAfter(FlashTime, hide_muzzleleft);
            weaponCanonRight.LocalPosition = RightKick;
            return weaponFireLeft.Position;
        }
        MuzzleRight.Enabled = true;
        CallAfter(FlashTime, hide_muzzleright);
        weaponCanonLeft.LocalPosition = LeftKick;
        return weaponFireRight.Position;
    }

    /// <summary>The player's own weapon resolves the shot, so the drone has nothing to add.</summary>
    public void ActionDispara(Vector3 pointToTarget, SceneObject? objtoTarget) { }

    public void hide_muzzleleft() => MuzzleLeft.Enabled = false;

    public void hide_muzzleright() => MuzzleRight.Enabled = false;

    protected override void OnCreate()
    {
        CameraPlayer.Enabled = MuzzleLeft.Enabled = MuzzleRight.Enabled = false;
        (weaponCanonLeft_localPos, weaponCanonRight_localPos) = (weaponCanonLeft.LocalPosition, weaponCanonRight.LocalPosition);
    }

    protected override void OnFrame()
    {
        if (!isActivo)
            return;
        rotationFiring = Approach.To(rotationFiring, 0f, SpinDecayRate);
        Settle(weaponCanonLeft, weaponCanonLeft_localPos, -1f);
        Settle(weaponCanonRight, weaponCanonRight_localPos, 1f);
        if (!UpdateView())
            return;
        Aim();
        Fly();
    }

    private void Settle(SceneObject cannon, Vector3 rest, float spinDirection)
    {
        cannon.Turn(Vector3.Forward * Time.PerFrame(spinDirection * SpinDegreesPerFrame * rotationFiring));
        cannon.LocalPosition = Approach.To(cannon.LocalPosition, rest, RecoilReturnRate);
    }

    private void Aim()
    {
        (pitch, yaw) = (float.Limit(pitch, pitch_min, pitch_max), float.Limit(yaw, yaw_min, yaw_max));
        var aim = Eye.LocalRotation = Quaternion.Euler(pitch, yaw, 0f);
        weapontr.LocalRotation = Approach.To(weapontr.LocalRotation, aim * MountTilt, MountFollowRate);
    }
}
