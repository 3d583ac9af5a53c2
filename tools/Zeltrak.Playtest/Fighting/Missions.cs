namespace Zeltrak.Playtest.Fighting;

/// <summary>Takes a new player straight into a mission, past the boot and the menus.</summary>
public static class Missions
{
    /// <summary>The ids of all mission files, the campaign's first and in its order. One in a folder has that folder in front.</summary>
    public static List<string> All()
    {
        var files = AssetStore
            .PathsIn<TextAsset>("missions")
            .Select(path => path["missions/".Length..])
            .Where(id => !id.EndsWith("_export"))
            .ToList();
        return [.. MLoadMission.GetListMissionsString().Intersect(files).Union(files)];
    }

    /// <summary>A tutorial step past the last one.</summary>
    private const int TutorialsDone = 8;

    private static int framesBefore;

    /// <summary>The campaign's missions that have a file, in its order.</summary>
    public static List<string> Campaign =>
        MLoadMission.GetListMissionsString().FindAll(id => AssetStore.Find<TextAsset>($"missions/{id}") is not null);

    /// <summary>
    /// Gives the prepared game the values of a first install, in the test group that a default install joins. A first install
    /// has no saved collection, so the squad that an earlier mission trained is not carried into the next one.
    /// </summary>
    public static void NewProfile()
    {
        Garrovar.resetgamevalues();
        new FireBaseController().ApplyABTest("F");
        LoadCartas.CleanPlayerCards();
        LoadCartas.SetDeck([]);
        LoadCartas.TuscartasLoaded = true;
        LoadCartas.initializeCards();
        // A first install has met no timed event: a state that an earlier screen of the process gave one, in another test
        // group, would otherwise change what home's events tile shows.
        if (AssetStore.Find<DataEventsList>(DataEventsList.AssetPath) is { } events)
            foreach (var e in events.list_events)
            {
                SavedData.RemoveData(EventEntryChoice.StatusKey(e));
                SavedData.RemoveData(EventEntryChoice.StartedKey(e));
            }
    }

    /// <summary>
    /// Gives the game the dice and the clocks of a process that has just begun, and the bot the pace it has there, so that the
    /// next mission fights as it does when it is the first of a process. Both live on from one mission to the next, as they do
    /// for a player: the game clock runs from the start (the hero's camera sways with it, and every timer reads it), and the
    /// dice are dealt once. The game's speed is a new process's too: a slow motion that the last mission left running would
    /// otherwise slow the frames up to the next mission's scene, and the physics steps that they take.
    /// </summary>
    public static void AsFirstOfProcess()
    {
        Dice.Seed(PlaytestGame.Seed);
        Time.Restart();
        (Time.Scale, Time.PhysicsStep) = (1f, Time.NormalPhysicsStep);
        framesBefore = Time.FrameCount;
    }

    /// <summary>Frames since the process began, or since <see cref="AsFirstOfProcess"/>: the bot keeps its pace by them.</summary>
    public static int Frame => Time.FrameCount - framesBefore;

    /// <summary>Loads the mission's scene, with the squad trained to its recommended level, and its lesson when one is asked for.</summary>
    /// <returns>False when the mission's file cannot be read.</returns>
    public static bool Begin(string id, bool withTutorial = false)
    {
        if (!MLoadMission.carga_mission(id, 0))
            return false;
        // The map's loading screen asks for a tip and draws a fresh one, which the mission's own screen shows again. Loaded from
        // here, the mission's screen draws it: forgetting the last mission's tip has each mission draw one, as the first does, so
        // that the dice fall the same way after it.
        (Garrovar.lasttip, Garrovar.isshowtips) = (-1, true);
        var definition = MLoadMission.missionconfigData;
        TrainSquadTo(definition.RecommendedCL);
        if (definition.IsMissionTournament)
            TournamentMatch.Prepare(id);
        // A newcomer meets the mission's own lesson, with those of the missions before it done; a mission with none he meets
        // with every lesson behind him, as its perk cards and keys are then offered.
        SavedData.SaveInt(
            "tutorialActivated",
            withTutorial && definition.idtutorial >= 0 ? definition.idtutorial : TutorialsDone
        );
        (Garrovar.mission_load, LoadCartas.forzarEmpezarSinCartas) = (id, true);
        SceneLoader.Load(definition.scene);
        return true;
    }

    /// <summary>Loads the mission for a new player whose squad has its recommended combat level. Its intro is then under way.</summary>
    public static SceneController Start(string id, bool withTutorial = false)
    {
        NewProfile();
        if (!Begin(id, withTutorial))
            throw new DriveFailure($"The mission '{id}' cannot be loaded");
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        return SceneController._instance;
    }

    /// <summary>Starts the mission and waits out its intro.</summary>
    public static SceneController Play(string id, bool withTutorial = false)
    {
        var director = Start(id, withTutorial);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        return director;
    }

    /// <summary>Spreads the upgrades evenly over the squad's skills.</summary>
    public static void TrainSquadTo(int combatLevel)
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
