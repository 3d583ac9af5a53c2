using System.Globalization;

namespace Zeltrak.Game.Menus.Options;

/// <summary>Opens the privacy policy, and starts a problem report as a mail to support with a ticket code.</summary>
public sealed class privacypolicy : Component
{
    private const int RichGold = 5000;
    private const int RichEnergy = 100;
    private const int RandomPart = 100;

    public void OpenPrivacy() => PlatformServices.Links.Open(PlatformServices.Settings.Links.PrivacyPolicy);

    public void ReportProblem()
    {
        var ticket = PlayerLetter() + TicketCode();
        var subject = "[Zeltrak] Ticket Error " + ticket;
        var body = "Ticket_" + ticket + "\nWrite here the problem";
        PlatformServices.Links.Open(
            "mailto:"
                + PlatformServices.Settings.Links.SupportAddress
                + string.Format(
                    CultureInfo.InvariantCulture,
                    "?subject={0}&body={1}",
                    RateUsPopUp.FormEscape(subject),
                    RateUsPopUp.FormEscape(body)
                )
        );
    }

    /// <summary>The build, the moment in ticks, and a number from 0 to 99.</summary>
    public static string TicketCode() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Garrovar.CONTROL_VERSION}_{WallClock.Now.Ticks}_{Dice.Range(0, RandomPart)}"
        );

    /// <summary>"p" for a player with a hoard, "c" for one who has paid, "t" for the others.</summary>
    public static string PlayerLetter()
    {
        if (Garrovar.gold() > RichGold || Garrovar.player_energy > RichEnergy)
            return "p";
        return IAPManager.IsConsumer ? "c" : "t";
    }
}
