namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Keeps the mission's records of kills with one bullet and with one clip.</summary>
internal static class ShotTally
{
    /// <summary>One bullet's kills have risen. It counts as at most one double kill and one triple kill.</summary>
    public static void CountKills(int before, int now)
    {
        if (before < 2 && now >= 2)
            MissionTempData.num_dosmuertosUnaBala++;
        if (before < 3 && now >= 3)
            MissionTempData.num_tresmuertosUnaBala++;
        MissionTempData.num_maxmuertosUnaBala = Math.Max(MissionTempData.num_maxmuertosUnaBala, now);
    }

    public static void CountClip(int killsBeforeClip) =>
        MissionTempData.num_muertos_por_cargador = Math.Max(
            MissionTempData.num_muertos_por_cargador,
            MissionTempData.enemiesDied - killsBeforeClip
        );
}
