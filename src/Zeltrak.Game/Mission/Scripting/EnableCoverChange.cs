namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Offers the player his cover's neighbours, without urging him to go.</summary>
public sealed class EnableCoverChange : CoverChangePermission
{
    /// <summary>All four moves are withdrawn when he leaves.</summary>
    public bool DisableWhenLeaving = true;

    protected override bool Allows => true;

    public override void Leave()
    {
        base.Leave();
        if (DisableWhenLeaving && player.IsAlive)
            player.CanMovingToRightSpawn =
                player.CanMovingToLeftSpawn =
                player.CanMovingToFwdSpawn =
                player.CanMovingToBackSpawn =
                    false;
    }
}
