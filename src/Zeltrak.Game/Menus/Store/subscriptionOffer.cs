namespace Zeltrak.Game.Menus.Store;

/// <summary>A mark that a subscription offer carries; it does nothing by itself.</summary>
public sealed class subscriptionOffer : Component
{
    public SceneObject? notificationobj;
}
