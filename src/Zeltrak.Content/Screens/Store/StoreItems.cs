namespace Zeltrak.Content.Screens.Store;

/// <summary>The templates of the store panel's items and of the packs' contents.</summary>
public static class StoreItems
{
    public const string GoldItemPath = "GarrovarPrefabs/Store/GoldItem";
    public const string PackItemPath = "GarrovarPrefabs/Store/PackItem";
    public const string OfferItemPath = "GarrovarPrefabs/Store/OfferItem";
    public const string SubscriptionItemPath = "GarrovarPrefabs/Store/SubscriptionItem";
    public const string PackInfoPath = "GarrovarPrefabs/Store/PackInfo";
    public const string PiggyItemPath = "GarrovarPrefabs/Store/PiggyItem";
    public const string RefillInfoEnergyPath = "GarrovarPrefabs/Store/RefillInfoEnergy";
    public const string RefillInfoTicketsPath = "GarrovarPrefabs/Store/RefillInfoTickets";
    public const string SubscriptionPromoPath = "GarrovarPrefabs/Store/SubscriptionPromo";

    public const float ItemWidth = 280f;
    public const float ItemHeight = 420f;

    public static void Register()
    {
        Template.Register(GoldItemPath, GoldItem);
        Template.Register(PackItemPath, PackItem);
        Template.Register(OfferItemPath, OfferItem);
        Template.Register(SubscriptionItemPath, SubscriptionItem);
        Template.Register(PackInfoPath, PackContents);
        Template.Register(PiggyItemPath, PiggyItem);
        Template.Register(RefillInfoEnergyPath, () => RefillContents(ticketspack_simUI._tipotickets.energy));
        Template.Register(RefillInfoTicketsPath, () => RefillContents(ticketspack_simUI._tipotickets.tickets));
        Template.Register(SubscriptionPromoPath, SubscriptionPromo);
    }

    private static SceneObject Item(string name)
    {
        var root = new SceneObject(name).Sized(ItemWidth, ItemHeight);
        root.Panel(Plates.Tile);
        return root;
    }

    private static SceneObject GoldItem()
    {
        // SURFACE
        var root = Item("GoldItem");
        var item = new GoldItemProductUI { ProductTitle = root.Heading(), GoldCantidadTitle = root.Number() };
        var buy = root.PriceButton("gold").Does(item.Purchase_Click);
        item.PrizeText = buy.Caption;
        return root.With(item);
    }

    private static SceneObject PackItem()
    {
        // SURFACE
        var root = Item("PackItem");
        var item = new PackItemUI { ProductTitle = root.Heading() };
        root.SecondaryButton("STORE_INFO").Does(item.MoreInfo_Click);
        var buy = root.PrimaryButton().Does(item.PurchaseDirectly);
        item.PrizeText = buy.Caption;
        return root.With(item);
    }

    private static SceneObject OfferItem()
    {
        // SURFACE
        var root = Item("OfferItem");
        var item = new OfferPackItemUI { ProductTitle = root.Heading(), expireTimeText = root.Caption() };
        var info = root.PrimaryButton().Does(item.MoreInfo_Click);
        item.PrizeText = info.Caption;
        return root.With(item);
    }

    private static SceneObject SubscriptionItem()
    {
        // SURFACE
        var root = Item("SubscriptionItem");
        var item = new SubscriptionItemUI { ProductName = root.Heading() };
        root.SecondaryButton("STORE_INFO").Does(item.MoreInfo_Click);
        var buy = root.PrimaryButton().Does(item.Purchase_Click);
        item.PrizeText = buy.Caption;
        return root.With(item);
    }

    private static SceneObject PackContents()
    {
        // SURFACE
        var root = new SceneObject("PackInfo").Sized(640f, 200f);
        return root.With(new PackInfo { ProductTitle = root.Subheading() });
    }

    private static SceneObject PiggyItem()
    {
        // SURFACE
        var root = PackItem();
        var item = root.Require<PackItemUI>();
        (item.variabletovalue, item.extensionvaluestring, item.timecountervariable) = ("piggy", "GOLD", "piggy_lastime");
        return root;
    }

    private static SceneObject RefillContents(ticketspack_simUI._tipotickets kind)
    {
        // SURFACE
        var root = PackContents();
        root.Add(
            new ticketspack_simUI
            {
                tipotickets = kind,
                actual_value = root.Body(),
                destino_value = root.Body(),
                description = root.Caption(),
            }
        );
        return root;
    }

    private static SceneObject SubscriptionPromo()
    {
        // SURFACE
        var root = new SceneObject("SubscriptionPromo").Sized(640f, 160f);
        root.Icon("crown", 96f);
        return root;
    }
}
