namespace Zeltrak.Engine.Ui;

/// <summary>
/// Hands the wheel turned over its object, or over anything below it that does not hear the wheel itself, to code: a strip
/// that is no scroll view steps with it as one would. Notches are positive away from the player.
/// </summary>
public sealed class WheelTurns : Component, IPointerWheel
{
    public Action<float>? Turned;

    void IPointerWheel.OnPointerWheel(float notches) => Turned?.Invoke(notches);
}
