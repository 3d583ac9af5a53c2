namespace Zeltrak.Game.App.Boot;

// Losing and regaining the focus, the check on return, the save of everything and the rating prompt.
public sealed partial class AppExitManager
{
    public const string BootScene = "intro";
    public const string BenchmarkScene = "BenchMark";

    /// <summary>An absence shorter than this, in minutes, needs no check on return.</summary>
    public const double MinutesBeforeCheck = 5;
    private const string RateUsPath = "GarrovarPrefabs/CanvasRateUs";
    private const int PromptsBeforeNeverAsk = 3;
    private const float ResumeStoreSeconds = 1f;

    /// <summary>The boot scene has finished, so a save writes a whole game, not a half-made first install.</summary>
    public static bool IsBootFinished => SceneLoader.Active.Name is not ("" or BootScene or "intro_permissions");

    protected override void OnFocus(bool focused)
    {
        if (!ReferenceEquals(instance, this))
            return;
        if (focused)
            FocusGained();
        else
            FocusLost();
    }

    /// <summary>The game's one save on leaving, however it is left: a close, the exit question, or a window lost from outside.</summary>
    protected override void OnQuit()
    {
        if (ReferenceEquals(instance, this) && IsBootFinished)
            Save();
    }

    public void Save()
    {
        GameSessionUtils.RenewSession();
        savedata();
    }

    /// <summary>Everything to the local files; nothing to the cloud.</summary>
    public void savedata()
    {
        ActiveCardList.SaveInfoToDisk();
        SavedData.saveAllDataLocal();
        LoadCartas.Save_TusCartas_local();
    }

    private void FocusLost()
    {
        isPaused = true;
        BgTime = WallClock.Now;
        CreateNotifications();
        if (SceneLoader.Active.Name != BootScene && !isCheckingCoherence)
            GameSessionUtils.RenewSession();
        Garrovar.Navigate(SCREENS.background);
    }

    private void FocusGained()
    {
        isPaused = false;
        ClearNotifications();
        Garrovar.Navigate(Garrovar.PreviousScreen);
        if (SceneLoader.Active.Name is not (BootScene or BenchmarkScene) && !isCheckingCoherence)
            Run(CheckCoherence());
    }

    /// <summary>On return after an absence, outside a mission: checks the cloud, the clock and every timed state again.</summary>
    public IEnumerator CheckCoherence()
    {
        var absence = (WallClock.Now - BgTime).TotalMinutes;
        Log.Info($"[AppExitManager:CheckCoherence] away {absence:0.##} minutes, from {BgTime} to {WallClock.Now}");
        isCheckingCoherence = true;
        if (SceneController._instance.IsAlive || absence < MinutesBeforeCheck)
        {
            isCheckingCoherence = false;
            yield break;
        }
        ShowConnectingPanel();
        if (!IsNativePopupOnForeground)
        {
            if (SavedData.LoadBool(GPGStorageImpl.MULTIDEVICE_KEY, false))
            {
                yield return Run(InitRemoteStorage());
                yield return Run(CheckSession());
                yield return Run(CheckCloudSynchronization());
            }
            var asking = new CoroutineWrapper<TimeRequestResponse>(InternetReachability.GetUTCTimeCoroutine(10f), this);
            yield return asking.coroutine;
            var internetTime = asking.Result ?? new TimeRequestResponse { time = WallClock.UtcNow };
            TemporalBoostsManager.ClearAllActiveBoosts();
            VIPUtils.CheckVip();
            ApplyTimedStates();
            yield return Run(CheckSubscriptions(ResumeStoreSeconds, internetTime));
            ShowPendingRewards();
        }
        RefreshTopBarBadges();
        HideConnectingPanel();
        ReenterTournament();
        isCheckingCoherence = false;
    }

    public void ShowRateUs()
    {
        if (onetimeforsession)
            return;
        onetimeforsession = true;
        Run(showrateus());
    }

    public IEnumerator showrateus()
    {
        var count = SavedData.LoadInt("rateus_times", 0);
        SavedData.SaveInt("rateus_times", count + 1);
        yield return AskRating(count >= PromptsBeforeNeverAsk);
    }

    partial void CreateNotifications();

    partial void ClearNotifications();

    // The advanced user's and the login bonus's boosts, which live with their own screens.
    partial void ApplyTimedStates();

    partial void ShowPendingRewards();

    partial void RefreshTopBarBadges();

    partial void ReenterTournament();
}
