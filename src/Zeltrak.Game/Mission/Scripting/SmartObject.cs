namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The base of the mission's scripted hooks. Each kind overrides the moments at which it acts.</summary>
public abstract class SmartObject : Component, ISmartObject
{
    public SmartObjectType type;

    /// <summary>The kind of actor that it serves.</summary>
    public OwnerType ownerType = OwnerType.PLAYER;

    public bool isAvailable = true;
    protected SceneObject? owner;

    public SmartObjectType SOType => type;
    public OwnerType OwnerT => ownerType;
    public SceneObject? Owner => owner;

    public bool IsAvailable
    {
        get => isAvailable;
        set => isAvailable = value;
    }

    /// <summary>Tells the available smart objects of a cover that serve this kind of actor that he has arrived.</summary>
    public static void ArriveAll(IEnumerable<SmartObject?> smartObjects, OwnerType kind, SceneObject actor)
    {
        foreach (var smart in smartObjects)
        {
            if (smart.IsAlive && smart.IsAvailable && smart.OwnerT == kind)
                smart.Arrive(actor);
        }
    }

    /// <summary>Tells the smart objects of a cover that recorded this actor that he is leaving.</summary>
    public static void LeaveAll(IEnumerable<SmartObject?> smartObjects, SceneObject actor)
    {
        foreach (var smart in smartObjects)
        {
            if (smart.IsAlive && smart.Owner == actor)
                smart.Leave();
        }
    }

    public abstract void Arrive(SceneObject owner);

    public virtual void Use() { }

    public virtual void StopUse() { }

    public virtual void Leave() => owner = null;
}
