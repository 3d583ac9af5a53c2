namespace Zeltrak.Game.Mission.Counters;

public static partial class MissionTempData
{
    /// <summary>The player's base life, before the squad's upgrades.</summary>
    public static float vidaRestante;

    /// <summary>Seconds played.</summary>
    public static float tiempojuego;

    /// <summary>The game clock when play began.</summary>
    public static float initialtiempojuego;

    /// <summary>A time objective shows its countdown.</summary>
    public static bool objetive_isCounterTimeActivo;

    /// <summary>That objective's limit, in seconds.</summary>
    public static float tiempoObjetivo;

    /// <summary>Points for kills.</summary>
    public static int puntosEnemigosEliminados;

    /// <summary>Points for destroyed objects.</summary>
    public static int puntosObjetosDestrozados;

    public static int bossesDied;
    public static int enemiesDied;
    public static int civilesDied;
    public static int mechDied;

    /// <summary>The objects destroyed.</summary>
    public static List<ObjetoData> objetosDestrozados = [];

    /// <summary>Kills by a hit in the head.</summary>
    public static int headshots;

    /// <summary>Shots or blasts that killed two or more.</summary>
    public static int num_dosmuertosUnaBala;

    /// <summary>Shots or blasts that killed three or more.</summary>
    public static int num_tresmuertosUnaBala;

    /// <summary>The most kills of one shot or blast.</summary>
    public static int num_maxmuertosUnaBala;

    /// <summary>Vehicles destroyed.</summary>
    public static int num_jeepDestrozadosTotal;

    /// <summary>Vehicles destroyed while they moved.</summary>
    public static int num_jeepDestrozadosEnMovimiento;

    /// <summary>Mounted turrets destroyed.</summary>
    public static int num_torretas_destrozadas;

    /// <summary>Shots that hit.</summary>
    public static int disparos_Certeros;

    /// <summary>Shots that missed.</summary>
    public static int disparos_Fallidos;

    /// <summary>Rounds fired.</summary>
    public static int num_disparos;

    /// <summary>Enemy grenades and mines that the player set off.</summary>
    public static int num_granadas_enemigas_acertadas;

    /// <summary>The most kills with one clip.</summary>
    public static int num_muertos_por_cargador;

    /// <summary>Reloads.</summary>
    public static int num_clips_consumed;

    /// <summary>Kills during a front assault.</summary>
    public static int num_muertos_duranteFrontAssault;

    /// <summary>The most kills of one explosion.</summary>
    public static int num_maxmuertosExplosion;

    /// <summary>Kills by explosions.</summary>
    public static int num_totalmuertosExplosion;

    public static void AddEnemyKilled()
    {
        enemiesDied++;
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_KILLS_VARIABLE, 1);
        SavedData.SaveInt(LifetimeKillsKey, SavedData.LoadInt(LifetimeKillsKey, 0) + 1);
    }

    public static void AddHeadshot()
    {
        headshots++;
        DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_HEADSHOTS_VARIABLE, 1);
    }

    /// <summary>Also counts the two kills, so it is not for kills that are reported to the director.</summary>
    public static void AddDoubleKill()
    {
        num_dosmuertosUnaBala++;
        AddEnemyKilled();
        AddEnemyKilled();
    }

    /// <summary>Also counts a double kill and the three kills.</summary>
    public static void AddTripleKill()
    {
        num_tresmuertosUnaBala++;
        AddDoubleKill();
        AddEnemyKilled();
    }

    public static void AddCivilianKilled() => civilesDied++;

    public static void AddHittingShoot() => disparos_Certeros++;

    public static void AddFailingShoot() => disparos_Fallidos++;

    public static void MaxKillsOnShoot(int kills) => num_maxmuertosUnaBala = Math.Max(num_maxmuertosUnaBala, kills);

    public static MissionStats CopyData() =>
        new()
        {
            vidaRestante = vidaRestante,
            tiempojuego = tiempojuego,
            initialtiempojuego = initialtiempojuego,
            objetive_isCounterTimeActivo = objetive_isCounterTimeActivo,
            tiempoObjetivo = tiempoObjetivo,
            puntosEnemigosEliminados = puntosEnemigosEliminados,
            puntosObjetosDestrozados = puntosObjetosDestrozados,
            bossesDied = bossesDied,
            enemiesDied = enemiesDied,
            civilesDied = civilesDied,
            mechDied = mechDied,
            objetosDestrozados = [.. objetosDestrozados],
            headshots = headshots,
            num_dosmuertosUnaBala = num_dosmuertosUnaBala,
            num_tresmuertosUnaBala = num_tresmuertosUnaBala,
            num_maxmuertosUnaBala = num_maxmuertosUnaBala,
            num_jeepDestrozadosTotal = num_jeepDestrozadosTotal,
            num_jeepDestrozadosEnMovimiento = num_jeepDestrozadosEnMovimiento,
            num_torretas_destrozadas = num_torretas_destrozadas,
            disparos_Certeros = disparos_Certeros,
            disparos_Fallidos = disparos_Fallidos,
            num_disparos = num_disparos,
            num_granadas_enemigas_acertadas = num_granadas_enemigas_acertadas,
            num_muertos_por_cargador = num_muertos_por_cargador,
            num_clips_consumed = num_clips_consumed,
            num_muertos_duranteFrontAssault = num_muertos_duranteFrontAssault,
            num_maxmuertosExplosion = num_maxmuertosExplosion,
            num_totalmuertosExplosion = num_totalmuertosExplosion,
        };

    private static void ResetCounters()
    {
        objetosDestrozados.Clear();
        vidaRestante = BaseLife;
        tiempojuego = 0;
        initialtiempojuego = 0;
        objetive_isCounterTimeActivo = false;
        tiempoObjetivo = 0;
        puntosEnemigosEliminados = 0;
        puntosObjetosDestrozados = 0;
        bossesDied = 0;
        enemiesDied = 0;
        civilesDied = 0;
        mechDied = 0;
        objetosDestrozados = [];
        headshots = 0;
        num_dosmuertosUnaBala = 0;
        num_tresmuertosUnaBala = 0;
        num_maxmuertosUnaBala = 0;
        num_jeepDestrozadosTotal = 0;
        num_jeepDestrozadosEnMovimiento = 0;
        num_torretas_destrozadas = 0;
        disparos_Certeros = 0;
        disparos_Fallidos = 0;
        num_disparos = 0;
        num_granadas_enemigas_acertadas = 0;
        num_muertos_por_cargador = 0;
        num_clips_consumed = 0;
        num_muertos_duranteFrontAssault = 0;
        num_maxmuertosExplosion = 0;
        num_totalmuertosExplosion = 0;
    }
}
