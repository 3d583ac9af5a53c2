namespace Zeltrak.Game.Economy.Rewards;

/// <summary>
/// The reward screen: every grant of the game ends here. Its maker creates it from <see cref="TemplatePath"/> and, in the
/// same frame, fills it with one generator; the screen lays the cards out face down, may open a crate first, lets the
/// player pick, applies each picked card and on continue hands back to whoever opened it.
/// </summary>
public sealed partial class CanvasUIRecompensa : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIRecompensa";

    /// <summary>The screens alive, oldest first.</summary>
    public static readonly List<CanvasUIRecompensa> stacked = [];

    /// <summary>A reward screen has been made and has not faded in yet.</summary>
    public static bool IsAnyComingUp => stacked.Any(screen => screen.IsAlive && !screen.HasDestroy && !screen.hasFadedIn);

    /// <summary>The screen's own camera, above the one of an older screen.</summary>
    public Camera? Cameraui;

    /// <summary>Parent of the crate model.</summary>
    public SceneObject? cofres_root;

    /// <summary>A crate model for each crate type, classic to chapter-end.</summary>
    public Template?[] cofresPrefabAsset = [];

    /// <summary>Hidden while a crate opens, and shown again once it has.</summary>
    public List<SceneObject> HidePreviouslyCofres = [];

    /// <summary>Hidden while a crate opens.</summary>
    public List<SceneObject> HideOnCofres = [];

    /// <summary>The whole screen's transparency, faded in and out.</summary>
    public UiGroup? mycanvas;

    /// <summary>The face-down card that the layout copies.</summary>
    public CartaUI? CartaTemplate;

    /// <summary>How many picks are left.</summary>
    public Label? eligecartastext;

    public SceneObject? buttoncontinue;
    public Button? btncontinue;
    public SceneObject? btn_retrybutton;
    public Button? retrybutton;
    public SceneObject? btn_retrybutton_btncontinue;
    public Button? retrybutton_continue;

    /// <summary>The energy that a retry costs.</summary>
    public Label? retryenergytext;

    public SoundSource? myaudiosource;
    public SoundClip? audioclip_cofreopen;

    /// <summary>The screen's own crate tables, which win over a caller's (the second one in its test group).</summary>
    public CratesData? cratesData,
        cratesDataB;

    /// <summary>What a draw gives when it finds no candidate.</summary>
    public DataCard? randomDefaultCard;

    /// <summary>Seconds before the fade-in.</summary>
    public float timetoshow = 0.5f;

    /// <summary>The reward list: the first <see cref="totalstars"/> entries are the picks.</summary>
    public List<_SortedCards> RandomSortedCards = [];

    /// <summary>How many entries the player opens and is given.</summary>
    public int totalstars;

    /// <summary>How many cards are laid face down.</summary>
    public int numerocartasToShow = 1;

    /// <summary>A won mission or an ordinary grant; a lost mission's continue reloads it.</summary>
    public bool iscompleted;

    /// <summary>The crate type, which chooses the crate model.</summary>
    public int tipoCofre;

    /// <summary>Open a crate before the cards.</summary>
    public bool cofrePrevio;

    /// <summary>Multiplies the gold price of opening a card that was not picked.</summary>
    public int MultiplierOpenedByGold = 1;

    /// <summary>The list is a mission's reward; such a screen is never closed by a newer one.</summary>
    public bool MissionRewards;

    /// <summary>The next entry to apply.</summary>
    public int indexSorteCardsAccepted;

    public bool isActivo;
    public float TargetAlpha;
    public bool HasDestroy;
    public float distanceBetwennCards = 200f;

    /// <summary>Every face-down card laid out, in layout order.</summary>
    public List<CartaUI> CartasSinMostrar = [];

    /// <summary>The cards picked or bought, in the order they were opened.</summary>
    public List<CartaUI> CartasElegidas = [];

    public SceneObject? cofreInstantiated;

    /// <summary>"CAMPAIGN" or "EVENT" for a mission's reward; what opened the screen otherwise.</summary>
    public string InvokerScene = "";

    /// <summary>Offer a retry after the picks.</summary>
    public bool showretry_onrecompensa;

    /// <summary>The mission was played on hard.</summary>
    public bool hardmode;

    public bool isreloading;
    public Routine? enableBtnCoroutine;
    public HideOnCanvasRecompensa? hideoncanvasrecompensa;

    /// <summary>The top bar, which the screen locks while it is up and through which it pays.</summary>
    public CanvasUIUpper? UpperUI;

    /// <summary>Characters and weapons that this screen unlocked, announced first to last.</summary>
    public LinkedList<DataCard> newCharacterWeaponUnlocked = new();

    /// <summary>An unlock announcement is on its way; a second continue waits for it.</summary>
    public bool oncefix;

    /// <summary>When the fade-in starts, in real seconds.</summary>
    private float showFrom;

    /// <summary>The screen has started and stands whole in front of the menu that opened it.</summary>
    private bool hasFadedIn;

    /// <summary>Makes a reward screen from its template; none when the template is missing.</summary>
    public static CanvasUIRecompensa? Create()
    {
        if (AssetStore.Find<Template>(TemplatePath) is not { } template)
        {
            Log.Warning("[CanvasUIRecompensa] no template at " + TemplatePath);
            return null;
        }
        return template.Make<CanvasUIRecompensa>();
    }

    protected override void OnCreate()
    {
        foreach (var older in stacked.ToList())
            older.Close();
        if (stacked.LastOrDefault(screen => screen.IsAlive) is { Cameraui: { } below } && Cameraui is not null)
            Cameraui.Depth = below.Depth + 1;
        stacked.Add(this);
        if (!SavedData.HasData(CardVideosDayKey))
            SavedData.SaveLong(CardVideosDayKey, WallClock.UtcNow.ToFileTimeUtc());
    }

    protected override void OnDestroy() => stacked.Remove(this);

    /// <summary>Closes an older screen that waits on its continue, unless it is a mission's reward.</summary>
    public void Close()
    {
        if (!MissionRewards && btncontinue is { Enabled: true })
            Object.Destroy();
    }
}
