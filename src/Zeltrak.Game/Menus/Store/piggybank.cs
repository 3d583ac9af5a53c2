namespace Zeltrak.Game.Menus.Store;

/// <summary>On the results screen: a bank that fills by 10 gold a star up to its cap, sold as a pack.</summary>
public sealed partial class piggybank : Component
{
    public const string PiggyKey = "piggy";
    public const string PiggyTimeKey = "piggy_lastime";
    public const int GoldPerStar = 10;
    public const int MaxStars = 5;

    public List<PurchaseablePack> listPacks = [];
    public IPurchaseablePack? pack;
    public UiGroup? rootobj;
    public CanvasAnimation? myanimation;
    public Label? PrizeBtText;
    public Label? goldText;
    public Label? TimeLeftText;
    public SceneObject? timeobj;
    public int indiceSelectedPack = -1;

    /// <summary>The bank's cap for each pack, in the same order.</summary>
    public int[] MaxOro = [250, 2500, 5000];

    public int cantidadOro;
    public coinsfollow[] particlesfollows = [];

    public void Activate(int multiplier)
    {
        // SURFACE
    }

    public void Purchase_Click()
    {
        // SURFACE
    }
}
