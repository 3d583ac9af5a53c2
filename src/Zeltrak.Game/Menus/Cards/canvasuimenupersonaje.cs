/*
 * Draws a character and weapon pair, saves it with an end time, and stages it in the main menu
 * until the clock passes that time. OnStart runs checkFeatured, which either shows a store offer
 * or calls Activate. Activate restores the saved pair, or draws one with GenerateNewHeroId, and
 * hands over to CreateNewHero, which builds the models and starts updateTime. When the countdown
 * ends, updateTime draws and builds again, closing the loop. OnFrame moves the camera on its own,
 * steered through IsOut.
 */
namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The main menu's featured hero: one character with a weapon of its class on a small stage, sold together as a pack for a few
/// hours until a new pair is drawn. It may show a store offer instead.
/// </summary>
public sealed partial class canvasuimenupersonaje : Component
{
    /// <summary>
    /// The first two keys hold positions in the character and weapon lists, not ids, so reordering
    /// either list changes which pair a save stands for.
    /// </summary>
    public const string HeroKey = "feature_idhero";
    public const string WeaponKey = "feature_idweapon";
    public const string EndKey = "next_feature_hero";

    private const float ModelScale = 0.7f;
    private const float CameraRate = 2f;
    private const float MenuShrink = 0.95f;
    /// <summary>
    /// Draws that find no featured entry start at this index, so they leave out indexes 0 to 3.
    /// create_character tests the same border as "idweapon &gt; 3"; change both together.
    /// </summary>
    private const int FirstNonStarter = 4;
    private static readonly Vector3 CharacterTurn = new(0f, -221f, 0f);

    /// <summary>The main menu's panel, shrunk and moved by <see cref="Offset"/> to make room.</summary>
    public SceneObject? mainmenuRect;

    public Vector3 Offset;

    /// <summary>The whole panel, its featured pair and its offer.</summary>
    public UiGroup? mycanvasui,
        mycanvasuicharacter,
        mycanvasuipack;

    public CanvasAnimation? myanimation_characterui,
        myanimation_packui;

    /// <summary>Seconds that a featured pair stays.</summary>
    public int TimeToNewHero = 10800;

    /// <summary>Indexes of the featured pair in the character and weapon lists.</summary>
    public int idhero,
        idweapon;

    /// <summary>When the pair ends, in seconds since 1970 of the device clock.</summary>
    public long TimeDown;

    /// <summary>The featured character's unlock card.</summary>
    public DataCard? cartalinked;

    public SceneObject? refPosCharacter;
    public SceneObject? obj_char,
        obj_weapon;
    public Image? name_image;

    /// <summary>"+ " and the weapon's name.</summary>
    public Label? weaponName;

    /// <summary>The countdown line.</summary>
    public Label? description;

    public AnimCharacterMenu? anim_character;

    /// <summary>The model runs, and the weapon takes its detail placement.</summary>
    public bool isRunning = true;

    /// <summary>The stage camera and its two stops.</summary>
    public SceneObject? CameraTrans,
        pointIn,
        pointOut;

    /// <summary>The camera heads for <see cref="pointOut"/>.</summary>
    public bool IsOut;

    public Label? PrizeBtText;

    /// <summary>An offer is shown instead of the pair.</summary>
    public bool IsOfferActive;

    public SceneObject? infoPackTR;

    /// <summary>The market button was pressed.</summary>
    public bool ispresstoscene;

    private Routine? countdown;

    protected override void OnStart()
    {
        if (SavedData.LoadInt("mission_5_obj_0", 0) == 1 && Garrovar.isUserWithABTest_FeaturedHero)
            Run(checkFeatured());
        FindTopBar();
    }

    protected override void OnFrame()
    {
        var stop = IsOut ? pointOut : pointIn;
        // Each frame covers a share of the distance still left, about 0.033 at 60 frames a second,
        // so the camera slows as it arrives and can turn back midway without a jump. The positions
        // are local, so the stops must share the camera's parent.
        if (CameraTrans is not null && stop is not null)
            CameraTrans.LocalPosition = Vector3.Blend(CameraTrans.LocalPosition, stop.LocalPosition, CameraRate * Time.Delta);
    }

