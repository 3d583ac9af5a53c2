/*
 * Lays out the promotional film's screen and returns its root: a black ground, the film's picture,
 * a countdown in the corner and a closing panel. One FilmPlayer serves two components: FilmScreen
 * gets it with the picture, and CanvasVideoAds gets it with the countdown and the closing panel.
 * The closing panel's two buttons call CanvasVideoAds, so they are wired only after it exists.
 */
namespace Zeltrak.Content.Screens.Shop;

/// <summary>The promotional film that stands in for a network advert, with its countdown and its closing panel.</summary>
public static class PromoFilm
{
    public static SceneObject Build()
    {
        var screen = Ui.Screen("PromoFilm", SortOrders.Dialog);
        screen.Box("Black").Add(new Image { Color = Color.Black });
        var picture = screen.Art(fit: ImageFit.Cover).Fill();
        var player = screen.Add(new FilmPlayer());
        screen.Add(new FilmScreen { Player = player, Picture = picture });
        var timer = screen.Panel(Plates.Glass).Sized(96f, 56f).At(Alignment.TopRight, 24f, 24f);
        var ring = timer.Ring(Palette.Primary, 44f);
        ring.Holder.At(Alignment.Left, 6f, 0f);
        var seconds = timer.Number().Sized(40f, 40f).At(Alignment.Right, 6f, 0f);
        var end = screen.Box("End").Fill();
        end.Scrim();
        var window = end.Window(560f, 360f);
        var background = window.Art("shop/dustmarch").Sized(528f, 150f).At(Alignment.Top, 0f, 16f);
        // The icon starts 120 units down, while the picture ends at 16 + 150 = 166, so it overlaps
        // the picture's foot by 46.
        var icon = window.Art("shop/dustmarch-icon").Sized(96f, 96f).At(Alignment.TopLeft, 32f, 120f);
        window.Paragraph("DUSTMARCH_INVITE").Sized(380f, 72f).At(Alignment.TopLeft, 144f, 176f).Aligned(Alignment.Left);
        var store = window.PrimaryButton("TAKE A LOOK", "play").Sized(240f, 56f).At(Alignment.Bottom, 0f, 32f);
        var close = window.CloseButton();
        var film = screen.Add(
            new CanvasVideoAds
            {
                _mediaPlayer = player,
                canvasTimer_obj = timer,
                btn_showcanvasTimer = timer,
                time_Text = seconds,
                time_image = ring,
                panel_final = end,
                btn_gotoAppStore = store.Object,
                btn_Close = close.Object,
                imagebg = background,
                imageicon = icon,
            }
        );
        store.Does(film.GotoAppStore);
        close.Does(film.CloseVideo);
        // The closing panel fills the whole screen with a scrim, so left on it would cover the
        // film from the first frame.
        end.Active = false;
        return screen;
    }
}
