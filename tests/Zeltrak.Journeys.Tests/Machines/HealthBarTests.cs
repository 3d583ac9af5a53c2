/*
 * Checks the text and visibility of an enemy's health bar as damage is reported and time passes.
 * Bar plays a mech battle first, because the bar's owner is placed relative to the player.
 */
using Zeltrak.Content.Machines;
using static Zeltrak.Journeys.Tests.Machines.Trial;

namespace Zeltrak.Journeys.Tests.Machines;

public class HealthBarTests
{
    /// <summary>
    /// A percentage bar receives the share lost, rounded up: 0.255 becomes 26 and shows 74%. It
    /// hides from 0.99 lost, though the text still says 1%. The other kind receives what is left,
    /// so 0.2 shows 1.
    /// </summary>
    [GameTheory]
    [InlineData(true, 0f, "100%", true)]
    [InlineData(true, 0.255f, "74%", true)]
    [InlineData(true, 0.9899f, "1%", true)]
    [InlineData(true, 0.99f, "1%", false)]
    [InlineData(true, 1.5f, "0%", false)]
    [InlineData(false, 0.2f, "1", true)]
    [InlineData(false, 0f, "0", false)]
    public void A_bar_shows_what_is_left_and_retires_for_good_when_its_owner_is_destroyed(
        bool percent,
        float lost,
        string text,
        bool shows
    )
    {
        var bar = Bar();
        bar.isPorcentaje = percent;

        bar.updateDamage(lost);
        Frames.RunFor(1f);
        Assert.Equal(text, bar.damage_value_text!.Text);
        Assert.Equal(shows, bar.canvasgroup!.Alpha > 0.9f);

        bar.updateDamage(percent ? 0.5f : 3f);
        Frames.RunFor(1f);
        Assert.Equal(shows, bar.canvasgroup.Alpha > 0.9f);
    }

    [GameFact]
    public void A_bar_hides_five_seconds_after_it_shows_however_often_it_is_hit_meanwhile()
    {
        var bar = Bar();
        bar.updateDamage(0.1f);
        Frames.RunFor(1f);
        bar.updateDamage(0.2f);
        Frames.RunFor(3.8f);
        Assert.True(bar.canvasgroup!.Alpha > 0.9f);
        Assert.Equal("80%", bar.damage_value_text!.Text);

        // This is 5.8 seconds after the first hit and 4.8 after the second, so a timer restarted
        // by the second hit would still show the bar.
        Frames.RunFor(1f);
        Assert.Equal(0f, bar.canvasgroup.Alpha);
        bar.updateDamage(0.3f);
        Frames.RunFor(1f);
        Assert.True(bar.canvasgroup.Alpha > 0.9f);
    }

    private static CanvasEnemy Bar()
    {
        With(Mech());
        return new SceneObject("Owner") { Position = Player.Object.Position + Vector3.Forward * 6f }.HealthBar(1f);
    }
}
