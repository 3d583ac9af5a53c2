/*
 * Carries the counters as plain instance fields, filled by MissionTempData.CopyData, so changing
 * them touches neither the running mission nor the daily and lifetime totals. A new counter has to
 * be added here, in MissionTempData, in CopyData and in ResetCounters.
 */
namespace Zeltrak.Game.Mission.Counters;

/// <summary>A copy of the counters of <see cref="MissionTempData"/>, on which a shot's outcome is worked out before it lands.</summary>
public sealed class MissionStats
{
    public float vidaRestante;
    public float tiempojuego;
    public float initialtiempojuego;
    public bool objetive_isCounterTimeActivo;
    public float tiempoObjetivo;
    public int puntosEnemigosEliminados;
    public int puntosObjetosDestrozados;
    public int bossesDied;
    public int enemiesDied;
    public int civilesDied;
    public int mechDied;
    /// <summary>
    /// CopyData fills this with a new list, so adding an object here leaves the mission's own list
    /// as it was.
    /// </summary>
    public List<ObjetoData> objetosDestrozados = [];
    public int headshots;
    public int num_dosmuertosUnaBala;
    public int num_tresmuertosUnaBala;
    public int num_maxmuertosUnaBala;
    public int num_jeepDestrozadosTotal;
    public int num_jeepDestrozadosEnMovimiento;
    public int num_torretas_destrozadas;
    public int disparos_Certeros;
    public int disparos_Fallidos;
    public int num_disparos;
    public int num_granadas_enemigas_acertadas;
    public int num_muertos_por_cargador;
    public int num_clips_consumed;
    public int num_muertos_duranteFrontAssault;
    public int num_maxmuertosExplosion;
    public int num_totalmuertosExplosion;
}
