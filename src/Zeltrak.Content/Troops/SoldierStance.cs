namespace Zeltrak.Content.Troops;

/// <summary>Points a soldier's weapon where he looks, and has him handle it as its kind asks.</summary>
public sealed class SoldierStance : Component
{
    public required EnemyController Soldier;
    public required AimSolver Aim;
    public required Animator Anim;

    protected override void OnStart()
    {
        Aim.Target = Soldier.looktargetpersonaje;
        Anim.SetBool("SlowFire", Soldier.IsSniper || Soldier.IsBazooka);
    }
}
