namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// Keeps the equipment's level stars on the level of what is on show, the hero in the characters' view and the weapon in the
/// weapons' view: none while it is locked, one at its first level.
/// </summary>
public sealed class ShownLevel : Component
{
    public required SceneEquipmentController Equipment;
    public required uicharacterstarslevel Stars;

    private int shown = -1;

    protected override void OnFrame()
    {
        var level = Level(Equipment);
        if (level != shown)
            Stars.UpdateLevel(shown = level);
    }

    public static int Level(SceneEquipmentController equipment)
    {
        if (equipment.modeOpen == SceneEquipmentController.WeaponsView)
            return equipment.actual_weapon is { } weapon && LoadCartas.CheckIfUnlockWeapon(weapon)
                ? CardLevel(weapon.CardLinkedToUnlock) + 1
                : 0;
        return equipment.selected_character is { } hero && LoadCartas.CheckIfUnlockCharacter(hero)
            ? CardLevel(hero.CardLinkedToUnlock) + 1
            : 0;
    }

    private static int CardLevel(DataCard? card) => card is null ? 0 : LoadCartas.LevelCard(card);
}
