namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Keeps clicks on a slot of the briefing from going further.</summary>
public sealed class slotClick : ClickCatcher;
