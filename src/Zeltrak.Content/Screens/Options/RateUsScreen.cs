/*
 * Builds the rating dialog: a picture, a heading, a paragraph, a row of star toggles and two
 * answer buttons, which are handed to a RateUsPopUp that decides what they do. The popup is made
 * after the controls it refers to, and the events are wired last, because their handlers need the
 * popup. A change of a star runs from its Toggle through Tapped to the popup's method for that
 * star.
 */
namespace Zeltrak.Content.Screens.Options;

/// <summary>Five stars, and the buttons that answer.</summary>
public static class RateUsScreen
{
    private const int Stars = 5;
    private const float StarSize = 56f;
    private const float PictureWidth = 456f;
    private const float PictureHeight = 152f;

    public static SceneObject Build() =>
        Ui.Modal(
            "CanvasRateUs",
            dialog =>
            {
                // The squad's street, breathing slowly behind the question.
                var frame = dialog.Box("Picture").Sized(PictureWidth, PictureHeight).With(new UiMask());
                // The mask on the frame cuts off what the picture gains as it grows: at a scale of
                // 1.06 its 456 units become about 483.
                frame
                    .Art(fit: ImageFit.Cover)
                    .Fill()
                    .Object.Add(
                        new imageSimple
                        {
                            image_delayedasset = CampaignPictures.CityChapter,
                            isAnimate = true,
                            TimeAniScale = 4f,
                            _tipoEase = EaseFunction.tipoEase.easeOutSine,
                            target_scale = new Vector3(1.06f),
                        }
                    );
                var title = dialog.Heading();
                var body = dialog.Paragraph();
                var row = dialog.Row();
                // Room for five stars and the four gaps between them; a change of Stars needs this
                // sum and the cases of Tapped changed with it.
                row.Sized(5 * StarSize + 4 * Ui.Gap, StarSize);
                // ToList runs the query once. Left lazy, each later pass over it would add another
                // set of stars to the row.
                var stars = Enumerable.Range(0, Stars).Select(place => Star(row, place + 1)).ToList();
                var answers = dialog.Row();
                var later = answers.SecondaryButton().Grow().Named("Later");
                var ok = answers.PrimaryButton().Grow().Named("Rate");
                var popup = new RateUsPopUp
                {
                    stars = stars,
                    TitleText = title,
                    BodyText = body,
                    OkButtonText = ok.Caption,
                    CancelButtonText = later.Caption,
                    RootUI = dialog,
                };
                ok.Does(popup.ButtonOk_OnClick);
                later.Does(popup.ButtonLater_OnClick);
                for (var i = 0; i < Stars; i++)
                {
                    // A copy for each turn of the loop, since the handler runs long after it. A
                    // captured i would stand at 5 by then, so that every star would report 6 and
                    // land in the default case of Tapped.
                    var count = i + 1;
                    stars[i].Changed += state => Tapped(popup, count, state);
                }
                return popup;
            }
        );

    /// <summary>A star to tap: an empty outline, lit while it is on.</summary>
    private static Toggle Star(SceneObject row, int count)
    {
        var star = row.AddChild($"Star {count}").Sized(StarSize, StarSize).With(new Image { Color = Color.Clear });
        star.Icon("star-empty", StarSize).Tinted(Palette.Quiet);
        var lit = star.Icon("star", StarSize).Tinted(Palette.Primary).Object;
        star.Add(new PlaySoundOnclick());
        return star.Add(new Toggle { Mark = lit });
    }

    /// <summary>
    /// Build passes counts from 1 to 5, so the default case stands for the fifth star. The state is
    /// passed on as it comes, for a star turned off as well as on.
    /// </summary>
    private static void Tapped(RateUsPopUp popup, int count, bool state)
    {
        switch (count)
        {
            case 1:
                popup.Stars1_Toggled(state);
                break;
            case 2:
                popup.Stars2_Toggled(state);
                break;
            case 3:
                popup.Stars3_Toggled(state);
                break;
            case 4:
                popup.Stars4_Toggled(state);
                break;
            default:
                popup.Stars5_Toggled(state);
                break;
        }
    }
}
