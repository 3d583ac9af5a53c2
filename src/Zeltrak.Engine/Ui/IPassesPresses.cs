namespace Zeltrak.Engine.Ui;

/// <summary>
/// A pointer listener that has a use for presses only at times: while it has none, a press on it goes on to what holds it,
/// as though it did not listen, so that a widget laid inside a button never keeps the button's presses from it.
/// </summary>
public interface IPassesPresses
{
    /// <summary>Whether a press on the object is this listener's now.</summary>
    bool TakesPresses { get; }
}
