namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Anything breakable in a mission: a prop, a pane, a piece of cover, a part of a vehicle, a switch.</summary>
public sealed partial class DestructionSimple : Component
{
    private const float FirstMarkerCheck = 0.25f;
    private const float MarkerCheckInterval = 2f;

    /// <summary>Its own collider.</summary>
    public Collider? mycollider;

    /// <summary>Its intact look.</summary>
    public Renderer? myrenderer;

    /// <summary>A blast damages objects from the lowest value up; creatures have 0.</summary>
    public int PrioridadEnLaExplosion = 1;

    /// <summary>It is destroyed, for good.</summary>
    public bool isDamaged;

    /// <summary>A screen marker points it out.</summary>
    public bool hasTargettingMark;

    /// <summary><see cref="HintCanvas"/> points it out.</summary>
    public bool showHint;

    /// <summary>A hint over it, on an object that starts hidden.</summary>
    public Canvas? HintCanvas;

    /// <summary>The crosshair turns red over it.</summary>
    public bool PaintInRed;

    /// <summary>The mission name under which the marker and the hint show.</summary>
    public string missionActiveTargetting = "";

    /// <summary>The wave from which they show.</summary>
    public int oleadaActiveTargetting;

    /// <summary>When not empty, the id of the only mission in which it takes damage.</summary>
    public string onlyDestruibleOnMission = "";

    /// <summary>The wave of that mission from which it does.</summary>
    public int onlyDestruibleDesdeOnOleada;

    /// <summary>A cover panel that shows its damage.</summary>
    public CanvasCobertura? canvasCoberturaEnemigo;

    /// <summary>A health bar that shows its damage.</summary>
    public CanvasEnemy? canvasCoberturaEnemigo_opcional;

    /// <summary>Full hit points, taken from <see cref="actualDamage"/> at the start.</summary>
    public float initialDamage;

    /// <summary>Hit points left.</summary>
    public float actualDamage = 50f;

    /// <summary>It never counts as a piece of the player's cover.</summary>
    public bool ExcluirSiempre;

    /// <summary>It is a main piece of a player's cover nearby, not an optional one.</summary>
    public bool AfectaCoverCercano;

    /// <summary>It is a piece of an enemy's cover nearby.</summary>
    public bool AfectaCoverEnemigos;

    /// <summary>That enemy cover, which sets this itself.</summary>
    public CoberturaEnemy? CoberturaEnemigoAsociada;

    /// <summary>Its hit points can run out, but it never counts as destroyed.</summary>
    public bool isIndestructible;

    /// <summary>The player's cover passes hits on to it even once it is destroyed.</summary>
    public bool AfectaRigidbodyPostDamaged;

    /// <summary>Its collider blocks nothing until it is destroyed.</summary>
    public bool isTriggerColliderOnStart = true;

    /// <summary>A shot that hits it counts as accurate.</summary>
    public bool afectaDisparoCertero;

    /// <summary>The merged mesh that draws it, which sets this itself.</summary>
    public CombineChildren? mycombinechildren;

    /// <summary>The squad's cover factor has been applied.</summary>
    public bool applyteamfactor;

    /// <summary>The damage predicted for the shot being resolved.</summary>
    public DamageState accDamage = new();

    public SceneObject tr => Object;

    private float DamageShare => (initialDamage - actualDamage) / initialDamage;

    /// <summary>Adds a hit to the prediction of the shot being resolved.</summary>
    public DamageState AccumulateDamage(float damage)
    {
        if (Enabled && accDamage.IsAlive)
        {
            accDamage.AccumulatedDamage += damage;
            accDamage.IsAlive = actualDamage > accDamage.AccumulatedDamage;
        }
        return accDamage;
    }

    public void CleanAccumulatedDamage() => (accDamage.AccumulatedDamage, accDamage.IsAlive) = (0f, !isDamaged);

    public DamageState GetCurrentAccumulatedDamage() => accDamage;

    /// <summary>Strengthens it, once, by the squad's cover skill.</summary>
    public void ApplyTeamFactors()
    {
        if (applyteamfactor)
            return;
        applyteamfactor = true;
        actualDamage *= TeamFactor.TeamFactorShieldCover;
        initialDamage *= TeamFactor.TeamFactorShieldCover;
    }

    /// <summary>Shows the marker and the hint if their mission and wave have come.</summary>
    public void CheckActivateTargetting()
    {
        if (isDamaged || RunningMission.Director is not { } director)
            return;
        if (director.mission_name != missionActiveTargetting || director.id_oleada_actual < oleadaActiveTargetting)
            return;
        if (hasTargettingMark)
            RunningMission.ShowMarker(Object);
        if (showHint && HintCanvas.IsAlive)
        {
            HintCanvas.Object.Active = true;
            CancelCalls(CheckActivateTargetting);
        }
    }

    protected override void OnStart()
    {
        myrenderer = Object.Get<Renderer>();
        mycollider = Object.Get<Collider>();
        mycollider?.IsTrigger = isTriggerColliderOnStart;
        initialDamage = actualDamage;
        if (addRigidbodyOnStart && !mybody.IsAlive)
        {
            TakeBody();
            Simulate(ActivarRigibodyOnStart);
        }
        Visibility.Hide(PrefabDestroyed);
        canvasCoberturaEnemigo.IfAlive()?.updateText(DamageShare);
        if (oleadaActiveTargetting < 1)
            CallAfter(FirstMarkerCheck, CheckActivateTargetting);
        else
            CallEvery(MarkerCheckInterval, CheckActivateTargetting, firstAfter: MarkerCheckInterval);
    }

    protected override void OnDisable() => currentForceFieldCoroutine?.Stop();
}
