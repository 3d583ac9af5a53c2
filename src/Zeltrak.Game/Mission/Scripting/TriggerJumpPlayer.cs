namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A trigger volume that makes the player jump each time he passes into it.</summary>
public sealed class TriggerJumpPlayer : Component, ITriggerListener
{
    private const float JumpSeconds = 1f;

    /// <summary>The height of his middle above his feet, which is what has to be inside the volume, in metres.</summary>
    private const float Waist = 0.9f;

    /// <summary>He has jumped within the last second.</summary>
    public bool isActivate;

    /// <summary>His hit boxes ride on his bones, below the object that carries him, and each of them enters on the same pass.</summary>
    private readonly HashSet<Collider> partsInside = [];

    /// <summary>The fighting player's colliders are switched off while he lives, so the volume also watches for him itself.</summary>
    private bool waistInside;

    /// <summary>One entry of the player is one jump, however many of his parts it takes in.</summary>
    private bool PlayerInside => waistInside || partsInside.Count > 0;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetInParents<PlayerControl>() is not { } player)
            return;
        var entering = !PlayerInside;
        partsInside.Add(other);
        if (entering)
            Jump(player);
    }

    public void OnTriggerLeave(Collider other) => partsInside.Remove(other);

    protected override void OnFrame()
    {
        var player = SceneController._instance.IfAlive()?.myplayercontrol.IfAlive();
        var entering = !PlayerInside;
        waistInside = player is not null && Contains(player.Object.Position + Vector3.Up * Waist);
        if (waistInside && entering)
            Jump(player!);
    }

    public void Reactivate() => isActivate = false;

    private void Jump(PlayerControl player)
    {
        player.anim.SetTrigger("jumping");
        isActivate = true;
        CallAfter(JumpSeconds, Reactivate);
    }

    private bool Contains(Vector3 point) =>
        Object.Get<Collider>() is { IsRunning: true } volume && volume.ClosestPointOnBounds(point) == point;
}
