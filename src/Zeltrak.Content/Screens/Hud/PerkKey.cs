namespace Zeltrak.Content.Screens.Hud;

/// <summary>Writes the number key of a perk card, which is its place in the row.</summary>
public sealed class PerkKey : Component
{
    public required PerkCardGameUI Card;
    public required Label Key;

    protected override void OnStart() => Key.Text = $"{Card.indexactive_perkcardUIlist + 1}";
}
