using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The one visual card of the game. Each screen makes it from its own template and fills it with a catalogue card and
/// the player's record of it; on the reward screen it starts face down and is picked, revealed and counted up.
/// Elements that a template leaves out are skipped.
/// </summary>
public sealed partial class CartaUI : Component, IPointerDown, IPointerClick, IPassesPresses
{
    public const int VIDEO_PER_DAY = 5;
    public const string HiddenCardPath = "GarrovarPrefabs/CardTextures/hiddencard";

    private const int AmountFontSize = 70;
    private const int CardArtWidth = 323;
    private const int CardArtHeight = 462;
    private const float FlyingFrom = 3f;

    public event Action? OnOpenDetail;

    /// <summary>The card can still be picked on the reward screen.</summary>
    public bool isActiva = true;

    /// <summary>The card floats when idle.</summary>
    public bool isflying;

    public bool activeFlying;

    /// <summary>The card shakes instead of floating.</summary>
    public bool tembleque;

    public bool hasimage_line;
    public Vector3 randompos,
        initialpos;
    public float factorRand;

    /// <summary>Rest rotation and how far it sways, in degrees.</summary>
    public Vector3 initialrot,
        randomrot;

    /// <summary>Draw a card that the player has never had as a hidden card.</summary>
    public bool ShowHiddenIfCardIsLock;

    /// <summary>Shown while the widget is enabled.</summary>
    public SceneObject? root;

    /// <summary>The briefing that shows the card, if any.</summary>
    public CanvasUIInicio? mycanvasinicio;

    public DataCard? mycartadata;
    public CombinedDataCards? mycombinedcartadata;
    public UiGroup? mycanvasgroup;
    public SceneObject? vshort;
    public Label? name_text,
        description_text;
    public SceneObject? AditionalPrefabRef;
    public Image? sk_image;
    public Label? sk_text;
    public SceneObject? vnamemoney;
    public Label? vnamemoneytext;

    /// <summary>Show the kind label at every update.</summary>
    public bool showPerkorTeamOnUpdate;

    public SceneObject? perkorteamobj;
    public Label? perkorteamtext;
    public Image? perkorteambg;
    public SceneObject? variascartasobj;
    public Label? variascartas_numtext;
    public Image? variascartas_bg;
    public SceneObject? aditionalPrefabObj;
    public SceneObject? obj_incaseHidden;
    public SceneObject? perkobj;
    public Image? imagafill_perk;
    public Label? valor_perk;
    public SceneObject? perk_refMin,
        perk_refMax,
        perk_limitmark,
        minimunperkcompleted,
        battery1,
        battery2;
    public Label? chargelevel;
    public SceneObject? borde_card_skill,
        borde_card_team;

    public bool isCardMoney;
    public int reward_money;
    public bool isCardGold;
    public int reward_gold;
    public bool isCardCups;
    public int reward_cups;
    public bool isCardEnergy;
    public int reward_energy;
    public bool isCardTickets;
    public int reward_tickets;
    public bool isCardEventTickets;
    public int reward_eventtickets;
    public bool isCardVips;
    public int reward_vips;
    public bool isCardBoost;
    public int reward_boost;
    public bool isCardPerks;

    /// <summary>Dim the owned count while it is below the need.</summary>
    public bool ShowinRed;

    public Label? num_cartas_text;

    /// <summary>The copies bar's filling under the count: full once the copies are enough for the next level.</summary>
    public Image? num_cartas_fill;
    public Label? nivel_carta_text;
    public UiGroup? canvasgroup_progresocards;
    public List<SceneObject> starsOk = [];
    public Vector2 positionEnScroll;
    public SceneObject? cardselected_obj;
    public bool isselected;

    /// <summary>The card face in 3D; its material takes the art.</summary>
    public MeshRenderer? card_obj_front;

    /// <summary>The card face as a picture.</summary>
    public Image? card_obj_front_image;

    /// <summary>Where a square picture (a skill's, a perk's, a currency's) is shown, above the name; else it takes the face.</summary>
    public Image? card_emblem_image;

