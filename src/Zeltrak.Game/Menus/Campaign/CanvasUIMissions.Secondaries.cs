namespace Zeltrak.Game.Menus.Campaign;

// A chapter's sets of secondary missions, and its set of alternative missions, beside its numbered missions.
public sealed partial class CanvasUIMissions
{
    /// <summary>The extra sets stand in a column after the chapter's last mission: the first this high, each next one lower.</summary>
    private const float ExtrasTop = 60f;

    private const float ExtrasStep = 130f;

    /// <summary>The button that each set of extra missions is copied from.</summary>
    public SecondaryMissionsUI? SecondaryMissionsUI_template;

    /// <summary>The key of a set in <see cref="SecondaryLookUp"/>: its saved progress key.</summary>
    public static string SecondaryKey(SecondaryMissions set) =>
        string.Format(SecondaryMissions.SECONDARY_MISSIONS_KEY, set.chapter, set.id);

    /// <summary>
    /// After the chapter's own buttons: one button for each secondary set, and one for the alternative set while its current
    /// mission is offered to this player's stars.
    /// </summary>
    private void BuildExtraSets(DataChapter chapter, EpisodioUI card)
    {
        if (SecondaryMissionsUI_template is not { } template)
            return;
        template.Object.Active = false;
        var row = 0;
        foreach (var set in chapter.SecondaryMissions)
            BuildExtraSet(
                template,
                set,
                card,
                new(offset_between_missions * chapter.num_missions, ExtrasTop - ExtrasStep * row++)
            );
        if (chapter.AlternativeMissions is { } alternatives && IsOffered(alternatives))
            BuildExtraSet(
                template,
                alternatives,
                card,
                new(offset_between_missions * chapter.num_missions, ExtrasTop - ExtrasStep * row)
            );
    }

    private bool IsOffered(SecondaryMissions alternatives)
    {
        var current = alternatives.CurrentMission();
        return alternatives.IsCatalogueUnlocked()
            && current < alternatives.missions.Count
            && SecondaryMissionUtils.IsAlternativeMissionUnlocked(alternatives.missions[current], totalstars);
    }

    private void BuildExtraSet(SecondaryMissionsUI template, SecondaryMissions set, EpisodioUI card, Vector2 place)
    {
        var button = template.Object.Copy(template.Object.Parent).Require<SecondaryMissionsUI>();
        (button.Object.Name, button.Object.Active) = (SecondaryKey(set), true);
        button.mycanvasmissions = this;
        button.SetSecondaryMissions(set);
        if (button.missionconfigData is { } summary)
            button.missionData = MissionData.From(summary);
        button.Object.SetParent(card.MissionsUIRoot, keepWorldPose: false);
        button.Object.LocalPosition = new(place.X, place.Y, 0f);
        button.Object.LocalScale = Vector3.One;
        SecondaryLookUp[SecondaryKey(set)] = button;
    }
}
