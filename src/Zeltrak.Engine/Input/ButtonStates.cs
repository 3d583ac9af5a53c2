namespace Zeltrak.Engine.Input;

/// <summary>
/// Turns presses and releases into what one frame sees. A tap between two frames is held for one frame, so none is lost; a
/// second tap of the same button before the next frame, as a quick hand makes while a long frame is drawn, comes after the
/// first one's release, so that each press is seen.
/// </summary>
internal sealed class ButtonStates
{
    private ulong physical;
    private ulong tapped;

    /// <summary>The buttons tapped a second time since the last frame, whose press waits behind the first one's.</summary>
    private ulong tappedAgain;
    private ulong held;
    private ulong heldBefore;
    private ulong muted;

    public bool AnyPressed => (held & ~heldBefore) != 0;

    public bool AnyHeld => held != 0;

    public bool IsHeld(int button) => Has(held & ~muted, button);

    public bool WasPressed(int button) => Has(held & ~heldBefore, button);

    public bool WasReleased(int button) => Has(heldBefore & ~held & ~muted, button);

    /// <summary>Whether the button is down as last fed, whatever this frame sees.</summary>
    public bool IsDown(int button) => Has(physical, button);

    /// <summary>A press that the device queued, which counts even where the button was down already at the last feed.</summary>
    public void Tap(int button)
    {
        var bit = 1ul << button;
        tappedAgain |= tapped & bit;
        tapped |= bit;
        physical |= bit;
    }

    public void Feed(int button, bool down)
    {
        var bit = 1ul << button;
        var pressed = down ? bit & ~physical : 0;
        tappedAgain |= tapped & pressed;
        tapped |= pressed;
        physical = down ? physical | bit : physical & ~bit;
    }

    /// <summary>
    /// Hides the press, the hold and the release of a button that is down now: whoever took the press owns the hold too, so a
    /// reader of holds later in the frame, or in the frames that it stays down, does not act on it a second time.
    /// </summary>
    public void Swallow(int button)
    {
        heldBefore |= held & 1ul << button;
        muted |= held & 1ul << button;
    }

    public void BeginFrame()
    {
        muted &= held;

        // A new press of a button that still counts as held waits a frame, behind its release.
        var waiting = tapped & held;
        heldBefore = held;
        held = (physical | tapped) & ~waiting;
        // The second tap is a new press of a button that now counts as held, so it waits, as above, for the release between.
        tapped = waiting | tappedAgain;
        tappedAgain = 0;
    }

    private static bool Has(ulong buttons, int button) => (buttons >> button & 1) != 0;
}
