namespace Zeltrak.Content.Squad;

/// <summary>Knocks the view upwards after a single shot. The camera comes back by itself, and the aim is left alone.</summary>
public sealed class ViewKick : StateBehaviour
{
    private const float ShareOfView = 0.05f;

    public override void OnEnter(Animator animator)
    {
        if (animator.Object.Get<PlayerControl>()?.CamaraPlayerCam.IfAlive() is { } camera)
            camera.Object.Turn(Vector3.Left * (camera.FieldOfView * ShareOfView));
    }
}
