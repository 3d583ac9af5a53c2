/*
 * Fills a tile from myweapon, which must be set before UpdateChar, and hands presses and drags to
 * the equipment scene. Unlike the character's tile, it sets the picture straight away, with no
 * delayed routine.
 */
namespace Zeltrak.Game.Menus.Cards;

/// <summary>A weapon's tile in the equipment carousel.</summary>
public sealed class canvasui_weaponequipo : EquipmentTile
{
    public DataWeapon? myweapon;

    public void UpdateChar()
    {
        if (myweapon is not { } weapon)
            return;
        if (imagecharacter is not null && MenuPictures.SpriteOf(weapon.image_face_delayed) is { } sprite)
            imagecharacter.Sprite = sprite;
        nameText?.Text = myweapon.weapon_name;
        isunlock = LoadCartas.CheckIfUnlockWeapon(weapon);
        // The name and isunlock are already set here; without a linked card the count and the
        // marks are left untouched.
        if (weapon.CardLinkedToUnlock is not { } card)
            return;
        var entry = LoadCartas.GetCombinedDataCard(card);
        // The count goes to ShowMarks even for an unlocked weapon, but the text, such as "2/5", is
        // written only for a locked one.
        var p = entry.num_cards_actual_thislevel;
        if (!isunlock)
            cardstounlocktext?.Text = $"{p}/{weapon.numCardsToUnlock}";
        // With no controller the comparison is against null and gives false, so the tile counts as
        // not shown.
        var isShown = weapon.id == mycontroller?.actualIndexWeapon_selected;
        ShowMarks(
            isunlock,
            isShown,
            isShown,
            (int)CanvasUINuevoPersonaje.ClassOf(weapon.tipoPlayer),
            p,
            weapon.numCardsToUnlock,
            entry
        );
    }

    public override void SelectThis()
    {
        if (myweapon is not null)
            mycontroller?.PressWeaponScroll(myweapon);
    }

    public override void ShowInfoCard()
    {
        if (myweapon is not null)
            mycontroller?.ShowInfoCard(myweapon);
    }

    protected override void Slide(SceneEquipmentController scene, float moved) => scene.DragSliderWeapon(moved);

    protected override void UnselectOthers(SceneEquipmentController scene) => scene.UnselectAllBtns(this);
}
