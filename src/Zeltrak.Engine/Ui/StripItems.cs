namespace Zeltrak.Engine.Ui;

/// <summary>
/// Marks a holder inside a scroll view's content whose children are things along the strip as the content's own children
/// are, as the missions that a chapter card opens beside it: a strip that keeps its left edge whole
/// (<see cref="ScrollView.LeftEdgeWhole"/>) rests on them too while they show.
/// </summary>
public sealed class StripItems : UiComponent { }
