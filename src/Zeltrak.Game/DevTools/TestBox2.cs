namespace Zeltrak.Game.DevTools;

/// <summary>A box that deals its damage to whatever it first touches, marks the point and is gone.</summary>
public sealed class TestBox2 : Component, IContactListener
{
    /// <summary>The damage it deals, in health points.</summary>
    public float damage;

    public void OnContact(Contact contact)
    {
        if (IsDestroyed)
            return;
        // One touch reports one point here.
        Messages.Send(contact.Other.Object, "ApplyDamage", damage);
        Messages.Send(contact.Other.Object, "PointHit", contact.Point);
        Object.Destroy();
    }
}
