/*
 * Plays the games service on this machine, with the profile from the settings and achievement
 * progress in a JSON file. Requests go through settings.Answer, which takes one action for success
 * and one for failure. SetUp has to come before SignIn, and progress is recorded or listed only
 * while signed in.
 */
namespace Zeltrak.Platform.Accounts;

internal sealed class LocalAccount(PlatformSettings.AccountSettings settings, DataFolder folder) : IAccount
{
    private readonly string achievementsPath = folder.PathOf("achievements.json");

    public bool IsSetUp { get; private set; }
    public bool IsSignedIn { get; private set; }
    public string UserName => IsSignedIn ? settings.Name : "";
    public string UserId => IsSignedIn ? settings.Id : "";
    public string AvatarUrl => IsSignedIn ? settings.AvatarUrl : "";

    public void SetUp() => IsSetUp = true;

    /// <summary>
    /// IsSignedIn is assigned before done runs, so the callback already sees the new state. Without
    /// SetUp both are false.
    /// </summary>
    public void SignIn(Action<bool> done) => settings.Answer(() => done(IsSignedIn = IsSetUp), () => done(false));

    public void SignOut() => IsSignedIn = false;

    public void ReportProgress(string achievementId, double percent, Action<bool>? done = null) =>
        settings.Answer(
            () =>
            {
                // Sign-in is checked when the answer runs, not when the report was made; signed
                // out, nothing is written and done gets false.
                var recorded = IsSignedIn && Record(achievementId, percent);
                done?.Invoke(recorded);
            },
            () => done?.Invoke(false)
        );

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> done) =>
        settings.Answer(
            () => done(IsSignedIn ? [.. ReadProgress().Select(entry => new AchievementProgress(entry.Key, entry.Value))] : []),
            () => done([])
        );

    private Dictionary<string, double> ReadProgress() => JsonFile.ReadOrNew<Dictionary<string, double>>(achievementsPath);

    private bool Record(string id, double percent)
    {
        var progress = ReadProgress();
        // Keeps the higher value, capped at 100: with 40 stored, a report of 25 leaves 40 and one
        // of 130 stores 100. An unknown id counts as 0.
        progress[id] = Math.Min(Math.Max(percent, progress.GetValueOrDefault(id)), AchievementProgress.Complete);
        return JsonFile.Write(achievementsPath, progress);
    }
}
