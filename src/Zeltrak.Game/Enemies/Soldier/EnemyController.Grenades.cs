namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    /// <summary>The grenade in his hand.</summary>
    public GrenadeController? mygrenadecontroller;

    /// <summary>His throw is playing.</summary>
    public bool isLaunchGrenade;

    /// <summary>
    /// The time at which he last thought of throwing, on the grenades' clock (<see cref="SceneController.GrenadeClock"/>): the
    /// real time that the fight lived through, a stall counting as one slow frame and a pause not at all, so that the throws do
    /// not come faster than the fight runs.
    /// </summary>
    public float lastTimeLaunchGrenade;

    /// <summary>Now, on the grenades' clock.</summary>
    private float GrenadeNow => Director?.GrenadeClock ?? 0f;

    /// <summary>His roll sent him into a throw, and the grenade is not yet in his hand.</summary>
    private bool grenadeOnItsWay;

    /// <summary>
    /// The stage that was being fought when his throw began: the grenade counts against what that stage may throw, even when
    /// it leaves his hand after the next stage has begun, which would otherwise lose one of its own to it.
    /// </summary>
    private int grenadeStage;

    /// <summary>
    /// His throw has begun and his grenade is not yet armed: it already counts among the mission's grenades, so that another
    /// thrower who is free at the same moment does not arm a second one while his is on its way to his hand.
    /// </summary>
    private bool IsAboutToArmGrenade => grenadeOnItsWay && !isDead && Anim?.GetBool("LaunchGrenade") == true;

    private bool MayThrowGrenade =>
        cover_Actual.IfAlive() is { FrecuencyLaunchGrenades: > 0f } cover
        && GrenadeNow > GrenadeClockStart + cover.FrecuencyLaunchGrenades
        && FiresBursts
        && !mytorreta.IsAlive
        && !myplayercontrol.isMovingBetweenSpawns
        && Director is { } director
        && director.StageAllowsGrenade()
        && director.grenadesActivas.Count + director.map_enemies.Count(soldier => soldier.IsAboutToArmGrenade)
            < Garrovar.granadas_enemigos_alavez_permitidos;

    /// <summary>
    /// When his cover's time between grenades started: at his last try, or when the hero last reached a cover, whichever came
    /// later. One who took his cover while the hero ran to his own gives him his cover's time there before the first grenade.
    /// </summary>
    private float GrenadeClockStart => MathF.Max(lastTimeLaunchGrenade, myplayercontrol.IfAlive()?.ArrivedInCoverAt ?? 0f);

    /// <summary>An animation event: he takes a grenade in his hand and arms it.</summary>
    public void GetGrenade()
    {
        grenadeOnItsWay = false;
        var grenade = Template.At("Prefabs/Grenade").Make(HandOf(RightForeArm).Position, Quaternion.Identity);
        mygrenadecontroller = grenade.Require<GrenadeController>();
        if (cover_Actual.IsAlive)
        {
            mygrenadecontroller.offset_alturaParabola = cover_Actual.OffsetAlturaParabola;
            mygrenadecontroller.offset_targetposZ = cover_Actual.OffsetPositionTargetZ;
            mygrenadecontroller.offset_targetposX = cover_Actual.OffsetPositionTargetX;
        }
        mygrenadecontroller.Activation();
        grenade.SetParent(HandOf(LeftForeArm));
        (grenade.LocalPosition, grenade.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>An animation event: the grenade leaves his hand.</summary>
    public void SoltarGrenade()
    {
        var grenade = mygrenadecontroller.IfAlive();
        mygrenadecontroller = null;
        grenade?.Object.SetParent(null);
        if (isDead)
            return;
        // He is sent on to another stop under the cinema bars, which hide every mark: a grenade that he cannot see is not thrown.
        if (myplayercontrol.franjas_activas)
        {
            grenade?.PutOut();
            return;
        }
        // A grenade thrown at him ends with a word: shot down, or gone off before he shot it.
        grenade?.tellsBlastByItself = true;
        grenade?.thrownAtCover = myplayercontrol.IfAlive()?.myspawnplayer;
        if (grenade is not null)
            Director?.CountGrenadeThrown(grenadeStage);
        if (ObjetoPadre.IsAlive)
            grenade?.Launching(ObjetoPadre);
        else
            grenade?.Launching();
    }

    /// <summary>An animation event.</summary>
    public void FinishLaunchGrenade() => Anim?.SetBool("LaunchGrenade", false);

    private static SceneObject HandOf(SceneObject foreArm) => foreArm.Children is [var hand, ..] ? hand : foreArm;

    private void RollForGrenade()
    {
        lastTimeLaunchGrenade = GrenadeNow;
        if (Dice.Value > cover_Actual!.ProbabilityLaunchGrenades)
            return;
        anim.SetBool("LaunchGrenade", true);
        (grenadeOnItsWay, grenadeStage) = (true, Director?.id_oleada_actual ?? 0);
    }
}
