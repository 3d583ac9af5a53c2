/*
 * Turns each landmark into an FTUEData record and hands it to Metricas. The public methods supply
 * a step number and a name, and the mission ones take the step from the caller and build the name
 * with FTUEMissionData. All that send go through Send, which can run a fill action to add details
 * before the record leaves. The class keeps no state, so it neither checks the order of steps nor
 * holds back a repeated one.
 */
namespace Zeltrak.Game.Services;

/// <summary>
/// The landmarks of a new player's first session: the first missions and their waves, the first crates, the card tutorial and
/// the first menus. Each one that counts reaches the metrics as one record.
/// </summary>
public static class FTUEMetrics
{
    /// <summary>
    /// The number and the name go out together as the landmark's identity. Changing either one
    /// makes new records differ from those already collected.
    /// </summary>
    public static void AddTutorialShootAimStep() => Send(15, "tutorialShootAim");

    public static void AddTutorialShootKillStep() => Send(16, "tutorialShootKill");

    public static void AddShowCharacterStep() => Send(46, "showNewCharacter");

    public static void AddTutorialZoomShowStep() => Send(52, "tutorialZoomShow");

    public static void AddTutorialZoomEndStep() => Send(53, "tutorialZoomEnd");

    public static void AddTutorialCardStartStep() => Send(81, "tutorialCardStart");

    public static void AddTutorialCardShowTypesStep() => Send(82, "tutorialCardShowTypes");

    public static void AddTutorialCardSelectStep() => Send(83, "tutorialCardSelect");

    public static void AddTutorialCardBuyStep() => Send(84, "tutorialCardBuy");

    public static void AddTutorialCardLevelUpStep() => Send(85, "tutorialCardLevelUp");

    /// <summary>
    /// The name sent can differ from the method's own, as here, so search for the text in quotes
    /// when tracing a record.
    /// </summary>
    public static void AddTutorialCardCombatLevelStep() => Send(86, "tutorialCardShowCombatLevel");

    public static void AddTutorialCardCombatLevelOkStep() => Send(87, "tutorialCardCombatLevelOK");

    public static void AddTutorialCardShowMainMenu() => Send(88, "showMainMenu");

    public static void AddTutorialCardShowMap() => Send(89, "showMap");

    /// <summary>
    /// The mission number only shapes the name; the step is sent as given. Callers must therefore
    /// pass a step that fits the mission, as nothing here compares the two.
    /// </summary>
    public static void AddMissionLoadingStart(int mission, int step) =>
        Send(step, FTUEMissionData.BuildMissionLoadingStarName(mission));

    public static void AddMissionLoadingEnd(int mission, int step) =>
        Send(step, FTUEMissionData.BuildMissionLoadingEndName(mission));

    public static void AddMissionCinematicStart(int mission, int step) =>
        Send(step, FTUEMissionData.BuildMissionCinematicStartName(mission));

    /// <summary>
    /// The only landmark that sets skip_video: true gives 1 and false gives 0. Elsewhere it stays
    /// at -1, which keeps "not applicable" apart from "watched".
    /// </summary>
    public static void AddMissionCinematicEnd(int mission, int step, bool skip) =>
        Send(step, FTUEMissionData.BuildMissionCinematicEndName(mission), ftue => ftue.skip_video = skip ? 1 : 0);

    /// <summary>
    /// Passing WithPlayerState as the fill adds health, cover and attempts as they stand at the
    /// moment of the call, so call it before MissionTempData changes for the next wave.
    /// </summary>
    public static void AddMissionWaveStart(int mission, int step, int wave) =>
        Send(step, FTUEMissionData.BuildWaveStartName(mission, wave), WithPlayerState);

    public static void AddMissionWaveFK(int mission, int step, int wave) =>
        Send(step, FTUEMissionData.BuildWaveFirstKill(mission, wave), WithPlayerState);

    public static void AddMissionWaveEnd(int mission, int step, int wave, int grenadehit) =>
        Send(
            step,
            FTUEMissionData.BuildWaveEndName(mission, wave),
            ftue =>
            {
                // The shared values first, then the one that only a wave's end carries. A
                // grenadehit of 0 is sent as 0, unlike the -1 of a record that never set it.
                WithPlayerState(ftue);
                ftue.grenade_hit = grenadehit;
            }
        );

    public static void AddMissionWin(int mission, int step) =>
        Send(
            step,
            FTUEMissionData.BuildMissionWinName(mission),
            ftue =>
            {
                WithPlayerState(ftue);
                // Stars are the count of completed objectives, read from MissionTempData now, so
                // that count must be final before this landmark is sent.
                ftue.stars = MissionTempData.ObjetivesCompleted;
            }
        );

    /// <summary>
    /// Sent without a fill, so stars stays at -1 even though the landmark concerns them; the count
    /// travels with the mission's win.
    /// </summary>
    public static void AddShowStarsStep(int mission, int step) => Send(step, FTUEMissionData.BuildMissionStarsShowName(mission));

    public static void AddShowRankStep(int mission, int step) => Send(step, FTUEMissionData.BuildMissionRankShowName(mission));

    public static void AddGachaShowStep(int mission, int step) => Send(step, FTUEMissionData.BuildMissionGachaShowName(mission));

    public static void AddGachaFirstOpenStep(int mission, int step) =>
        Send(step, FTUEMissionData.BuildMissionGachaFirstOpenName(mission));

    public static void AddGachaLastOpenStep(int mission, int step) =>
        Send(step, FTUEMissionData.BuildMissionGachaLastOpenName(mission));

    // Landmarks that the funnel no longer counts.
    public static void AddStartLoadingStep() { }

    public static void AddEndLoadingStep() { }

    public static void AddVideoStartStep() { }

    public static void AddVideoEndStep() { }

    public static void AddBenchmarkStartStep() { }

    public static void AddBenchmarkEndStep() { }

    public static void AddTutorialGripShowStep() { }

    public static void AddTutorialGripEndStep() { }

    public static void AddTutorialShootShowStep() { }

    public static void AddTutorialCardMission5Step() { }

    public static void AddTutorialPerkShowStep() { }

    public static void AddTutorialPerkStep1() { }

    public static void AddTutorialPerkStep2() { }

    public static void AddTutorialPerkStep3() { }

    public static void AddTutorialPerkStart() { }

    public static void AddTutorialPerkUse() { }

    /// <summary>
    /// Copies from the shared MissionTempData, not from the mission named in the call. The values
    /// belong to whichever mission that data describes at the time.
    /// </summary>
    private static void WithPlayerState(FTUEData ftue)
    {
        ftue.health = MissionTempData.PlayerHealth;
        ftue.cover = MissionTempData.CoverHealth;
        ftue.attempts = MissionTempData.Attempts;
    }

    /// <summary>
    /// Builds a fresh record for each call, so details can't leak from one landmark to the next.
    /// The fill must run before AddFTUEStep, which is handed the finished record. For example, a
    /// cinematic end with step 20 and skip true sends step 20, skip_video 1, and -1 for stars,
    /// attempts and health.
    /// </summary>
    private static void Send(int step, string name, Action<FTUEData>? fill = null)
    {
        Log.Info($"[FTUEMetrics] {name} ({step})");
        var ftue = new FTUEData { step = step, name = name };
        fill?.Invoke(ftue);
        Metricas.AddFTUEStep(ftue);
    }
}
