namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Shows a value as a number of lit steps, which light up or go out one by one.</summary>
public sealed class SteppingBar : Component
{
    private const float SecondsPerStep = 0.1f;

    /// <summary>Lit from the first one up.</summary>
    public Image[] steps = [];

    /// <summary>The values of an empty and of a full bar. <see cref="Min"/> may be the larger, where less is better.</summary>
    public float Min;
    public float Max;

    /// <summary>Allows no step to be lit; otherwise one always is.</summary>
    public bool ZeroBased;

    /// <summary>Set when <see cref="Min"/> is the larger, so that smaller values light more steps.</summary>
    public bool reversed;

    /// <summary>A step's share of the range, kept for authors; the bar does not read it.</summary>
    public float step;

    /// <summary>The width of the range, never negative.</summary>
    public float range;

    /// <summary>The lit share of the bar over the value's share of the range.</summary>
    public Curve CurveToSample = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>The number of steps last asked for.</summary>
    public int currentIdx { get; private set; }

    public void SetRange(float min, float max)
    {
        (Min, Max, reversed) = (min, max, min > max);
        range = reversed ? min - max : max - min;
    }

    public void SetInitialValue(float val)
    {
        StopAllRoutines();
        currentIdx = StepsFor(val);
        foreach (var (i, step) in steps.Index())
            step.Enabled = i < currentIdx;
    }

    public void SetValue(float val)
    {
        StopAllRoutines();
        Run(step_anim(StepsFor(val)));
    }

    public void SetColor(Color color)
    {
        foreach (var step in steps)
            step.Color = color;
    }

    private int StepsFor(float value)
    {
        // A range of no width would divide by zero: such a bar shows full.
        var share =
            range == 0f ? 1f
            : reversed ? (Min - value) / range
            : (value - Min) / range;
        var count = float.RoundToInt(CurveToSample.Evaluate(share) * steps.Length);
        return Math.Min(steps.Length, Math.Max(ZeroBased ? 0 : 1, count));
    }

    // It starts from the steps that are really lit, since an earlier run may have been cut short.
    private IEnumerator step_anim(int count)
    {
        currentIdx = count;
        var lit = steps.Count(step => step.Enabled);
        while (lit != count)
        {
            if (lit < count)
                steps[lit++].Enabled = true;
            else
                steps[--lit].Enabled = false;
            yield return Wait.Seconds(SecondsPerStep);
        }
    }
}
