namespace Zeltrak.Platform.Dialogs;

/// <summary>What a service's dialog says. The title, the message and the buttons may be keys of the language table.</summary>
public sealed record DialogContent(string Title, string Message, IReadOnlyList<string> Buttons)
{
    /// <summary>Shown as it stands: a path, or a price.</summary>
    public string Detail { get; init; } = "";

    /// <summary>Real seconds after which the dialog answers <see cref="ServiceDialog.TimeUp"/>; null to wait for the player.</summary>
    public float? Seconds { get; init; }

    /// <summary>What the line to write in shows while it is empty, for a dialog that has one; it may be a key.</summary>
    public string Hint { get; init; } = "";

    /// <summary>The button that Escape stands for, if any.</summary>
    public int? EscapeButton { get; init; }
}
