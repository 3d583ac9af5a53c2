using static Zeltrak.Game.Mission.Objectives.MissionObjetiveTypes;

namespace Zeltrak.Game.Mission.Objectives;

public static partial class ObjetivesManager
{
    /// <summary>The progress shown after the title, or null for a kind that shows none.</summary>
    private static string? LabelOf(MissionObjetive objetive, SceneController scene, MissionStats stats)
    {
        var (count, target) = (CounterOf(objetive.ObjType, stats), (int)objetive.Value);
        var (killed, enemies) = (stats.enemiesDied, scene.total_enemigos_mision);
        return objetive.ObjType switch
        {
            // The share as the language's table writes it in the title before it: "50 %" in French and German, "%50" in Turkish.
            ENEMIES_KILLED => $"({killed}/{enemies}) {LoadLanguage.Percent($"{Percent(killed, enemies)}")}",
            TIME => $" ({killed}/{enemies})",
            HEALTH => $" ({LoadLanguage.Percent(FormattableString.Invariant($"{Percent((decimal)LifeShare(scene), 1)}"))})",
            BULLETS => RoundsLeft(float.CeilingToInt(objetive.Value - stats.num_disparos)),
            STEALTH or STEALTH_FIRSTOBJETIVE => $" ({LoadLanguage.gettext(scene.estadoescena.ToString())})",
            BOSS => "",
            SURVIVE_TIME => $" ({Math.Max(0, float.CeilingToInt(objetive.Value - stats.tiempojuego))}s)",
            // One closing parenthesis, as every other label has: " (80% 8/10)".
            PRECISSION =>
                $" ({LoadLanguage.Percent($"{AccuracyPercent(stats)}")} {stats.disparos_Certeros}/{stats.num_disparos})",
            ENEMIESDIED_WHENPLAYERDIES => $" ({count}/{target})",
            CIVS_KILLED or CIVS_KILLED_REQUIRED or DONT_BREAK_ANYTHING or PIERCING_BULLET => null,
            _ => count is null ? null : $" ({count}/{target})",
        };
    }

    private static string RoundsLeft(int rounds) => rounds < 1 ? "" : $" ({rounds} {LoadLanguage.gettext("left")})";
}
