namespace Zeltrak.Engine.Animation;

/// <summary>What happened during a step, held back until the pose is written so that handlers may do anything.</summary>
internal sealed class AnimationNotices
{
    public List<ClipEvent> Events { get; } = [];

    public Queue<(AnimationState State, bool Entered)> Changes { get; } = new(8);

    public void Entered(AnimationState state) => Changes.Enqueue((state, true));

    public void Left(AnimationState state) => Changes.Enqueue((state, false));
}
