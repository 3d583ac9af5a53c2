namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Marks an object as one that follows a line path.</summary>
public sealed class LinePathWalker : Component;
