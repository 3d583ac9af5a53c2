namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Forces the next wave when the ally arrives at its cover, or leaves it.</summary>
public sealed class ForceChangeCoverFromSupport : ForceChangeCover
{
    /// <summary>It acts when he leaves, not when he arrives.</summary>
    public bool UseOnLeave;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        if (!UseOnLeave)
            Use();
    }

    public override void Leave()
    {
        if (UseOnLeave)
            Use();
        base.Leave();
    }
}
