namespace Zeltrak.Game.Mission.Covers;

public sealed partial class SpawnPlayerValues
{
    /// <summary>The field of view, in degrees.</summary>
    public float FoV;

    /// <summary>Its change while aiming; 0 keeps the player's own.</summary>
    public float OffsetFoVAim;

    /// <summary>The camera's offset from the player, in metres.</summary>
    public Vector3 defaultOffsetPlayer;

    /// <summary>The camera's offset while aiming; it counts when its depth is not 0.</summary>
    public Vector3 defaultOffsetPlayerZ_Aim;

    /// <summary>The offset of the camera's root on arrival.</summary>
    public Vector3 defaultOffsetCameraRoot;

    /// <summary>Degrees of pitch added to the look direction.</summary>
    public float OffsetLookDirection;

    /// <summary>How far the aim turns from the cover's own direction, in degrees.</summary>
    public float yaw_min = -30f,
        yaw_max = 30f;

    /// <summary>The aim's limits downwards and upwards, in degrees from 0 to 360.</summary>
    public float pitch_min = 43f,
        pitch_max = 350f;

    public bool EnabledNightVision;

    /// <summary>The depth fog's level, depth and thickness.</summary>
    public float DepthLevel,
        DepthProfundidad,
        DepthFogEspesor;

    /// <summary>The fog blends to <see cref="FogColor"/> here.</summary>
    public bool ChangeFogColor;
    public Color FogColor;

    /// <summary>The strengths of the near, the depth and the radial blur.</summary>
    public float FactorNearBlur,
        blurProfundidad,
        RadialBlur;

    /// <summary>The factor on the lens dirt; 1 leaves it as it is.</summary>
    public float DirtinessMultiplier = 1f;

    /// <summary>How far the sky, the main and the object cameras see, in metres.</summary>
    public float Camera_ClippingFarSky = 1000f,
        Camera_ClippingFar = 1000f,
        Camera_ClippingFarObjects = 1000f;

    /// <summary>The distance at which the camera for distant scenery takes over, in metres.</summary>
    public float SecondCamera_ClipNear = 20f;
}
