namespace Zeltrak.Game.Enemies.Machines;

/// <summary>What mechs, drones and mutants have in common: their mission values and a curve that they follow.</summary>
public abstract class PathEnemy : Component, Enemy
{
    /// <summary>How fast it comes round to a new direction, as a share of the turn per second.</summary>
    protected const float TurnRate = 2.5f;

    /// <summary>The wave that it belongs to.</summary>
    public int OleadaAsignada;

    /// <summary>Its turn within the wave.</summary>
    public int TurnoEnOleada;

    /// <summary>The cover group of its mission record.</summary>
    public int GrupoCobertura;
    public bool isBoss;
    public SceneController? myscenecontroller;

    /// <summary>It moves and fights.</summary>
    public bool isActivo;

    /// <summary>It knows where the player is, and attacks.</summary>
    public bool isPlayerDetected;

    /// <summary>The mission lets it shoot, and it hears the warnings of others.</summary>
    public bool isActivoToShooting;

    /// <summary>Its health.</summary>
    public float damage_global = 100f;

    /// <summary>The damage of one hit on the player.</summary>
    public float damageToApply = 30f;

    /// <summary>Seconds between shots.</summary>
    public float ratioFiring = 0.05f;

    /// <summary>The base chance, 0 to 1, that a shot hits.</summary>
    public float probabilidad_damageToPlayer;

    /// <summary>The sight ranges of its mission record, in metres.</summary>
    public float radioFrontAlerta,
        radioBackAlerta;

    /// <summary>How far the warnings of other enemies reach it, in metres.</summary>
    public float radioAlertaOtherEnemies;

    /// <summary>Extra seconds before it activates.</summary>
    public float retardoStart;

    /// <summary>What it aims at: the support ally if there is one, otherwise the player.</summary>
    public SceneObject? objetivoPlayer;

    public List<SceneObject> InitialPath = [];

    /// <summary>Its path repeats.</summary>
    public bool isloopingway;

    /// <summary>Metres a second along its path.</summary>
    public float Speed = 4f;

    /// <summary>The node that it starts at.</summary>
    public SceneObject? actualtarget;

    /// <summary>Where it should be now.</summary>
    public Vector3 finalTarget;

    /// <summary>Where it is, trailing <see cref="finalTarget"/>.</summary>
    public Vector3 actualTarget;

    /// <summary>The samples of the curve that it follows; empty when it has none.</summary>
    public List<Vector3> waypoints_bezier = [];

    /// <summary>The share of the curve's length that lies before each sample.</summary>
    public List<float> normalizedtime = [];

    /// <summary>Length of the curve, in metres.</summary>
    public float distanceBezier;

    /// <summary>Seconds that the whole curve takes.</summary>
    public float totaltime = 1f;

    /// <summary>Seconds along the curve.</summary>
    public float actualtime;

    public SoundSource? myaudiosource;

    private bool hasBeenWoken;

    public SceneObject tr => Object;

    protected abstract bool IsKilled { get; }

    protected bool HasCurve => waypoints_bezier.Count > 0;

    /// <summary>The share of the curve that lies behind it.</summary>
    protected float Progress => actualtime / totaltime;

    protected Vector3 PlayerPosition => objetivoPlayer?.Position ?? tr.Position + tr.Forward;

    /// <summary>Brings it into the fight after a delay. Only the first call has an effect.</summary>
    public IEnumerator Activar(float timeToActivate)
    {
        if (hasBeenWoken || IsKilled)
            yield break;
        hasBeenWoken = true;
        yield return WaitToActivate(timeToActivate + retardoStart);
        if (!IsDestroyed && !IsKilled)
            EnterFight();
    }

    public abstract void ApplyDifficultyFactorToInitialHealth(float factor);

    public abstract void ApplyDifficultyFactorToHealth(float factor);

    public void ApplyDifficultyFactorToDamage(float factor) => damageToApply *= factor;

    public void ApplyDifficultyFactorToDamageProbability(float factor) => probabilidad_damageToPlayer *= factor;

    public abstract float GetInitialHealth();

    public float GetCurrentHealth() => damage_global;

    public float GetDamage() => damageToApply;

    public float GetDamageProbability() => probabilidad_damageToPlayer;

    public abstract void SetInitialHealth(float health);

    public abstract void SetCurrentHealth(float health);

    public void SetDamage(float damage) => damageToApply = damage;

    public void SetDamageProbability(float prob) => probabilidad_damageToPlayer = prob;

    public int GetWave() => OleadaAsignada;

    public int GetTurn() => TurnoEnOleada;

    public bool IsBoss() => isBoss;

    public bool IsActive() => isActivo;

    public bool OnlyActiveOnSceneDetected() => false;

    protected static SoundClip? FindClip(string path) => AssetStore.Find<SoundClip>($"GarrovarPrefabs/AudioClips/{path}");

    /// <summary>This frame's step of a rotation that comes round to look along a direction.</summary>
    protected static Quaternion TurnedTowards(Quaternion rotation, Vector3 direction, float rate = TurnRate) =>
        Approach.To(rotation, Quaternion.Look(direction), rate);

    protected abstract IEnumerator WaitToActivate(float seconds);

    protected abstract void EnterFight();

    /// <summary>Sets <see cref="objetivoPlayer"/>, and gives the player.</summary>
    protected PlayerControl? ChooseTarget()
    {
        var player = RunningMission.Player ?? Scene.Find<PlayerControl>();
        objetivoPlayer = myscenecontroller?.myPlayerApoyo.IfAlive()?.Object ?? player?.Object;
        return player;
    }

    /// <summary>Puts it on its first node, if any, and says whether there is a path to follow from there.</summary>
    protected bool PlaceAtStart(string warningWithoutNodes)
    {
        if (InitialPath.Count == 0)
            Log.Warning(warningWithoutNodes + Object.Name);
        else
        {
            actualtarget = InitialPath[0];
            tr.Position = actualtarget.Position;
        }
        if (InitialPath.Count == 1)
            Log.Warning($"{Object.Name} has a single path node, and will stand there");
        actualTarget = tr.Position;
        return InitialPath.Count > 1;
    }

    protected void FollowCurve(SceneObject from, IEnumerable<SceneObject> through, SceneObject to, bool loops)
    {
        waypoints_bezier = Bezier.GetBezierCurve(from, through, to, loops);
        normalizedtime = Bezier.CalculateNormalizedTimes(waypoints_bezier, out distanceBezier);
        totaltime = distanceBezier / Speed;
    }

    protected Vector3 CurveAt(float share) => Bezier.GetPositionInternal(waypoints_bezier, normalizedtime, share);

    /// <summary>Switches its sound source to a loop, and keeps it playing.</summary>
    protected void PlayLoop(SoundClip? loop)
    {
        if (myaudiosource is null)
            return;
        if (loop is not null && myaudiosource.Clip != loop)
        {
            myaudiosource.Stop();
            myaudiosource.Clip = loop;
        }
        if (!myaudiosource.IsPlaying)
            myaudiosource.Play();
    }
}
