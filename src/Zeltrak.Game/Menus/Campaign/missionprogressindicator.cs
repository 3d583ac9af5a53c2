/*
 * Lays out a chapter's missions as a centred row of circles and places a marker on the current
 * one. Both UpdateData overloads hide the object when there is no chapter to show; otherwise they
 * call Clear, fill listmissions_string and pass Lay the combat level for the current mode. Lay
 * copies the template for each mission but the last, which uses the boss circle, and Colour reads
 * each mission's saved progress. The list must be filled after Clear, which empties it, and before
 * Lay, which takes its count and keys from it.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The briefing's row of circles, one per mission of the chapter, coloured by what the player has done.</summary>
public sealed class missionprogressindicator : Component
{
    private const float Spacing = 45f;
    private const float BossShift = 5f;
    private const float BossMarkerScale = 1.3f;
    private const float BlockedBossAlpha = 0.4f;
    private const int BlockedGap = 20;

    public required SceneObject circle_actual;
    public required SceneObject circle_template;
    public required SceneObject circle_boss;
    public List<string> listmissions_string = [];

    public Color color_noplayed,
        color_missionavailabe,
        color_playedNotCompleted,
        color_playerFullCompleted,
        color_mission_blocked;
    public Color color_noplayed_pro,
        color_missionavailabe_pro,
        color_playedNotCompleted_pro,
        color_playerFullCompleted_pro,
        color_mission_blocked_pro;

    public List<SceneObject> circles_list = [];

    public void UpdateData(MissionData? data)
    {
        if (data is null)
        {
            Object.Active = false;
            return;
        }
        Clear();
        var chapters = AssetStore.Find<DataChapters>(CanvasUIMissions.ChaptersPath);
        // Chapters are numbered from 1, so chapter 1 reads entry 0, and 0 or a number past the
        // list hides the row that Clear has just shown.
        if (chapters is null || data.Chapter - 1 >= chapters.chapterslist.Count || data.Chapter < 1)
        {
            Object.Active = false;
            return;
        }
        var chapter = chapters.chapterslist[data.Chapter - 1];
        // Mission keys are the chapter's prefix followed by 1 up to num_missions; Colour builds
        // its save keys on them.
        listmissions_string = [.. Enumerable.Range(1, chapter.num_missions).Select(n => chapter.preIndicesMission + n)];
        Lay(MissionTempData.isModeHard ? data.CombatLevelPro : data.RecommendedCL, data.ID);
    }

    public void UpdateData()
    {
        var config = MLoadMission.missionconfigData;
        if (config is null || config.IsSecondaryMission || config.IsEventMission)
        {
            Object.Active = false;
            return;
        }
        Clear();
        listmissions_string = MLoadMission.GetListMissionsFromChapterString(config.capitulo_id);
        Lay(MissionTempData.isModeHard ? config.CombatLevelPro : config.RecommendedCL, config.mission_id);
    }

    /// <summary>
    /// Destroys only the copies. The boss circle is never put in circles_list, because Lay uses the
    /// scene's own object again on each update.
    /// </summary>
    private void Clear()
    {
        circles_list.ForEach(circle => circle.Destroy());
        circles_list.Clear();
        listmissions_string = [];
        Object.Active = true;
    }

    private void Lay(int level, int current)
    {
        var n = listmissions_string.Count;
        var origin = circle_template.LocalPosition;
        for (var i = 0; i < n; i++)
        {
            var isBoss = i == n - 1;
            var circle = isBoss ? circle_boss : circle_template.Copy(circle_template.Parent);
            if (!isBoss)
                circles_list.Add(circle);
            // The template is switched off at the end of Lay, so copies made on a later update
            // need switching on.
            circle.Active = true;
            circle.SetParent(circle_template.Parent, keepWorldPose: false);
            // Offsets run from half a row left of the template. With ten missions the first circle
            // stands at -5 * 45 = -225 and the boss, index 9, at 4 * 45 + 5 = 185.
            circle.LocalPosition = origin + new Vector3((i - n / 2f) * Spacing + (isBoss ? BossShift : 0f), 0f, 0f);
            circle.LocalScale = circle_template.LocalScale;
            if (circle.Get<Image>() is { } image)
                Colour(image, listmissions_string[i], level, isBoss);
        }
        circle_template.Active = false;
        // The current mission counts from 1, so it equals n on the boss. The marker then takes the
        // same sideways shift as the boss circle, moves up by 5 and grows to 1.3.
        var isBossShown = current == n;
        circle_actual.LocalPosition =
            origin
            + new Vector3((current - 1 - n / 2f) * Spacing + (isBossShown ? BossShift : 0f), isBossShown ? BossShift : 0f, 0f);
        circle_actual.LocalScale = isBossShown ? new(BossMarkerScale, BossMarkerScale, 1f) : Vector3.One;
        circle_actual.SiblingIndex = int.MaxValue;
    }

    /// <summary>
    /// The level is the one given for the current mission, and it is applied to every circle in the
    /// row. A played mission without its first objective gets no colour here and keeps the one its
    /// circle had.
    /// </summary>
    private void Colour(Image image, string m, int level, bool isBoss)
    {
        var hard = MissionTempData.isModeHard;
        var (played, available) = hard
            ? (SavedData.LoadBool(m + "_isplayed_pro", false), SavedData.LoadBool(m + "_available_pro", false))
            : (SavedData.LoadBool(m + "_isplayed", false), SavedData.LoadBool(m + "_available", false));
        var objective = hard ? "_obj_pro_" : "_obj_";
        var stars = Enumerable.Range(0, 3).Select(i => SavedData.LoadInt($"{m}{objective}{i}", 0) == 1).ToArray();
        image.FillAmount = 1f;
        if (available && !played)
        {
            // A mission may be up to 20 levels above the player before it shows as blocked: at
            // combat level 100, 120 is still available and 121 is blocked.
            var blocked = LoadCartas.ActualLevelCombat + BlockedGap < level;
            image.Color = blocked ? color_mission_blocked : color_missionavailabe;
            if (hard)
                image.Color = blocked ? color_mission_blocked_pro : color_missionavailabe_pro;
        }
        else if (!played && !available)
        {
            // For the boss this colour is replaced at once by the normal mode's blocked colour at
            // 0.4 alpha, in hard mode too.
            image.Color = hard ? color_noplayed_pro : color_noplayed;
            if (isBoss)
                image.Color = color_mission_blocked with { A = BlockedBossAlpha };
        }
        else if (stars.All(star => star))
            image.Color = hard ? color_playerFullCompleted_pro : color_playerFullCompleted;
        else if (stars[0])
            image.Color = hard ? color_playedNotCompleted_pro : color_playedNotCompleted;
    }
}
