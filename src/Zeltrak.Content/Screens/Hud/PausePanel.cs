/*
 * Builds the pause dialog and the PauseMenu component that answers its controls. The setting
 * buttons and slider come first, because the menu is handed their captions and the slider as it is
 * made; their events are bound to its methods only afterwards.
 */
namespace Zeltrak.Content.Screens.Hud;

public static class PausePanel
{
    public static PauseMenu Build()
    {
        var screen = Ui.Screen("Pause", SortOrders.Pause);
        var dialog = screen.Dialog(480);
        dialog.Heading("PAUSE").Aligned(Alignment.Centre);
        var aiming = dialog.Row();
        aiming.Overline("SENSITIVITY").Sized(110, 32);
        var slider = aiming.SliderBar(0.1f, 3f, 200);
        // The controls and then the graphics, each in the order of the options' columns.
        var (sides, axis, graphics, rate) = (Setting(), Setting(), Setting(), Setting());
        // Without force touch no button is added and this stays null, so both force-touch fields
        // of the menu are null and the binding below is skipped.
        var pressure = Garrovar.ForceTouchAvailable ? Setting() : null;
        var pause = screen.Add(
            new PauseMenu
            {
                mastercanvasgroup = MissionHud.Faded(screen),
                sensibilidad = slider,
                sensibilidad_text = aiming.Number().Sized(70, 32),
                invertcontrols_text = sides.Caption,
                invertYAxis_text = axis.Caption,
                graphicstouchtext = graphics.Caption,
                fpstouchtext = rate.Caption,
                forcetouchtext = pressure?.Caption,
                btnForceTouch = pressure?.Object,
            }
        );
        // The new value is dropped here; the menu holds the slider itself, as sensibilidad.
        slider.Changed += _ => pause.OnSliderChanged();
        sides.Does(pause.ChangeInvertControls);
        axis.Does(pause.ChangeYAxis);
        graphics.Does(pause.ChangeGraphics);
        rate.Does(pause.ChangeFPS);
        pressure?.Does(pause.Switch_ActiveForceTouch);
        var ways = dialog.Row();
        ways.DangerButton("LEAVE").Sized(190, Ui.ButtonHeight).Does(pause.GotoMenu);
        var resume = ways.PrimaryButton("RESUME").Sized(190, Ui.ButtonHeight).Does(pause.GotoResume);
        // Set after construction, since the button's own handler needs the menu to exist.
        pause.btnResume = resume.Object;
        return pause;

        // Each call adds another button to the dialog, so the order of the calls is the order of
        // the rows.
        Button Setting() => dialog.SecondaryButton().Sized(400, 48);
    }
}
