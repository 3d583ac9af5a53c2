using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The board of perk and rare cards: the active perk cards against their slots, which the player reorders by dragging, and every
/// perk and rare card of the catalogue with the count of those found.
/// </summary>
public sealed partial class UIMenuRareCards : Component
{
    /// <summary>The width-to-height ratio that the spacings are made for.</summary>
    private const float DesignAspect = 1.7786666f;

    private const float AspectSpread = 0.55f;
    private const float HeaderGap = 10f;
    private const float HeaderHeight = 50f;
    private const int ExtraSlotNotices = 3;

    public static UIMenuRareCards? _instance;

    public SceneObject? card_template,
        empty_slot,
        extraslotinfo,
        category_template;
    public ScrollView? scrollrect;

    /// <summary>Holds the active perk tiles and nothing else; their order among siblings is their slot.</summary>
    public SceneObject? activePerksParent;

    public List<SceneObject> activePerks_cards = [];
    public List<Vector3> activePerks_cards_initialLocalPos = [];
    public DragPerkCard? activePerkCardDragged;

    /// <summary>Column and row spacing, in units.</summary>
    public float DistanceBetweenCards = 95f,
        DistanceBetweenCardsY = 95f;

    public int num_columnas = 4;

    /// <summary>The least column and row spacing that keeps the tiles apart, in units.</summary>
    public Vector2 TileSpan;

    /// <summary>The width the columns must fit in, in units (0 for no limit).</summary>
    public float BoardWidth;

    /// <summary>The grid's cursor: column, row, tiles placed, and the height that headers add.</summary>
    public int counter_cardsinfila,
        counter_filas,
        counter_total;

    public float posY;

    /// <summary>A tile's place in the active list and its new slot.</summary>
    public sealed class itemorder
    {
        public int indiceActual;
        public int nuevoIndice;
    }

    protected override void OnCreate()
    {
        var spread = (Display.Aspect - DesignAspect) * AspectSpread + 1f;
        DistanceBetweenCards *= spread;
        DistanceBetweenCardsY *= spread;
        FitSpacingToTiles();
    }

    // The spread is made for a board that stretches with the screen; these tiles keep their size, so at 4:3 they would lie
    // over each other and at 21:9 the last column would run out of the board.
    private void FitSpacingToTiles()
    {
        var widest = BoardWidth > 0f ? Math.Max(TileSpan.X, BoardWidth / num_columnas) : float.MaxValue;
        DistanceBetweenCards = Math.Clamp(DistanceBetweenCards, TileSpan.X, widest);
        DistanceBetweenCardsY = Math.Max(DistanceBetweenCardsY, TileSpan.Y);
    }

