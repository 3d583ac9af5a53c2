namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>A place where a soldier takes cover: who holds it, the pose it asks for, and the props that make it worth having.</summary>
public sealed class CoberturaEnemy : Component
{
    private const float PropSweep = 0.1f;

    /// <summary>Smart objects that a soldier sets off when he arrives, and releases when he leaves.</summary>
    public SmartObject? AssociatedSmartObject;
    public List<SmartObject> SmartObjects = [];

    public string TagToShowOnScene = "";

    /// <summary>The missions that use it.</summary>
    public List<string> mission_asociada = [];

    /// <summary>The wave that it belongs to.</summary>
    public int Oleada;

    /// <summary>Only soldiers of this group take it.</summary>
    public int grupoCobertura;

    public int tipoCobertura;

    /// <summary>A high cover.</summary>
    public bool isCoverUp;

    /// <summary>A low cover that is shot over.</summary>
    public bool isCoverLowFront;

    /// <summary>The soldier stands with his back to it, and leans out to the left or to the right.</summary>
    public bool isCoverUpBack;
    public bool isCoverUpBackRight;

    /// <summary>No soldier has claimed it.</summary>
    public bool isEmpty = true;

    /// <summary>Its props are gone, so nobody picks it.</summary>
    public bool isDamaged;

    /// <summary>Real seconds between its soldier's chances to throw a grenade; 0 for never.</summary>
    public float FrecuencyLaunchGrenades;

    /// <summary>How likely he is to take such a chance, 0 to 1.</summary>
    public float ProbabilityLaunchGrenades;

    /// <summary>Metres added to the height of a grenade's arc.</summary>
    public float OffsetAlturaParabola;

    /// <summary>How far ahead of the player and to his right a grenade lands, in metres.</summary>
    public float OffsetPositionTargetZ;
    public float OffsetPositionTargetX;

    /// <summary>The props whose loss ruins it, found at the start.</summary>
    public List<DestructionSimple> objs_destruibles_afectanDamaged = [];

    /// <summary>The soldier who has claimed it.</summary>
    public EnemyController? enemyasignado;

    public int counter_objs_destroyed;

    /// <summary>How far around it its props are looked for, in metres.</summary>
    public float radioInfluencia = 1f;

    /// <summary>A turret that its soldier mans.</summary>
    public TorretaController? torretaAsociada;

    /// <summary>A camera that shows the first death here, of a soldier who falls where it sees him.</summary>
    public DeathCam? camaraMuerte;
    public bool deathCamShowed;

    /// <summary>Seconds for which it stays claimed while that camera plays.</summary>
    public float deathCamTime = 1f;

    private bool started;

    private IEnumerable<SmartObject> AllSmartObjects =>
        SmartObjects.Prepend(AssociatedSmartObject).Where(static smart => smart.IsAlive)!;

    /// <summary>A soldier has settled here.</summary>
    public void Welcome(EnemyController soldier) => SmartObject.ArriveAll(AllSmartObjects, OwnerType.ENEMY, soldier.Object);

    /// <summary>One of its props has been destroyed.</summary>
    public void checkIntegridaCobertura()
    {
        if (!started || ++counter_objs_destroyed < objs_destruibles_afectanDamaged.Count)
            return;
        isDamaged = true;
        enemyasignado.IfAlive()?.buscarNuevaCobertura();
    }

    public void FreeCover()
    {
        if (enemyasignado.IfAlive() is { isDead: false } soldier)
        {
            SmartObject.LeaveAll(AllSmartObjects, soldier.Object);
        }
        else if (
            enemyasignado.IsAlive
            && camaraMuerte.IsAlive
            && !deathCamShowed
            && camaraMuerte.Sees(enemyasignado.Head.Position)
        )
        {
            Run(playDeathCamAnim());
            return;
        }
        Vacate();
    }

    public IEnumerator playDeathCamAnim()
    {
        deathCamShowed = true;
        if (camaraMuerte.IfAlive() is { } view)
        {
            view.Follows = enemyasignado?.Hips;
            view.ActivateDeathCam();
        }
        yield return Wait.Seconds(deathCamTime);
        Vacate();
    }

    protected override void OnStart()
    {
        started = true;
        foreach (var hit in Cast.SphereAll(Object.Position, radioInfluencia, Object.Forward, PropSweep))
        {
            if (hit.Object?.GetInParents<DestructionSimple>() is not { AfectaCoverEnemigos: true } prop)
                continue;
            objs_destruibles_afectanDamaged.Add(prop);
            prop.CoberturaEnemigoAsociada = this;
        }
    }

    private void Vacate() => (enemyasignado, isEmpty) = (null, true);
}
