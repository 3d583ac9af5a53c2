namespace Zeltrak.Game.Combat.Cameras;

/// <summary>The parts of the player's camera rig in a mission scene.</summary>
public sealed class CameraPlayerLinks : Component
{
    public static CameraPlayerLinks _instance = null!;

    // The menus after a mission have no rig of their own, and the one left would hold the whole mission scene.
    static CameraPlayerLinks() =>
        SceneLoader.Unloaded += _ =>
        {
            if (!_instance.IsAlive)
                _instance = null!;
        };

    /// <summary>Follows the player, and carries the pitch and yaw of his aim.</summary>
    public required SceneObject CamaraPlayerRoot;

    /// <summary>The root's child that holds the camera; it carries the offset and the shakes.</summary>
    public required SceneObject CamaraPlayerLocal;

    /// <summary>The camera on that object.</summary>
    public required Camera CamaraPlayerLocal_cam;

    /// <summary>The blurring plane in front of the scope.</summary>
    public SceneObject? planoDesenfoque;

    /// <summary>The model of the sniper's scope.</summary>
    public SceneObject? Scope3dtr;

    /// <summary>That model's zoom wheel.</summary>
    public SceneObject? Scope3dRuedaObj;

    /// <summary>What is shown while the scope is on.</summary>
    public SceneObject? CamaraSniperObj;

    /// <summary>The scope's camera; when absent, the one on <see cref="CamaraSniperObj"/>.</summary>
    public Camera? CameraSniper;

    /// <summary>The muzzle flash as seen through the scope.</summary>
    public Renderer? muzzle_flash_scope;

    public Vector3 Scope3dtr_initiallocalPos;

    protected override void OnCreate()
    {
        _instance = this;
        Scope3dtr_initiallocalPos = Scope3dtr?.LocalPosition ?? Vector3.Zero;
        CameraSniper ??= CamaraSniperObj?.Get<Camera>();
    }
}
