namespace Zeltrak.Engine.Animation;

/// <summary>Steps every running animator and clip player, once a frame.</summary>
public static class AnimationSystem
{
    private static readonly List<Animated> Running = [];
    private static readonly List<Animated> Due = [];

    public static void Step()
    {
        // Event handlers start and stop other figures, so the frame works from a copy.
        Due.AddRange(Running);
        foreach (var animated in Due)
        {
            if (animated.IsRunning)
                Log.Guard(animated, static due => due.Advance(due.UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta), animated);
        }
        Due.Clear();
    }

    internal static void Add(Animated animated) => Running.Add(animated);

    internal static void Remove(Animated animated) => Running.Remove(animated);
}