    public CanvasAnimation? animCanvasOnUpdate,
        animCanvasOnClick,
        animCanvasOnUpgradeMoneyBeforeGold,
        animCanvasOnUpgradeGold;
    public SceneObject? ParticlesCardRoot;
    public Template? ParticlesCardMoradaAsset,
        ParticlesCardGoldAsset,
        ParticlesCardBlueAsset,
        ParticlesOnFireAsset;
    public Template? ParticlesOnEndAnimationMoradaAsset,
        ParticlesOnEndAnimationGoldAsset,
        ParticlesOnEndAnimationBlueAsset,
        ParticlesOnEndAnimationGreyAsset;
    public SceneObject? ParticlesOnOpenCardRoot;
    public Template? ParticlesOnOpenCardMoradaAsset,
        ParticlesOnOpenCardGoldAsset,
        ParticlesOnOpenCardBlueAsset;
    public SceneObject? animUpgradeCompleted;
    public SceneObject? btnDetailmissions;
    public SceneObject? timeleft_obj;
    public Label? timeleft_text;
    public UiGroup? timeleft_alpha;
    public UiGroup? newcard_alpha;
    public Label? newcard_text;
    public Image? newcard_bgimage,
        newcard_fximage;
    public SceneObject? perkenergyexceed;
    public SceneObject? conversionCash_obj;
    public Label? conversioncash_text;

    /// <summary>Holds the card's opening animator.</summary>
    public SceneObject? containercard;

    /// <summary>The scene's top bar, found when the card starts.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>The reward screen the card lies on; none elsewhere.</summary>
    public CanvasUIRecompensa? RewardsUI;

    /// <summary>An upgrade is possible, kept so that the mark can be shown after the last pick.</summary>
    public bool isupgradeAvailable;

    public SceneObject? upgradeAvailable;
    public SceneObject? upgradeAvailableOro,
        counterdownOro_obj;
    public Label? counterdownOro_time;
    public SceneObject? obj_OnUpgradeCompleted;
    public SceneObject? newCardUnlock;
    public Label? newcardunlocktext;

    /// <summary>Shown in place of the gold offer while the tutorials run.</summary>
    public SceneObject? blocked_obj;

    public SceneObject? openbygold_obj;
    public Label? openbygold_price;
    public SoundSource? myaudiosource;
    public SoundClip? audio_cardpack_normal,
        audio_cardpack_special;
    public bool hf_enabled;
    public SceneObject? buttonvideo;
    public SceneObject? VideoRequesting;
    public SceneObject? VideoNotification;
    public Label? VideoNotificationLbl;

    /// <summary>Shown at the pause between the halves of a doubled reward.</summary>
    public SceneObject? hardrewardobj;

    /// <summary>Card videos allowed per day.</summary>
    public int CardsVideoPerDay = VIDEO_PER_DAY;

    /// <summary>The renderers below it take the crate's material.</summary>
    public SceneObject? container_material;

    public Material? material_default,
        material_torneo,
        material_eventozombie;
    public int temp_counterCards,
        fraccion_counterCards,
        target_counterCards;
    public float initial_counterPerk,
        fraccion_counterPerk,
        target_counterPerk;
    public bool iscompatible = true;
    public bool iscardacepted;
    public bool ispressungradenow;

    /// <summary>When the gold offer appeared, in real seconds.</summary>
    public float countertimeuntipress;

    public bool openbygold_once;
    public bool isupgrading;

    /// <summary>The frame's parts that take the colour of the card's rarity.</summary>
    public Image[] RarityTinted = [];

    private bool OnRewardScreen => RewardsUI.IsAlive;

    protected override void OnEnable() => root?.Active = true;

    protected override void OnDisable() => root?.Active = false;

    protected override void OnStart()
    {
        RewardsUI ??= Object.GetInParents<CanvasUIRecompensa>() ?? Scene.Find<CanvasUIRecompensa>();
        FindTopBar();
        CallAfter(FlyingFrom, ActivarFlying);
        checkVideo();
    }

