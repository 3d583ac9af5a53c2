/*
 * Draws turret heat from the share that callers pass in, and runs a timed blink that leaves the
 * overheat label lit until a low reading puts it out.
 */
namespace Zeltrak.Game.Mission.Hud;

/// <summary>The heat bar of the turret that the player mans.</summary>
public sealed class TurretHUD : Component
{
    private const float LowestShownHeat = 0.1f;
    private const float BlinkSeconds = 0.3f;

    public required Image overheatbar;
    public required Label overheatLabel;

    /// <summary>The bar's colours when cold and when overheated.</summary>
    public Color color1,
        color2;

    public UiGroup? canvas;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>
    /// Above 0.1 the label is left as it is, so a blink under way is not disturbed.
    /// </summary>
    public void UpdateBar(float percentage)
    {
        if (percentage <= LowestShownHeat)
            (overheatLabel.Enabled, overheatbar.FillAmount) = (false, 0f);
        else
            (overheatbar.FillAmount, overheatbar.Color) = (percentage, Color.Blend(color1, color2, percentage));
    }

    public void PlayOverheatAnimText(float time) => Run(Blink(time));

    private void SetShown(bool shown)
    {
        Object.Active = shown;
        canvas?.Alpha = shown ? 1f : 0f;
    }

    private IEnumerator Blink(float seconds)
    {
        // Odd steps light the label: for 1 second, steps start at 0, 0.3, 0.6 and 0.9, giving off,
        // on, off, on.
        for (var blinks = 0; blinks * BlinkSeconds < seconds; blinks++)
        {
            overheatLabel.Enabled = blinks % 2 == 1;
            yield return Wait.Seconds(BlinkSeconds);
        }
        overheatLabel.Enabled = true;
    }
}
