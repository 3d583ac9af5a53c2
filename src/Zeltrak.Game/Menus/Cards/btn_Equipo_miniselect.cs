namespace Zeltrak.Game.Menus.Cards;

/// <summary>A round badge that tells whether a character is unlocked.</summary>
public sealed class btn_Equipo_miniselect : Component
{
    private const float Period = 0.1f;

    public SceneEquipmentController? EquipmentController;
    public int indexListCharacter;
    public DataCharacter? characterdata;
    public SceneObject? circle_bg,
        circle_select,
        circle_locked;
    public bool is_character_unlocked;

    protected override void OnStart()
    {
        EquipmentController ??= Scene.Find<SceneEquipmentController>();
        UpdateIcon();
        CallEvery(Period, UpdateIcon, Period);
    }

    public void UpdateIcon()
    {
        // The saved flag is only ever written for the first heroes, so a hero opened by his cards counts as unlocked too.
        is_character_unlocked =
            characterdata is not null
            && (
                SavedData.VAR_GET_BOOL_CHARACTERID_IS_UNLOCKED(characterdata.id)
                || LoadCartas.CheckIfUnlockCharacter(characterdata)
            );
        if (EquipmentController is null || characterdata is null)
            return;
        circle_locked?.Active = !is_character_unlocked;
        circle_bg?.Active = is_character_unlocked;
        if (!is_character_unlocked)
            circle_select?.Active = false;
    }

    public void SelectThisCharacter() => EquipmentController?.ShowCharacterbyIndex(indexListCharacter);
}
