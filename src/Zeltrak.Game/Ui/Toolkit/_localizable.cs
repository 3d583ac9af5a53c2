namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>One entry of the language table.</summary>
public sealed class _localizable
{
    public string? ID;

    /// <summary>The text in the language that was loaded, whichever that is.</summary>
    public string? en;
}
