namespace Zeltrak.Content.Screens.Menus;

/// <summary>The refill pop-up of one balance: the time to the next free unit, a full refill for gold and, for energy, videos.</summary>
public static class RefillPanel
{
    public static FillPanelUI Build(SceneObject topBar, FillType kind)
    {
        var (name, icon, title) = kind switch
        {
            FillType.TICKETS => ("FillTickets", "ticket", "REFILL_TICKETS"),
            FillType.EVENTTICKETS => ("FillEventTickets", "event-ticket", "REFILL_EVENT_TICKETS"),
            _ => ("FillEnergy", "energy", "REFILL_ENERGY"),
        };
        var root = Ui.Screen(name, SortOrders.Popup, topBar).With(new FreeCursor());
        var window = root.Dialog(520f);
        window.Header(title);
        var close = window.CloseButton();
        var picture = window.Icon(icon, 96f).Unstretched();

        var notFull = window.Column(Ui.Gap, Alignment.Centre).Sized(472f, 168f).Named("NotFull");
        notFull.Overline("REFILL_NEXT_IN").Sized(472f, 24f).Aligned(Alignment.Centre);
        var countdown = notFull.Title().Showing("00:00").Sized(472f, 52f).Aligned(Alignment.Centre);
        var buy = notFull.PriceButton("gold").Named("REFILL");
        notFull.Caption("REFILL_EXPLAINED").Sized(472f, 24f).Aligned(Alignment.Centre);

        var full = window.Column(Ui.Gap, Alignment.Centre).Sized(472f, 80f).Named("Full").Hidden();
        var fullText = full.Subheading().Tinted(Palette.Good).Sized(472f, 32f).Aligned(Alignment.Centre);

        Button? video = null;
        if (kind == FillType.ENERGY)
            video = window.SecondaryButton("REFILL_VIDEO", "video").Sized(320f, Ui.ButtonHeight).Named("REFILL_VIDEO");

        var panel = new FillPanelUI
        {
            ElementToFill = kind,
            Icon = picture,
            GoldText = buy.Caption,
            FullPanel = full,
            FillBt = buy,
            FillText = countdown,
            panel_nofull = notFull,
            panel_full = full,
            fullenergttxt = fullText,
            btn_showvideo = video?.Object,
        };
        root.Add(panel);
        close.Does(panel.Close);
        buy.Does(panel.Purchase);
        video?.Does(panel.ShowVideo);
        root.Active = false;
        return panel;
    }
}
