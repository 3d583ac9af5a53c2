namespace Zeltrak.Content.Screens.Cards;

/// <summary>Keeps the equipment's level stars on the level of the hero on show: none while he is locked, one at his first level.</summary>
public sealed class ShownHeroLevel : Component
{
    public required SceneEquipmentController Equipment;
    public required uicharacterstarslevel Stars;

    private int shown = -1;

    protected override void OnFrame()
    {
        var level =
            Equipment.selected_character is { } hero && LoadCartas.CheckIfUnlockCharacter(hero)
                ? (hero.CardLinkedToUnlock is { } card ? LoadCartas.LevelCard(card) : 0) + 1
                : 0;
        if (level != shown)
            Stars.UpdateLevel(shown = level);
    }
}
