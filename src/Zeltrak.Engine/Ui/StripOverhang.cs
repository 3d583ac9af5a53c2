namespace Zeltrak.Engine.Ui;

/// <summary>
/// Marks a thing inside a scroll view's content that hangs over the things along the strip without being one, as a tag
/// over a mission of a map that reaches past the mission's edge: a strip that keeps its edges whole
/// (<see cref="ScrollView.LeftEdgeWhole"/>, <see cref="ScrollView.RightEdgeWhole"/>) rests on it nowhere, and rests only
/// where it shows whole or not at all, while it shows.
/// </summary>
public sealed class StripOverhang : UiComponent { }
