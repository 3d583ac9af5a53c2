using System.Runtime.CompilerServices;

namespace Zeltrak.Game.Services;

/// <summary>
/// The one door for game events. Each goes to every registered back end, and some also to a text file for
/// debugging. The live analytics service is fed separately, by <see cref="FirebaseMetrics"/>.
/// </summary>
public static partial class Metricas
{
    private static readonly List<VelmoraGameMetrics> metrics = [];

    public static void AddMetricsSystem(VelmoraGameMetrics rm) => metrics.Add(rm);

    public static void FlushEvents() => Guarded(() => Post(backEnd => backEnd.Flush()));

    /// <summary>Marks the menus, where uploads would disturb nobody. No back end needs it.</summary>
    public static void StartBackgroundUploading() { }

    /// <summary>Marks the start of a mission. No back end needs it.</summary>
    public static void StopBackgroundUploading() { }

    /// <summary>Marks a visit to the options. No back end needs it.</summary>
    public static void AddOptionsMetric() { }

    public static void Add_LoadScene(string current, string next) =>
        Guarded(() => Report("CHANGE SCENE: " + current, backEnd => backEnd.PostNavigationEvent(current, next)));

    public static void AddUIInteraction(string control, string screen, string interaction) =>
        Post(backEnd => backEnd.PostUIEvent(control, screen, interaction));

    /// <summary>Reports an interaction on the current logical screen.</summary>
    public static void AddUIInteraction(string control, string interaction) =>
        AddUIInteraction(control, Garrovar.CurrentScreen.ToString(), interaction);

    public static void AddOptionsChange(string option, string newvalue) =>
        PostToEach(backEnd => backEnd.PostOptionsChangeEvent(option, newvalue));

    public static void AddTutorialEvent(string tutorialName, int step) =>
        PostToEach(backEnd => backEnd.PostTutorialEvent(tutorialName, step));

    public static void AddFTUEStep(FTUEData ftue) => PostToEach(backEnd => backEnd.PostFTUELandmark(ftue));

    public static void AddLoadGame() => Post(backEnd => backEnd.PostLoadGame());

    public static void AddLevelUpMetric() => PostToEach(backEnd => backEnd.PostLevelUpEvent());

    public static void AddAdRequest(TimeSpan elapsedTime, string error) =>
        Post(backEnd => backEnd.PostAdRequest(elapsedTime, error));

    public static void AddAdShow(string status, string point) => Post(backEnd => backEnd.PostAdShow(status, point));

    public static void AddAdClosed(string status) => Post(backEnd => backEnd.PostAdClosed(status));

    public static void AddSocialAction(string platform, string action, string email, bool success) =>
        PostToEach(backEnd => backEnd.PostSocialAction(platform, action, email, success));

    public static void AddAppsFlyerEvent(string attrData) =>
        PostToEach(backEnd => backEnd.PostAppsFlyerAttributionEvent(attrData));

    public static void AddNotificationSent(int notification_type) =>
        PostToEach(backEnd => backEnd.PostNotificationSent(notification_type));

    public static void AddNotificationOpened(int notification_type) =>
        PostToEach(backEnd => backEnd.PostNotificationOpened(notification_type));

    private static void Report(string line, Action<VelmoraGameMetrics> post)
    {
        Add_Metrica_LocalFile(line);
        Post(post);
    }

    /// <summary>Tells the back ends in order; the first failure reaches the caller.</summary>
    private static void Post(Action<VelmoraGameMetrics> post) => metrics.ForEach(post);

    /// <summary>Tells every back end, whichever of them fail.</summary>
    private static void PostToEach(Action<VelmoraGameMetrics> post)
    {
        foreach (var backEnd in metrics)
        {
            try
            {
                post(backEnd);
            }
            catch (Exception)
            {
                // A lost report must cost neither the player's action nor the other back ends' reports.
                continue;
            }
        }
    }

    private static void Guarded(Action work, [CallerMemberName] string operation = "")
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            Log.Warning($"[{operation}] crashed");
        }
    }
}
