/*
 * Feeds a mouse drag to a turntable and measures how far it turns after the button is let go. A
 * press at 0.2 of the width must leave it spinning, and one at 0.8 must not turn it at all.
 */
namespace Zeltrak.Game.Tests.Fx;

/// <summary>A model that the player spins by dragging the mouse across it.</summary>
public sealed class DragSpinTests
{
    [GameTheory]
    [InlineData(0.2f, true)]
    [InlineData(0.8f, false)]
    public void A_drag_in_its_share_of_the_screen_spins_it_on_after_the_release(float across, bool spins)
    {
        var model = Scene.Build(() =>
            new SceneObject("Turntable").With(new RotateOnTouch { porcentageTouchXMin = 0.6f, speed = 0.5f })
        );
        float Turned() => Quaternion.Angle(Quaternion.Identity, model.LocalRotation);
        var from = new Vector2(across * Display.Width, Display.Height / 2f);

        Mouse.FeedPosition(from);
        Mouse.Feed(MouseButton.Left, down: true);
        Frames.Run();
        for (var step = 1; step <= 4; step++)
        {
            Mouse.FeedPosition(from + new Vector2(15f * step, 0f));
            Frames.Run();
        }
        Mouse.Feed(MouseButton.Left, down: false);
        Frames.Run();
        // The turn made during the drag is taken off below, so only what follows the release
        // counts as spinning on.
        var released = Turned();
        Frames.RunFor(0.3f);

        if (spins)
            Assert.InRange(Turned() - released, 1f, 180f);
        else
            Assert.Equal(0f, Turned(), 0.001f);
    }
}
