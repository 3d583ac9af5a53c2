/*
 * Turns the mission's counters into an objective's progress figure, flags and label.
 * IsObjectiveAccomplished reads the counters once and hands them to FigureOf, Verdict and LabelOf;
 * a null from one of these leaves the objective's previous value in place. Verdict pairs each
 * comparison with a rule for when success or failure becomes final. SaveObjectives and
 * LoadObjectivesData store met objectives by mission, mode and list position, so reordering a
 * mission's list attaches old progress to the wrong entries.
 */
using static Zeltrak.Game.Mission.Objectives.MissionObjetiveTypes;

namespace Zeltrak.Game.Mission.Objectives;

/// <summary>Judges objectives against the mission's counters, and remembers which were ever met.</summary>
public static partial class ObjetivesManager
{
    /// <summary>
    /// Added to the score for each headshot, on top of the points for enemies and objects: 100 + 40
    /// points with 3 headshots count as 215.
    /// </summary>
    private const int HeadshotBonus = 25;

    /// <summary>
    /// This kind needs no target, because it is judged against the scene's enemy total and not
    /// against Value.
    /// </summary>
    public static MissionObjetive CreateDefaultObjetive() => new() { ObjType = MissionObjetiveTypes.ENEMIES_KILLED };

    /// <summary>Brings the objective's figure, flags and label up to date.</summary>
    public static void IsObjectiveAccomplished(MissionObjetive objetive, SceneController scene)
    {
        var stats = MissionTempData.CopyData();
        objetive.ActualValue = FigureOf(objetive, scene, stats) ?? objetive.ActualValue;
        // An open verdict leaves both flags alone, so an objective once met stays met if its test
        // later stops holding without a failure. A settled verdict writes them as opposites.
        if (Verdict(objetive, scene, stats) is { } met)
            (objetive.Accomplished, objetive.Failed) = (met, !met);
        objetive.LabelStatus = LabelOf(objetive, scene, stats) ?? objetive.LabelStatus;
    }

    /// <summary>
    /// Writes only successes, so replaying a mission and missing an objective does not erase an
    /// earlier one. Index 2 of mission "m1" is saved under "m1_obj_2", or "m1_obj_pro_2" in hard
    /// mode.
    /// </summary>
    public static void SaveObjectives(string mission, List<MissionObjetive> objectives, bool ishardmode)
    {
        for (var i = 0; i < objectives.Count; i++)
        {
            if (objectives[i].Accomplished)
                SavedData.SaveInt(SavedKey(mission, i, ishardmode), 1);
        }
    }

    /// <summary>
    /// A key that was never saved reads as 0, hence not met. Only AccomplishedAlready is set; the
    /// current run's Accomplished is untouched.
    /// </summary>
    public static void LoadObjectivesData(string mission, List<MissionObjetive> objectives, bool ishardmode)
    {
        for (var i = 0; i < objectives.Count; i++)
            objectives[i].AccomplishedAlready = SavedData.LoadInt(SavedKey(mission, i, ishardmode), 0) == 1;
    }

    /// <summary>The saved key that holds 1 once the objective at that position has been met.</summary>
    public static string SavedKey(string mission, int index, bool ishardmode) =>
        $"{mission}{(ishardmode ? "_obj_pro_" : "_obj_")}{index}";

    /// <summary>The counter that a kind compares with its target, for the kinds that have one.</summary>
    private static int? CounterOf(MissionObjetiveTypes kind, MissionStats stats) =>
        kind switch
        {
            ENEMIES_KILLED or ENEMIES_KILLED_HACK or STEALTH_FIRSTOBJETIVE or ENEMIESDIED_WHENPLAYERDIES => stats.enemiesDied,
            CIVS_KILLED or CIVS_KILLED_REQUIRED => stats.civilesDied,
            PLATFORMS_DESTROYED => Destroyed(TipoObjeto.andamio, stats),
            HEADSHOTS => stats.headshots,
            SCORE => stats.puntosEnemigosEliminados + stats.puntosObjetosDestrozados + HeadshotBonus * stats.headshots,
            DONT_BREAK_ANYTHING => stats.objetosDestrozados.Count,
            BULLETS or SHOOTS => stats.num_disparos,
            PIERCING_BULLET => stats.num_maxmuertosUnaBala,
            DESTROY_TURRETS => stats.num_torretas_destrozadas,
            DESTROY_JEEPS => stats.num_jeepDestrozadosTotal,
            DESTROY_MOVING_JEEPS => stats.num_jeepDestrozadosEnMovimiento,
            SHOT_GRENADES => stats.num_granadas_enemigas_acertadas,
            ENEMIES_KILLED_PERCLIP => stats.num_muertos_por_cargador,
            NUM_CLIPS_MAX => stats.num_clips_consumed,
            ENEMIESDIED_FRONTASSAULT => stats.num_muertos_duranteFrontAssault,
            ENEMIESDIED_FROMEXPLOSION => stats.num_totalmuertosExplosion,
            _ => null,
        };

    /// <summary>
    /// HEALTH gives a fraction of the initial life, the others a whole count. Some kinds with a
    /// counter, such as SHOOTS and PIERCING_BULLET, are left out, so their ActualValue is not
    /// updated here.
    /// </summary>
    private static float? FigureOf(MissionObjetive objetive, SceneController scene, MissionStats stats) =>
        objetive.ObjType switch
        {
            HEALTH => LifeShare(scene),
            ENEMIES_KILLED
            or CIVS_KILLED
            or PLATFORMS_DESTROYED
            or HEADSHOTS
            or SCORE
            or BULLETS
            or DESTROY_TURRETS
            or DESTROY_JEEPS
            or ENEMIESDIED_FRONTASSAULT
            or ENEMIESDIED_FROMEXPLOSION
            or CIVS_KILLED_REQUIRED
            or STEALTH_FIRSTOBJETIVE => CounterOf(objetive.ObjType, stats),
            _ => null,
        };

