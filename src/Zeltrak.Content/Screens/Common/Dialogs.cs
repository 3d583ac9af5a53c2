namespace Zeltrak.Content.Screens.Common;

/// <summary>The question, the error message and the toast that every part of the game shares.</summary>
public static class Dialogs
{
    private const float Width = 600f;
    private const float EmblemSize = 56f;

    /// <summary>
    /// The two-button question. Its answers stand as in every dialog of the game: the lit one on the right, as the main
    /// button that Enter presses, and the other on the left (<see cref="DialogModal.Show"/> tells which is lit).
    /// </summary>
    public static SceneObject Question() =>
        Ui.Modal(
            "GenericDialogUICanvas",
            dialog =>
            {
                var (title, text) = dialog.Message("question", Palette.Accent);
                var (first, second) = dialog.Answers();
                return new DialogModal
                {
                    Title = title,
                    Content = text,
                    button1 = first,
                    button2 = second,
                    TextBt1 = first.Caption,
                    TextBt2 = second.Caption,
                }.Answered();
            },
            Width
        );

    /// <summary>It lies over the question, which may be open when something fails.</summary>
    public static SceneObject Error() =>
        Ui.Modal(
            "CanvasUIError",
            dialog =>
            {
                var (title, text) = dialog.Message("warning", Palette.Danger);
                var close = dialog.Row().PrimaryButton().Sized(264f, Ui.ButtonHeight).Enter();
                var error = new ErrorUI
                {
                    TitleText = title,
                    ContentText = text,
                    TextBt = close.Caption,
                };
                close.Does(error.Close);
                return error;
            },
            Width,
            SortOrders.Dialog + 10
        );

    public static SceneObject Toast() =>
        Ui.Screen(
            CanvasUISMS.ScreenName,
            screen =>
            {
                screen.Require<Canvas>().TakesPointer = false;
                // Above the bottom's controls, else under the top bar, about the middle, then low; else the free place nearest.
                var plate = screen
                    .Panel(Plates.Lit(Palette.Accent))
                    .Sized(560f, 56f)
                    .At(Alignment.Bottom, 0f, 20 * Ui.Gap)
                    .With(
                        new KeepsClear
                        {
                            Margin = Ui.Gap,
                            Once = true,
                            // It answers a press, and is read for its two seconds over whatever the screen shows.
                            OverContent = true,
                            Narrowest = CanvasUISMS.NarrowestPlate,
                            Places =
                            [
                                (Alignment.Bottom, new Vector2(0f, 20 * Ui.Gap)),
                                (Alignment.Top, new Vector2(0f, -TopBarTemplate.BandHeight - 2 * Ui.Gap)),
                                (Alignment.Centre, Vector2.Zero),
                                (Alignment.Centre, new Vector2(0f, -44f)),
                                (Alignment.Bottom, new Vector2(0f, 2 * Ui.Gap)),
                                (Alignment.Top, new Vector2(0f, -160f)),
                            ],
                        }
                    );
                var text = plate.AsColumn().Snug().PopsIn().Subheading();
                text.FitsHeight = true;
                return new CanvasUISMS
                {
                    smstext = text,
                    Time = 2f,
                    plate = plate.Rect,
                };
            },
            SortOrders.Toast
        );

    /// <summary>
    /// A question's two answers side by side, as every dialog of the game sets them: on the right the lit one, as the main
    /// button, and on the left the other. Enter presses the lit one, so that the key and the look agree; the question says
    /// when it is shown which answer is lit.
    /// </summary>
    internal static (Button First, Button Second) Answers(this SceneObject dialog)
    {
        var answers = dialog.Row();
        var other = answers.SecondaryButton().Grow().Named("Button2");
        return (answers.PrimaryButton().Grow().Named("Button1").Enter(), other);
    }

    /// <summary>Enter presses this answer, as a click does.</summary>
    private static Button Enter(this Button main)
    {
        main.TakesEnter = true;
        return main;
    }

    /// <summary>Makes a question's two buttons answer it.</summary>
    internal static T Answered<T>(this T question)
        where T : DialogModal
    {
        var (first, second) = (question.button1, question.button2);
        first.Does(() => question.Press(first));
        second.Does(() => question.Press(second));
        return question;
    }

    private static (Label Title, Label Text) Message(this SceneObject dialog, string icon, Color color)
    {
        var head = dialog.Column().Snug().Named("Head");
        var emblem = head.Box("Emblem").Sized(EmblemSize, EmblemSize).Unstretched();
        emblem.Glow(color.WithAlpha(0.3f), 2.2f * EmblemSize);
        emblem.Icon(icon, EmblemSize).Tinted(color);
        return (head.Heading(), dialog.Paragraph());
    }
}
