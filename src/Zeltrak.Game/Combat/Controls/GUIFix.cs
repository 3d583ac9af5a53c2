namespace Zeltrak.Game.Combat.Controls;

/// <summary>
/// Sits on the mission controls for a GUI that is drawn by calls each pass, where it would keep an empty, zero-sized text field
/// named after its object so that such a GUI keeps no control focused. The engine draws only canvases, which need no such
/// field, so it has nothing to do.
/// </summary>
public sealed class GUIFix : Component;
