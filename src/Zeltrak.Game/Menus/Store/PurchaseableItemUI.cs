namespace Zeltrak.Game.Menus.Store;

/// <summary>The base of every item of the store panel.</summary>
public abstract class PurchaseableItemUI : Component
{
    /// <summary>The player opened this item's detail view.</summary>
    public event Action<PurchaseableItemUI>? OnPurchase;

    /// <summary>Binds the item to its product; an item given another kind of product shows none.</summary>
    public abstract void SetPurchaseableItem(IPurchaseableProduct p);

    /// <summary>Refreshes the texts that depend on the player's state.</summary>
    public abstract void Refresh();

    /// <summary>Whether the panel may close while this item is selected.</summary>
    public abstract bool CanBeClosed();

    /// <summary>Closes the item's detail pop-up.</summary>
    public abstract void Close();

    public abstract void Open();

    public void OnPurchaseNotification() => OnPurchase?.Invoke(this);

    /// <summary>The width that the panel lays the item out with.</summary>
    public float Width => Object.Rect.Width;
}
