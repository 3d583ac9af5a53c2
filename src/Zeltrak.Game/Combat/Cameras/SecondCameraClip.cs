/*
 * Splits one view between two cameras: the first draws as far as the cover's
 * SecondCamera_ClipNear, and the one on this object draws from there to ClipFar. The start sets
 * what stays fixed, and each late frame copies the rest from the first camera.
 */
namespace Zeltrak.Game.Combat.Cameras;

/// <summary>A camera that draws the distance behind another camera's picture.</summary>
public sealed class SecondCameraClip : Component
{
    /// <summary>The camera whose view it extends.</summary>
    public Camera? firstCamera;

    /// <summary>How far it sees, in metres.</summary>
    public float ClipFar = 3000f;

    private Camera mycam = null!;

    protected override void OnStart()
    {
        mycam = Object.Require<Camera>();
        // The first camera must keep what is already drawn, or it would wipe out the distance
        // behind it.
        if (firstCamera.IsAlive)
            (firstCamera.Background, mycam.Mask, firstCamera.UsesOcclusion, mycam.UsesOcclusion) = (
                CameraBackground.Keep,
                firstCamera.Mask,
                false,
                false
            );
        else
            Object.Active = Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (
            !firstCamera.IsAlive || SceneController._instance.IfAlive()?.myplayercontrol.IfAlive()?.myspawnplayer is not { } cover
        )
            return;
        // One value sets both planes, so the two ranges meet without a gap.
        firstCamera.Far = mycam.Near = cover.SecondCamera_ClipNear;
        (mycam.Far, mycam.FieldOfView, mycam.Viewport) = (ClipFar, firstCamera.FieldOfView, firstCamera.Viewport);
        (mycam.LayerDistances, mycam.LayerDistancesAreRadii) = (firstCamera.LayerDistances, firstCamera.LayerDistancesAreRadii);
        mycam.Enabled = firstCamera.Enabled;
    }
}
