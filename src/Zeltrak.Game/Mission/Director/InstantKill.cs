namespace Zeltrak.Game.Mission.Director;

/// <summary>The instant-kill perk: a laser from beside the camera rests on a soldier's head, then kills him.</summary>
public sealed class InstantKill : Component
{
    private const string SplatterPath = "Prefabs/splatters/bloodsplatter";
    private const float Height = 0.5f;
    private const float Jitter = 0.2f;

    public EnemyController target = null!;
    public SceneObject playercam = null!;
    public required SceneObject laser_line_obj;

    /// <summary>Seconds from the start to the kill.</summary>
    public float timetoAction = 5f;

    public PlayerControl myplayer = null!;
    public SoundSource? myaudiosource;

    private SceneObject head = null!;

    public void Action()
    {
        RunningMission.FreeMarker(head);
        if (target.IsAlive)
            Strike();
        Object.Destroy();
    }

    protected override void OnStart()
    {
        myaudiosource = Object.Get<SoundSource>();
        head = target.Head;
        CallAfter(timetoAction, Action);
        RunningMission.ShowMarker(head);
    }

    protected override void OnFrame()
    {
        var side = myplayer.myspawnplayer.isCoverRight ? playercam.Right : -playercam.Right;
        Object.Position = playercam.Position + side + Height * playercam.Up;
        if (head.IsAlive)
            laser_line_obj.LookAt(head.Position + Jitter * Dice.InBall);
    }

    private void Strike()
    {
        // The hit is reported on the stomach, so that the perk earns no headshot.
        target.ApplyDamage(
            target.damage_objetive,
            1f,
            -laser_line_obj.Euler.Normalized,
            head,
            head.Position,
            EnemyBodyParameter.partesCuerpo.estomago,
            false
        );
        if (!Garrovar.MODE_TRAILER)
            Template.At(SplatterPath).Make(head.Position, laser_line_obj.Rotation.Inverted);
        if (myaudiosource.IsAlive)
            SoundSystem.Play(myaudiosource.Clip, myaudiosource.Volume, myaudiosource.Group);
    }
}
