namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Plays a weapon's sounds for the start and the end of a burst. It belongs on the firing state.</summary>
public sealed class WeaponShootBehaviour : StateBehaviour
{
    public SoundClip? OnBeforeShoot,
        OnEndShoot;

    public SoundSource? Source;

    public override void OnEnter(Animator animator) => Source.IfAlive()?.PlayOnce(OnBeforeShoot);

    public override void OnExit(Animator animator) => Source.IfAlive()?.PlayOnce(OnEndShoot);
}
