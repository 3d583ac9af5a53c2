/*
 * Names what Widget.State reports, where Disabled outranks Pressed and Pressed outranks Hovered.
 */
namespace Zeltrak.Engine.Ui;

public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
