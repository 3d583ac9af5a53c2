namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// What the character and the weapon tiles of the equipment carousels share: the marks of a locked, shown or new item, the
/// cards still missing, and the drag that moves the tile's carousel.
/// </summary>
public abstract class EquipmentTile : Component, IPointerDrag, IPointerClick
{
    public SceneEquipmentController? mycontroller;
    public Image? imagecharacter;
    public SceneObject? Lock;
    public SceneObject[] objhideLock = [];
    public SceneObject[] objhideUnLock = [];
    public SceneObject? selectedobj;

    /// <summary>Cards owned and needed, on the tile and in the unlock panel.</summary>
    public Label? cardstounlocktext,
        cardstounlocktext_infounlock;

    /// <summary>Shown for the shown item while it is locked.</summary>
    public SceneObject? panel_infounlock;

    /// <summary>While it shows, a press opens the card's details instead.</summary>
    public SceneObject? upgradeavailable_obj;

    public SceneObject? newunlock_obj;
    public bool isunlock;
    public SceneObject? ChooseActionObj;

    /// <summary>By class.</summary>
    public SceneObject[] icon_type = [];

    /// <summary>The item's name, where the tile shows it.</summary>
    public Label? nameText;

    public void OnPointerClick(PointerEvent pointer) { }

    public void OnPointerDrag(GesturePhase phase, PointerEvent pointer)
    {
        if (mycontroller is not { } scene)
            return;
        var moved = pointer.Delta.X / MathF.Max(Object.Parent?.WorldScale.X ?? 1f, 0.0001f);
        switch (phase)
        {
            case GesturePhase.Started:
                scene.StartDragSliderCharacter();
                break;
            case GesturePhase.Updated:
                Slide(scene, moved);
                break;
            case GesturePhase.Ended:
                scene.StopDragSliderCharacter(moved);
                break;
        }
    }

    public void PressThis()
    {
        if (mycontroller is not { isDragging: false } scene)
            return;
        if (upgradeavailable_obj is { Active: true })
        {
            ShowInfoCard();
            return;
        }
        SelectThis();
        UnselectOthers(scene);
    }

    public abstract void SelectThis();

    public abstract void ShowInfoCard();

    public void ShowMoreInfo()
    {
        ShowInfoCard();
        CloseChooseAction();
    }

    public void CloseChooseAction() => ChooseActionObj?.Active = false;

    protected abstract void Slide(SceneEquipmentController scene, float moved);

    protected abstract void UnselectOthers(SceneEquipmentController scene);

    /// <summary>Shows the marks from the item's state. p is the copies shown, needed the copies that unlock it.</summary>
    protected void ShowMarks(
        bool unlocked,
        bool isShown,
        bool selected,
        int classIndex,
        int p,
        int needed,
        CombinedDataCards entry
    )
    {
        Lock?.Active = !unlocked;
        if (isShown)
            cardstounlocktext_infounlock?.Text = $"{p}/{needed}";
        // Only the shown item tells what it lacks: a locked one browsed before keeps no frame once another is shown.
        panel_infounlock?.Active = isShown && !unlocked;
        foreach (var hidden in unlocked ? objhideUnLock : objhideLock)
            hidden.Active = false;
        for (var i = 0; i < icon_type.Length; i++)
            icon_type[i].Active = i == classIndex;
        selectedobj?.Active = selected;
        if (LoadCartas.isNewCharacterOrWeaponUnlocked(entry.datacard) && newunlock_obj is not null)
        {
            newunlock_obj.Active = true;
            LoadCartas.SetCharacterOrWeaponUnlocked(entry.datacard);
        }
    }
}
