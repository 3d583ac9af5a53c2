namespace Zeltrak.Playtest.Checks;

/// <summary>Every button calls something, and every fixed text fits its label.</summary>
public sealed class WidgetRule : IComponentRule
{
    public IEnumerable<string> Faults(Component component) =>
        component is UiRect && component.Object.Parent?.Get<UiRect>() is null ? FaultsBelow(component.Object) : [];

    private static List<string> FaultsBelow(SceneObject root)
    {
        foreach (var text in root.GetAllInChildren<LocalizableText>(includeInactive: true))
            text.CheckText();
        return
        [
            .. UiProbe.DeafButtons(root).Select(button => $"{button} calls nothing"),
            .. UiProbe.SpillingLabels(root).Select(label => $"'{label.PlainText}' does not fit {label}"),
        ];
    }
}
