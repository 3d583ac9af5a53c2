namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A trigger volume that makes the player jump as he passes.</summary>
public sealed class TriggerJumpPlayer : Component, ITriggerListener
{
    private const float JumpSeconds = 1f;

    /// <summary>The height of his middle above his feet, which is what has to be inside the volume, in metres.</summary>
    private const float Waist = 0.9f;

    /// <summary>He has jumped within the last second.</summary>
    public bool isActivate;

    /// <summary>The fighting player's colliders are switched off while he lives, so the volume also watches for him itself.</summary>
    private bool playerInside;

    public void OnTriggerEnter(Collider other)
    {
        // His hit boxes ride on his bones, below the object that carries him, and each of them enters on the same pass.
        if (other.Object.GetInParents<PlayerControl>() is { } player)
            Jump(player);
    }

    protected override void OnFrame()
    {
        var player = SceneController._instance.IfAlive()?.myplayercontrol.IfAlive();
        var inside = player is not null && Contains(player.Object.Position + Vector3.Up * Waist);
        if (inside && !playerInside)
            Jump(player!);
        playerInside = inside;
    }

    public void Reactivate() => isActivate = false;

    private void Jump(PlayerControl player)
    {
        if (isActivate)
            return;
        player.anim.SetTrigger("jumping");
        isActivate = true;
        CallAfter(JumpSeconds, Reactivate);
    }

    private bool Contains(Vector3 point) =>
        Object.Get<Collider>() is { IsRunning: true } volume && volume.ClosestPointOnBounds(point) == point;
}
