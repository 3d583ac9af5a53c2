using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Store;

public sealed class OfferPopUpTests
{
    public OfferPopUpTests() => MenuScreen.NewProfile();

    /// <summary>
    /// The line that says what an offer saves stands in a band of its own between the pack's description and its cards, its
    /// flag clear of the description's letters (descenders included) and of the cards, and each card is named under its
    /// picture, in three languages and at every size.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_saving_line_stands_clear_of_the_description_and_the_cards(int width, int height)
    {
        List<string> crossed = [];
        ShowEveryOffer(
            width,
            height,
            [LoadLanguage.English, "ru", "de"],
            (_, code, offer, popup) =>
            {
                var line = popup.Object.GetInChildren<starterpackpromo>()!.DescriptionDiscount!;
                var flag = line.Holder.Rect.ScreenArea;
                var description = UiProbe.TextOnScreen(popup.PackDescription!);
                var cards = popup
                    .PackParent!.GetAllInChildren<Button>()
                    .Where(card => card.Object.ActiveInTree)
                    .Select(card => card.Object.Rect.ScreenArea);
                var info = popup.PackParent!.GetInChildren<PackInfo>()!;
                foreach (var (name, held) in info.CardsNames.Zip(offer.GetCards))
                    if (name.Text != LoadLanguage.ToUpper(CartaUI.ShownName(held.Card)))
                        crossed.Add($"{code} {offer.GetId}: \"{name.Text}\" under {held.Card.name}");
                if (flag.Overlaps(description))
                    crossed.Add($"{code} {offer.GetId}: the description at {description}, the flag at {flag}");
                if (cards.FirstOrDefault(flag.Overlaps) is { Width: > 0f } card)
                    crossed.Add($"{code} {offer.GetId}: a card at {card}, the flag at {flag}");
            }
        );
        Assert.Equal<string>([], crossed);
    }

    /// <summary>
    /// An offer whose description names a card by its kind names it as the card under it reads: "reload cards" over a card
    /// called Fast Hands left the player looking for a card the pack does not hold.
    /// </summary>
    [GameFact]
    public void An_offer_s_description_names_its_skill_cards_as_they_are_called()
    {
        List<string> unnamed = [];
        ShowEveryOffer(
            1280,
            720,
            LoadLanguage.Codes.ToArray(),
            (_, code, offer, popup) =>
            {
                var description = popup.PackDescription!.Text;
                foreach (var held in offer.GetCards.Where(held => held.Card.categoria == DataCard._categoria.carta_habilidad))
                    if (!description.Contains(CartaUI.ShownName(held.Card), StringComparison.OrdinalIgnoreCase))
                        unnamed.Add($"{code} {offer.GetId}: \"{description}\" without {CartaUI.ShownName(held.Card)}");
            }
        );
        Assert.True(unnamed.Count == 0, string.Join("\n", unnamed));
    }

    /// <summary>
    /// Every offer's pop-up stands below the top bar's tab names, in the long languages and at every size: a modal over the
    /// dimmed bar, it still must not cover the captions.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_offer_pop_up_stands_below_the_top_bars_tab_names(int width, int height)
    {
        List<string> over = [];
        ShowEveryOffer(
            width,
            height,
            [LoadLanguage.English, "fr", "de", "ru", "pt"],
            (bar, code, offer, popup) =>
            {
                var captions = bar
                    .Object.Tree()
                    .Where(thing => thing.Name.StartsWith("TOPBAR_", StringComparison.Ordinal) && thing.ActiveInTree)
                    .SelectMany(tab => tab.GetAllInChildren<Label>())
                    .Where(label => label.Object.ActiveInTree && label.Text.Length > 0)
                    .ToList();
                Assert.NotEmpty(captions);
                var barBottom = captions.Min(label => UiProbe.TextOnScreen(label).Y);
                var top = popup.PackName!.Object.Parent!.Parent!.Rect.ScreenArea.Top;
                if (top > barBottom)
                    over.Add($"{code} {offer.GetId}: the pop-up's top at {top}, the tab names down to {barBottom}");
            }
        );
        Assert.Equal<string>([], over);
    }

    /// <summary>
    /// A refill is one thing, sold nowhere apart: its details say nothing of what it would cost bought separately, while the
    /// packs of several things still do.
    /// </summary>
    [GameFact]
    public void Only_packs_of_several_things_say_what_they_cost_bought_separately()
    {
        SavedData.SaveInt(MenuLocks.StoreKey, 1);
        var bar = MenuScreen.TopBarScene();
        bar.OpenStoreTab();
        Frames.RunFor(1f);
        var packs = IAPManager.ObtainPurchaseableProducts().OfType<PackRecord>().Where(pack => pack.Info is not null).ToList();
        var refills = packs.Where(IsRefill).ToList();
        Assert.NotEmpty(refills);
        var separately = LoadLanguage.gettext("PURCHASE IT SEPARATELY COST");
        foreach (var pack in packs)
        {
            var popup = bar.GoldPanel!.offerPopUp!;
            popup.ShowPack((IPurchaseablePack)pack, pack as OfferPack, pack.Info, false, false, null, false);
            Frames.RunFor(1f);
            var says = MenuScreen.Texts.Any(text => text.StartsWith(separately, StringComparison.Ordinal));
            Assert.True(says != refills.Contains(pack), $"{pack.GetId}: \"{separately}\" shown {says}");
            popup.Close();
            Frames.RunFor(1f);
        }
    }

    private static bool IsRefill(PackRecord pack)
    {
        var made = pack.Info!.Make();
        var isRefill = made.GetInChildren<ticketspack_simUI>(includeInactive: true) is not null;
        made.Destroy();
        return isRefill;
    }

    /// <summary>Opens the store at the size given and shows each offer's pop-up in each language, then closes it.</summary>
    private static void ShowEveryOffer(
        int width,
        int height,
        string[] languages,
        Action<CanvasUIUpper, string, OfferPack, OfferPopUp> look
    )
    {
        Display.Resize(width, height);
        SavedData.SaveInt(MenuLocks.StoreKey, 1);
        var bar = MenuScreen.TopBarScene();
        var offers = IAPManager.ObtainPurchaseableProducts().OfType<OfferPack>().ToList();
        bar.OpenStoreTab();
        Frames.RunFor(1f);
        try
        {
            foreach (var code in languages)
            {
                LoadLanguage.change_language_to(code);
                foreach (var offer in offers)
                {
                    var popup = bar.GoldPanel!.offerPopUp!;
                    popup.ShowPack(offer, offer, offer.Info, false, false, null, false);
                    Frames.RunFor(1f);
                    look(bar, code, offer, popup);
                    popup.Close();
                    Frames.RunFor(1f);
                }
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }
}
