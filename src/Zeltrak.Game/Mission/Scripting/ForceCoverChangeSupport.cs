namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Sends the ally on to his next cover.</summary>
public sealed class ForceCoverChangeSupport : SmartObject
{
    /// <summary>Seconds before he goes.</summary>
    public float delay = 1f;

    /// <summary>It acts when its actor leaves, not when he arrives.</summary>
    public bool UseOnLeave;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        Use();
    }

    public override void Use()
    {
        if (!UseOnLeave)
            Run(MoveAlly());
    }

    public override void Leave()
    {
        base.Leave();
        if (UseOnLeave)
            Run(MoveAlly());
    }

    private IEnumerator MoveAlly()
    {
        yield return Wait.Seconds(delay);
        SceneController._instance.IfAlive()?.myPlayerApoyo.IfAlive()?.ChangeCover();
    }
}
