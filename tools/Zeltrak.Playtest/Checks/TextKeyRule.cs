namespace Zeltrak.Playtest.Checks;

/// <summary>Fixed labels and loading tips name keys that the language table has, and every tip card can be shown.</summary>
public sealed class TextKeyRule : IComponentRule
{
    public IEnumerable<string> Faults(Component component) =>
        component switch
        {
            LocalizableText text => Missing([
                text.originaltext.Length > 0 ? text.originaltext : text.Object.Get<Label>()?.Text ?? "",
            ]),
            ScreenFadeInOut screen => screen.fichas.SelectMany(FaultsOf),
            _ => [],
        };

    public static IEnumerable<string> Missing(IEnumerable<string> keys) =>
        keys.Where(key => !LoadLanguage.HasText(key)).Select(key => $"the language table has no '{key}'");

    private static IEnumerable<string> FaultsOf(loading_ficha card) =>
        ReferenceRule.FaultsIn(card).Concat(card.textos.Length == 0 ? ["a tip card has no text"] : Missing(card.textos));
}
