/*
 * Gives a swipe one of four directions, with Left the default.
 */
namespace Zeltrak.Engine.Ui;

public enum SwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}
