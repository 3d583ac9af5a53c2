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

    public void SaveValue()
    {
        // SURFACE
    }

    public void OnChangeNickname() => OnChangeNickname("");

    public void OnChangeNickname(string nickname)
    {
        // SURFACE
    }
}
