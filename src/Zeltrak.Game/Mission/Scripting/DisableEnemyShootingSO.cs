namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A soldier holds his fire while he is at this cover.</summary>
public sealed class DisableEnemyShootingSO : SmartObject
{
    private EnemyController? enemy;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        enemy = owner.Get<EnemyController>();
        enemy?.DisableShooting();
    }

    public override void Leave()
    {
        enemy.IfAlive()?.EnableShooting();
        enemy = null;
        base.Leave();
    }
}
