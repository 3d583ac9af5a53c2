namespace Zeltrak.Game.Economy.Store;

/// <summary>The top bar's advanced-user badge: the tier's short name and the time it has left, counted every second.</summary>
public sealed partial class AUControlUI : Component, IBackButtonHandler
{
    public AUInfoUI? AUInfo;
    public Label? TimeLabel;
    public Label? TitleLabel;

    /// <summary>The marks of tiers 2 and 3.</summary>
    public SceneObject? objplus,
        objplusplus;

    /// <summary>The top bar, on whose back stack the open info panel stands.</summary>
    public CanvasUIUpper? uiupper;

    public SceneObject? obj_isactive;
    public Vector3 refA,
        refB;
    public TimeSpan t = TimeSpan.FromSeconds(1);

    /// <summary>How often the badge stands on the top bar's back stack.</summary>
    public int counter;

    /// <summary>Total hours, minutes and seconds, as 27:05:09.</summary>
    public static string Countdown(TimeSpan left) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0:0}:{1:00}:{2:00}",
            left.Days * 24 + left.Hours,
            left.Minutes,
            left.Seconds
        );

    /// <summary>Shows the badge while a tier runs, with its name, its mark and its countdown.</summary>
    public void CheckAU()
    {
        StopAllRoutines();
        AdvancedUserUtils.CheckAdvancedUsers();
        var level = AdvancedUserUtils.GetAULevel();
        if (level < 1)
        {
            CloseUIInfo();
            Object.Active = false;
            return;
        }
        Object.Active = true;
        if (AdvancedUserUtils.GetAU() is { } tier && TitleLabel.IfAlive() is { } title)
        {
            // The name is the tier's key, shown again in each language the player switches to while the badge lives.
            var name =
                title.Object.Get<LocalizableText>() ?? title.Object.Add(new LocalizableText { originaltext = tier.ShortName });
            name.originaltext = tier.ShortName;
            name.CheckText();
        }
        if (level == 3)
            objplusplus?.Active = true;
        if (level == 2)
            objplus?.Active = true;
        Run(checkAU());
    }

    public void ShowAUInfo()
    {
        PushOnBackStack();
        AUInfo?.Show(AdvancedUserUtils.GetAU());
    }

    /// <summary>Closes the tier's info panel when it is open, and nothing else.</summary>
    public void CloseUIInfo()
    {
        if (AUInfo is not { IsOpen: true })
            return;
        AUInfo.Hide();
        TakeOffBackStack();
    }

    private IEnumerator checkAU()
    {
        while (true)
        {
            var level = AdvancedUserUtils.GetAULevel();
            if (level < 1)
            {
                CloseUIInfo();
                Object.Active = false;
                yield break;
            }
            AdvancedUserUtils.CheckAdvancedUsers();
            if (AdvancedUserUtils.GetAU(level) is not { } tier)
                yield break;
            TimeLabel?.Text = Countdown(AdvancedUserUtils.TimeLeft(tier));
            yield return Wait.Seconds(1f);
        }
    }

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        AUInfo?.Hide();
    }

    private CanvasUIUpper? Bar => (uiupper ??= Scene.Find<CanvasUIUpper>()).IfAlive();

    private void PushOnBackStack() => Bar?.show_backButton(this);

    /// <summary>Leaves the back stack without pressing back, which would close whatever else is on top.</summary>
    private void TakeOffBackStack()
    {
        counter = 0;
        Bar?.RemoveFromBackStack(this);
    }
}
