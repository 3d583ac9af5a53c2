namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Counts hours, minutes and seconds down on a label, with a blinking colon. Whole days are not shown.</summary>
public sealed class CountdownTimerLabel : Component
{
    public required Label TimeLabel;

    /// <summary>Where the count begins. Set it before the object is first activated; 0 never counts.</summary>
    public int Seconds;

    /// <summary>Called when the count has run out.</summary>
    public Action? Callback;

    public int TimeLeft { get; private set; }

    public static string to_string(int value) => value > 9 ? $"{value}" : $"0{value}";

    protected override void OnStart()
    {
        if (Seconds > 0)
            Run(countDownUpdate(Seconds));
    }

    private IEnumerator countDownUpdate(int seconds)
    {
        for (TimeLeft = seconds; TimeLeft > 0; TimeLeft--)
        {
            Show(':');
            yield return Wait.Seconds(1f);
            TimeLeft--;
            Show(' ');
            yield return Wait.Seconds(1f);
        }
        Callback?.Invoke();
    }

    private void Show(char separator)
    {
        var left = TimeSpan.FromSeconds(TimeLeft);
        TimeLabel.Text = $"{to_string(left.Hours)}:{to_string(left.Minutes)}{separator}{to_string(left.Seconds)}";
    }
}
