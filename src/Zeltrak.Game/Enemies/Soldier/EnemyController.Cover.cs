namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float SearchDelay = 0.1f;
    private const float LongestCoverPath = 10000f;

    /// <summary>He uses only covers of this group.</summary>
    public int GrupoCobertura;

    /// <summary>The covers that the mission wants him to try first.</summary>
    public List<CoberturaEnemy> coversPreferentes = [];

    /// <summary>The covers of the current wave.</summary>
    public List<CoberturaEnemy> covers = [];

    /// <summary>The covers that his last search could choose from.</summary>
    public List<CoberturaEnemy> covers_available = [];
    public bool isCoversAvailable;

    /// <summary>The cover that he took last.</summary>
    public CoberturaEnemy? cover_Actual;

    /// <summary>That cover is a high one; it is a low one that he shoots over.</summary>
    public bool isCoverUp;
    public bool isCoverLowFront;

    /// <summary>He runs to cover when he engages, instead of shooting where he stands.</summary>
    public bool MovingToCoverOnShoot;

    /// <summary>He looks for another cover when his is destroyed.</summary>
    public bool ChangeCoverOnDestroyed;

    /// <summary>The pace of a run to cover.</summary>
    public float SpeedBetweenCovers = 2f;

    /// <summary>A cover search is pending.</summary>
    public bool waitToMovingToCover;
    public bool isMovingToCover;
    public bool isRotatingToPlayerNearCover;
    public bool isCover;

    /// <summary>The ground that a run to cover is laid on.</summary>
    public LayerMask RaycastYMask;

    /// <summary>The height of the ground last found.</summary>
    public float RaycastposY;

    /// <summary>The length of the path last measured, in metres.</summary>
    public float Longitudpath;

    /// <summary>1 once a failed search has been tried again.</summary>
    public int vecesRecheckPath;

    /// <summary>Seconds after one change of plan before the next may start.</summary>
    public float repathTime = 0.5f;
    public bool canRepath = true;

    private bool HoldsCover => cover_Actual.IsAlive && cover_Actual.enemyasignado == this;
    private float RunSeconds => distanceBezier * RunTimeFactor / SpeedBetweenCovers;

    /// <summary>Sends him to cover; in the middle of a walk he changes his plan instead.</summary>
    public void MovingToCover()
    {
        if (!HasCurve || CurveShare >= NearlyThere)
        {
            waitToMovingToCover = true;
            Run(waitAndCall(SearchDelay, MovingToCover_step1));
        }
        else if (canRepath)
        {
            Log.Info("Repathing after 0.1 seconds: " + Object.Name);
            canRepath = false;
            Run(waitAndCall(SearchDelay, repath));
        }
    }

    public void MovingToCover_step1()
    {
        if (HoldsCover || isDead)
            return;
        selectCoversAvailables();
        if (isCoversAvailable)
        {
            UpdatePathGrid();
            return;
        }
        Log.Error("No covers available for Enemy: " + Object.Name);
        waitToMovingToCover = false;
        if (!SceneIsDetected)
            return;
        (isMovingToCover, lookRandomlyOnAware) = (true, false);
        ShowDetectedMark();
        shootFromHere();
    }

    /// <summary>Starts the run along <see cref="pathToCoverFinal"/>.</summary>
    public void MovingToCover_step2()
    {
        if (isDead || isMovingToCover)
            return;
        (lookRandomlyOnAware, waypoints_bezier_id) = (false, 0);
        ShowDetectedMark();
        pathToCoverFinal.Insert(0, Vector3.Blend(tr.Position, pathToCoverFinal[0], 0.1f));
        pathToCoverFinal = pathToCoverFinal.ConvertAll(OnGround);
        SetCurveThrough(pathToCoverFinal);
        MoveCurveIntoParent();

        isloopingway = waitToMovingToCover = isAimingPlayer = false;
        isMovingToCover = isallok = true;
        vecesRecheckPath = 0;
        (Targetspeed, actualtime, totaltime) = (SpeedBetweenCovers, 0f, RunSeconds);
    }

    public void selectCoversAvailables()
    {
        covers_available = coversPreferentes.FindAll(CanTake);
        if (covers_available.Count == 0)
            covers_available = covers.FindAll(CanTake);
        isCoversAvailable = covers_available.Count > 0;
        if (isCoversAvailable)
            return;
        GridActivo = false;
        Log.Warning("No hay ninguna cobertura disponible para el enemy:" + Object.Name);
        foreach (var cover in coversPreferentes)
            Log.Warning(
                $"enemy:{Object.Name} mycover:  {cover.Object.Name}isempty?{cover.isEmpty}  isDamaged?{cover.isDamaged} assigned:{cover.enemyasignado}"
            );
    }

    /// <summary>Takes the available cover that has the shortest path, and keeps that path.</summary>
    public void CalculaPathToCoverMasCercano(Vector3 start)
    {
        if (!GridActivo || covers_available.Count == 0)
            return;
        var (shortest, bestIndex, bestPath) = (LongestCoverPath, 0, new List<Vector3>());
        for (var i = 0; i < covers_available.Count; i++)
        {
            var found = FindPath(start, covers_available[i].Object.Position, toCoverFinal: true, localCoords: false);
            if (!isallok)
                return;
            Longitudpath = found ? PathLengthFrom(start) : 0f;
            if (!found)
                Log.Warning("el enemigo no ha encontrdo ningun path: " + Object.Name);
            else if (Longitudpath > 0f && Longitudpath < shortest)
                (shortest, bestIndex, bestPath) = (Longitudpath, i, [.. pathToCoverFinal]);
        }
        pathToCoverFinal = bestPath;
        if (bestPath.Count > 0)
            ClaimIfFree(covers_available[bestIndex]);
    }

    /// <summary>Turns from his walk to the first free cover, or else hurries to the walk's end.</summary>
    public void repath()
    {
        var alreadyRunning = isMovingToCover && HoldsCover;
        if (!isDead && !alreadyRunning && TurnToCover() is { } failure)
        {
            Log.Error($"{failure}. Completing my current one at higher speed. Enemy: {Object.Name}");
            accelerateCurrentPath();
        }
        Run(waitAndCall(repathTime, enableRepath));
    }

    public void accelerateCurrentPath()
    {
        if (totaltime > RunSeconds)
            (actualtime, totaltime) = (CurveShare * RunSeconds, RunSeconds);
        AwarePostInitialWalking = ForceToMoveFinalPoint = true;
        Targetspeed = SpeedBetweenCovers;
    }

    public void enableRepath() => canRepath = true;

    /// <summary>His cover is lost: he looks for another, if he is one who does.</summary>
    public void buscarNuevaCobertura()
    {
        if (!ChangeCoverOnDestroyed)
            return;
        StandUp();
        if (HoldsCover)
        {
            cover_Actual!.FreeCover();
            isMovingToCover = false;
        }
        MovingToCover();
    }

    public CoberturaEnemy? closestAvailableCover() =>
        covers_available.Where(cover => cover.isEmpty).MinBy(cover => DistanceTo(cover.Object.Position));

    /// <summary>He fights where he stands, in the pose of the nearest free cover when there is one.</summary>
    public void shootFromHere()
    {
        Log.Info("Default pose: " + Object.Name);
        if (!isCoversAvailable || closestAvailableCover() is not { } cover)
        {
            defaultShootingPose();
            return;
        }
        TakeCoverPose(cover);
        ActiveDisparar();
    }

    public void defaultShootingPose()
    {
        Anim?.SetBool("IsCover", IsHeavy);
        if (IsHeavy)
            Anim?.SetBool("IsLoFront", true);
        ActiveDisparar();
    }

    /// <summary>He rides along with a cover that moves.</summary>
    public void ChangeParent()
    {
        if (cover_Actual.IsAlive && ObjetoPadre != cover_Actual.Object)
            RideIfItMoves(cover_Actual.Object);
    }

    private bool CanTake(CoberturaEnemy cover) =>
        cover.IsAlive && cover.isEmpty && !cover.isDamaged && cover.grupoCobertura == GrupoCobertura;

    /// <summary>Starts the run, or says why it cannot.</summary>
    private string? TurnToCover()
    {
        selectCoversAvailables();
        if (!isCoversAvailable)
            return "No covers available";
        LayOutGrid();
        if (!createGridFast())
            return "Can't reach the nearest point to cover";
        var cover = covers_available[0];
        if (!FindPath(tr.Position, cover.Object.Position, toCoverFinal: true, localCoords: false))
            return "Can't reach the nearest point to cover using pathfinding";
        Claim(cover);
        MovingToCover_step2();
        return null;
    }

    private void RetrySearch()
    {
        Log.Warning("isallok");
        if (vecesRecheckPath == 0)
        {
            vecesRecheckPath = 1;
            Log.Warning("segunda busqueda de cover");
            MovingToCover();
            return;
        }
        waitToMovingToCover = false;
        shootFromHere();
    }

    private float PathLengthFrom(Vector3 start)
    {
        var length = 0f;
        foreach (var point in pathToCoverFinal)
            (length, start) = (length + Vector3.Distance(start, point), point);
        return length;
    }

    private Vector3 OnGround(Vector3 point)
    {
        var depth = MathF.Abs(gridHeight.Y - gridHeight.X);
        if (depth > 0f && Cast.Ray(point with { Y = gridHeight.Y }, Vector3.Down, out var ground, depth, RaycastYMask))
            point.Y = RaycastposY = ground.Point.Y;
        return point;
    }

    private void ClaimIfFree(CoberturaEnemy cover)
    {
        if (cover.isEmpty || cover.enemyasignado == this)
        {
            Claim(cover);
            return;
        }
        isallok = false;
        Log.Warning("EL COVER YA ESTA OCUPADO");
    }

    private void Claim(CoberturaEnemy cover)
    {
        cover_Actual = cover;
        (cover.isEmpty, cover.enemyasignado) = (false, this);
        // A cover's grenades come every so often from the moment he takes it, not with his first burst there.
        lastTimeLaunchGrenade = GrenadeNow;
        (isCoverUp, isCoverLowFront) = (cover.isCoverUp, cover.isCoverLowFront);
        Anim?.SetBool("IsHiBack", cover.isCoverUpBack);
        Anim?.SetBool("IsHiBackRight", cover.isCoverUpBackRight);
        Anim?.SetBool("IsLoFront", cover.isCoverLowFront);
    }

    private void StartInCover(CoberturaEnemy cover)
    {
        StandAt(cover.Object);
        if (!cover.isEmpty || cover.enemyasignado == this)
            return;
        Claim(cover);
        Anim?.SetBool("IsCover", true);
        if (isCoverLowFront)
            return;
        Anim?.SetBool("IsHiR", isCoverUp);
        if (!isCoverUp)
            Anim?.SetBool("IsLoR", true);
    }

    private void TakeCoverPose(CoberturaEnemy cover)
    {
        Anim?.SetBool("IsCover", true);
        if (cover.isCoverUp && cover.isCoverLowFront)
        {
            Anim?.SetBool("IsLoFront", true);
            return;
        }
        Anim?.SetBool("IsLoR", !cover.isCoverUp);
        Anim?.SetBool("IsHiR", cover.isCoverUp);
    }

    private void ArriveAtCover()
    {
        (isMovingToCover, isCover) = (false, true);
        anim.SetBool("IsCover", true);
        if (cover_Actual.IsAlive)
            TakeCoverPose(cover_Actual);
        ActiveDisparar();
        ChangeParent();
        cover_Actual.IfAlive()?.Welcome(this);
    }
}
