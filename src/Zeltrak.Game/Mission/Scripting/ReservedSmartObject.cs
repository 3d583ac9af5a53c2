namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A kind that has a name and no job. Calling on it logs an error, so that a cover which lists one is noticed.</summary>
public abstract class ReservedSmartObject : SmartObject
{
    public override void Arrive(SceneObject owner) => Refuse();

    public override void Use() => Refuse();

    public override void StopUse() => Refuse();

    public override void Leave() => Refuse();

    private void Refuse() => Log.Error($"A cover asked {GetType().Name} to act, and that kind has no job", this);
}
