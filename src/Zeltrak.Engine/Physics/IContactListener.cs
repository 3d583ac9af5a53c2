namespace Zeltrak.Engine.Physics;

/// <summary>A component that is told when a solid collider of its object, or of its object's body, begins to touch another.</summary>
public interface IContactListener
{
    void OnContact(Contact contact);
}
