using Category = Zeltrak.Game.Core.Catalogue.DataCard._categoria;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Every card's name and kind label fit the smallest card that shows them, in every language. The card widget writes them when
/// it draws a card, so no built template holds them.
/// </summary>
public sealed class CardTextRule : IContentRule
{
    /// <summary>The kinds of card that show their name; the others are drawn with their amount or with no name at all.</summary>
    private static readonly Category[] Named =
    [
        Category.carta_habilidad,
        Category.carta_personaje,
        Category.carta_weapon,
        Category.carta_rara,
    ];

    public IEnumerable<string> Faults()
    {
        var catalogue = AssetStore.Load<DataCards>(LoadCartas.CataloguePath);
        var named = catalogue.cards.Where(card => Named.Contains(card.categoria)).ToList();
        var kinds = catalogue
            .cards.Select(card => card.categoria)
            .Distinct()
            .Where(kind => CartaUI.KindKey(kind) is not null)
            .ToList();
        // The reward screen shows every kind of card, on the smallest cards that show a name or a kind: the perk board's are
        // smaller, but it draws its perks with neither.
        var rewardCard = CardWidget.Face(new SceneObject("Probe"), RewardScreen.CardWidth);
        rewardCard.perkorteamobj!.Active = true;
        List<string> faults = [];
        var shown = LoadLanguage.language;
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.language = code;
                LoadLanguage.load_language(code);
                faults.AddRange(
                    named.SelectMany(card => Spills(rewardCard, rewardCard.name_text!, CartaUI.ShownName(card), code))
                );
                faults.AddRange(kinds.SelectMany(kind => Spills(rewardCard, rewardCard.perkorteamtext!, KindLabel(kind), code)));
            }
        }
        finally
        {
            rewardCard.Object.Parent!.DestroyNow();
            var code = shown.Length > 0 ? shown : LoadLanguage.English;
            LoadLanguage.language = code;
            LoadLanguage.load_language(code);
        }
        return faults.Distinct();
    }

    private static string KindLabel(Category kind) => LoadLanguage.gettext(CartaUI.KindKey(kind)!);

    private static IEnumerable<string> Spills(CartaUI card, Label label, string text, string code)
    {
        label.Text = text;
        return UiProbe.SpillingLabels(card.Object).Contains(label)
            ? [$"'{label.PlainText}' ({code}) does not fit a card {card.Object.Rect.Size.X:0} units wide ({label})"]
            : [];
    }
}
