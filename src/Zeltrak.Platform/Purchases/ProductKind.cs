namespace Zeltrak.Platform.Purchases;

public enum ProductKind
{
    Consumable,

    /// <summary>Bought once and owned for good.</summary>
    Permanent,
    Subscription,
}
