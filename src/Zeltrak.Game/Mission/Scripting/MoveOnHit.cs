namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Moves the player on to a neighbouring cover once he has been hurt at this one.</summary>
public sealed class MoveOnHit : SmartObject
{
    public enum ChangeCoverType
    {
        FRONT,
        LEFT,
        RIGHT,
    }

    public ChangeCoverType Change;

    /// <summary>Seconds between two looks at his life.</summary>
    public float PollingFrequency = 1f;

    public PlayerControl player = null!;

    /// <summary>His life when he arrived.</summary>
    public float life;

    public override void Arrive(SceneObject owner)
    {
        (this.owner, player) = (owner, owner.Require<PlayerControl>());
        life = player.actual_life;
        Run(lifePolling());
    }

    public override void Leave()
    {
        base.Leave();
        StopAllRoutines();
    }

    private IEnumerator lifePolling()
    {
        do yield return Wait.Seconds(PollingFrequency);
        while (player.actual_life >= life || player.isDead);

        player.WeaponControl.ActionSecondary();
        Action move = Change switch
        {
            ChangeCoverType.LEFT => player.nextSpawnLeft,
            ChangeCoverType.RIGHT => player.nextSpawnRight,
            _ => player.nextSpawnFront,
        };
        move();
    }
}
