using System.Globalization;
using PlayerClass = Zeltrak.Game.Combat.Weapons.modeplayer.mode_player;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The 3D detail of one character or weapon: the model, holding the weapon selected for its class, its name, class, level, the
/// skills that its card changes or the weapon's figures, and a button that selects it. The opener makes
/// <see cref="TemplatePath"/> and sets the fields before the screen starts.
/// </summary>
public sealed partial class CanvasUINuevoPersonaje : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIDetailPersonaje";

    private const float ModelScale = 0.7f;
    private const float SkillRowX = 5f;
    private const float SkillRowY = -43f;
    private const float BulletSpread = 2f;
    private const float BulletTilt = 0.5f;
    private static readonly Vector3 CharacterTurn = new(0f, -221f, 0f);
    private static readonly Vector3 WeaponTurn = new(0f, 220f, 0f);

    /// <summary>The class keys, in class order: shown through the language table.</summary>
    public static readonly string[] ClassKeys = ["Assault", "Sniper", "Demolition", "Hacker"];

    /// <summary>Shows the unlock card of character <see cref="idtest"/> of the list.</summary>
    public bool isTest;

    public int idtest;

    /// <summary>The screen shown now; none once it is gone.</summary>
    public static CanvasUINuevoPersonaje? _instance;

    /// <summary>Unlocks the top bar when the screen goes.</summary>
    public bool EnableUpperUIOnDestroy;

    public DataCard? cartalinked;
    public bool isCharacter;
    public bool show_btn_continue = true;
    public SceneObject? btn_continue;
    public AnimCharacterMenu? anim_character;
    public UiGroup? canvasui_info,
        canvasui_intro;

    /// <summary>Where the character and the weapon models stand.</summary>
    public SceneObject? refPosCharacter,
        refPosWeapon;

    public Label? name_text;

    /// <summary>The character's name plate.</summary>
    public Image? name_image;

    public Label? combatstyle_text,
        levelcombatvalue_text,
        actualranktext;

    /// <summary>A character's own lines and the weapon that he holds; a weapon shown alone hides both.</summary>
    public Label? description_text,
        weapon_text;

    /// <summary>The hidden line of a skill change that the others are copied from.</summary>
    public SceneObject? skilltemplate;

    /// <summary>What unlocks a hero or weapon still locked; hidden for one that the player has.</summary>
    public Label? unlock_text;

    public List<barraUISkillModified> skillmodlist = [];

    /// <summary>The class icons: assault, sniper, demolition, hacker.</summary>
    public List<SceneObject> typemissions_icon = [];

    public SceneObject? obj_char;
    public DataCharacter? mydatacharacter;
    public SceneObject? obj_weapon;
    public DataWeapon? mydataweapon;
    public SceneObject? bulletrandomtemplate;
    public Image? perkAvailable_template;
    public WeaponStatsUI? WeaponStats;
    public canvasuiinicio_card? mycardinfo;
    public bool back_subscribed;
    public bool show_btn_select;
    public SceneObject? btn_select_obj,
        select_no_obj,
        select_yes_obj;
    public int counter;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        closingFromBar = true;
        PressBackButton();
    }

    // The bar takes a screen off its stack after the back step that brings its counter to 0; a gone screen has no level left.
    private bool closingFromBar;

    /// <summary>Opens the screen on a card, as the screens that show characters do.</summary>
    public static CanvasUINuevoPersonaje? Open(DataCard card, bool showSelect, bool? showContinue = null)
    {
        var screen = Template.At(TemplatePath).Make().Get<CanvasUINuevoPersonaje>();
        if (screen is null)
            return null;
        screen.cartalinked = card;
        screen.show_btn_select = showSelect;
        if (showContinue is { } shown)
            screen.show_btn_continue = shown;
        return screen;
    }

    protected override void OnStart()
    {
        _instance = this;
        if (isTest && idtest >= 0 && idtest < LoadCartas.mycharacters.characterslist.Count)
            cartalinked = LoadCartas.mycharacters.characterslist[idtest].CardLinkedToUnlock;
        mycardinfo = Scene.Find<canvasuiinicio_card>();
        JoinTopBar();
        btn_continue?.Active = show_btn_continue;
        GetUnlockable();
    }

    public void GetUnlockable()
    {
        if (cartalinked is not { } card || (card.character_owned is null && card.weapon_owned is null))
            return;
        if (card.character_owned is { } character)
            (mydatacharacter, isCharacter) = (character, true);
        else
            (mydataweapon, isCharacter) = (card.weapon_owned, false);
        actualranktext?.Text = (LoadCartas.GetCombinedDataCard(card).level + 1).ToString(CultureInfo.InvariantCulture);
        if (isCharacter)
            create_character(mydatacharacter!.id);
        else
            create_weapon(mydataweapon!.id);
        ShowHowUnlocked();
        var offersSelect = (mydatacharacter?.id > 4 || mydataweapon?.id > 4) && show_btn_select;
        btn_select_obj?.Active = offersSelect;
        if (offersSelect)
        {
            select_no_obj?.Active = true;
            select_yes_obj?.Active = false;
        }
    }

    /// <summary>A hero or weapon still locked says, in the panel, what unlocks it and how many of its cards the player holds.</summary>
    private void ShowHowUnlocked()
    {
        if (unlock_text is not { } text)
            return;
        var locked = isCharacter
            ? mydatacharacter is { } character && !LoadCartas.CheckIfUnlockCharacter(character)
            : mydataweapon is { } weapon && !LoadCartas.CheckIfUnlockWeapon(weapon);
        text.Object.Active = locked;
        if (!locked)
            return;
        text.Text = isCharacter
            ? SceneEquipmentController.CardsToUnlockText(
                mydatacharacter!.name,
                mydatacharacter.CardLinkedToUnlock,
                mydatacharacter.numCardsToUnlock
            )
            : SceneEquipmentController.CardsToUnlockText(
                mydataweapon!.weapon_name,
                mydataweapon.CardLinkedToUnlock,
                mydataweapon.numCardsToUnlock
            );
    }

    public void create_character(int idnewchar)
    {
        var character = LoadCartas.GetActualCharacterDatabyId(idnewchar);
        if (character is not null)
        {
            obj_char = MakeModel(character.formenus_prefab_delayed, refPosCharacter);
            obj_char?.LocalScale = new Vector3(ModelScale);
            obj_char?.LocalEuler = CharacterTurn;
            ShowName(character.name, character.image_naming);
            LoadCartas.UpdateActualWeaponsDatabyMode();
            ShowClass(character.tipoPlayer);
            mydataweapon = LoadCartas.SelectedWeapon(ClassOf(character.tipoPlayer));
            HoldWeapon(character);
            description_text?.Text = LoadLanguage.gettext(character.description);
            weapon_text?.Text = mydataweapon is { } held ? LoadLanguage.ToUpper(held.weapon_name) : "";
        }
        ShowSkillChanges();
        WeaponStats?.Object.Active = false;
        skilltemplate?.Active = false;
        perkAvailable_template?.Object.Active = false;
        // A hero whose card changes no skill has nothing to show there, and the panel closes up over it.
        skilltemplate?.Parent?.Active = skillmodlist.Count > 0;
        CallAfter(Dice.Range(0.1f, 0.5f), RandomBulletGenerador);
    }

    public void create_weapon(int idweapon)
    {
        var weapon = LoadCartas.GetActualWeaponDatabyId(idweapon);
        if (weapon is not null)
        {
            var model = MakeModel(weapon.formenus_prefab_delayed, refPosWeapon);
            if (model is not null)
            {
                model.LocalPosition = weapon.offsetMenuPosition;
                model.LocalEuler = WeaponTurn + weapon.offsetMenuRotation;
            }
            obj_weapon = model;
            name_text?.Text = weapon.weapon_name;
            name_image?.Object.Active = false;
            ShowClass(ClassOf(weapon.modeplayer));
            WeaponStats?.Object.Active = true;
            WeaponStats?.ShowWeaponStats(weapon);
        }
        perkAvailable_template?.Object.Parent?.Active = false;
        skilltemplate?.Parent?.Active = false;
        description_text?.Object.Parent?.Active = false;
    }

    public void SelectThis()
    {
        if (isCharacter && mydatacharacter is { } character)
            LoadCartas.SetActualCharacter(character);
        else if (!isCharacter && mydataweapon is { } weapon)
            LoadCartas.SetActualWeapon(weapon);
        else
            return;
        select_no_obj?.Active = false;
        select_yes_obj?.Active = true;
    }

    public void RandomBulletGenerador()
    {
        if (bulletrandomtemplate is not { } template)
            return;
        var bullet = template.Copy(template.Parent);
        bullet.LocalScale = Vector3.One;
        bullet.LocalPosition = Dice.InBall * BulletSpread;
        bullet.LocalEuler = template.LocalEuler + Dice.InBall * BulletTilt;
        bullet.Active = true;
        CallAfter(Dice.Range(0.2f, 2.75f), RandomBulletGenerador);
    }

    public void CloseThisWindow()
    {
        GoOn();
        LeaveBackStack();
        Object.Destroy();
    }

    public void PressBackButton()
    {
        // Shown by a reward, whose continue waits for it: closing goes on as continue does.
        if (myuirecompensa.IsAlive)
        {
            CloseThisWindow();
            return;
        }
        if (closingFromBar)
            counter = 0;
        else
            LeaveBackStack();
        Object.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null;
        if (EnableUpperUIOnDestroy)
            UnlockTopBar();
        if (isCharacter)
            mydatacharacter?.formenus_prefab_delayed.Unload();
        mydataweapon?.formenus_prefab_delayed.Unload();
    }

    /// <summary>The class of a value that may be out of range: any other counts as assault.</summary>
    public static PlayerClass ClassOf(PlayerClass value) =>
        value is >= PlayerClass.submachinegun and <= PlayerClass.hacker ? value : PlayerClass.submachinegun;

    private static SceneObject? MakeModel(AssetRef<Template> model, SceneObject? parent)
    {
        if (parent is null || model.Load() is not { } template)
            return null;
        var made = MenuModels.Make(template, parent);
        made.LocalPosition = Vector3.Zero;
        return made;
    }

    private void ShowName(string name, AssetRef<Picture> plate)
    {
        name_text?.Text = name;
        name_text?.Object.Active = false;
        if (name_image is null)
        {
            name_text?.Object.Active = true;
            return;
        }
        var sprite = MenuPictures.SpriteOf(plate);
        name_image.Object.Active = sprite is not null;
        if (sprite is not null)
            name_image.Sprite = sprite;
        else
            name_text?.Object.Active = true;
    }

    private void ShowClass(PlayerClass playerClass)
    {
        var index = (int)ClassOf(playerClass);
        for (var i = 0; i < typemissions_icon.Count; i++)
            typemissions_icon[i].Active = i == index;
        combatstyle_text?.Text = LoadLanguage.gettext(ClassKeys[index]);
    }

    private void HoldWeapon(DataCharacter character)
    {
        if (obj_char?.GetInChildren<AnimCharacterMenu>(includeInactive: true) is not { } menu)
            return;
        anim_character = menu;
        if (menu.canRunOnMenu)
            menu.SetSpeed(1f);
        if (mydataweapon is not { } weapon || menu.HandWeaponReference is not { } hand)
            return;
        obj_weapon = weapon.formenus_prefab_delayed.Load() is { } arm ? MenuModels.Make(arm, hand) : null;
        if (obj_weapon is null)
            return;
        obj_weapon.LocalScale = Vector3.One;
        if (weapon.offsets.Find(offset => offset.idCharacter == character.id) is { } placed)
            (obj_weapon.LocalPosition, obj_weapon.LocalEuler) = (placed.detailmenu_pos, placed.detailmenu_ros);
        menu.UpdateWeaponHandReference(obj_weapon);
    }

    private void ShowSkillChanges()
    {
        if (skilltemplate is not { } template || cartalinked is not { nivelesMejora.Count: > 0 } card)
            return;
        foreach (var (i, change) in card.nivelesMejora[0].SkillModificadas.Index())
        {
            if (change.ValorToModify == 1f)
                continue;
            var row = template.Copy(template.Parent);
            row.SiblingIndex = template.SiblingIndex + 1;
            row.LocalScale = Vector3.One;
            row.LocalPosition = template.LocalPosition + new Vector3(SkillRowX * i, SkillRowY * i, 0f);
            row.Active = true;
            if (row.Get<barraUISkillModified>() is not { } bar)
                continue;
            var text = CanvasUICardMissionInfo.Percent(change.ValorToModify - 1f);
            bar.UpdateBarActualMax(change.habilidadTomodify?.name ?? "", change.ValorToModify, text, text, true);
            skillmodlist.Add(bar);
        }
    }
}
