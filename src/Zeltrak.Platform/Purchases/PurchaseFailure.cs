/*
 * Says why a purchase fell through, as passed to IStoreListener.OnPurchaseFailed.
 */
namespace Zeltrak.Platform.Purchases;

public enum PurchaseFailure
{
    PurchasingUnavailable,
    EarlierPurchasePending,
    ProductUnavailable,
    InvalidSignature,
    Cancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
