namespace Zeltrak.Game.Combat.Controls;

/// <summary>A simulated player for a scene to show itself with: it takes the soldiers of the wave at random, and never lets go of the trigger.</summary>
public sealed class SimulatePlayerIA : Component
{
    private const float AlignedPixels = 1.5f;

    /// <summary>Seconds before it starts.</summary>
    public float initialStart = 8f;

    /// <summary>The first target's place in the wave.</summary>
    public int initialEnemyID;

    /// <summary>Aim input for each pixel that the target is off centre.</summary>
    public float factorM = 1f;

    public PlayerControl myplayer = null!;
    public SceneController myscenecontroller = null!;
    public Camera CamaraPlayerCam = null!;
    public EnemyController? target;

    /// <summary>It has begun to aim.</summary>
    public bool apuntando;

    protected override void OnStart() => Run(Play_Action());

    protected override void OnFrame()
    {
        if (!apuntando)
            return;
        var wave = myscenecontroller.map_enemies_OleadaActual;
        if (!target.IsAlive && wave.Count > 0 && Dice.Pick(wave) is { isActivo: true, isDead: false } drawn)
            target = drawn;
        if (target.IsAlive && !target.isDead)
            Engage(target);
        else
            target = null;
    }

    private IEnumerator Play_Action()
    {
        yield return Wait.Seconds(initialStart);
        (myscenecontroller, myplayer) = (SceneController._instance, Scene.Find<PlayerControl>()!);
        CamaraPlayerCam = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        yield return AutoAim.WaitForPlay(myscenecontroller);
        target = myscenecontroller.map_enemies_OleadaActual.ElementAtOrDefault(initialEnemyID);
        apuntando = target is not null;
    }

    private void Engage(EnemyController soldier)
    {
        var offset = AutoAim.OffsetOf(soldier, CamaraPlayerCam);
        AutoAim.Steer(myplayer, offset * Time.PerFrame(factorM));
        if (offset.Length() < AlignedPixels && myplayer.WeaponControl.ShootCommandAvailable())
            myplayer.WeaponControl.SendShootCommand();
    }
}
