namespace Zeltrak.Content.Levels.Layout;

/// <summary>A scene that missions play in: a place, the machinery that every mission needs, and the points of the one asked for.</summary>
public static class MissionScene
{
    private const float AmbienceVolume = 0.5f;

    private static readonly Dictionary<string, Action<Level>> Layouts = [];

    /// <summary>The mission that the director will set up in the next scene.</summary>
    private static string Wanted =>
        string.IsNullOrEmpty(Garrovar.mission_load) ? MLoadMission.missionconfigData?.missionstring ?? "" : Garrovar.mission_load;

    /// <summary>Says how a mission is laid out in the scene that its file names.</summary>
    public static void Lay(string missionId, Action<Level> layOut) => Layouts.Add(missionId, layOut);

    /// <summary>For a scene's builder. Mission scenes have a build index of 8 or more.</summary>
    public static Level Build(Location place, SoundSet ambience)
    {
        var director = new SceneObject("SceneController").Add(
            new SceneController
            {
                Blackboard = new SceneObject("Blackboard").Add(new SmartObjectsGlobalBlackboard()),
                // A tournament round fades in under the same tip that its load showed, drawn from the round's cards.
                myscreenfade = LoadingScreen.Build(
                    MLoadMission.missionconfigData?.IsMissionTournament == true ? TipCards.Round() : null
                ),
                AmbientAudios = [Ambience(ambience)],
            }
        );
        new SceneObject("TimeScaling").Add(new TIMESCALING());
        new SceneObject("ShowHide").Add(new ShowHideOnMissionManager());
        Fixtures.SoundSwitches();
        var camera = CameraRig.Build();
        Viewer.Wire(place, camera.CamaraPlayerLocal);
        var toSun = place.Light.ToSun;
        if (camera.CamaraPlayerLocal.Get<Orvil_LookupFilter>() is { } filter)
            LensGlare.Fit(filter, toSun);
        if (Scene.Find<LensFlare>(includeInactive: true) is not null)
            CameraRig.Glare(camera.CamaraPlayerLocal_cam);
        director.splitscreens = CameraRig.Insets();
        var deaths = CameraRig.DeathView();
        MissionHud.Build();
        PointsOverKills.Build();
        TroopEffects.Glint(director);
        TroopEffects.CastShadows(toSun);
        PausePanel.Build();
        director.PrepareResults();

        foreach (var prop in place.Breakables.ToList())
            Breakables.Attach(prop);

        var level = new Level(Wanted, place, director, camera.CamaraPlayerLocal_cam, deaths);
        Layouts.GetValueOrDefault(Path.GetFileName(level.MissionId))?.Invoke(level);
        level.Finish();
        return level;
    }

    private static SoundSource Ambience(SoundSet sounds)
    {
        var source = sounds.Source(AmbienceVolume);
        source.PlayOnEnable = true;
        return new SceneObject("Ambience").Add(source);
    }
}
