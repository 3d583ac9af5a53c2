namespace Zeltrak.Content.Screens.Shop;

/// <summary>The main menu's invitation to the studio's other game.</summary>
public static class CrossPromoPopup
{
    /// <summary>The pop-up on the main menu; give it the menu's offer and login-bonus pop-ups so that it waits for them.</summary>
    public static PopUpDustMarch Build(SceneObject parent, SceneObject? offer = null, SceneObject? loginBonus = null)
    {
        var screen = Ui.Screen("CrossPromo", SortOrders.Popup, parent);
        screen.Scrim();
        var window = screen.Window(560f, 392f);
        window.Header("DUSTMARCH");
        window.Art("shop/dustmarch").Sized(496f, 140f).At(Alignment.Top, 0f, 72f);
        window.Paragraph("DUSTMARCH_INVITE").Sized(496f, 56f).At(Alignment.Top, 0f, 228f);
        var buttons = window.Row().Along(Alignment.Bottom, 56f, 24f, 24f);
        var never = buttons.SecondaryButton("DON'T SHOW AGAIN").Sized(220f, 52f);
        var open = buttons.PrimaryButton("TAKE A LOOK", "play").Sized(220f, 52f);
        var popup = screen.Add(
            new PopUpDustMarch
            {
                rootobj = screen,
                canvasoffer = offer,
                canvasDaily = loginBonus,
            }
        );
        never.Does(popup.NeverMoreClose);
        open.Does(popup.OpenLink);
        window.CloseButton().Does(popup.PressClose);
        return popup;
    }
}
