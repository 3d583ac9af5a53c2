/*
 * Tests an objective against counters that the caller supplies, choosing the comparison by the
 * objective's kind. The answer is a plain yes or no that does not wait for the mission to finish,
 * so a limit not yet exceeded already counts as met. Enemy totals, detection, life and the wave
 * number come from the live scene, not from the supplied counters.
 */
using static Zeltrak.Game.Mission.Objectives.MissionObjetiveTypes;

namespace Zeltrak.Game.Mission.Objectives;

public static partial class ObjetivesManager
{
    /// <summary>Whether the objective would be met with the counters as a shot will leave them. It changes nothing.</summary>
    public static bool CheckObjectiveBeforeShoot(MissionObjetive objetive, SceneController scene, MissionStats data)
    {
        // The target stays a float, so 2.5 headshots takes three, while ENEMIES_KILLED_HACK cuts
        // it to 2. A kind without a counter has a null count, and comparing null gives false, so
        // such kinds test the scene or the data directly.
        var (count, target) = (CounterOf(objetive.ObjType, data), objetive.Value);
        return objetive.ObjType switch
        {
            ENEMIES_KILLED => AllKilled(scene, data),
            CIVS_KILLED => AllKilled(scene, data) && count <= target,
            TIME => AllKilled(scene, data) && data.tiempojuego <= target,
            STEALTH_FIRSTOBJETIVE => AllKilled(scene, data) && IsUndetected(scene),
            HEADSHOTS
            or SCORE
            or PIERCING_BULLET
            or DESTROY_JEEPS
            or DESTROY_MOVING_JEEPS
            or SHOT_GRENADES
            or ENEMIES_KILLED_PERCLIP
            or ENEMIESDIED_FRONTASSAULT
            or ENEMIESDIED_FROMEXPLOSION => count >= target,
            DONT_BREAK_ANYTHING or BULLETS or SHOOTS or CIVS_KILLED_REQUIRED => count <= target,
            PLATFORMS_DESTROYED => count > target,
            NUM_CLIPS_MAX => count < target,
            ENEMIES_KILLED_HACK => count >= (int)target,
            HEALTH => LifeShare(scene) > target,
            DESTROY_TURRETS => Destroyed(TipoObjeto.torreta, data) >= target,
            STEALTH => IsUndetected(scene),
            BOSS => AllBossesKilled(scene, data.bossesDied),
            SURVIVE_TIME => data.tiempojuego >= target,
            PRECISSION => data.num_disparos > 0 && (float)data.disparos_Certeros / data.num_disparos >= target,
            BLACKBOARD_CONDITION => objetive is BlackboardObjetive scripted && scripted.condition.Eval(),
            FINISH_ON_OLEADA => scene.id_oleada_actual >= target,
            _ => false,
        };
    }
}
