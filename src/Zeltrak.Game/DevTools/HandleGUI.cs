namespace Zeltrak.Game.DevTools;

/// <summary>A marker for test scenes; it does nothing.</summary>
public sealed class HandleGUI : Component { }
