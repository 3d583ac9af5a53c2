namespace Zeltrak.Engine.Animation;

/// <summary>A way into a state, open while all its tests hold and the state being left has played long enough.</summary>
internal sealed class StateTransition
{
    private readonly TransitionTest[] tests;
    private readonly float after;

    public StateTransition(AnimationState target, string when, float fade, float after)
    {
        Target = target;
        Fade = fade;
        this.after = after;
        var words = when.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        tests = [.. words.Select(word => TransitionTest.Parse(word, target.Layer.Controller))];
        Restarts = tests.Any(test => test.IsTrigger);
    }

    public AnimationState Target { get; }

    /// <summary>In seconds.</summary>
    public float Fade { get; }

    /// <summary>Only a trigger plays the running state anew; any other transition into it means "stay".</summary>
    public bool Restarts { get; }

    public bool IsOpen(ParameterValues values, float laps)
    {
        if (laps < after)
            return false;
        foreach (var test in tests)
        {
            if (!test.Holds(values))
                return false;
        }
        return true;
    }

    public void UseTriggers(ParameterValues values)
    {
        foreach (var test in tests)
        {
            if (test.IsTrigger)
                values.Use(test.Parameter);
        }
    }
}
