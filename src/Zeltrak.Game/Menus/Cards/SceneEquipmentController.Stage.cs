/*
 * Puts the chosen character or weapon on the menu stage and lets gestures turn and zoom it. The
 * Creating_ methods hide the old model, then run a routine that makes the new one and stores it in
 * a shared field. In the characters view the weapon hangs from the hand of the current character,
 * so the character has to be made first. Gestures only change deltamoving and actualPinch;
 * TurnAndZoom, called from OnFrame, applies them to the model and camera.
 */
namespace Zeltrak.Game.Menus.Cards;

// The models on the stage, and turning and zooming them.
public sealed partial class SceneEquipmentController
{
    private const float SpinPerPixel = 0.5f;
    private const float ZoomPerPixel = -0.5f;
    private const float SpinFade = 2f;
    private static readonly Vector3 CharacterTurn = new(0f, 120f, 0f);
    private static readonly Vector3 WeaponTurn = new(0f, 220f, 0f);

    public void Creating_Characters()
    {
        playerobj_selected?.Active = false;
        if (selected_character is { } character)
            Run(CreateCharacterOBJ(0.05f, 0, character));
    }

    public void Creating_Weapons_forCharacter()
    {
        // The team's weapon for this character's class becomes the shown one; with none selected,
        // the earlier id stays.
        if (selected_character is { } character)
            actualIndexWeapon_selected =
                LoadCartas.SelectedWeapon(CanvasUINuevoPersonaje.ClassOf(character.tipoPlayer))?.id ?? actualIndexWeapon_selected;
        // Hide the old weapon now, since making the new one overwrites this reference.
        weaponobj_actual?.Active = false;
        if (actual_weapon is { } weapon)
            Run(CreateWeaponOBJ(0.1f, 0, weapon, false));
    }

    public void Creating_Weapons()
    {
        playerobj_selected?.Active = false;
        weaponobj_actual?.Active = false;
        if (actual_weapon is { } weapon)
            Run(CreateWeaponOBJ(0.1f, 0, weapon, true));
    }

    private IEnumerator CreateCharacterOBJ(float delaytime, int indexpos, DataCharacter charactertocreate)
    {
        if (charactertocreate.formenus_prefab_delayed.Load() is { } model && baseplayer_submachine_Ref is { } stand)
        {
            var made = MenuModels.Make(model, stand);
            if (made.GetInChildren<AnimCharacterMenu>(includeInactive: true) is { } menu)
                myanimcharacter_actual_menu = menu;
            playerobj_selected = made;
            made.LocalPosition = Vector3.Zero;
            made.LocalEuler = CharacterTurn;
        }
        // The wait comes after the model is made, so it delays the routine's end and not the
        // model.
        yield return Wait.Seconds(delaytime);
    }

    private IEnumerator CreateWeaponOBJ(float delaytime, int indexpos, DataWeapon weapontocreate, bool sinpersonaje)
    {
        if (weapontocreate.formenus_prefab_delayed.Load() is { } model)
        {
            if (sinpersonaje)
                PlaceAlone(model, weapontocreate);
            else
                PlaceInHand(model, weapontocreate);
        }
        yield return Wait.Seconds(delaytime);
    }

    private void PlaceAlone(Template model, DataWeapon weapon)
    {
        if (baseweapon_Ref is not { } stand)
            return;
        weaponobj_actual = MenuModels.Make(model, stand);
        weaponobj_actual.LocalPosition = weapon.offsetMenuPosition;
        weaponobj_actual.LocalEuler = WeaponTurn + weapon.offsetMenuRotation;
    }

    private void PlaceInHand(Template model, DataWeapon weapon)
    {
        if (myanimcharacter_actual_menu?.HandWeaponReference is not { } hand)
            return;
        weaponobj_actual = MenuModels.Make(model, hand);
        // The grip depends on the character holding the weapon; without an entry for that id, no
        // pose is set here.
        if (weapon.offsets.Find(offset => offset.idCharacter == actualIndexPlayer_selected) is { } placed)
            (weaponobj_actual.LocalPosition, weaponobj_actual.LocalEuler) = (placed.menu_pos, placed.menu_rot);
        myanimcharacter_actual_menu.UpdateWeaponHandReference(weaponobj_actual);
    }

    private void TurnAndZoom()
    {
        // The spin dies away by a share of SpinFade * Time.Delta each frame: 0.04 for a frame of
        // 0.02 s.
        deltamoving = float.Blend(deltamoving, 0f, SpinFade * Time.Delta);
        var turned =
            modeOpen == CharactersView ? playerobj_selected
            : modeOpen == WeaponsView ? weaponobj_actual
            : null;
        if (turned.IsAlive)
            turned!.LocalEuler -= new Vector3(0f, Time.PerFrame(deltamoving), 0f);
        // With the default limits, an actualPinch of 10 gives 75, held to 70.
        CameraPlayerCam?.FieldOfView = MathF.Max(MinZoom, MathF.Min(MaxZoom, DefaultZoom + actualPinch));
    }

    /// <summary>A finger's motion turns the model, from its second event to its last but one.</summary>
    public void OnFingerMove(Gesture gesture)
    {
        if (gesture.Phase != GesturePhase.Updated || isDragging)
            return;
        // Replaces the speed instead of adding to it: 20 pixels set 10, whatever the spin was
        // before.
        deltamoving = SpinPerPixel * gesture.Delta.X;
    }

    public void OnPinch(Pinch pinch)
    {
        // A positive delta narrows the view and enlarges the model: 10 takes 5 degrees off.
        if (!isDragging)
            actualPinch += ZoomPerPixel * pinch.Delta;
    }

    public void OnSwipe(SwipeDirection direction) { }
}
