/*
 * Drives a DeathCam and the sliding panel it shows its picture in through simulated time. Each
 * test builds a panel and one or two covers that share it, calls ActivateDeathCam, then steps the
 * frames to moments just before or after a change of phase. The phases are a 0.5 second slide in,
 * a stand of DeathCam.ShownSeconds and a 0.5 second slide out, after which both panel and camera
 * must be inactive.
 */
namespace Zeltrak.Game.Tests.Combat;

public sealed class DeathViewTests
{
    /// <summary>
    /// The object is switched off before the animator is added, so the panel starts hidden and
    /// ActivateDeathCam has to switch it on.
    /// </summary>
    private static CanvasCAnimator Panel()
    {
        var panel = new SceneObject("Canvas").With(new Canvas()).AddChild("Death view").Rect.Object;
        panel.Active = false;
        return panel.Add(
            new CanvasCAnimator
            {
                myrect = panel.Rect,
                _movimiento = CanvasCAnimator.TipoMovement.fromUpToUp,
                countertimeTotal = 0.5f,
            }
        );
    }

    private static DeathCam Watching(string cover, CanvasCAnimator panel) =>
        new SceneObject(cover).Add(
            new DeathCam { DeathCamera = new SceneObject($"{cover} camera").Add(new Camera()), SplitCanvas = panel }
        );

    [GameFact]
    public void A_death_in_the_panel_slides_in_stands_whole_then_slides_out_and_leaves_no_camera_drawing()
    {
        var panel = Panel();
        var death = Watching("Far cover", panel);
        Assert.False(death.DeathCamera.Object.Active);

        death.ActivateDeathCam();
        Assert.Equal((true, true), (panel.Object.Active, death.DeathCamera.Object.Active));
        // Stops 0.1 seconds before the stand ends: the slide in is over, the slide out has not
        // begun, and the panel rests at original_pos.
        Frames.RunFor(0.5f + DeathCam.ShownSeconds - 0.1f);
        Assert.Equal((false, false), (panel.isShowing, panel.isHiding));
        Assert.Equal(panel.original_pos, panel.myrect.AnchoredPosition);

        // Goes 0.1 seconds into the slide out, so the 0.5 seconds that follow are enough to finish
        // it.
        Frames.RunFor(0.2f);
        Assert.Equal((true, true), (panel.isHiding, panel.Object.Active));
        Frames.RunFor(0.5f);
        Assert.Equal((false, false), (panel.Object.Active, death.DeathCamera.Object.Active));
    }

    [GameFact]
    public void A_second_death_at_the_same_cover_stands_for_its_own_time()
    {
        var panel = Panel();
        var death = Watching("Far cover", panel);

        death.ActivateDeathCam();
        Frames.RunFor(1.5f);
        death.ActivateDeathCam();
        // The clock is now 1.9 seconds plus ShownSeconds after the first death, past the point
        // where its own stand would have ended at 0.5 plus ShownSeconds. The panel still stands
        // only if the second call restarted the time.
        Frames.RunFor(0.5f + DeathCam.ShownSeconds - 0.1f);
        Assert.Equal((false, false, true), (panel.isShowing, panel.isHiding, panel.Object.Active));
    }

    [GameFact]
    public void A_second_death_takes_the_panel_over_and_the_first_camera_stops()
    {
        var panel = Panel();
        var (first, second) = (Watching("Left cover", panel), Watching("Right cover", panel));

        first.ActivateDeathCam();
        Frames.RunFor(0.2f);
        second.ActivateDeathCam();
        Frames.RunFor(0.1f);
        Assert.Equal((false, true), (first.DeathCamera.Object.Active, second.DeathCamera.Object.Active));

        // With the 0.1 seconds already run, this is exactly 0.5 plus ShownSeconds after the second
        // death, the start of its slide out.
        Frames.RunFor(0.4f + DeathCam.ShownSeconds);
        Assert.True(panel.isHiding);
        Frames.RunFor(0.6f);
        Assert.Equal((false, false), (panel.Object.Active, second.DeathCamera.Object.Active));
    }

    /// <summary>
    /// The camera sits at the origin looking along positive z. Half of 38 degrees reaches about 1.7
    /// units up at depth 5, so y = 4 is outside and y = 0.4 inside; the other failing cases lie
    /// behind the camera and too far sideways.
    /// </summary>
    [GameTheory]
    [InlineData(0f, 0.4f, 5f, true)]
    [InlineData(0f, 0.4f, -5f, false)]
    [InlineData(4.5f, 0.4f, 5f, false)]
    [InlineData(0f, 4f, 5f, false)]
    public void A_death_view_sees_a_fall_only_inside_its_picture(float x, float y, float z, bool seen)
    {
        var death = Watching("Far cover", Panel());
        death.DeathCamera.FieldOfView = 38f;

        Assert.Equal(seen, death.Sees(new Vector3(x, y, z)));
    }
}
