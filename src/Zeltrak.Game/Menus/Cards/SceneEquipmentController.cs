using System.Globalization;
using PlayerClass = Zeltrak.Game.Combat.Weapons.modeplayer.mode_player;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The scene where the player browses every character and weapon, turns and zooms their models, and picks for each class the
/// character and the weapon that go into missions.
/// </summary>
public sealed partial class SceneEquipmentController : Component
{
    public const int CharactersView = 2;
    public const int WeaponsView = 3;

    /// <summary>The class labels, in class order.</summary>
    public static readonly string[] ClassKeys = ["ASSAULT", "SNIPER", "DEMOLITION", "HACKER"];

    /// <summary>The open view: <see cref="CharactersView"/> or <see cref="WeaponsView"/>.</summary>
    public int modeOpen;

    /// <summary>The ids of the character and the weapon being shown, members of the team or not; 0 before any.</summary>
    public int actualIndexPlayer_selected,
        actualIndexWeapon_selected;

    /// <summary>While a drag, a carousel step, a centring pass or the photo mode runs, presses, turning and zoom are ignored.</summary>
    public bool isDragging;

    /// <summary>The carousels move only once a view has been opened.</summary>
    public bool DragActivated;

    /// <summary>The turning speed of the shown model, in degrees per frame.</summary>
    public float deltamoving;

    /// <summary>The zoom, in degrees of field of view added to <see cref="DefaultZoom"/>.</summary>
    public float actualPinch;

    /// <summary>The panels are shown; hidden, the characters view is in its pose mode.</summary>
    public bool isshown = true;

    public int counter;
    public bool HandleBackBt = true;

    /// <summary>The combat level last shown; 0 before any.</summary>
    public int lastcombatlevel;

    /// <summary>Field of view of the stage camera, in degrees.</summary>
    public float DefaultZoom = 65f,
        MinZoom = 45f,
        MaxZoom = 70f;

    public SceneObject? playerobj_selected;
    public SceneObject? weaponobj_actual;
    public AnimCharacterMenu? myanimcharacter_actual_menu;

    public SceneObject? CameraPlayer;
    public Camera? CameraPlayerCam;
    public SceneObject? baseplayerRef,
        baseplayer_submachine_Ref,
        baseweapon_Ref,
        particlesUI,
        particlesBasePlayer;

    public SceneObject? MainButtons,
        mainbutton_characters_selected,
        mainbutton_weapons_selected,
        panelCharacters,
        panelSliderCharacters,
        panelSliderWeapons,
        panelCombatLevel;

    public Label? name_selected;
    public Image? name_image_selected;
    public Label? description_selected,
        type_selected;

    /// <summary>By class.</summary>
    public List<SceneObject> icon_type_selected = [];

    /// <summary>One mark per perk, at the perk's id less one.</summary>
    public List<SceneObject> perks_availables_seleted = [];

    public SceneObject? PerksPanel;
    public PanelSkillModificadas? panelskill_selected,
        panelskill_equipo;
    public WeaponStatsUI? WeaponStatsPanel;
    public SceneObject? fx_changeline_selected;

    /// <summary>The team's slots and the effects that play when a class's member changes, in class order.</summary>
    public Image? image_selected_assault,
        image_selected_sniper,
        image_selected_bazooka,
        image_selected_hacker;
    public SceneObject? effectfx_team_assault,
        effectfx_team_sniper,
        effectfx_team_bazooka,
        effectfx_team_hacker;

    /// <summary>The select button of both views, and one for weapons only.</summary>
    public SceneObject? btn_select_this_character,
        btn_select_this_weapon;

    public SceneObject? btn_showhidepanel;
    public Label? btn_showhidepaneltext;
    public CharacterPoseControlUI? PhotocallControl;

    public Label? levelCombattext;
    public SceneObject? fx_increaseCombatlevel,
        LevelUpcombatLevel,
        tempobjmejora;

