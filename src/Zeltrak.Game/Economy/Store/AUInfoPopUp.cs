namespace Zeltrak.Game.Economy.Store;

/// <summary>The pop-up of one advanced-user tier: name, description, price, hours and VIP points, in the tier's colour.</summary>
public sealed partial class AUInfoPopUp : Component
{
    public AdvancedUserIAP? au;
    public SceneObject? currentAUUI;
    public Label? PrizeBtText,
        AUName,
        AUDescription,
        VipPointsText;

    /// <summary>Entry 1 for tier 2, entry 0 for the others.</summary>
    public Color[] colorsgblist = [];

    public Image[] images_bgs = [];
    public SceneObject[] obj_hours = [];
    public ErrorUI? ErrorPanel;
    public DialogModal? RetryPanel;
    public AUInfoUI? AUInfo;
    public bool DestroyOnClose;
    public Action? closeCallback;
    public IPurchaseableProduct? currentPurchase;

    // SURFACE
    public void ShowInfoUI(AdvancedUserIAP p, Action? closeCallback) { }

    public void OnLocalizedProduct() { }

    public void Purchase_Click() { }

    public void Close() { }
}
