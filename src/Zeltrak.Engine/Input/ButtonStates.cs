using System.Numerics;

namespace Zeltrak.Engine.Input;

/// <summary>
/// Turns presses and releases into what one frame sees. A tap between two frames is held for one frame, so none is lost; a
/// further tap of the same button before the next frame, as a quick hand makes while a long frame is drawn, comes after the
/// release of the one before it, so that each press is seen.
/// </summary>
/// <param name="oneClickAFrame">
/// Whether the presses of different buttons between two frames are seen one after another, as the hand made them, where one
/// was a click that was let go again by the frame: a click and another button's click soon after it, between two long frames,
/// are two things done in turn, and seen in one frame they would be taken in whatever order the reader looks at the buttons.
/// Buttons held down together are seen together. A mouse asks for it; keys held for a shortcut are read together.
/// </param>
internal sealed class ButtonStates(bool oneClickAFrame = false)
{
    private ulong physical;
    private ulong tapped;

    /// <summary>How many more taps of each button wait behind the one in <see cref="tapped"/>, and the buttons that have some.</summary>
    private readonly byte[] moreTaps = new byte[64];
    private ulong withMoreTaps;
    private ulong held;
    private ulong heldBefore;
    private ulong muted;

    /// <summary>The buttons first pressed since the last frame, in the order they came, while each is kept apart.</summary>
    private readonly byte[] pressOrder = new byte[64];
    private int presses;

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
        if ((tapped & bit) != 0)
            TapAgain(button);
        else
            KeepOrder(button);
        tapped |= bit;
        physical |= bit;
    }

    public void Feed(int button, bool down)
    {
        var bit = 1ul << button;
        var pressed = down ? bit & ~physical : 0;
        if ((tapped & pressed) != 0)
            TapAgain(button);
        else if (pressed != 0)
            KeepOrder(button);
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

        // A new press of a button that still counts as held waits a frame, behind its release; so does one that came after a
        // whole click of another button.
        var waiting = tapped & held | AfterAClick();
        KeepOrderOf(waiting);
        heldBefore = held;
        held = (physical | tapped) & ~waiting;
        tapped = waiting;
        // The next of the further taps is a new press of a button that counts as held, so it waits, as above, for the
        // release between.
        var next = withMoreTaps & ~tapped;
        for (var rest = next; rest != 0; rest &= rest - 1)
        {
            var button = BitOperations.TrailingZeroCount(rest);
            if (--moreTaps[button] == 0)
                withMoreTaps &= ~(1ul << button);
            KeepOrder(button);
        }
        tapped |= next;
    }

    private void KeepOrder(int button)
    {
        if (oneClickAFrame && presses < pressOrder.Length)
            pressOrder[presses++] = (byte)button;
    }

    /// <summary>The presses since the last frame that came after one of another button that is up again by now, a click.</summary>
    private ulong AfterAClick()
    {
        var (before, later) = (0ul, 0ul);
        for (var press = 0; press < presses; press++)
        {
            var bit = 1ul << pressOrder[press];
            if ((before & ~physical) != 0)
                later |= bit;
            before |= bit;
        }
        return later;
    }

    /// <summary>Keeps the order of the presses that wait for the next frame, which go first among those that come before it.</summary>
    private void KeepOrderOf(ulong waiting)
    {
        var kept = 0;
        for (var press = 0; press < presses; press++)
            if ((waiting >> pressOrder[press] & 1) != 0)
                pressOrder[kept++] = pressOrder[press];
        presses = kept;
    }

    private void TapAgain(int button)
    {
        moreTaps[button] = (byte)Math.Min(moreTaps[button] + 1, byte.MaxValue);
        withMoreTaps |= 1ul << button;
    }

    private static bool Has(ulong buttons, int button) => (buttons >> button & 1) != 0;
}
