/*
 * Latches SawEscape as soon as a frame finds Escape pressed, held or released.
 */
namespace Zeltrak.Platform.Tests;

internal sealed class EscapeWatcher : Component
{
    public bool SawEscape { get; private set; }

    protected override void OnFrame() =>
        SawEscape |= Keyboard.WasPressed(Key.Escape) || Keyboard.IsHeld(Key.Escape) || Keyboard.WasReleased(Key.Escape);
}
