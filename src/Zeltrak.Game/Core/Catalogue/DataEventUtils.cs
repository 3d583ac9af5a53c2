namespace Zeltrak.Game.Core.Catalogue;

/// <summary>Holds nothing: the rules of events are on <see cref="DataEvent"/> itself.</summary>
public sealed class DataEventUtils;
