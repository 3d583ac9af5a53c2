namespace Zeltrak.Content.Screens.Sorties;

/// <summary>Sends the squad straight into a mission, at no cost and trained for it.</summary>
public static class Sortie
{
    /// <summary>A tutorial step past the last one.</summary>
    private const int TutorialsDone = 8;

    /// <summary>The campaign's missions that have a file, in its order.</summary>
    public static List<string> Campaign =>
        MLoadMission.GetListMissionsString().FindAll(id => AssetStore.Find<TextAsset>($"missions/{id}") is not null);

    /// <summary>Gives the prepared game the values of a first install, in the test group that a default install joins.</summary>
    public static void NewProfile()
    {
        Garrovar.resetgamevalues();
        new FireBaseController().ApplyABTest("F");
        LoadCartas.initializeCards();
    }

    /// <returns>False when the mission's file cannot be read.</returns>
    public static bool Start(string id, bool withTutorial = false)
    {
        if (!MLoadMission.carga_mission(id, 0))
            return false;
        var definition = MLoadMission.missionconfigData;
        TrainSquadTo(definition.RecommendedCL);
        SavedData.SaveInt("tutorialActivated", withTutorial ? Math.Max(definition.idtutorial, 0) : TutorialsDone);
        (Garrovar.mission_load, LoadCartas.forzarEmpezarSinCartas) = (id, true);
        SceneLoader.Load(definition.scene);
        return true;
    }

    /// <summary>Starts a mission with one charge of every perk.</summary>
    public static void StartSupplied(string id)
    {
        foreach (var path in AssetStore.PathsIn<DataPerk>("Data/perks"))
            SavedData.SaveFloat(SceneController.StockKey(AssetStore.Load<DataPerk>(path)), 1f);
        Start(id);
    }

    /// <summary>Spreads the upgrades evenly over the squad's skills.</summary>
    private static void TrainSquadTo(int combatLevel)
    {
        var skills = LoadCartas.myequipo.SkillCards.Select(LoadCartas.GetCombinedDataCard).ToList();
        while (
            LoadCartas.ActualLevelCombat < combatLevel
            && skills.Where(skill => skill.level < skill.datacard.LastLevel).MinBy(skill => skill.level) is { } weakest
        )
        {
            weakest.count = weakest.datacard.CopiesSpentAt(++weakest.level);
            LoadCartas.UpdateCombinedCard(weakest);
        }
    }
}
