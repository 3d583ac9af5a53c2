namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A panel's closing: showing this object fades its parent out and then hides it, ready to be shown again.</summary>
public sealed class OutAnimation : Component
{
    /// <summary>Seconds of the fade.</summary>
    public float Seconds = 0.18f;

    protected override void OnEnable() => Run(Closing());

    private IEnumerator Closing()
    {
        var panel = Object.Parent;
        if (panel is null)
            yield break;
        var group = panel.GetOrAdd<UiGroup>();
        var from = group.Alpha;
        for (var left = Seconds; left > 0f; left -= Time.UnscaledDelta)
        {
            group.Alpha = from * left / Seconds;
            yield return null;
        }
        group.Alpha = from;
        Object.Active = false;
        panel.Active = false;
    }
}