    public DataCharacter? selected_character => LoadCartas.GetActualCharacterDatabyId(actualIndexPlayer_selected);
    public DataWeapon? actual_weapon => LoadCartas.GetActualWeaponDatabyId(actualIndexWeapon_selected);

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => HandleBackBt;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    protected override void OnStart()
    {
        Garrovar.hasNewCharacterOrWeapon = false;
        CameraPlayer?.Active = false;
        JoinTopBar();
        LoadCartas.initializeCards();
        LoadCartas.UpdateCombinedCards();
        panelCharacters?.Active = false;
        panelSliderCharacters?.Active = false;
        panelSliderWeapons?.Active = false;
        baseplayerRef?.Active = false;
        particlesUI?.Active = true;
        particlesBasePlayer?.Active = false;
        CheckUpperMenu();
        btn_showhidepanel?.Active = false;
        LoadCartas.UpdateActualCharacterDatabyMode();
        if (actualIndexPlayer_selected == 0)
            actualIndexPlayer_selected = LoadCartas.myselectCharacter_submachine?.id ?? 0;
        LoadCartas.UpdateActualWeaponsDatabyMode();
        if (actualIndexWeapon_selected == 0)
            actualIndexWeapon_selected = LoadCartas.myselectWeapon_submachine?.id ?? 0;
        Run(OpenFirstView(SceneNameLogger.instance?.getlastscene() == MenuScenes.Market ? lastShown : null));
    }

    /// <summary>What was on show when the scene was last left; a return from the crate shop shows it again.</summary>
    private static (int View, int Character, int Weapon)? lastShown;

    private IEnumerator OpenFirstView((int View, int Character, int Weapon)? shown)
    {
        if (shown is { Character: not 0 } back)
            actualIndexPlayer_selected = back.Character;
        yield return Run(OpenCharactersAction());
        if (shown is not { View: WeaponsView, Weapon: not 0 } weapons)
            yield break;
        actualIndexWeapon_selected = weapons.Weapon;
        OpenWeapons();
    }

    protected override void OnFrame()
    {
        Glide();
        TurnAndZoom();
    }

    protected override void OnDestroy()
    {
        lastShown = (modeOpen, actualIndexPlayer_selected, actualIndexWeapon_selected);
        LoadCartas.UnloadDataCharacters();
        LoadCartas.UnloadDataWeapons();
    }

    public void OpenCharacters() => Run(OpenCharactersAction());

    private IEnumerator OpenCharactersAction()
    {
        Garrovar.Navigate(SCREENS.characters);
        modeOpen = CharactersView;
        ShowView(characters: true);
        Creating_Characters();
        Creating_Weapons_forCharacter();
        UpdatePanelSkill_Characters();
        yield return Run(Creating_sliderCharacterSelector());
        yield return null;
        UpdateImages(true);
        checkIfCanPressSelectCharacter(selected_character);
        JoinTopBar();
        btn_showhidepanel?.Active = true;
        WeaponStatsPanel?.Object.Active = false;
        DragActivated = true;
        ForceCenterSliderCharacter();
    }

    public void OpenWeapons()
    {
        Garrovar.Navigate(SCREENS.weapons);
        modeOpen = WeaponsView;
        ShowView(characters: false);
        Creating_Weapons();
        UpdatePanelSkill_Weapons();
        Creating_sliderWeaponsSelector();
        UpdateImages(false);
        checkIfCanPressSelectWeapon(actual_weapon);
        JoinTopBar();
        btn_showhidepanel?.Active = true;
        WeaponStatsPanel?.ShowWeaponStats(actual_weapon);
        foreach (var tile in list_canvassliderweapons)
            tile.UpdateChar();
        DragActivated = true;
        ForceCenterSliderWeapon();
    }

