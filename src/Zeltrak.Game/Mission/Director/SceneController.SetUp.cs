/*
 * Builds a playable mission in the loaded scene and clears away what an earlier set-up left there.
 * PreCreateMission cleans the scene and the counters, finds and checks the definition, then hands
 * over to PreCreateMission_step2, which creates squad, paths, opposition, carriers, objectives and
 * title in that order. PreStartMission runs later, at the end of the player's intro, and opens the
 * briefing or starts play. The steps share Definition, the static MissionTempData and
 * Garrovar.mission_load, which holds the requested mission's name until it is used or refused.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const float FirstWaveDelay = 0.2f;
    private const float VoiceVolume = 0.6f;
    private const float VoiceDelay = 3.5f;
    private const float FastIntroScale = 3f;
    private const float TitleOpacity = 0.65f;
    /// <summary>
    /// Rows of the objectives panel that loadObjetives accounts for; those a mission does not fill
    /// are hidden.
    /// </summary>
    private const int ObjectiveRows = 3;

    /// <summary>The player has asked for the intro at speed.</summary>
    public bool has_pressed_playing_fast;

    /// <summary>
    /// Both poses are made inactive by CreatePoses. Either may be null when the character lacks the
    /// prefab, so check before showing one.
    /// </summary>
    public SceneObject? winpose;
    public SceneObject? loserpose;

    /// <summary>Films are left out on the lowest graphics level.</summary>
    private static bool PlaysMovies => GraphicsLevel.Saved <= GraphicsLevel.Medium;

    /// <summary>The whole set-up. It can run again in the same scene.</summary>
    public void PreCreateMission()
    {
        // Must come before resetMissionData, which drops the helicopter and drone references that
        // the clean-up needs to destroy those objects.
        cleanScene();
        resetMissionData();
        MissionTempData.resetValues();
        // Copied now because mission_load is emptied further on, both when the mission is refused
        // and when it is built.
        MissionTempData.MissionNameId = Garrovar.mission_load;
        // The scene is already cleared at this point, so a refusal leaves no half-built mission.
        // The fare is settled only once both checks have passed.
        if (!FindDefinition() || !CanBeBuilt())
            return;

        MissionFare.Settle();
        mission_name = Definition.missionstring;
        MissionTempData.EpisodioId = Definition.capitulo_id;
        MissionTempData.MissionNumberId = Definition.mission_id;
        myaudiocontroller = Make($"AudioClips/AudioSource_{MusicStyle()}").Get<AudioController>();
        PreCreateMission_step2();
        BulletHoles.MakeSparesAhead();
    }

    /// <summary>
    /// Tries three sources in turn and stops at the first that reports success. The result is
    /// dropped because FindDefinition judges by MLoadMission.missionconfigData instead.
    /// </summary>
    public void load_mission()
    {
        var scene = SceneLoader.Active.Name;
        _ =
            MLoadMission.carga_mission(mission_name, 0)
            || MLoadMission.carga_mission(MLoadMission.build_alternative_missions_path(mission_name, scene))
            || MLoadMission.carga_mission(MLoadMission.build_secondary_missions_path(mission_name, scene));
    }

    public void PreCreateMission_step2()
    {
        StartSound();
        if (PlaysMovies && !string.IsNullOrEmpty(Definition.movie))
            PlayMovie(Definition.movie);
        // Both combat levels must be known before CreateOpposition, which compares them to decide
        // whether the enemies are weakened.
        CombatLevelRecommended = Garrovar.finalCombatLevelRequired(
            MissionTempData.isModeHard ? Definition.CombatLevelPro : Definition.RecommendedCL
        );
        tuCombatLevel = LoadCartas.ActualLevelCombat;
        // The request is used up. A later set-up without a new one finds this empty and builds the
        // definition that is still loaded.
        Garrovar.mission_load = "";
        poolEnemies = new("poolEnemies") { Active = false };
        estadoescena = Definition.isInitialDetectado ? EstadosEscena.detectado : EstadosEscena.normal;

        CreateSquad();
        loadDronePath();
        loadHelicopterPath();
        CreateOpposition();
        mymegafilter.IfAlive()?.DepthProfundidad = Definition.DepthProfundidad;
        AttachToCarriers();
        StartRides();

        loadObjetives();
        // The first wave arrives through a delayed call, after the rest of this method has run, so
        // nothing below may count on it.
        CallAfter(FirstWaveDelay, UpdateEnemiesAndCoversFromOleada);
        if (Definition.IsMissionTournament)
            PrepareTournamentHud();
        RefreshBriefing();
        ShowTitle();
    }

    /// <summary>Removes what an earlier set-up of this scene left. Spiders stay.</summary>
    public void cleanScene()
    {
        // Looked up once and kept for later set-ups. CanBeBuilt checks the mission's indices
        // against this count, so it must be filled by then.
        if (_vehiclePlayerPathSystems.Count == 0)
            _vehiclePlayerPathSystems = Scene.FindAll<VehiclePlayerPathSystem>();
        foreach (var ride in EnabledVehicleRides)
            ride.HardStop();

        // Entries may be null or already destroyed, which IfAlive filters out below. The ally can
        // appear twice, through the field and through the search.
        Component?[] leftovers =
        [
            helicopterController,
            _dronePlayerController,
            .. map_civilians,
            .. map_enemies,
            .. map_mechs,
            .. map_drones,
            .. map_mutants,
            .. jeeps,
            Scene.Find<DisparoFinal>(),
            myPlayerApoyo,
            Scene.Find<PlayerIAApoyo>(),
            Scene.Find<PlayerControl>(),
        ];
        foreach (var leftover in leftovers)
            leftover.IfAlive()?.Object.Destroy();
        // Custom enemies lose just their component; the object itself stays in the scene.
        foreach (var enemy in map_custom_enemies)
            enemy.IfAlive()?.DestroyComponent();
    }

    public void resetMissionData()
    {
        isShowCanvas = isfinalmision = false;
        id_oleada_actual = turnoEnOleadaActual = 0;
        total_oleadas = total_turnos_enOleadaActual = total_enemigos_enOleadaActual = 0;
        total_bosses_mision = total_enemigos_mision = total_mechs_mision = total_drones_mision = 0;
        EnemiesDiedCounter_enTurno = EnemiesDiedCounter_enOleadaActual = 0;
        EnemiesDiedCounter_enMisionActual = BossesDiedCounter_enMisionActual = 0;
        // Counts from one, while id_oleada_actual counts from zero: the first wave is 1 here and 0
        // there.
        MissionTempData.CurrentWaveInMission = 1;
        (helicopterController, _dronePlayerController) = (null, null);
        spawnedInWave.Clear();
    }

    public void loadObjetives()
    {
        // Cleared before the rows are loaded, because LoadObjective reads the flag to let just the
        // first timed objective set the clock.
        MissionTempData.objetive_isCounterTimeActivo = false;
        MissionTempData.tiempoObjetivo = 0;
        objetives = Definition.objetives;
        if (objetives.Count == 0)
            return;

        ObjetivesManager.LoadObjectivesData(Definition.missionstring, objetives, MissionTempData.isModeHard);
        Hud.ObjetivesPanel.Show(false);
        for (var row = 0; row < objetives.Count; row++)
            LoadObjective(row, objetives[row]);
        // Hides the rows left over: with one objective, rows 1 and 2 go; with three or more the
        // loop does not run.
        for (var row = objetives.Count; row < ObjectiveRows; row++)
            Hud.ObjetivesPanel.ShowObjetive(row, false);

        Hud.PanelTiempoCanvasGroup.Alpha = MissionTempData.objetive_isCounterTimeActivo ? 1 : 0;
        if (MissionTempData.objetive_isCounterTimeActivo)
            Hud.TimeText.Text = formatTime(0);
    }

    /// <summary>Runs on the player when his intro flight is all but over: shows the briefing, or starts play.</summary>
    public IEnumerator PreStartMission()
    {
        // Ends the triple speed that playfastintro may have set.
        Time.Scale = Garrovar.TIMESCALE_GLOBAL;
        PointFlaresAtPlayerCamera();
        isShowCanvas = true;
        if (!LoadCartas.forzarEmpezarSinCartas && !Definition.IsMissionTournament)
        {
            ShowBriefing();
            yield return null;
        }
        else
        {
            // The flag serves for one start. It is cleared for tournaments too, so it cannot skip
            // the briefing of a later mission.
            LoadCartas.forzarEmpezarSinCartas = false;
            Start_Mission();
        }
    }

    /// <summary>
    /// Ignored when already pressed, in the first second after the scene loads, or when the player
    /// is gone or does not offer the skip. The raised speed lasts until PreStartMission resets the
    /// time scale.
    /// </summary>
    public void playfastintro()
    {
        if (has_pressed_playing_fast || Time.SinceSceneLoad < 1f || !myplayercontrol.IsAlive || !myplayercontrol.show_skipintro)
            return;
        Time.Scale = FastIntroScale;
        has_pressed_playing_fast = true;
    }

    /// <summary>Tells the director that the player's intro has begun, which asks nothing of it.</summary>
    public void StartIntro() { }

    /// <summary>A mission's mode is fixed once it is set up, so this changes nothing.</summary>
    public void ChangeModeDificultad(int modeTo) { }

    /// <summary>Loads the mission that was asked for. One that cannot be loaded leads back to the map, never to another mission.</summary>
    private bool FindDefinition()
    {
        var requested = Garrovar.mission_load;
        var isRequested = !string.IsNullOrEmpty(requested);
        if (isRequested)
            mission_name = requested;
        // Loads when nothing is loaded yet or when another mission was asked for. Without a
        // request, the loaded definition is kept.
        if (MLoadMission.missionconfigData is not { } loaded || (isRequested && requested != loaded.mission_name))
            load_mission();
        // Having data is not enough. If "b" is requested while "a" is loaded and the load fails, a
        // leftover "a" is refused here because its name does not match.
        if (MLoadMission.missionconfigData is { } found && (!isRequested || found.missionstring == requested))
            return true;

        Log.Error("MLoadMission.missionconfigData es NULL");
        Garrovar.mission_load = "";
        // Without a request there is no trip to the map; the set-up just stops.
        if (isRequested)
            LeaveToMap();
        return false;
    }

    /// <summary>A mission whose file picks what its scene lacks is not begun: the player is back on the map with his energy.</summary>
    private bool CanBeBuilt()
    {
        // Only the first fault is reported, and one is enough to refuse the mission.
        if (MissionIndices.Faults(Definition, _vehiclePlayerPathSystems.Count).FirstOrDefault() is not { } fault)
            return true;
        Log.Error($"The mission '{Definition.missionstring}' cannot be set up: {fault}");
        Garrovar.mission_load = "";
        MissionFare.GiveBack();
        LeaveToMap();
        return false;
    }

    /// <summary>
    /// Yields the end of the audio prefab's path in PreCreateMission, so each name returned needs
    /// an AudioSource_ prefab. An event mission overrides the skin, and skins not listed fall to
    /// Assault.
    /// </summary>
    private static string MusicStyle() =>
        Definition.IsEventMission
            ? "Bazooka"
            : Definition.skin_player switch
            {
                MissionConfigData.list_skin_player.Ruso => "Bazooka",
                MissionConfigData.list_skin_player.ChineseGirl => "Sniper",
                MissionConfigData.list_skin_player.HackerGirl => "Hacker",
                _ => "Assault",
            };

    private void StartSound()
    {
        // Falls back on a controller already in the scene if the prefab gave none. With neither,
        // the mission runs without music or opening voice.
        myaudiocontroller = myaudiocontroller.IfAlive() ?? Scene.Find<AudioController>();
        if (myaudiocontroller is null)
            return;
        myaudiocontroller.StartMusic();
        if (AssetStore.Find<SoundClip>($"GarrovarPrefabs/AudioClips/voices/{Definition.initialAudio}") is { } voice)
            myaudiocontroller.PlayAudio(voice, VoiceVolume, VoiceDelay);
    }

    private void CreateOpposition()
    {
        ApplyMejorasEquipo();
        MissionTempData.factorHard = Definition.factor_hard;
        create_enemies();
        create_civiles();
        create_spawners();
        // Reaching the recommended level is enough: at 500 against 500 the change applies, at 499
        // it does not. It comes after the enemies have been created.
        if (tuCombatLevel >= CombatLevelRecommended)
            applyTorpeModifications();

        enemiesDiedToNextTurno_enOleadaActual = Definition.enemiesDiedToNextTurno_enOleadaActual;
        // Emptied first, so that a second set-up does not add to the covers of the one before.
        map_coberturas.Clear();
        // The cache holds the covers of the whole level, so they are filtered by mission; without
        // it, every cover found in the scene is taken.
        map_coberturas.AddRange(Cache.IsAlive ? Cache.LevelCovers.Where(ServesThisMission) : Scene.FindAll<CoberturaEnemy>());
    }

    private bool ServesThisMission(CoberturaEnemy cover) => cover.mission_asociada.Contains(mission_name);

    private void AttachToCarriers()
    {
        foreach (var follower in Cache.IsAlive ? Cache.LevelFollowParent : Scene.FindAll<FollowPArent>())
        {
            follower.EnparentarNow();
            RecordReparented(follower.Object);
        }

        // Covers may ride on each other, so all are attached before any is measured.
        var riding = (Cache.IsAlive ? Cache.LevelSpawns : Scene.FindAll<SpawnPlayerValues>()).FindAll(cover =>
            cover.ObjetoPadre.IsAlive
        );
        foreach (var cover in riding)
        {
            cover.Emparentar();
            RecordReparented(cover.Object);
        }
        riding.ForEach(cover => cover.CalculaPosPadreInitial());
    }

    private void LoadObjective(int row, MissionObjetive objective)
    {
        Hud.ObjetivesPanel.SetObjetiveContent(row, objective);
        Hud.ObjetivesPanel.ShowObjetive(row, true);
        // The first timed objective wins. With timed objectives in rows 0 and 2, row 0 sets the
        // clock and row 2 is merely displayed.
        if (objective.ObjType == MissionObjetiveTypes.TIME && !MissionTempData.objetive_isCounterTimeActivo)
        {
            MissionTempData.objetive_isCounterTimeActivo = true;
            MissionTempData.tiempoObjetivo = objective.Value;
            // A row without a reference position leaves the time label where it is.
            if (row < Hud.time_ref_tr.Length)
                Hud.time_tr.LocalPosition = Hud.time_ref_tr[row].LocalPosition;
        }
        // The cast demands that an objective of this type be a BlackboardObjetive; any other class
        // throws here.
        if (objective.ObjType == MissionObjetiveTypes.BLACKBOARD_CONDITION)
            ((BlackboardObjetive)objective).condition.SetBlackboard(Blackboard);
    }

    private void ShowTitle()
    {
        if (!Hud.PanelTitle_obj.IsAlive || !Hud.PanelTitle_text.IsAlive)
            return;
        if (!Garrovar.MODE_DIOS && !Definition.IsEventMission && !Definition.IsMissionTournament)
        {
            var chapter = LoadLanguage.gettext("Chapter");
            // In English, chapter 3 gives "CHAPTER 3 FINAL BOSS" for a boss mission and "Chapter 3
            // - 4" for its fourth.
            var head = Definition.isFinalBossMission
                ? $"{chapter.ToUpperInvariant()} {Definition.capitulo_id} {LoadLanguage.gettext("FINAL BOSS")}"
                : $"{chapter} {Definition.capitulo_id} - {Definition.mission_id}";
            Hud.PanelTitle_text.Text = $"<size=25>{head}</size>\n{LoadLanguage.gettext(Definition.mission_title)}";
            Hud.PanelTitle_text.Color = (Definition.mission_title_is_color_white ? Color.White : Color.Black).WithAlpha(
                TitleOpacity
            );
            Hud.PanelTitle_obj.Active = true;
        }
        // Comes after the title is switched on, so that the hidden interface has the last word.
        if (Garrovar.HIDE_INTERFACE_GAMEPLAY)
            Hud.PanelTitle_obj.Active = false;
        // Under the fading loading screen its words stood half seen, crossed by the loading bar: it waits for the screen to go.
        if (Hud.PanelTitle_obj.Active && myscreenfade.IfAlive() is { Covers: true })
        {
            Hud.PanelTitle_obj.Active = false;
            Run(TitleOnceUncovered());
        }
    }

    private IEnumerator TitleOnceUncovered()
    {
        // A fade that has been destroyed also counts as uncovered, so the wait cannot hang on it.
        yield return Wait.Until(() => myscreenfade.IfAlive() is not { Covers: true });
        // The panel may have been destroyed during the wait, and the interface setting is read
        // afresh because it may have changed.
        Hud.PanelTitle_obj.IfAlive()?.Active = !Garrovar.HIDE_INTERFACE_GAMEPLAY;
    }

    /// <summary>The flares show to the player's camera, or to the camera that covers it for them.</summary>
    private static void PointFlaresAtPlayerCamera()
    {
        var player = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        var cover = Scene.FindAll<FlareOverCam>().Find(overlay => overlay.CameraToSync == player);
        // Falls back on the player's own camera when no overlay is synced to it. A scene without a
        // flare renderer is left as it is.
        Scene.Find<LensFlareRenderer>()?.Camera = cover?.Object.Get<Camera>() ?? player;
    }
}
