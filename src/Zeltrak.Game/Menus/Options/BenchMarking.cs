using System.Globalization;

namespace Zeltrak.Game.Menus.Options;

/// <summary>
/// Measures, on a first install, how fast the device draws, picks the graphics level from the average frame rate, and
/// then loads the first mission. A device that draws fewer than five frames a second is told that it is slow.
/// </summary>
public sealed class BenchMarking : Component
{
    public const string SceneName = "BenchMark";
    public const string FirstMissionScene = "scene01_A";
    public const string FirstMission = "mission_1";

    private const float HighAverage = 60f;
    private const float MediumAverage = 20f;
    private const float CapableAverage = 30f;
    private const float SlowAverage = 5f;
    private const float SlowNoticePause = 2f;
    private const int Stages = 5;

    /// <summary>The measurement is running.</summary>
    public bool isActive = true;

    public required Label loading_text;

    /// <summary>The least time between two samples, in seconds.</summary>
    public float updateInterval = 0.1f;

    /// <summary>In real seconds since the app started.</summary>
    public double initialTestInterval;

    public double lastInterval;
    public int frames;
    public float fps;
    public float acumulated_fps;
    public int counter_acumulated;

    /// <summary>Seconds from the start to the measured window.</summary>
    public float initial_time_start = 2f;

    /// <summary>The length of the measured window, in seconds.</summary>
    public float duration_test = 6f;

    /// <summary>The level that an average frame rate earns: 0 high, 1 medium, 2 low.</summary>
    public static int LevelFor(float average) =>
        average >= HighAverage ? GraphicsLevel.High
        : average >= MediumAverage ? GraphicsLevel.Medium
        : GraphicsLevel.Low;

    /// <summary>The language key of the line shown at a stage of the window, 0 to 5.</summary>
    public static string StageText(int stage) =>
        stage switch
        {
            <= 1 => "Optimizing Graphics Level",
            <= 3 => "Loading Assets",
            _ => "Loading Scene",
        };

    protected override void OnStart()
    {
        frames = 0;
        initialTestInterval = lastInterval = Time.RealNow + initial_time_start;
        loading_text.Text = LoadLanguage.gettext("loading") + "...";
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        frames++;
        double now = Time.RealNow;
        if (now > lastInterval + updateInterval)
            Sample(now);
        // The line is centred, so it ends on its dots: a blank after them would push it off the middle.
        if (counter_acumulated > 0)
            loading_text.Text = LoadLanguage.gettext(StageText(Stage(now))) + "...";
        if (now > initialTestInterval + duration_test)
            Finish();
    }

    // The frame counter is not reset when the window opens, so the first sample also counts the lead-in's frames.
    private void Sample(double now)
    {
        fps = (float)(frames / (now - lastInterval));
        lastInterval = now;
        frames = 0;
        var percent = Math.Clamp((int)Math.Ceiling((now - initialTestInterval) / duration_test * 100), 0, 100);
        if (Math.Clamp((int)Math.Ceiling(percent * 0.05), 0, Stages) < 1)
            return;
        acumulated_fps += fps;
        counter_acumulated++;
    }

    private int Stage(double now) =>
        Math.Clamp((int)Math.Ceiling((now - initialTestInterval) / duration_test * Stages), 0, Stages);

    private void Finish()
    {
        isActive = false;
        var average = counter_acumulated > 0 ? acumulated_fps / counter_acumulated : 0f;
        var level = LevelFor(average);
        if (average >= CapableAverage)
            SavedData.SaveBool("HighBenchMark", true);
        SavedData.SaveInt(GraphicsLevel.Key, level);
        Garrovar.UpdateScreenResolution();
        Log.Info($"NIVEL DE BENCHMARK:{level}  FPS MEDIO:{average.ToString(CultureInfo.InvariantCulture)}");
        Garrovar.Benchmark = level;
        if (average >= SlowAverage)
            GoToFirstMission();
        else
            Run(showSlowMobileNotification());
    }

    private IEnumerator showSlowMobileNotification()
    {
        Metricas.AddUIInteraction("SlowMobileNotification", Garrovar.CurrentScreen.ToString(), "show");
        var error = AppExitManager.Instance.Error.IfAlive() ?? Template.At(ErrorUI.TemplatePath).Make<ErrorUI>();
        yield return error.ShowCoroutine(
            LoadLanguage.gettext("SLOW_MOBILE_TITLE"),
            LoadLanguage.gettext("SLOW_MOBILE_NOTIFICATION"),
            LoadLanguage.gettext("OK")
        );
        yield return Wait.Seconds(SlowNoticePause);
        GoToFirstMission();
    }

    /// <summary>The first mission, which is read here when nothing has chosen one yet.</summary>
    private static void GoToFirstMission()
    {
        if (MLoadMission.missionconfigData is null)
        {
            MLoadMission.carga_mission(FirstMission, 0);
            Garrovar.mission_load = FirstMission;
        }
        Garrovar.Navigate(SCREENS.battleCampaign);
        Garrovar.LoadSceneAsync(FirstMissionScene, true);
    }
}