    protected override void OnStart()
    {
        _instance = this;
        CreateAll();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < activePerks_cards.Count; i++)
        {
            var tile = activePerks_cards[i];
            if (activePerkCardDragged?.Object == tile)
                continue;
            if (tile.SiblingIndex < activePerks_cards_initialLocalPos.Count)
                tile.LocalPosition = activePerks_cards_initialLocalPos[tile.SiblingIndex];
        }
        if (activePerkCardDragged is { } dragged)
        {
            var slot = NearestSlot(dragged.Object.LocalPosition);
            Log.Info("indexDragged:" + slot);
            dragged.Object.SiblingIndex = slot;
        }
    }

    public void CreateAll()
    {
        LoadCartas.initializeCards();
        activePerks_cards = [];
        activePerks_cards_initialLocalPos = [];
        card_template?.Active = false;
        var active = ActiveCardList.activePerkDatacardlist();
        var slots = Garrovar.num_max_active_perk_slots;
        CreateCards(
            active,
            true,
            Math.Max(0, slots - active.Count),
            true,
            Counted("ACTIVE PERK CARDS ({0}/{1})", active.Count, slots),
            LoadLanguage.gettext("These temporal abilities will be applied during gameplay. Slots limited!"),
            Garrovar._color(enumcolores.azul_claro)
        );
        var found = LoadCartas.allcards?.cards.Where(IsPerkOrRare).ToList() ?? [];
        var seen = found.Count(card => SavedData.VAR_GET_BOOL_CARDUNLOCKED(card.id, false));
        CreateCards(
            found,
            false,
            0,
            false,
            Counted("CARDS TO BE FOUND ({0}/{1})", seen, found.Count),
            LoadLanguage.gettext("FIND THEM IN THE MISSIONS AND BLACK MARKET"),
            Garrovar._color(enumcolores.azul_oscuro)
        );
        category_template?.Active = false;
        empty_slot?.Active = false;
        scrollrect?.VerticalPosition = 1f;
    }

    private static string Counted(string key, int count, int of) =>
        string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext(key), count, of);

    public void GetMorePerks()
    {
        ScreenFadeInOut.instance?.ShowScreen();
        Garrovar.Navigate(SCREENS.blackMarket);
        Garrovar.LoadSceneAsync(MenuScenes.Market, false);
    }

    public void ReordenaActivePerkList()
    {
        var orders = activePerks_cards
            .Select((tile, i) => new itemorder { indiceActual = i, nuevoIndice = tile.SiblingIndex })
            .ToList();
        foreach (var order in orders)
            Log.Info("indiceActual:" + order.indiceActual + "   nuevoIndice:" + order.nuevoIndice);
        var neworderid = orders.OrderBy(order => order.nuevoIndice).Select(order => order.indiceActual).ToList();
        ActiveCardList.ReOrderBy(neworderid);
        ReOrderBy(neworderid);
    }

    public void ReOrderBy(List<int> neworderid)
    {
        var old = activePerks_cards;
        activePerks_cards = [.. neworderid.Select(index => old[index])];
    }

    private static bool IsPerkOrRare(DataCard card) =>
        card.categoria is DataCard._categoria.carta_temporal or DataCard._categoria.carta_rara;

    private int NearestSlot(Vector3 place)
    {
        var (nearest, best) = (0, 100000f);
        for (var i = 0; i < activePerks_cards_initialLocalPos.Count; i++)
        {
            var distance = Vector3.Distance(activePerks_cards_initialLocalPos[i], place);
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        return nearest;
    }

    private void CreateCards(
        List<DataCard> cardslist,
        bool isactivePerk,
        int numslotsvacios,
        bool showextraslots,
        string categoryname,
        string description,
        Color colortext
    )
    {
        AddHeader(categoryname, description, colortext);
        foreach (var (i, card) in cardslist.Index())
        {
            if (card_template is not { } template)
                break;
            var tile = Place(template, template.Parent);
            if (isactivePerk && activePerksParent is not null)
            {
                tile.SetParent(activePerksParent, keepWorldPose: true);
                activePerks_cards.Add(tile);
                activePerks_cards_initialLocalPos.Add(tile.LocalPosition);
                tile.Add(new DragPerkCard());
            }
            tile.Active = true;
            FillTile(tile, card, isactivePerk, i);
        }
        for (var i = 0; i < numslotsvacios && empty_slot is not null; i++)
            Place(empty_slot, card_template?.Parent ?? empty_slot.Parent).Active = true;
        if (showextraslots && extraslotinfo is not null)
        {
            for (var i = 0; i < ExtraSlotNotices; i++)
            {
                var notice = Place(extraslotinfo, card_template?.Parent ?? extraslotinfo.Parent);
                notice.LocalScale = Vector3.One;
                notice.Active = true;
            }
            extraslotinfo.Active = false;
        }
        EndSection();
    }

    private void AddHeader(string categoryname, string description, Color colortext)
    {
        if (category_template is not { } template)
            return;
        var header = template.Copy(template.Parent);
        posY += HeaderGap;
        header.LocalPosition = template.LocalPosition + new Vector3(0f, -DistanceBetweenCardsY * counter_filas - posY, 0f);
        header.LocalRotation = Quaternion.Identity;
        header.Active = true;
        if (header.Find("title")?.Get<Label>() is { } title)
            (title.Text, title.Color) = (categoryname, colortext);
        if (header.Find("description")?.Get<Label>() is { } text)
            (text.Text, text.Color) = (description, colortext);
        // A dark section colour stands on the header's pale plate; a light one on the board itself.
        if (header.Find("plate") is { } plate)
            plate.Active = 0.3f * colortext.R + 0.59f * colortext.G + 0.11f * colortext.B < 0.5f;
        posY += HeaderHeight;
    }

    /// <summary>A copy of a template at the grid's cursor, which then moves on.</summary>
    private SceneObject Place(SceneObject template, SceneObject? parent)
    {
        var copy = template.Copy(parent);
        var anchor = card_template ?? template;
        copy.LocalPosition =
            anchor.LocalPosition
            + new Vector3(DistanceBetweenCards * counter_cardsinfila, -DistanceBetweenCardsY * counter_filas - posY, 0f);
        copy.LocalRotation = Quaternion.Identity;
        Advance();
        return copy;
    }

    private void Advance()
    {
        counter_cardsinfila++;
        counter_total++;
        if (counter_cardsinfila < num_columnas)
            return;
        counter_cardsinfila = 0;
        counter_filas++;
    }

    private void EndSection()
    {
        if (counter_cardsinfila != 0)
            counter_filas++;
        counter_cardsinfila = 0;
        if (scrollrect is { } scroll)
            scroll.Content.Size = scroll.Content.Size with { Y = GridHeight() };
        posY += HeaderGap;
    }

    /// <summary>
    /// The height that holds every row laid out so far, from the content's top to the foot of the last row, with as much room
    /// under it as the tiles keep above the first: the scroll then ends where the cards do.
    /// </summary>
    private float GridHeight()
    {
        if (card_template is not { } template)
            return 0f;
        var top = -(template.Rect.AnchoredPosition.Y + template.Rect.Area.Max.Y);
        var lastRowFoot = top + DistanceBetweenCardsY * Math.Max(0, counter_filas - 1) + posY + template.Rect.Height;
        return lastRowFoot + Math.Max(top, HeaderGap);
    }
}
