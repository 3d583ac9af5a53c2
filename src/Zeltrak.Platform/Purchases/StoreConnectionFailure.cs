/*
 * Says why connecting failed, as passed to IStoreListener.OnInitializeFailed.
 */
namespace Zeltrak.Platform.Purchases;

public enum StoreConnectionFailure
{
    PurchasingUnavailable,
    NoProducts,
    UnknownApp,
}
