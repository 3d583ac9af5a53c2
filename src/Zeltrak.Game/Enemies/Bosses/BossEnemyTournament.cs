namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>Moves a boss on to his next cover with each share of his health lost, and with each new wave.</summary>
public sealed class BossEnemyTournament : Component
{
    /// <summary>Thresholds are stored, and damage is compared, at this scale.</summary>
    private const float ThresholdScale = 0.8f;

    /// <summary>None until he is activated.</summary>
    public EnemyController? myenemy;

    public bool isActivo;

    /// <summary>One path for each change of cover.</summary>
    public List<tourpathtr> tourpath_list = [];

    /// <summary>His covers in order, the starting one first.</summary>
    public List<CoberturaEnemy> covers = [];

    /// <summary>The cover that he last made for.</summary>
    public int idcover;

    /// <summary>The equal shares into which his health is divided.</summary>
    public int num_cambios_cover;

    /// <summary>One such share, in points of damage.</summary>
    public float percentage_damage_to_changeCover;

    /// <summary>The changes made so far.</summary>
    public int id_last_change;

    public tourpathtr? currentPath;

    /// <summary>The damage at which each change is due.</summary>
    public List<float> actual_limit_damage_tochange = [];

    public int Id_last_change => id_last_change;

    public void Activar(EnemyController myenemycontroller)
    {
        myenemy = myenemycontroller;
        myenemy.isActivoToShooting = true;
        covers = [.. myenemy.coversPreferentes];
        if (covers.Count > 0)
            myenemy.coversPreferentes = [covers[0]];
        DivideHealth();
        actual_limit_damage_tochange.Add(ThresholdScale * percentage_damage_to_changeCover);
    }

    public void AddCoverChange(tourpathtr path)
    {
        tourpath_list.Add(path);
        if (path.cover is not null)
            covers.Add(path.cover);
        DivideHealth();
    }

    /// <param name="forced">The change replaces a walk that is under way.</param>
    public void ChangeCover(bool forced)
    {
        if (!myenemy.IsAlive || !CanChange(myenemy, forced))
            return;
        var cover = covers[++idcover];
        currentPath = tourpath_list.ElementAtOrDefault(id_last_change);
        var nextChange = currentPath is { Damage: > 0f }
            ? myenemy.damage + currentPath.Damage
            : percentage_damage_to_changeCover * (actual_limit_damage_tochange.Count + 1);
        actual_limit_damage_tochange.Add(nextChange * ThresholdScale);
        if (cover != myenemy.cover_Actual)
            Walk(myenemy, cover);
        id_last_change++;
    }

    protected override void OnFrame()
    {
        if (!myenemy.IsAlive)
            return;
        isActivo = myenemy.isActivo;
        if (!isActivo || RunningMission.Director is not { isPaused: false } mission || !CanChange(myenemy, forced: false))
            return;
        var wave = mission.id_oleada_actual;
        if (id_last_change < num_cambios_cover && ThresholdScale * myenemy.damage >= actual_limit_damage_tochange[id_last_change])
            ChangeFor("Damage", wave);
        else if (id_last_change <= mission.total_oleadas && wave > id_last_change)
            ChangeFor("Oleada", wave);
    }

    private bool CanChange(EnemyController boss, bool forced) =>
        !boss.isDead && (forced || boss.waypoints_bezier.Count == 0) && idcover + 1 < covers.Count;

    private void ChangeFor(string cause, int wave)
    {
        Log.Warning($"Cambio Pos Boss Per {cause}!     Oleada Actual: {wave}  idultimaoleada:{id_last_change}");
        ChangeCover(false);
    }

    private void DivideHealth()
    {
        num_cambios_cover = tourpath_list.Count + 1;
        if (myenemy.IsAlive)
            percentage_damage_to_changeCover = myenemy.damage_objetive / num_cambios_cover;
    }

    private void Walk(EnemyController boss, CoberturaEnemy cover)
    {
        List<SceneObject> route = [.. currentPath?.pathtr ?? []];
        if (currentPath is not { TeleportToFirstPoint: true })
            route.Insert(0, boss.Object);
        if (currentPath is not { ForceToReachTheCover: false })
            route.Add(cover.Object);

        boss.ChangeCoverOnDestroyed = true;
        if (boss.cover_Actual.IfAlive() is { } left)
        {
            left.isDamaged = true;
            left.FreeCover();
        }
        boss.InitialPath = route;
        (boss.covers_available, boss.coversPreferentes, boss.covers) = ([cover], [cover], [cover]);
        boss.ResetToinitialParameters();
        boss.RecalculateInitialPath();
        boss.cover_Actual.IfAlive()?.isDamaged = false;
        boss.ChangeCoverOnDestroyed = false;
    }

    /// <summary>One change of cover.</summary>
    public sealed class tourpathtr
    {
        /// <summary>He appears at the first point instead of walking there.</summary>
        public bool TeleportToFirstPoint;

        /// <summary>The walk ends on the cover itself.</summary>
        public bool ForceToReachTheCover = true;

        public List<SceneObject> pathtr = [];

        /// <summary>The cover reached, for a change added during play.</summary>
        public CoberturaEnemy? cover;

        /// <summary>The damage after this change that brings the next; 0 or less means an equal share of his health.</summary>
        public float Damage;
    }
}