    public void Activate()
    {
        if (!SavedData.HasData(HeroKey))
            GenerateNewHeroId();
        myanimation_characterui?.Starting();
        // Starting at the far stop lets the camera glide in, since CreateNewHero clears IsOut.
        if (CameraTrans is not null && pointOut is not null)
            CameraTrans.LocalPosition = pointOut.LocalPosition;
        mycanvasui?.SetShown(true);
        mycanvasuipack?.SetShown(false);
        // A missing end time falls back to the present second, which the test below counts as run
        // out, so a new pair is drawn.
        TimeDown = SavedData.LoadLong(EndKey, ConvertTime.convert_seconds_timenow());
        if (TimeDown <= ConvertTime.convert_seconds_timenow())
            GenerateNewHeroId();
        idhero = SavedData.LoadInt(HeroKey, 0);
        idweapon = SavedData.LoadInt(WeaponKey, 0);
        CreateNewHero();
        if (FindTopBar())
            UpdateHeroPack();
    }

    public void GenerateNewHeroId()
    {
        var characters = LoadCartas.mycharacters.characterslist;
        // The index is paired with each entry before filtering, because the position in the full
        // list is what gets saved, not the one among the candidates.
        var heroes = characters
            .Select((character, index) => (character, index))
            .Where(item => item.character.availableOnFeatured && item.character.id != idhero - 1)
            .ToList();
        idhero = heroes.Count > 0 ? Dice.Pick(heroes).index : Dice.Range(FirstNonStarter, characters.Count);
        var weapons = LoadCartas.myweapons.weaponslist;
        var hero = characters[Math.Clamp(idhero, 0, characters.Count - 1)];
        // The weapon comes second because its class must match the hero's. If no featured weapon
        // does, the fallback draw ignores class.
        var arms = weapons
            .Select((weapon, index) => (weapon, index))
            .Where(item => item.weapon.availableOnFeatured && item.weapon.modeplayer == hero.tipoPlayer)
            .ToList();
        idweapon = arms.Count > 0 ? Dice.Pick(arms).index : Dice.Range(FirstNonStarter, weapons.Count);
        // With the default 10800 seconds the pair lasts three hours of clock time, including time
        // spent outside the menu, as the end is saved and not the time left.
        TimeDown = ConvertTime.convert_seconds_timenow() + TimeToNewHero;
        SavedData.SaveInt(HeroKey, idhero);
        SavedData.SaveInt(WeaponKey, idweapon);
        SavedData.SaveLong(EndKey, TimeDown);
    }

    public void CreateNewHero()
    {
        obj_char?.Active = false;
        // Stopping the old countdown first keeps two from ticking at once. updateTime and
        // checkFeatured both reach this method as their last step, so stopping them cuts off no
        // work.
        StopAllRoutines();
        cartalinked = FeaturedCharacter?.CardLinkedToUnlock;
        // The model comes from the owner named on the unlock card. Without a card or owner no
        // model is built, yet the countdown still starts, so the next pair gets its turn.
        if (refPosCharacter is not null && cartalinked?.character_owned is { } owner)
            create_character(owner.id);
        IsOut = false;
        countdown = Run(updateTime());
    }

    public void create_character(int idnewchar)
    {
        // This looks up a character id, whereas idhero is a list index; the two are not
        // interchangeable.
        if (LoadCartas.GetActualCharacterDatabyId(idnewchar) is not { } character || refPosCharacter is null)
            return;
        obj_char = character.formenus_prefab_delayed.Load() is { } model ? MenuModels.Make(model, refPosCharacter) : null;
        if (obj_char is null)
            return;
        obj_char.LocalPosition = Vector3.Zero;
        obj_char.LocalScale = new Vector3(ModelScale);
        obj_char.LocalEuler = CharacterTurn;
        var plate = MenuPictures.SpriteOf(character.image_naming);
        name_image?.Object.Active = plate is not null;
        if (plate is not null)
            name_image?.Sprite = plate;
        var weapon = FeaturedWeapon;
        weaponName?.Text = idweapon > 3 && weapon is not null ? "+ " + weapon.weapon_name : "";
        if (obj_char.GetInChildren<AnimCharacterMenu>(includeInactive: true) is not { } menu)
            return;
        anim_character = menu;
        // Speed 0 freezes the animation for a character that cannot run in menus, or when
        // isRunning is off.
        menu.SetSpeed(menu.canRunOnMenu && isRunning ? 1f : 0f);
        if (weapon is null || menu.HandWeaponReference is not { } hand)
            return;
        obj_weapon = weapon.formenus_prefab_delayed.Load() is { } arm ? MenuModels.Make(arm, hand) : null;
        if (obj_weapon is null)
            return;
        obj_weapon.LocalScale = Vector3.One;
        // Offsets are stored per character. Without an entry for this one, the weapon stays where
        // MenuModels.Make put it in the hand.
        if (weapon.offsets.Find(offset => offset.idCharacter == character.id) is { } placed)
            (obj_weapon.LocalPosition, obj_weapon.LocalEuler) = isRunning
                ? (placed.detailmenu_pos, placed.detailmenu_ros)
                : (placed.menu_pos, placed.menu_rot);
        menu.UpdateWeaponHandReference(obj_weapon);
    }

