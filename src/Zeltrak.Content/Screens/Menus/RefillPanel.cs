namespace Zeltrak.Content.Screens.Menus;

/// <summary>The refill pop-up of one balance: the time to the next free unit, a full refill for gold and, for energy, videos.</summary>
public static class RefillPanel
{
    /// <summary>The time to the next unit, with its heading and the line under it, or the word that the balance is full.</summary>
    private const float NextOneHeight = 24f + 52f + 24f + 2f * Ui.Gap;

    /// <summary>From the middle of the time to the next unit, with its lines, to the middle of the icon.</summary>
    private const float ClockAbove = 128f;

    /// <summary>Room kept over the icon, so that the ring round it stands a little under the title's band.</summary>
    private const float TitleClearance = 12f;

    /// <summary>The share of the wait left under premium, whose energy comes four times as fast.</summary>
    private const float PremiumPaceFactor = 0.25f;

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
        // The title's band floats over the window's top: the icon and the ring round it start below its line.
        window.Box("UnderTitle").Sized(472f, TitleClearance);
        var picture = window.Icon(icon, 96f).Unstretched();

        // Below the cap: the time to the next unit and what the refill does; at the cap, in their place, that it is full.
        var notFull = window.Column(Ui.Gap, Alignment.Centre).Sized(472f, NextOneHeight).Named("NotFull");
        notFull.Overline("REFILL_NEXT_IN").Sized(472f, 24f).Aligned(Alignment.Centre);
        var countdown = notFull.Title().Showing("00:00").Sized(472f, 52f).Aligned(Alignment.Centre);
        notFull.Caption("REFILL_EXPLAINED").Sized(472f, 24f).Aligned(Alignment.Centre);
        // Around the balance's icon, turning only while a unit is on its way.
        var clock = notFull.Ring(Palette.Primary, 108f);
        clock.Holder.Floating().At(Alignment.Centre, 0f, ClockAbove);
        clock.Holder.Add(new ImageFillClock { ImageToAnim = clock, AnimTimeSeconds = 1.5f });
        var full = window.Box("Full").Sized(472f, NextOneHeight).Hidden();
        var fullText = full.Subheading().Tinted(Palette.Good).Fill().Aligned(Alignment.Centre);

        var buy = window.PriceButton("gold").Named("REFILL");
        if (kind == FillType.ENERGY)
        {
            PremiumPace(window);
            // Installs from before the subscriptions are never offered premium; they are told instead that energy comes back unattended.
            window.Caption("REFILL_WHILE_AWAY").Tinted(Palette.Quiet).Sized(472f, 24f).Object.Add(new ShowHideOnVersion156());
        }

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

    /// <summary>Premium brings energy back four times as fast: the line shows what the wait would be, to those without it.</summary>
    private static void PremiumPace(SceneObject window)
    {
        var line = window.Row(Ui.Gap, Alignment.Centre).Sized(472f, 32f).Named("PremiumPace");
        line.Icon("vip", 24f).Tinted(Palette.Primary);
        line.Overline("REFILL_WITH_PREMIUM").Tinted(Palette.Primary).Snug();
        var simulated = line.Subheading().Showing("00:00").Snug();
        line.Add(
            new ShowHideOnSubscription
            {
                HideOnActive = true,
                activeSimulated = true,
                simulateTimeText = simulated,
                multiplierSimulated = PremiumPaceFactor,
            }
        );
    }
}
