namespace Zeltrak.Engine.Animation;

/// <summary>Code that runs when one animator enters or leaves a state: see <see cref="Animator.AddBehaviour"/>.</summary>
public abstract class StateBehaviour
{
    /// <summary>The fade into the state has begun.</summary>
    public virtual void OnEnter(Animator animator) { }

    /// <summary>The fade out of the state has ended.</summary>
    public virtual void OnExit(Animator animator) { }
}
