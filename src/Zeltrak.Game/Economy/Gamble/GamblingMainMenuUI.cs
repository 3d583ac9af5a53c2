namespace Zeltrak.Game.Economy.Gamble;

/// <summary>
/// The gamble's entry on the main menu: one free play every 24 hours by the internet's clock, else a play for gold, with
/// a countdown to the next free one.
/// </summary>
public sealed partial class GamblingMainMenuUI : Component
{
    public const string LastPlayKey = "gamlastimUTC";

    public CanvasAnimation? myanimation;
    public required UiGroup RootCanvas;
    public SceneObject? panel_startChallenge;
    public SceneObject? btn_free,
        btn_payGold;
    public Label? gold_prize,
        timertext;

    /// <summary>The start panel's line on when the free play returns, beside its pay button.</summary>
    public Label? panel_timertext;

    /// <summary>The internet's time, in UTC, read by the last check.</summary>
    public DateTime NowUTC;
    public int GoldToPlay = 50;
    public double TIME_NEXT_CHALLENGE_HOURS = 24;

    /// <summary>The gamble's scene has been asked for.</summary>
    public bool ispresstoscene;

    /// <summary>Set from an accepted payment until the scene loads, so that a second press pays nothing.</summary>
    private bool isPaying;

    /// <summary>
    /// The entry will not show on this visit of the main menu: the player cannot play yet, or the internet's time could not be
    /// read. Until that is known the entry keeps its place while it waits for the time, so nothing beside it moves when it
    /// appears.
    /// </summary>
    public bool StaysHidden => noTime || !(checking ?? MayPlay);

    /// <summary>Whether the entry asked for the internet's time on this visit; unset until the entry starts.</summary>
    private bool? checking;

    /// <summary>The internet's time could not be read on this visit.</summary>
    private bool noTime;

    private static bool MayPlay =>
        SavedData.LoadInt("mission_8_obj_0", 0) == 1 && VideoOffers.HasNetwork && Garrovar.isUserWithABTest_Gambling;

    protected override void OnStart()
    {
        Garrovar.hasSpendGoldToPlayGambling = false;
        RootCanvas.SetShown(false);
        checking = MayPlay;
        if (checking == true)
            Run(CheckTimeChallenge());
    }

    public void Open_PanelChallenge() => panel_startChallenge?.Active = true;

    // Before the top bar and the main menu, so that Escape closes the start panel and nothing under it.
    protected override int Order => -20;

    protected override void OnFrame()
    {
        if (panel_startChallenge is not { ActiveInTree: true } || !Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Close_Challenge();
    }

    public void Close_Challenge() => panel_startChallenge?.Active = false;

    public void Start_Challenge()
    {
        if (ispresstoscene)
            return;
        ispresstoscene = true;
        SavedData.SaveLong(LastPlayKey, NowUTC.ToFileTimeUtc());
        MenuScenes.ShowLoadingScreen();
        Garrovar.LoadSceneAsync(GamblingController.SceneName, false);
    }

    public void PayForPlay()
    {
        if (isPaying || ispresstoscene)
            return;
        if (Garrovar.gold() < GoldToPlay)
        {
            OpenGoldProducts();
            return;
        }
        isPaying = true;
        SpendGold(GoldToPlay);
        Garrovar.hasSpendGoldToPlayGambling = true;
        CallAfter(1f, Start_Challenge);
    }

    private IEnumerator CheckTimeChallenge()
    {
        yield return Wait.Seconds(0.75f);
        DateTime? internetTime = null;
        yield return ReadInternetTime(time => internetTime = time);
        if (internetTime is not { } now)
        {
            Log.Warning("[CheckTimeChallenge] No hay internet conexion!");
            noTime = true;
            yield break;
        }
        NowUTC = now;
        if (!SavedData.HasData(LastPlayKey))
            SavedData.SaveLong(LastPlayKey, NowUTC.AddDays(-1).ToFileTimeUtc());
        myanimation?.StartingAndShow();
        RootCanvas.SetShown(true);
        var last = DateTime.FromFileTimeUtc(SavedData.LoadLong(LastPlayKey, WallClock.UtcNow.ToFileTimeUtc()));
        if ((NowUTC - last).TotalHours >= TIME_NEXT_CHALLENGE_HOURS)
        {
            ShowCountdown("");
            btn_free?.Active = true;
            btn_payGold?.Active = false;
            yield break;
        }
        btn_free?.Active = false;
        btn_payGold?.Active = true;
        gold_prize?.Text = GoldToPlay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var seconds = (long)(last.AddHours(TIME_NEXT_CHALLENGE_HOURS) - NowUTC).TotalSeconds;
        while (seconds >= 0)
        {
            ShowCountdown(ConvertTime.convertLongToTimeStringText(seconds));
            seconds--;
            yield return Wait.Seconds(1f);
        }
        ShowCountdown("");
    }

    /// <summary>The time left to the next free play, on the entry and in its start panel; empty once none is left.</summary>
    private void ShowCountdown(string left)
    {
        timertext?.Text = left;
        if (panel_timertext == null)
            return;
        panel_timertext.Text = left.Length == 0 ? "" : LoadLanguage.gettext("GAMBLE_FREE_IN").Replace("{0}", left);
        panel_timertext.Object.Active = left.Length > 0;
    }
}
