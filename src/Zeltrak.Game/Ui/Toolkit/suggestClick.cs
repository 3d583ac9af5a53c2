namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Keeps clicks on a suggestion of the briefing from going further.</summary>
public sealed class suggestClick : ClickCatcher;
