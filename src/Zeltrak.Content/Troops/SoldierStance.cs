namespace Zeltrak.Content.Troops;

/// <summary>Points a soldier's weapon at what he shoots at, and has him handle it as its kind asks.</summary>
public sealed class SoldierStance : Component
{
    private const float ChestHeight = 1.1f;
    private const float SecondsToTakeAim = 0.25f;

    /// <summary>He does not twist further than this from his heading, in degrees.</summary>
    private const float WidestAim = 70f;

    public required EnemyController Soldier;
    public required AimSolver Aim;
    public required Animator Anim;

    private SceneObject mark = null!;

    private bool TakesAim =>
        (Soldier.isAimingPlayer || Soldier.isAware && !Soldier.lookRandomlyOnAware || Soldier.canShootOnWalking)
        && !Soldier.mytorreta.IsAlive
        && Vector3.Angle(Object.Forward, (mark.Position - Object.Position).Flat) < WidestAim;

    protected override void OnStart()
    {
        (Aim.Target, Aim.Weight) = (mark = Object.AddChild("Aim mark"), 0f);
        Anim.SetBool("SlowFire", Soldier.IsSniper || Soldier.IsBazooka);
    }

    protected override void OnFrame()
    {
        if (!Soldier.objetivoPlayer.IsAlive)
            return;
        mark.Position = Soldier.objetivoPlayer.Position + Vector3.Up * ChestHeight;
        Aim.Weight = float.MoveTowards(Aim.Weight, TakesAim ? 1f : 0f, Time.Delta / SecondsToTakeAim);
    }
}
