/*
 * Fills a tile from mycharacter, which must be set before UpdateChar, and hands presses and drags
 * to the equipment scene. UpdateChar writes the name, card count and marks at once, while the face
 * arrives later through the UpdateImage routine.
 */
namespace Zeltrak.Game.Menus.Cards;

/// <summary>A character's tile in the equipment carousel.</summary>
public sealed class canvasui_characterequipo : EquipmentTile
{
    private const int FaceWidth = 245;
    private const int FaceHeight = 295;

    public DataCharacter? mycharacter;

    public void UpdateChar(float delayimage)
    {
        if (mycharacter is not { } character)
            return;
        Run(UpdateImage(delayimage));
        nameText?.Text = mycharacter.name;
        isunlock = LoadCartas.CheckIfUnlockCharacter(character);
        // Without a linked card there is nothing to count, so the count text and the marks stay as
        // they were.
        if (character.CardLinkedToUnlock is not { } card)
            return;
        var entry = LoadCartas.GetCombinedDataCard(card);
        // An unlocked character reports 0 cards and no text; a locked one with 3 of 10 shows
        // "3/10".
        var p = isunlock ? 0 : entry.num_cards_actual_thislevel;
        cardstounlocktext?.Text = isunlock ? "" : $"{p}/{character.numCardsToUnlock}";
        var isShown = character.id == mycontroller?.actualIndexPlayer_selected;
        ShowMarks(
            isunlock,
            isShown,
            isShown && isunlock,
            (int)CanvasUINuevoPersonaje.ClassOf(character.tipoPlayer),
            p,
            character.numCardsToUnlock,
            entry
        );
    }

    public IEnumerator UpdateImage(float delayimage)
    {
        yield return Wait.Seconds(delayimage);
        // The character is read after the wait, so the face matches whoever the tile holds by
        // then. If no sprite is found, the old picture stays.
        if (mycharacter is not null && imagecharacter is not null)
            if (MenuPictures.SpriteOf(mycharacter.image_face_delayed, FaceWidth, FaceHeight) is { } sprite)
                imagecharacter.Sprite = sprite;
    }

    public override void SelectThis()
    {
        if (mycharacter is not null)
            mycontroller?.PressCharacterScroll(mycharacter);
    }

    public override void ShowInfoCard()
    {
        // A locked character opens no details, unlike a weapon's tile, which opens them either
        // way.
        if (isunlock && mycharacter is not null)
            mycontroller?.ShowInfoCard(mycharacter);
    }

    protected override void Slide(SceneEquipmentController scene, float moved) => scene.DragSliderCharacter(moved);

    protected override void UnselectOthers(SceneEquipmentController scene) => scene.UnselectAllBtns(this);
}