    protected override void OnFrame()
    {
        if (!isflying || !activeFlying)
            return;
        if (tembleque)
        {
            Object.Position = initialpos + Dice.InBall * 5f;
            return;
        }
        var blend = Time.Delta * 0.5f;
        var sway = Noise.Perlin(Time.Now * factorRand, 0f);
        Object.Position = Vector3.Blend(Object.Position, initialpos + randompos * sway, blend);
        var turn = Quaternion.Euler(initialrot + randomrot * Noise.Perlin(Time.Now * factorRand * 0.5f, 0f));
        Object.Rotation = Quaternion.Blend(Object.Rotation, turn, blend);
    }

    public void ActivarFlying()
    {
        activeFlying = true;
        initialpos = Object.Position;
        randompos = Dice.InBall * 15f;
        factorRand = Dice.Range(0.35f, 0.55f);
        initialrot = Object.Euler;
        randomrot = new(Dice.Range(-5f, 5f), Dice.Range(-5f, 5f), Dice.Range(-5f, 5f));
    }

    public void UpdateCarta(DataCard mycarta, bool indicarRareza, int numcartasrepes, bool endostiempos, bool inpremium) =>
        Draw(mycarta, indicarRareza, numcartasrepes, endostiempos, inpremium);

    public void UpdateCarta(DataCard mycarta, bool indicarRareza, int numcartasrepes) =>
        UpdateCarta(mycarta, indicarRareza, numcartasrepes, false, false);

    public void UpdateCarta(DataCard mycarta, bool indicarRareza) => UpdateCarta(mycarta, indicarRareza, 0);

    public void UpdateCarta(bool indicarRareza)
    {
        if (mycartadata is not null)
            UpdateCarta(mycartadata, indicarRareza);
    }

    public void UpdateCarta() => UpdateCarta(false);

    /// <summary>Draws an active perk with the time it has left.</summary>
    public void UpdateCarta(ActiveCardList.ActivePerkCardInfo perkinfo, int indexperk)
    {
        UpdateCarta(perkinfo.datacard, false, 0);
        timeleft_obj?.Active = true;
        timeleft_text?.Text = ConvertTime.convertLongToTimeStringShort((long)perkinfo.activeseconds_left);
    }

    /// <summary>Clears what a reward left on the widget, before it shows another card.</summary>
    public void ClearData()
    {
        (isCardMoney, isCardGold, isCardCups, isCardEnergy, isCardTickets) = (false, false, false, false, false);
        (isCardEventTickets, isCardVips, isCardBoost, isCardPerks) = (false, false, false, false);
        variascartasobj?.Active = false;
        aditionalPrefabObj?.Destroy();
        aditionalPrefabObj = null;
    }

    /// <summary>Shows that a copy of an unlocked character or weapon became gold.</summary>
    public void ActivateConversionToCash(int moneytoconvert, DataCard._categoria cartacategoria)
    {
        newcard_alpha?.Object.Active = false;
        conversionCash_obj?.Active = true;
        conversioncash_text?.Text = Digits(moneytoconvert);
        vshort?.Active = false;
    }

    public void Selecciona()
    {
        if (isselected)
            return;
        isselected = true;
        cardselected_obj?.Active = true;
    }

    public void Deselecciona()
    {
        if (!isselected)
            return;
        isselected = false;
        cardselected_obj?.Active = false;
    }

    public void Desmarca()
    {
        cardselected_obj?.Active = false;
        card_obj_front?.OwnMaterial.SetFloat("_StencilRef", 0f);
    }

    /// <summary>The frame's look: 1 a tournament crate, 2 an event, anything else the default.</summary>
    public void UpdateContenedorMaterial(int idcofre)
    {
        if (container_material is null)
            return;
        var material = idcofre switch
        {
            1 => material_torneo,
            2 => material_eventozombie,
            _ => material_default,
        };
        if (material is null)
            return;
        foreach (var renderer in container_material.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Material != material)
                renderer.Material = material;
        }
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void FindTopBar() => UIUpper ??= Scene.Find<CanvasUIUpper>();
}
