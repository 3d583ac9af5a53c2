namespace Zeltrak.Game.Menus.Options;

/// <summary>Binds a text field to a saved text, by default the player's nickname in the tournaments.</summary>
public sealed class inputfieldnickname : Component
{
    /// <summary>The field of the same object when left empty.</summary>
    public TextField? mainInputField;

    /// <summary>The saved key of the value.</summary>
    public string variabletosave = "nickname";

    private Action<string>? onChange;

    public TextField? MainInputField => mainInputField;

    /// <summary>Raised after each saved change, with the field's text.</summary>
    public event Action<string>? OnChange
    {
        add => onChange += value;
        remove => onChange -= value;
    }

    public void SaveValue() => SavedData.SaveString(variabletosave, mainInputField?.Text ?? "");

    public void OnChangeNickname() => OnChangeNickname("");

    /// <summary>Saves the field's text as others read it: without blanks at its ends or two in a row.</summary>
    public void OnChangeNickname(string nickname)
    {
        if (!mainInputField.IsAlive)
            return;
        var tidy = string.Join(' ', mainInputField.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (tidy != mainInputField.Text)
            mainInputField.Text = tidy;
        Log.Info("Value Changed To: " + mainInputField.Text);
        SaveValue();
        onChange?.Invoke(mainInputField.Text);
    }

    /// <summary>Without a saved value it proposes a name: a made-up one, or the games service's while signed in.</summary>
    protected override void OnEnable()
    {
        mainInputField = mainInputField.IfAlive() ?? Object.Get<TextField>();
        if (!mainInputField.IsAlive)
            return;
        string value;
        if (SavedData.HasData(variabletosave))
            value = SavedData.LoadString(variabletosave, "") ?? "";
        else
        {
            value = Propose(UserGenerator.GeneratePlayerName());
            if (AchievementsManager.IsUserAuthed)
                value = Propose(AchievementsManager.UserID);
        }
        if (value.Length > 0)
            mainInputField.Text = value;
    }

    private string Propose(string name)
    {
        mainInputField!.Text = name;
        mainInputField.EditingEnded?.Invoke(mainInputField.Text);
        return name;
    }
}
