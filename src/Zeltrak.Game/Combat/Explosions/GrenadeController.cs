namespace Zeltrak.Game.Combat.Explosions;

/// <summary>A grenade, canister or mine: armed, thrown once along an arc worked out beforehand, and set off by its fuse or a shot.</summary>
public sealed partial class GrenadeController : Component
{
    private const float SlowestBlink = 0.5f;

    /// <summary>Runs once it has exploded.</summary>
    public Action? OnExplode_Callback;

    /// <summary>Hit points taken at the centre of its own blast.</summary>
    public float DamageExplosion = 200f;

    /// <summary>Reach of its own blast, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>A screen marker follows it in flight.</summary>
    public bool HasTargetMark;

    /// <summary>The marker shows from the start, not only from the throw.</summary>
    public bool ACtivateTargetMarkOnStart;

    /// <summary>The marker is shown.</summary>
    public bool istargetting;

    /// <summary>Length of the fuse, in seconds.</summary>
    public float tiempoToExplode = 10f;

    /// <summary>The layers of its own blast's targets, which also block the sight line to the player.</summary>
    public LayerMask LayerHit;

    /// <summary>The blinking light, on a child. Copies of that child are the dots of the arc's preview.</summary>
    public required Renderer grenadeAdd_renderer;

    /// <summary>The effect of its own blast.</summary>
    public Template? preloadExplosionPrefab;

    /// <summary>It has exploded.</summary>
    public bool isExplotada;

    /// <summary>Seconds of fuse burnt.</summary>
    public float counterDown;

    /// <summary>Seconds between toggles of the light.</summary>
    public float frecuenciaParpadeo = SlowestBlink;

    /// <summary>It has been entered among the mission's live grenades.</summary>
    public bool InScene;

    /// <summary>The component that takes over the blast.</summary>
    public Explosion? controlledExplosion;

    /// <summary>Armed: the fuse burns.</summary>
    public bool isActive;

    /// <summary>The body by which the psychic boss moves it.</summary>
    public PhysicsBody? AttachedRb;

    /// <summary>The last frame found the mission paused.</summary>
    public bool isPaused;

    /// <summary>
    /// Seconds that it may still hang in flight: a lesson's grenade waits so long for the shot that it asks for, where the lesson
    /// showed it, whether he is still down or already up to shoot it, so that sights held where he was shown it stay on it. The
    /// seconds run while the game runs; once they are spent its fuse has burnt down, and it goes off where it hangs, out of reach
    /// of him and his cover.
    /// </summary>
    public float aimWaitSeconds;

    /// <summary>It was thrown at the player, who may shoot it down: when it goes off by itself he is told so.</summary>
    public bool tellsBlastByItself;

    /// <summary>The radius that the grenade is struck within as it was made, in metres before scaling.</summary>
    private float? shellHitRadius;

    /// <summary>The widest that its mark has reached round it while it hangs, in metres before scaling.</summary>
    private float widestMarkReach;

    /// <summary>Seconds until the light toggles next.</summary>
    private float _frecuencia = SlowestBlink;

    public bool IsExploded => isExplotada;
    public bool IsActive => isActive;
    public SceneObject tr => Object;

    public void SetControlledExplosion(Explosion explosion)
    {
        controlledExplosion = explosion;
        explosion.OnInit();
    }

    /// <summary>Lists it among the live grenades and lights the fuse, unless it has exploded already.</summary>
    public void Activation()
    {
        ActivationButDontExplode();
        isActive = !isExplotada;
    }

    /// <summary>Lists it among the live grenades without lighting the fuse.</summary>
    public void ActivationButDontExplode()
    {
        if (isExplotada)
            return;
        controlledExplosion.IfAlive()?.OnActive();
        if (RunningMission.Director?.grenadesActivas is { } live && !live.Contains(this))
            live.Add(this);
        InScene = true;
    }

    public void ExplosionNow() => boom(explodedByPlayer: false);

    /// <summary>Explodes after a delay in seconds.</summary>
    public void Explode(float delay, bool explodedByPlayer) => Run(ExplodeAfter(delay, explodedByPlayer));

    internal void LeaveLiveList() => RunningMission.Director?.grenadesActivas.Remove(this);

    internal void ReportBlast(bool explodedByPlayer)
    {
        LeaveLiveList();
        if (!explodedByPlayer)
        {
            if (tellsBlastByItself)
                RunningMission.Director?.TellGrenadeWentOffByItself();
            return;
        }
        MissionTempData.num_granadas_enemigas_acertadas++;
        RunningMission.Director?.TellGrenadeShot();
    }

