namespace Zeltrak.Content.Screens.Options;

/// <summary>The options of the main menu.</summary>
public static class OptionsScreen
{
    public static SceneObject Build()
    {
        // SURFACE
        var screen = Ui.Screen("CanvasOptions", SortOrders.Popup);
        var dialog = screen.Dialog(560);
        dialog.Heading("OPTIONS");
        var slider = dialog.SliderBar(0.1f, 3f, 200);
        Label Row() => dialog.SecondaryButton().Sized(400, 48).Caption;
        var menu = screen.Add(
            new OptionsMenu
            {
                optionscanvasgroup = screen.Group(),
                forcetouchtext = Row(),
                graphicstouchtext = Row(),
                fpstouchtext = Row(),
                invertcontrols_text = Row(),
                invertYAxis_text = Row(),
                sensibilidad = slider,
                sensibilidad_text = dialog.Number(),
                languagetext = Row(),
                musictext = Row(),
                soundfxtext = Row(),
                versiontext = dialog.Caption(),
            }
        );
        dialog.PrimaryButton("CLOSE").Does(menu.HideOptions);
        return screen;
    }
}
