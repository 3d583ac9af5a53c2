namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Gives the camera another framing while the player holds the cover point on the same object.</summary>
public sealed class CameraSmartObject : SmartObject
{
    /// <summary>The camera's offset from the player here, and its offset while he aims, in metres.</summary>
    public Vector3 OffsetPlayer,
        ZAimOffset;

    /// <summary>The field of view here and its change while he aims, in degrees.</summary>
    public float FOV,
        OffsetFOVAim;

    private PlayerControl? player;

    // The cover's own framing, to put back.
    private Vector3 defaultOffsetPlayer,
        defaultOffsetPlayer_zAim;
    private float fov,
        fovoffset_aim;

    /// <summary>Found on use, since the player can take his first cover before this component has started.</summary>
    private SpawnPlayerValues spawnPoint => Object.Require<SpawnPlayerValues>();

    public override void Arrive(SceneObject owner)
    {
        player = owner.Get<PlayerControl>() ?? throw new InvalidOperationException("No player associated");
        (defaultOffsetPlayer, defaultOffsetPlayer_zAim) = (spawnPoint.defaultOffsetPlayer, spawnPoint.defaultOffsetPlayerZ_Aim);
        (fov, fovoffset_aim) = (spawnPoint.FoV, spawnPoint.OffsetFoVAim);
        Frame(player, OffsetPlayer, ZAimOffset, FOV, OffsetFOVAim);
        this.owner = owner;
    }

    public override void Leave()
    {
        if (player.IsAlive)
            Frame(player, defaultOffsetPlayer, defaultOffsetPlayer_zAim, fov, fovoffset_aim);
        base.Leave();
    }

    private void Frame(PlayerControl viewer, Vector3 offset, Vector3 aimOffset, float view, float aimView)
    {
        (spawnPoint.defaultOffsetPlayer, spawnPoint.defaultOffsetPlayerZ_Aim) = (offset, aimOffset);
        (spawnPoint.FoV, spawnPoint.OffsetFoVAim) = (view, aimView);
        (viewer.defaultOffsetPlayerX, viewer.defaultOffsetPlayerY, viewer.defaultOffsetPlayerZ) = (offset.X, offset.Y, offset.Z);
        (viewer.ZoomCam, viewer.ZoomCamOffset) = (view, aimView);
    }
}
