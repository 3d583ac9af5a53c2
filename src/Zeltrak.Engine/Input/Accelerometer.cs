namespace Zeltrak.Engine.Input;

/// <summary>How the device is tilted. A desk does not tilt, so the arrow keys stand in.</summary>
public static class Accelerometer
{
    /// <summary>In units of gravity: x grows as the device leans right, y as it leans back, and z is -1 when it lies flat.</summary>
    public static Vector3 Reading => new(Axis(Key.Left, Key.Right), Axis(Key.Up, Key.Down), -1f);

    private static float Axis(Key less, Key more) => (Keyboard.IsHeld(more) ? 1f : 0f) - (Keyboard.IsHeld(less) ? 1f : 0f);
}
