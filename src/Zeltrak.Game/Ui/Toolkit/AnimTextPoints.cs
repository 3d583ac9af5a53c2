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

    protected override void OnStart() => baseText = TextToAnim.Text;

    private IEnumerator Cycle()
    {
        for (var i = 0; ; i = (i + 1) % Endings.Length)
        {
            yield return Wait.Seconds(PointsTime);
            TextToAnim.Text = LoadLanguage.gettext(baseText) + Endings[i];
        }
    }
}
