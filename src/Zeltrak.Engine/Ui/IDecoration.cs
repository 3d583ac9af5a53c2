namespace Zeltrak.Engine.Ui;

/// <summary>Marks a pointer listener that only adds a sound or a look, so that a button with nothing else still counts as deaf.</summary>
public interface IDecoration;
