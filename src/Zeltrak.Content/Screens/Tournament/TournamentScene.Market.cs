/*
 * Builds two hidden parts of the tournament screen, the cups market and the avatar choice, and
 * leaves each on the tournament controller, in Market and SelectAvatar. Both work from one
 * template entry: the builder makes it, hands it to the component that runs the panel, and wires
 * its click to index 0. The component has to exist before the buttons are wired, since their
 * handlers are its methods.
 */
namespace Zeltrak.Content.Screens.Tournament;

public static partial class TournamentScene
{
    /// <summary>
    /// One slot less a gap on either side. With the template set in by one gap, neighbouring offers
    /// a slot apart stand two gaps from each other.
    /// </summary>
    private const float OfferWidth = CanvasTournamentMarket.ItemSpacing - 2 * Ui.Gap;

    /// <summary>The cups market: five cards for cups, its countdown, and a new selection for gold.</summary>
    private static void CupsMarket(SceneObject screen, UITournamentController tournament)
    {
        var panel = screen.Panel(Plates.Lit(Palette.Primary)).Sized(1040f, 540f).At(Alignment.Top, 0f, Top).Named("Market");
        panel.Header("TOURNAMENT_CUPS_MARKET");
        var shelf = panel.Box("Shelf").Sized(5 * CanvasTournamentMarket.ItemSpacing, 340f).At(Alignment.Top, 0f, 80f);
        var template = Offer(shelf);
        template.At(Alignment.Left, Ui.Gap);

        var foot = panel.Row(2 * Ui.Gap).Sized(960f, 56f).At(Alignment.Bottom, 0f, 24f);
        foot.Icon("clock", 28f).Tinted(Palette.Quiet);
        foot.Caption("TOURNAMENT_NEW_OFFERS_IN").Snug();
        var countdown = foot.Subheading().Sized(200f, 32f).Aligned(Alignment.Left).Tinted(Palette.Primary);
        foot.Spacer();
        var refresh = foot.SecondaryButton("TOURNAMENT_NEW_OFFERS", "reload").Sized(260f, 52f);

        // A child of the panel, so it goes away with the market. The refresh button calls
        // PressNewItems, and only the dialog's buy button calls ConfirmNewItems.
        var confirm = Ui.Screen("RefreshConfirm", SortOrders.Popup, panel);
        var dialog = confirm.Dialog(520f);
        dialog.Heading("TOURNAMENT_NEW_OFFERS");
        dialog.Paragraph("TOURNAMENT_NEW_OFFERS_ASK");
        var price = dialog.Amount("gold", 160f);
        var buttons = dialog.Row();
        var no = buttons.SecondaryButton("CANCEL");
        var yes = buttons.PrimaryButton("TOURNAMENT_BUY", "gold");
        confirm.Active = false;

        var market = panel.Add(
            new CanvasTournamentMarket
            {
                item_template = template,
                popup_confirm = confirm,
                popup_costrefresh = price,
                counterTime_refresh = countdown,
            }
        );
        // Each offer made from the template is given its own slot; the template stands for the first.
        template.Require<Button>().Does(() => market.PressThisItem(0));
        refresh.Does(market.PressNewItems);
        yes.Does(market.ConfirmNewItems);
        no.Does(market.HideConfirm);
        panel.Active = false;
        tournament.Market = panel;
    }

    /// <summary>One offer: the card, its price in cups, and the mark that covers it once bought.</summary>
    private static SceneObject Offer(SceneObject shelf)
    {
        // The market receives only this object, with no references to its price or sold cover, so
        // the children's names are what tells them apart; keep them in step with
        // CanvasTournamentMarket.
        var offer = shelf.BlankButton(ButtonLook.Well).Sized(OfferWidth, 330f).Named("Offer");
        var face = offer.Dress;
        CardWidget.Face(face.Box("Card").Sized(CardWidget.Width, 230f).At(Alignment.Top, 0f, 12f));
        var price = face.Box("price").Sized(150f, 44f).At(Alignment.Bottom, 0f, 16f);
        price.Shape(Plates.Lit(Palette.Good)).Fill();
        // The 48 on the left keeps the number off the cup icon: measured from the middle, the icon
        // spans -68 to -32 and the number starts at -27.
        price.Number().Fill(48f, 0f, 12f, 0f).Aligned(Alignment.Right);
        face.Icon("cups", 36f).At(Alignment.Bottom, -50f, 20f).Named("iconcup");
        var sold = face.Box("sold").Fill();
        // Unlike the other hidden parts, the cover stays active and is merely transparent; it lets
        // the pointer through, so that the button under it still takes the click.
        sold.Group().Alpha = 0f;
        sold.Group().BlocksPointer = false;
        sold.Shape().Tinted(Palette.Backdrop.WithAlpha(0.7f)).Fill();
        sold.Heading("TOURNAMENT_SOLD").Sized(150f, 44f).At(Alignment.Centre).Tinted(Palette.Good);
        return offer.Object;
    }

    /// <summary>The portraits to choose from, five to a row.</summary>
    private static void AvatarChoice(SceneObject screen, UITournamentController tournament)
    {
        var root = Ui.Screen("SelectAvatar", SortOrders.Popup, screen);
        root.Scrim();
        // Adding 4 before the whole-number division rounds the rows up: 10 portraits give 2 rows,
        // 11 give 3 and a height of 120 + 192 = 312. Reading All loads the portraits, so they must
        // be registered by then.
        var window = root.Window(400f, 120f + 64f * ((TournamentAvatars.All.Count + 4) / 5));
        window.Header("TOURNAMENT_CHOOSE_AVATAR");
        var grid = window.Box("Grid").Fill(24f, 72f, 24f, 24f);
        // Cells are 4 smaller than their step, which leaves that much between neighbours.
        var cell = grid.BlankButton(ButtonLook.Well).Sized(CanvasSelectAvatar.CellStep - 4f, CanvasSelectAvatar.CellStep - 4f);
        cell.Object.At(Alignment.TopLeft, 18f, 0f).Named("AvatarCell");
        cell.Dress.Art().Fill(3f).Named(CanvasSelectAvatar.PortraitName);
        cell.Object.Active = false;
        var close = window.CloseButton();
        // The link runs both ways: the choice holds the controller, and the controller gets the
        // root below.
        var choice = root.Add(new CanvasSelectAvatar { avatar_template = cell.Object, UITournament = tournament });
        close.Does(choice.close);
        // Each cell made from the template is given its own avatar; the template stands for the first.
        cell.Does(() => choice.SelectThisAvatar(0));
        root.Active = false;
        tournament.SelectAvatar = root;
    }
}
