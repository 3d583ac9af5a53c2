/*
 * Adds the result of a finished mission to the player's running totals in Statistics, taking the
 * figures from MissionTempData and the player's remaining life. The totals are added to, so each
 * call counts as one more mission played.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private void AddToStatistics()
    {
        var won = IsMainObjetiveAccomplished();
        Statistics.Add_Health_Assault(float.CeilingToInt(myplayercontrol.actual_life));
        // Matches when the first objective had not been achieved before; an empty list does not
        // match.
        if (objetives is [{ AccomplishedAlready: false }, ..])
        {
            _ = won ? Statistics.First_Missions_Win++ : Statistics.First_Missions_Loses++;
            Statistics.Indice_Gamer += SkillIndexChange(won);
        }
        _ = won ? Statistics.Missions_Win++ : Statistics.Missions_Loses++;

        Statistics.Enemies_Died += MissionTempData.enemiesDied;
        Statistics.Playing_Time_Seconds += float.CeilingToInt(MissionTempData.tiempojuego);
        Statistics.AddStars(MissionTempData.ObjetivesCompleted);
        Statistics.Disparos_Certeros += MissionTempData.disparos_Certeros;
        Statistics.Disparos_Fallidos += MissionTempData.disparos_Fallidos;
        Statistics.Disparos_Total += MissionTempData.num_disparos;
        Statistics.Num_Missions_Played++;
        if (MissionTempData.headshots > 0)
            Statistics.Enemies_Headshots += MissionTempData.headshots;
        if (MissionTempData.num_dosmuertosUnaBala > 0)
            Statistics.Enemies_DoubleKill += MissionTempData.num_dosmuertosUnaBala;
        if (MissionTempData.num_tresmuertosUnaBala > 0)
            Statistics.Enemies_TripleKill += MissionTempData.num_tresmuertosUnaBala;
        if (MissionTempData.num_torretas_destrozadas > 0)
            Statistics.Enemies_Turrets += MissionTempData.num_torretas_destrozadas;
    }

    /// <summary>Only attempts at a mission not yet won move the skill index; a boss and a low level make a win count for more.</summary>
    private int SkillIndexChange(bool won)
    {
        var (isBoss, isUnderLevelled) = (Definition.isFinalBossMission, tuCombatLevel < CombatLevelRecommended);
        // Three objectives give 1, two give 0 and one gives -1. An under-levelled boss win with
        // all three is worth 1 + 2 + 2 = 5.
        if (won)
            return Math.Sign(MissionTempData.ObjetivesCompleted - 2) + (isBoss ? 2 : 0) + (isUnderLevelled ? 2 : 0);
        // The low level is checked first, so losing to a boss while under-levelled costs 1, not
        // 10.
        return isUnderLevelled ? -1
            : isBoss ? -10
            : -5;
    }
}
