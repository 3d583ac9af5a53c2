namespace Zeltrak.Game.Combat.Player;

// Values that the player's record carries for authors and for older scenes. No step of the game reads them, so changing one
// changes nothing in play; they keep their places so that a scene or a tool that sets them still finds them.
public sealed partial class PlayerControl
{
    /// <summary>The layers that an eye hole's marker would look through: bodies, metal and their shields.</summary>
    public LayerMask EyeHoleMarkerLayers = LayerMask.Of(8, 17, 18);

    /// <summary>Where the floating panel stood and how it turned when the mission began.</summary>
    public Vector3 Panel3DUi_initialpos;
    public Quaternion Panel3DUi_initialRotation = Quaternion.Identity;

    /// <summary>A turn of the floating panel, in degrees.</summary>
    public Vector3 offsetRotationUIPanel;

    /// <summary>The weapon model's helper object, apart from <see cref="weapon_helper"/>.</summary>
    public SceneObject? WeaponHelper;

    /// <summary>Camera offsets for a squad mate who fights beside him, in metres.</summary>
    public Vector3 actual_offset_cam_mercenario,
        offset_cam_mercenario,
        offset_mercenario_coverSide;

    /// <summary>The camera's offset while he aims, in metres.</summary>
    public Vector3 offsetCamToPlayerWhenAim = new(0.75f, 2f, -4f);

    /// <summary>Flags of moves that no cover offers.</summary>
    public bool canShootBetweenSpawns,
        isVaulting;

    /// <summary>The height that a ground probe would find under him, and the layers that it would test.</summary>
    public float character_posY;
    public LayerMask groundMask;

    /// <summary>The enemy nearest the reticle, by place in the wave and distance in metres, and the hit on him.</summary>
    public int closestEnemyId = -1;
    public float closesDistance = 10000f;
    public RayHit closestHit;

    /// <summary>A look at the nearest enemy, and the seconds spent on it.</summary>
    public bool lookClosestEnemy;
    public float counterToClosest;

    /// <summary>The camera's turn and yaw of the frame before, in degrees.</summary>
    public Quaternion lastRotationCamera = Quaternion.Identity;
    public float lastyaw;

    /// <summary>The look-at target is moved while he fires.</summary>
    public bool temp_retargetLookAtOnfiring;

    /// <summary>Camera way-points of a cover change, as listed and as used.</summary>
    public List<WaypointCamara> waypointsCamara = [],
        efective_waypointsCamara = [];

    /// <summary>Spread of his shots, in degrees.</summary>
    public float player_dispersion_disparo;

    /// <summary>Seconds since his death.</summary>
    public float counterPostDead;

    /// <summary>Metres within which his shots alert the enemies.</summary>
    public float radioAlertaEnemigos = 5f;

    /// <summary>Rates at which the camera turns to a new cover and zooms to a new field of view.</summary>
    public float rapidezRotationCameraToSpawn = 1f,
        rapidezZoomCameraTo = 2f;
}
