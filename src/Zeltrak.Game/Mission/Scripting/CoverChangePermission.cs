namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Offers or withdraws the player's moves to the neighbours of his cover, a while after he has arrived.</summary>
public abstract class CoverChangePermission : SmartObject
{
    /// <summary>In seconds. Leaving sooner calls it off.</summary>
    public float delay = 1f;

    public PlayerControl player = null!;

    protected abstract bool Allows { get; }

    public override void Arrive(SceneObject owner)
    {
        (this.owner, player) = (owner, owner.Require<PlayerControl>());
        Run(PermitLater());
    }

    public override void Leave()
    {
        base.Leave();
        StopAllRoutines();
    }

    private IEnumerator PermitLater()
    {
        yield return Wait.Seconds(delay);
        var cover = player.myspawnplayer;
        Permit(cover.nextSpawnPlayerRight, () => player.CanMovingToRightSpawn = Allows);
        Permit(cover.nextSpawnPlayerLeft, () => player.CanMovingToLeftSpawn = Allows);
        Permit(cover.nextSpawnPlayerFwd, () => player.CanMovingToFwdSpawn = Allows);
        Permit(cover.nextSpawnPlayerBack, () => player.CanMovingToBackSpawn = Allows);
    }

    private void Permit(SpawnPlayerValues? neighbour, Action set)
    {
        if (!neighbour.IsAlive)
            return;
        set();
        if (Allows)
            player.showChangeCoverMessage = false;
    }
}
