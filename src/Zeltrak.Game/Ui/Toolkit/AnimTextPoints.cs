namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Cycles dots after a label's text, which is a language key.</summary>
public sealed class AnimTextPoints : Component
{
    private static readonly string[] Endings = [".", "..", "...", ""];

    public required Label TextToAnim;

    /// <summary>Seconds for each step.</summary>
    public float PointsTime = 1f;
    public bool AnimOnEnable = true;

    private string baseText = "";

    public void PlayAnim()
    {
        StopAllRoutines();
        Run(Cycle());
    }

    protected override void OnEnable()
    {
        if (AnimOnEnable)
            PlayAnim();
    }

    // A fixed label has shown its key's text since it was made, so the key is taken from its translator when it has one; the
    // dots then follow a change of language, also on a panel that outlives the scenes.
    protected override void OnStart() =>
        baseText = TextToAnim.Object.Get<LocalizableText>() is { originaltext.Length: > 0 } fixedText
            ? fixedText.originaltext
            : TextToAnim.Text;

    private IEnumerator Cycle()
    {
        for (var i = 0; ; i = (i + 1) % Endings.Length)
        {
            yield return Wait.Seconds(PointsTime);
            TextToAnim.Text = LoadLanguage.gettext(baseText) + Endings[i];
        }
    }
}
