namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Ends the player's reload when its animation is left. It belongs on the reloading state.</summary>
public sealed class ReloadOut : StateBehaviour
{
    public override void OnExit(Animator animator) => animator.Object.Get<PlayerControl>()?.end_accion_recarga();
}