    /// <summary>Shows the team's member of a class: its character in the characters' view, its weapon in the weapons' view.</summary>
    public void ShowTeamMember(modeplayer.mode_player playerClass)
    {
        if (modeOpen == WeaponsView)
        {
            if (LoadCartas.SelectedWeapon(playerClass) is { } weapon)
                PressWeaponScroll(weapon);
        }
        else if (LoadCartas.SelectedCharacter(playerClass) is { } character)
            PressCharacterScroll(character);
    }

    public void PressCharacterScroll(DataCharacter chracterpressed)
    {
        Log.Info("Press :" + chracterpressed.name);
        if (isDragging)
            return;
        Log.Info("Press Accepted!:" + chracterpressed.name);
        if (chracterpressed.id == actualIndexPlayer_selected)
        {
            // A second press on a locked hero asks again what she lacks.
            if (!LoadCartas.CheckIfUnlockCharacter(chracterpressed))
                TellCardsToUnlock(chracterpressed.name, chracterpressed.CardLinkedToUnlock, chracterpressed.numCardsToUnlock);
            return;
        }
        actualIndexPlayer_selected = chracterpressed.id;
        fx_changeline_selected?.Active = true;
        checkIfCanPressSelectCharacter(chracterpressed);
        if (panelskill_selected is { } panel)
        {
            panel.Object.Active = false;
            panel.Object.Active = true;
        }
        CallAfter(0.1f, Creating_Characters);
        CallAfter(0.15f, Creating_Weapons_forCharacter);
        CallAfter(0.16f, UpdatePanelSkill_Characters);
        foreach (var tile in list_canvasslidercharacters)
            tile.UpdateChar(0f);
        LoadCartas.UpdateHabilidadesGlobales();
        if (!LoadCartas.CheckIfUnlockCharacter(chracterpressed))
            TellCardsToUnlock(chracterpressed.name, chracterpressed.CardLinkedToUnlock, chracterpressed.numCardsToUnlock);
    }

    public const string CardsToUnlockKey = "EQUIPMENT_CARDS_TO_UNLOCK";

    /// <summary>
    /// How long after a press the notice of a locked item shows: once the stats panel has taken the item's rows (0.16 s), so
    /// that the notice finds its place clear of the panel as it will stand, not as it stood before it grew.
    /// </summary>
    private const float NoticeAfterPanels = 0.2f;

    /// <summary>Says what the locked item's red count counts: its own cards, of which it takes so many, and where they come from.</summary>
    private void TellCardsToUnlock(string name, DataCard? card, int needed) =>
        CallAfter(NoticeAfterPanels, () => CanvasUISMS.Show(CardsToUnlockText(name, card, needed)));

