namespace Zeltrak.Game.Mission.Director;

/// <summary>Moves a tournament's ally from cover to cover as the waves and turns pass.</summary>
public sealed class SupportPlayerTournament : Component
{
    /// <summary>One step for each move, in order.</summary>
    public List<tourpathtr> tourpath_list = [];

    /// <summary>The step in force, and its index; -1 before the first move.</summary>
    public tourpathtr? currentPath;
    public int coverIdx = -1;

    public PlayerIAApoyo AISupport = null!;
    public SpawnPlayerValues? InitialSpawn;

    public void AddCoverChange(tourpathtr path) => tourpath_list.Add(path);

    public void ChangeCover()
    {
        if (coverIdx >= tourpath_list.Count - 1)
            return;
        currentPath = tourpath_list[++coverIdx];
        var detected = SceneController._instance.estadoescena == SceneController.EstadosEscena.detectado;
        AISupport.CanShoot = currentPath.shoot || (currentPath.shootOnAlarm && detected);
        AISupport.ChangeCover();
    }

    protected override void OnStart()
    {
        if (InitialSpawn.IsAlive)
            AISupport.SetSpawnPoint(InitialSpawn);
        ChangeCover();
    }

    protected override void OnFrame()
    {
        var scene = SceneController._instance;
        if (scene.isPaused || currentPath is not { } step)
            return;
        if (scene.id_oleada_actual > step.wave || (scene.id_oleada_actual == step.wave && scene.turnoEnOleadaActual > step.turn))
            ChangeCover();
    }

    /// <summary>What the ally does at the cover that one move brings him to.</summary>
    public sealed class tourpathtr
    {
        /// <summary>The wave and the turn in it, from 0, after which he leaves.</summary>
        public int wave,
            turn;

        public bool shoot = true;

        /// <summary>He shoots there if the player is detected by the time of the move.</summary>
        public bool shootOnAlarm;
    }
}
