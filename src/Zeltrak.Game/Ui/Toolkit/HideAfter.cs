namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Hides its object a while after each time it is shown: for a word of praise that should not linger.</summary>
public sealed class HideAfter : Component
{
    /// <summary>Seconds of game time.</summary>
    public float seconds = 2f;

    protected override void OnEnable() => CallAfter(seconds, Hide);

    protected override void OnDisable() => CancelCalls(Hide);

    private void Hide() => Object.Active = false;
}