    /// <summary>
    /// "REYES UNLOCKS AT 15 REYES CARDS: YOU HAVE 0. CARDS COME FROM CRATES.", in the current language: the sentence is in
    /// capitals, and so is the name set into it.
    /// </summary>
    public static string CardsToUnlockText(string name, DataCard? card, int needed)
    {
        var held = card is null ? 0 : LoadCartas.GetCombinedDataCard(card).num_cards_actual_thislevel;
        var shown = LoadLanguage.ToUpper(name);
        return string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext(CardsToUnlockKey), shown, held, needed);
    }

    public void PressWeaponScroll(DataWeapon weaponpressed)
    {
        Log.Info("Press :" + weaponpressed.weapon_name);
        if (isDragging)
            return;
        Log.Info("Press Accepted!:" + weaponpressed.weapon_name);
        if (weaponpressed.id == actualIndexWeapon_selected)
        {
            if (!LoadCartas.CheckIfUnlockWeapon(weaponpressed))
                TellCardsToUnlock(weaponpressed.weapon_name, weaponpressed.CardLinkedToUnlock, weaponpressed.numCardsToUnlock);
            return;
        }
        actualIndexWeapon_selected = weaponpressed.id;
        fx_changeline_selected?.Active = true;
        panelskill_selected?.CreateBars();
        checkIfCanPressSelectWeapon(weaponpressed);
        CallAfter(0.15f, Creating_Weapons);
        CallAfter(0.16f, UpdatePanelSkill_Weapons);
        foreach (var tile in list_canvassliderweapons)
            tile.UpdateChar();
        LoadCartas.UpdateHabilidadesGlobales();
        WeaponStatsPanel?.ShowWeaponStats(weaponpressed);
        if (!LoadCartas.CheckIfUnlockWeapon(weaponpressed))
            TellCardsToUnlock(weaponpressed.weapon_name, weaponpressed.CardLinkedToUnlock, weaponpressed.numCardsToUnlock);
    }

    public void PressSelectCharacterOrWeapon()
    {
        btn_select_this_character?.Active = false;
        if (panelSliderWeapons is { Active: true })
            SelectWeapon();
        else if (selected_character is { } character)
        {
            LoadCartas.SetActualCharacter(character);
            TeamEffect(character.tipoPlayer)?.Active = true;
            UpdateImages(true);
        }
    }

    public void PressSelectWeapon()
    {
        btn_select_this_weapon?.Active = false;
        SelectWeapon();
    }

    /// <summary>Shows the select button for an unlocked character that is in no class's team.</summary>
    public void checkIfCanPressSelectCharacter(DataCharacter? character) =>
        btn_select_this_character?.Active =
            character is not null
            && LoadCartas.CheckIfUnlockCharacter(character)
            && !TeamCharacters.Any(member => member?.id == character.id);

    public void checkIfCanPressSelectWeapon(DataWeapon? weapon) =>
        btn_select_this_character?.Active =
            weapon is not null && LoadCartas.CheckIfUnlockWeapon(weapon) && !TeamWeapons.Any(member => member?.id == weapon.id);

    public void UpdateImages(bool isTeamCharacters)
    {
        Image?[] slots = [image_selected_assault, image_selected_sniper, image_selected_bazooka, image_selected_hacker];
        for (var i = 0; i < slots.Length; i++)
        {
            var face = isTeamCharacters ? TeamCharacters[i]?.image_face_delayed : TeamWeapons[i]?.image_face_delayed;
            if (slots[i] is { } slot && face is { } picture && MenuPictures.SpriteOf(picture) is { } sprite)
                slot.Sprite = sprite;
        }
    }

    public void UpdatePanelSkill_Characters()
    {
        if (selected_character is not { } character)
            return;
        name_selected?.Text = character.name;
        name_selected?.Object.Active = false;
        ShowNamePlate(character.image_naming);
        description_selected?.Text = LoadLanguage.gettext(character.description);
        if (type_selected is not null)
        {
            ShowClass(character.tipoPlayer);
            foreach (var mark in perks_availables_seleted)
                mark.Active = false;
            foreach (var perk in character.perkability_available)
                if (perk.id >= 1 && perk.id <= perks_availables_seleted.Count)
                    perks_availables_seleted[perk.id - 1].Active = true;
            PerksPanel?.Active = true;
        }
        ShowSkillsOf(character.CardLinkedToUnlock);
    }

    public void UpdatePanelSkill_Weapons()
    {
        if (actual_weapon is not { } weapon)
            return;
        name_selected?.Object.Active = true;
        name_selected?.Text = weapon.weapon_name;
        name_image_selected?.Object.Active = false;
        description_selected?.Text = LoadLanguage.gettext(weapon.description);
        if (type_selected is not null)
            ShowClass(weapon.tipoPlayer);
        PerksPanel?.Active = false;
        foreach (var mark in perks_availables_seleted)
            mark.Active = false;
        ShowSkillsOf(weapon.CardLinkedToUnlock);
        WeaponStatsPanel?.Object.Active = true;
    }

    public void ShowInfoCard(DataCharacter c)
    {
        Metricas.AddUIInteraction("character_" + c.name, Garrovar.CurrentScreen.ToString(), "info");
        if (c.CardLinkedToUnlock is { } card)
            ShowDetailCardMissions(card);
    }

    public void ShowInfoCard(DataWeapon w)
    {
        Metricas.AddUIInteraction("weapon_" + w.weapon_name, Garrovar.CurrentScreen.ToString(), "info");
        if (w.CardLinkedToUnlock is { } card)
            ShowDetailCardMissions(card);
    }

    public void ShowDetailCardMissions(DataCard mycartadata)
    {
        Log.Info("ShowDetailCardMissions: " + mycartadata.name);
        Log.Info("Detail card info:" + mycartadata.name);
        CanvasUICardMissionInfo.Open(mycartadata);
    }

    public void showdetail3D_assault() => showdetail3D(selected_character?.CardLinkedToUnlock);

    public void showdetail3D_sniper() => showdetail3D(selected_character?.CardLinkedToUnlock);

    /// <summary>The button that leads to the crates, under which its lock answers.</summary>
    public SceneObject? btn_market;

    public void Press_GotoBlackMarket()
    {
        if (MenuLocks.RefusesScene(MenuScenes.Market, btn_market?.Rect))
            return;
        ScreenFadeInOut.instance?.ShowScreen(false);
        Garrovar.Navigate(SCREENS.blackMarket);
        Garrovar.LoadScene(MenuScenes.Market, false);
    }

    public void ShowHidePanels()
    {
        if (isshown)
            HidePanels();
        else
            ShowPanels();
    }

    public void PressBackButton()
    {
        // The same table as the skills menu's.
        var (scene, screen) = SkillMenuController.BackTarget(SceneNameLogger.instance?.getlastscene());
        Garrovar.Navigate(screen);
        Garrovar.LoadSceneAsync(scene, false);
    }

    public void UpdateLevelCombat()
    {
        var level = LoadCartas.ActualLevelCombat;
        if (level != lastcombatlevel && lastcombatlevel != 0)
        {
            fx_increaseCombatlevel?.Active = true;
            RefreshTopBar();
        }
        levelCombattext?.Text = level.ToString();
        lastcombatlevel = level;
    }

    public void UpgradeCardLevel() => LevelUpcombatLevel?.Active = true;

    public void EndMejoraNivelCharacterNow() => tempobjmejora?.Active = false;

    public void UpdatePanelsAndUIChars()
    {
        LoadCartas.UpdateCombinedCards();
        if (panelSliderCharacters is { Active: true })
            foreach (var tile in list_canvasslidercharacters)
                tile.UpdateChar(0f);
        if (panelSliderWeapons is { Active: true })
            foreach (var tile in list_canvassliderweapons)
                tile.UpdateChar();
        if (panelCharacters is { Active: true } && panelskill_equipo is { } team)
        {
            LoadCartas.UpdateHabilidadesGlobales();
            team.CardWithhabilidadesGlobales = LoadCartas.habilidades_globales;
            team.CreateBars();
        }
    }

    /// <summary>Stops the scene's routines; the unlock badges call it.</summary>
    public void ShowCharacterbyIndex(int newindex) => StopAllRoutines();

    private static DataCharacter?[] TeamCharacters =>
        [
            LoadCartas.myselectCharacter_submachine,
            LoadCartas.myselectCharacter_sniper,
            LoadCartas.myselectCharacter_bazooka,
            LoadCartas.myselectCharacter_hacker,
        ];

    private static DataWeapon?[] TeamWeapons =>
        [
            LoadCartas.myselectWeapon_submachine,
            LoadCartas.myselectWeapon_sniper,
            LoadCartas.myselectWeapon_bazooka,
            LoadCartas.myselectWeapon_hacker,
        ];

    private void ShowView(bool characters)
    {
        mainbutton_characters_selected?.Active = characters;
        mainbutton_weapons_selected?.Active = !characters;
        panelCombatLevel?.Active = false;
        panelCharacters?.Active = true;
        panelSliderCharacters?.Active = characters;
        panelSliderWeapons?.Active = !characters;
        CameraPlayer?.Active = true;
        baseplayerRef?.Active = true;
        particlesUI?.Active = false;
        particlesBasePlayer?.Active = true;
    }

    private void SelectWeapon()
    {
        if (actual_weapon is not { } weapon)
            return;
        LoadCartas.SetActualWeapon(weapon);
        TeamEffect(weapon.tipoPlayer)?.Active = true;
        UpdateImages(false);
    }

    private SceneObject? TeamEffect(PlayerClass playerClass) =>
        CanvasUINuevoPersonaje.ClassOf(playerClass) switch
        {
            PlayerClass.sniper => effectfx_team_sniper,
            PlayerClass.bazooka => effectfx_team_bazooka,
            PlayerClass.hacker => effectfx_team_hacker,
            _ => effectfx_team_assault,
        };

    private void ShowClass(PlayerClass playerClass) => ShowClass(playerClass, type_selected, icon_type_selected);

    /// <summary>Names a class and lights its icon of the four, one for each class in class order.</summary>
    private static void ShowClass(PlayerClass playerClass, Label? name, List<SceneObject> icons)
    {
        var index = (int)CanvasUINuevoPersonaje.ClassOf(playerClass);
        foreach (var icon in icons)
            icon.Active = false;
        name?.Text = LoadLanguage.gettext(ClassKeys[index]);
        if (index < icons.Count)
            icons[index].Active = true;
    }

    private void ShowNamePlate(AssetRef<Picture> plate)
    {
        if (name_image_selected is null)
        {
            name_selected?.Object.Active = true;
            return;
        }
        name_image_selected.Object.Active = true;
        if (MenuPictures.SpriteOf(plate) is { } sprite)
            name_image_selected.Sprite = sprite;
        else
        {
            name_image_selected.Object.Active = false;
            name_selected?.Object.Active = true;
        }
    }

    private void ShowSkillsOf(DataCard? card)
    {
        if (panelskill_selected is not { } panel)
            return;
        var level = card is null ? 0 : LoadCartas.LevelCard(card);
        panel.CardWithhabilidadesToShow =
            card is { nivelesMejora.Count: > 0 } && card.LevelAt(level).SkillModificadas.Count > 0 ? [card] : null;
        panel.CreateBars();
        // A card that changes no skill leaves no bars, and the info panel closes up over their place.
        panel.Object.Active = panel.barrasSkillsobj.Count > 0;
    }

    private void showdetail3D(DataCard? card)
    {
        if (card is not null)
            CanvasUINuevoPersonaje.Open(card, showSelect: false);
    }

    private void HidePanels()
    {
        counter++;
        btn_showhidepaneltext?.Text = LoadLanguage.gettext("SHOW ALL PANELS");
        isshown = false;
        panelCharacters?.Active = false;
        // Both views leave the shown hero or weapon alone on the stage, as the button says; the weapon has no poses.
        HideTopBar();
        MainButtons?.Active = false;
        if (modeOpen == WeaponsView)
        {
            panelSliderWeapons?.Active = false;
            return;
        }
        panelSliderCharacters?.Active = false;
        if (myanimcharacter_actual_menu is { } posed)
            PhotocallControl?.StartPoseMode(posed);
    }

    private void ShowPanels()
    {
        btn_showhidepaneltext?.Text = LoadLanguage.gettext("HIDE ALL PANELS");
        isshown = true;
        panelCharacters?.Active = true;
        MainButtons?.Active = true;
        ShowTopBar();
        if (modeOpen == WeaponsView)
        {
            panelSliderWeapons?.Active = true;
            return;
        }
        panelSliderCharacters?.Active = true;
        PhotocallControl?.HidePoseMode();
    }
}
