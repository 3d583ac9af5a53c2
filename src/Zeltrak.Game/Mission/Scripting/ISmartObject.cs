namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A scripted hook on a cover point, which actors call as they come and go.</summary>
public interface ISmartObject : IDestroyable
{
    SceneObject Object { get; }
    SmartObjectType SOType { get; }
    OwnerType OwnerT { get; }

    /// <summary>The actor who arrived. Only a kind that records him is told when he leaves.</summary>
    SceneObject? Owner { get; }

    /// <summary>Whether actors may set it off. Leaving does not ask.</summary>
    bool IsAvailable { get; set; }

    void Arrive(SceneObject owner);
    void Use();
    void Leave();
}