    /// <summary>Shows a weapon's menu model at the model's own place; nothing in the panel calls it.</summary>
    public void create_weapon(int idweapon)
    {
        // The parameter hides the field of the same name and is a weapon id, while the field is a
        // list index.
        if (LoadCartas.GetActualWeaponDatabyId(idweapon) is { } weapon && refPosCharacter is not null)
            obj_weapon = weapon.formenus_prefab_delayed.Load() is { } model ? MenuModels.Make(model, refPosCharacter) : null;
        name_image?.Object.Active = false;
    }

    public void PressGetHero()
    {
        if (ispresstoscene || MenuLocks.RefusesScene(MenuScenes.Market))
            return;
        // Set before loading begins, so further presses are ignored meanwhile. A press refused by
        // the lock returns earlier and leaves the flag clear, so the player can try again.
        ispresstoscene = true;
        ScreenFadeInOut.instance?.ShowScreen();
        Garrovar.Navigate(SCREENS.blackMarket);
        Garrovar.LoadSceneAsync(MenuScenes.Market, false);
        Metricas.AddUIInteraction("openHero", Garrovar.CurrentScreen.ToString(), "heroID" + idhero);
    }

    public DataCharacter? FeaturedCharacter => At(LoadCartas.mycharacters.characterslist, idhero);

    public DataWeapon? FeaturedWeapon => At(LoadCartas.myweapons.weaponslist, idweapon);

    /// <summary>
    /// Saved indexes may lie outside the present list; those give null, which callers must handle.
    /// </summary>
    private static T? At<T>(List<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;

    private IEnumerator checkFeatured()
    {
        if (mainmenuRect is not null)
        {
            mainmenuRect.LocalScale = new Vector3(MenuShrink);
            // Offset is added to the current position, so running this twice would move the menu
            // twice.
            mainmenuRect.LocalPosition += Offset;
        }
        if (SavedData.LoadInt("mission_trendesierto_5_obj_0", 0) == 1)
            yield return null;
        else
            yield return Run(UpdateManualPack());
        if (!IsOfferActive)
        {
            Activate();
            yield break;
        }
        myanimation_packui?.Starting();
        mycanvasui?.SetShown(true);
        if (mycanvasuipack is not null)
        {
            (mycanvasuipack.Interactable, mycanvasuipack.BlocksPointer) = (true, true);
            if (myanimation_packui is null)
                mycanvasuipack.Alpha = 1f;
        }
        mycanvasuicharacter?.SetShown(false);
        refPosCharacter?.Active = false;
    }

    private IEnumerator updateTime()
    {
        var left = TimeDown - ConvertTime.convert_seconds_timenow();
        while (left > 0)
        {
            // Time left is read from the clock on each pass, so slow frames or a pause cause no
            // drift. The loop tests the value just shown: after 1 it still shows 0 for a second,
            // then ends.
            left = TimeDown - ConvertTime.convert_seconds_timenow();
            description?.Text = LoadLanguage
                .gettext("FEATURE_HERO_DESC")
                .Replace("{0}", ConvertTime.convertLongToTimeString(left));
            yield return Wait.Seconds(1f);
        }
        // The camera gets one second to pull away before the models are swapped.
        IsOut = true;
        yield return Wait.Seconds(1f);
        IsOut = false;
        GenerateNewHeroId();
        CreateNewHero();
    }
}
