namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>
/// Translates the fixed label on its object, whose authored text is the language key, and again at each switch of language,
/// whether its screen shows or waits hidden, as the store and the panels that live on with the top bar do.
/// </summary>
public sealed class LocalizableText : Component
{
    /// <summary>The key; taken from the label when empty.</summary>
    public string originaltext = "";

    /// <summary>Shows the text in capitals.</summary>
    public bool forceMayusculas;

    /// <summary>Shows the key's text in the current language; call it again after the key has changed.</summary>
    public void CheckText()
    {
        if (Object.Get<Label>() is not { } label)
            return;
        if (originaltext.Length == 0)
            originaltext = label.Text;
        var text = LoadLanguage.gettext(originaltext);
        label.Text = forceMayusculas ? LoadLanguage.ToUpper(text) : text;
        Enabled = false;
    }

    protected override void OnCreate()
    {
        CheckText();
        LoadLanguage.Changed += CheckText;
    }

    protected override void OnDestroy() => LoadLanguage.Changed -= CheckText;
}
