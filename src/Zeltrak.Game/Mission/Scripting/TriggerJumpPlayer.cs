namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A trigger volume that makes the player jump as he passes.</summary>
public sealed class TriggerJumpPlayer : Component, ITriggerListener
{
    private const float JumpSeconds = 1f;

    /// <summary>He has jumped within the last second.</summary>
    public bool isActivate;

    public void OnTriggerEnter(Collider other)
    {
        // His hit boxes ride on his bones, below the object that carries him, and each of them enters on the same pass.
        if (isActivate || other.Object.GetInParents<PlayerControl>() is not { } player)
            return;
        player.anim.SetTrigger("jumping");
        isActivate = true;
        CallAfter(JumpSeconds, Reactivate);
    }

    public void Reactivate() => isActivate = false;
}