    /// <summary>True when the objective is met, false when it has failed, and null while it stays open.</summary>
    private static bool? Verdict(MissionObjetive objetive, SceneController scene, MissionStats stats)
    {
        var (count, target, finished) = (CounterOf(objetive.ObjType, stats), objetive.Value, scene.IsMissionFinished);
        // STEALTH_FIRSTOBJETIVE settles as soon as the last enemy dies, without waiting for the
        // mission's end. A scripted condition is watched with CheckMonitor during play and
        // evaluated with Eval once the mission is finished.
        return objetive.ObjType switch
        {
            ENEMIES_KILLED => NeverFails(AllKilled(scene, stats)),
            ENEMIES_KILLED_HACK => NeverFails(count >= (int)target),
            ENEMIES_KILLED_PERCLIP => NeverFails(count >= target),
            HEALTH => NeverFails(finished && LifeShare(scene) > target),
            HEADSHOTS
            or SCORE
            or PIERCING_BULLET
            or DESTROY_TURRETS
            or DESTROY_JEEPS
            or DESTROY_MOVING_JEEPS
            or SHOT_GRENADES
            or ENEMIESDIED_FRONTASSAULT
            or ENEMIESDIED_FROMEXPLOSION => Reach(count >= target),
            PLATFORMS_DESTROYED => Reach(count >= 1),
            BOSS => Reach(AllBossesKilled(scene, scene.BossesDiedCounter_enMisionActual)),
            SURVIVE_TIME => Reach(stats.tiempojuego >= target),
            FINISH_ON_OLEADA => Reach(scene.id_oleada_actual >= target),
            CIVS_KILLED or CIVS_KILLED_REQUIRED or DONT_BREAK_ANYTHING or BULLETS or SHOOTS or NUM_CLIPS_MAX => Keep(
                count <= target
            ),
            TIME => Keep(stats.tiempojuego < target),
            STEALTH => Keep(IsUndetected(scene)),
            STEALTH_FIRSTOBJETIVE => AllKilled(scene, stats) ? IsUndetected(scene) : Keep(IsUndetected(scene)),
            PRECISSION => AtEnd(AccuracyPercent(stats) / 100f >= target),
            ENEMIESDIED_WHENPLAYERDIES => AtEnd(count >= (int)target),
            BLACKBOARD_CONDITION when objetive is BlackboardObjetive { condition: var tree } => finished
                ? tree.Eval()
                : Keep(tree.CheckMonitor()),
            _ => null,
        };

        // Judged only when the mission is finished; open until then.
        bool? AtEnd(bool holds) => finished ? holds : null;
        // Met as soon as the test holds, but failed only if the mission finishes first.
        bool? Reach(bool holds) => holds ? true : AtEnd(false);
        // Failed as soon as the test breaks, but met only at the finish: with a limit of 10 shots,
        // the 11th fails at once and the 10th leaves it open.
        bool? Keep(bool holds) => holds ? AtEnd(true) : false;
        // Stays open instead of failing, even after the mission has finished.
        static bool? NeverFails(bool holds) => holds ? true : null;
    }

    private static int Destroyed(TipoObjeto kind, MissionStats stats) =>
        stats.objetosDestrozados.Count(prop => prop._tipoObjeto == kind);

    /// <summary>The objective can only be met by killing every enemy of the mission, and some are still alive.</summary>
    public static bool AwaitsKills(MissionObjetive objetive, SceneController scene) =>
        objetive.ObjType is ENEMIES_KILLED or STEALTH_FIRSTOBJETIVE && !AllKilled(scene, MissionTempData.CopyData());

    /// <summary>
    /// A mission with a total of 0 enemies counts as cleared from the start.
    /// </summary>
    private static bool AllKilled(SceneController scene, MissionStats stats) => stats.enemiesDied >= scene.total_enemigos_mision;

    /// <summary>
    /// The first test keeps a mission without bosses from passing as 0 of 0. The caller chooses the
    /// count: Verdict passes the scene's, the prediction its own data's.
    /// </summary>
    private static bool AllBossesKilled(SceneController scene, int killed) =>
        scene.total_bosses_mision > 0 && killed >= scene.total_bosses_mision;

    /// <summary>
    /// Only detectado counts as detected; any other scene state still passes.
    /// </summary>
    private static bool IsUndetected(SceneController scene) => scene.estadoescena != SceneController.EstadosEscena.detectado;

    /// <summary>
    /// 30 life left of 120 gives 0.25. Callers compare it strictly, so exactly half does not meet a
    /// target of 0.5.
    /// </summary>
    private static float LifeShare(SceneController scene) =>
        scene.myplayercontrol.actual_life / scene.myplayercontrol.initial_life;

    /// <summary>
    /// No shots gives 0, and more hits than shots is capped at 100. Percent rounds up, so 7 hits in
    /// 9 shots give 78 and meet a target of 0.78.
    /// </summary>
    private static int AccuracyPercent(MissionStats stats) =>
        stats.num_disparos < 1 ? 0 : Math.Clamp(Percent(stats.disparos_Certeros, stats.num_disparos), 0, 100);

    /// <summary>Rounds up, and in decimals: in floats 3 of 5 comes out just over 60.</summary>
    private static int Percent(decimal part, int whole) => (int)Math.Ceiling(part * 100 / Math.Max(1, whole));
}
