namespace Zeltrak.Game.Combat.Explosions;

/// <summary>A grenade, canister or mine: armed, thrown once along an arc worked out beforehand, and set off by its fuse or a shot.</summary>
public sealed partial class GrenadeController : Component
{
    private const float SlowestBlink = 0.5f;

    /// <summary>How deep the square of its mark is struck within, along the view, in metres.</summary>
    private const float MarkSpanDepth = 0.1f;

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
    /// Seconds that it may still hang in flight while he is up to shoot it: a lesson's grenade waits for the shot that it asks
    /// for where the lesson showed it, whether he is still down or already up, so that sights held where he was shown it stay on
    /// it. These seconds run only while he is up and the game runs: a newcomer who takes his time in cover to find it, line his
    /// sights up and rise still has them all once he is up. Once they are spent its fuse has burnt down, and it goes off where it
    /// hangs, out of reach of him and his cover.
    /// </summary>
    public float aimWaitSeconds;

    /// <summary>
    /// Seconds that it may still hang in all, up or down, while the game runs: a player who never rises does not keep it in the
    /// air for good, which would keep every thrower from throwing.
    /// </summary>
    public float hangSecondsLeft;

    /// <summary>It was thrown at the player, who may shoot it down: when it goes off by itself he is told so.</summary>
    public bool tellsBlastByItself;

    /// <summary>The cover that he held as it was thrown at him.</summary>
    public SpawnPlayerValues? thrownAtCover;

    /// <summary>
    /// He has left the cover it was thrown at, as "CHANGE COVER!" told him to: its blast is none of his failing, and is not
    /// called too late.
    /// </summary>
    public bool HasBeenFled =>
        thrownAtCover is not null
        && RunningMission.Player is { } player
        && (player.isMovingBetweenSpawns || player.myspawnplayer != thrownAtCover);

    /// <summary>
    /// A shot of his has struck it, and its blast follows a moment on: if its hang or its fuse runs out in that moment, the
    /// blast is still his shot's, and counts as shot down.
    /// </summary>
    private bool struckByPlayer;

    /// <summary>The widest that its mark has reached round it while it hangs, half its sides, in metres.</summary>
    private Vector2 widestMarkReach;

    /// <summary>What a bullet strikes it within while it hangs for his shot: the square of its mark.</summary>
    private BoxCollider? markSpan;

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

    /// <summary>Takes it out of the fight without a blast: its mark and its sign go with it.</summary>
    public void PutOut()
    {
        (isActive, DrawTrajectory) = (false, false);
        LeaveLiveList();
        FreeMarker();
        Object.Destroy();
    }

    /// <summary>Explodes after a delay in seconds.</summary>
    public void Explode(float delay, bool explodedByPlayer)
    {
        struckByPlayer |= explodedByPlayer;
        Run(ExplodeAfter(delay, explodedByPlayer));
    }

    internal void LeaveLiveList() => RunningMission.Director?.grenadesActivas.Remove(this);

    internal void ReportBlast(bool explodedByPlayer)
    {
        LeaveLiveList();
        if (!explodedByPlayer)
        {
            if (tellsBlastByItself && HasBeenFled)
                RunningMission.Director?.GrenadeWentOffUnsaid();
            else if (tellsBlastByItself)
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
        var waits = WaitsForAim();
        markSpan?.Enabled = waits && !isExplotada;
        if (isPaused || isExplotada || !isActive)
            return;
        if (waits)
        {
            SpanItsMark();
            var seconds = Time.Scale > 0f ? Time.UnscaledDelta : 0f;
            hangSecondsLeft -= seconds;
            if (RunningMission.Player is { isAiming: true })
                aimWaitSeconds -= seconds;
            if (aimWaitSeconds > 0f && hangSecondsLeft > 0f)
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
    /// While it hangs for his shot its mark stands round it, and a newcomer takes sights anywhere inside the mark, its corners
    /// included, for sights on it. He lines them up in the wide cover view, and rising narrows the view: what lay inside the mark
    /// there lies outside the same mark, kept at its size on the screen, once he is up. So a shot inside the square that the mark
    /// is drawn as now, turned as it is turned, but as wide as it has been drawn round it while it hangs (in the cover view, where
    /// he aimed), strikes it. The shell itself is struck as ever.
    /// </summary>
    private void SpanItsMark()
    {
        if (TargettingScreen._instance.IfAlive()?.SpanAround(Object) is not (var halfSides, var facing))
            return;
        widestMarkReach = Vector2.Max(widestMarkReach, halfSides);
        markSpan ??= MakeMarkSpan();
        markSpan.Object.Rotation = facing;
        markSpan.Size = new Vector3(2f * widestMarkReach, MarkSpanDepth) / Object.WorldScale.X;
        markSpan.Enabled = true;
    }

    /// <summary>A thin face across the view, on the grenade's own layer, so that a bullet strikes it as it strikes the shell.</summary>
    private BoxCollider MakeMarkSpan()
    {
        var span = new SceneObject("Mark span", Object) { Layer = Object.Layer };
        return span.Add(new BoxCollider { IsTrigger = true });
    }

    /// <summary>It hangs where a lesson showed it, waiting for his shot.</summary>
    public bool WaitsForAim() =>
        aimWaitSeconds > 0f && hangSecondsLeft > 0f && isLaunching && RunningMission.Player is { isDead: false };

    /// <summary>Makes it hang where it is for his shot: for so many seconds while he is up, and so many in all.</summary>
    public void HangForAim(float whileUp, float inAll) => (aimWaitSeconds, hangSecondsLeft) = (whileUp, inAll);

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
        explodedByPlayer |= struckByPlayer;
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