    protected override void OnStart()
    {
        if (ACtivateTargetMarkOnStart)
            ShowMarker();
    }

    protected override void OnFrame()
    {
        isPaused = RunningMission.IsPaused;
        if (isPaused || isExplotada || !isActive)
            return;
        if (WaitsForAim())
        {
            SpanItsMark();
            aimWaitSeconds -= Time.Scale > 0f ? Time.UnscaledDelta : 0f;
            if (aimWaitSeconds > 0f)
                return;
            // The blast is in the air where he was shown it: it must not pass for his shot.
            ExplosionNow();
            return;
        }
        if (isLaunching)
            Fly();
        BurnFuse();
    }

    /// <summary>
    /// While it hangs for his shot its mark stands round it, and a newcomer takes sights anywhere inside the mark for sights on
    /// it. He lines them up in the wide cover view, and rising narrows the view: what lay inside the mark there lies outside the
    /// same mark, kept at its size on the screen, once he is up. So a shot inside the widest the mark has been drawn round it while
    /// it hangs (in the cover view, where he aimed) strikes it, and so does one inside the mark as it is drawn now. The shell's own
    /// size stays the least.
    /// </summary>
    private void SpanItsMark()
    {
        if (Object.Get<SphereCollider>() is not { } sphere)
            return;
        shellHitRadius ??= sphere.Radius;
        var reach = TargettingScreen._instance.IfAlive()?.ReachAround(Object) / Object.WorldScale.X;
        widestMarkReach = MathF.Max(widestMarkReach, reach ?? 0f);
        sphere.Radius = MathF.Max(shellHitRadius.Value, widestMarkReach);
    }

    /// <summary>It hangs where a lesson showed it, waiting for his shot.</summary>
    public bool WaitsForAim() => aimWaitSeconds > 0f && isLaunching && RunningMission.Player is { isDead: false };

    protected override void OnDestroy()
    {
        OnExplode_Callback = null;
        LeaveLiveList();
        HideTrayectoria();
        FreeMarker();
    }

    /// <summary>The blink period for a share of the fuse burnt; none once it has burnt down.</summary>
    private static float? BlinkPeriodAt(float burnt) =>
        burnt switch
        {
            > 0f and < 0.5f => SlowestBlink,
            < 0.75f => 0.25f,
            > 0.75f and < 0.9f => 0.1f,
            < 1f => 0.05f,
            _ => null,
        };

    private void BurnFuse()
    {
        counterDown += Time.Delta;
        _frecuencia -= Time.Delta;
        if (_frecuencia < 0f)
        {
            _frecuencia = frecuenciaParpadeo;
            grenadeAdd_renderer.Enabled = !grenadeAdd_renderer.Enabled;
        }
        if (BlinkPeriodAt(counterDown / tiempoToExplode) is { } period)
            frecuenciaParpadeo = period;
        else
            ExplosionNow();
    }

    private IEnumerator ExplodeAfter(float delay, bool explodedByPlayer)
    {
        yield return Wait.Seconds(delay);
        boom(explodedByPlayer);
    }

    private void boom(bool explodedByPlayer)
    {
        FreeMarker();
        if (isExplotada || !Object.ActiveInTree)
            return;
        HideTrayectoria();
        (isExplotada, DrawTrajectory, isActive) = (true, false, false);
        CancelCalls(ExplosionNow);
        StopAllRoutines();
        if (controlledExplosion.IsAlive)
            controlledExplosion.OnExplode(tr.Position, explodedByPlayer);
        else
            Run(grenadeExplosionLogic(tr.Position, explodedByPlayer));
        OnExplode_Callback?.Invoke();
    }

    private IEnumerator grenadeExplosionLogic(Vector3 position, bool explodedByPlayer)
    {
        ReportBlast(explodedByPlayer);
        yield return new GrenadeBlast(this, position, DamageExplosion, radioExpansion, LayerHit).Play(
            BlastRipple.Small,
            preloadExplosionPrefab
        );
    }

    private void ShowMarker()
    {
        if (!HasTargetMark || istargetting)
            return;
        RunningMission.ShowMarker(Object);
        istargetting = true;
    }

    private void FreeMarker()
    {
        if (istargetting)
            RunningMission.FreeMarker(Object);
        istargetting = false;
    }
}
