namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Shows "Searching" with cycling dots.</summary>
public sealed class searchinganimation : Component
{
    private const float SecondsPerDot = 0.25f;

    /// <summary>The blanks keep a centred text from jumping.</summary>
    private static readonly string[] Endings = [".  ", ".. ", "..."];

    public required Label searchingtext;

    // Each time it is shown, since hiding its object ends the dots.
    protected override void OnEnable() => Run(Cycle());

    private IEnumerator Cycle()
    {
        for (var i = 0; ; i = (i + 1) % Endings.Length)
        {
            searchingtext.Text = LoadLanguage.gettext("Searching") + Endings[i];
            yield return Wait.Seconds(SecondsPerDot);
        }
    }
}
