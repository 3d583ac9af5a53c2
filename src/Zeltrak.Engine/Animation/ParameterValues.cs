namespace Zeltrak.Engine.Animation;

/// <summary>One animator's values for the parameters of its controller.</summary>
internal sealed class ParameterValues
{
    // An eased value covers 95 % of a change in its easing time.
    private const float EasingRate = 3;

    private readonly AnimationController controller;
    private readonly float[] values;
    private readonly float[] eased;
    private readonly bool[] used;

    public ParameterValues(AnimationController controller)
    {
        this.controller = controller;
        values = [.. controller.Parameters.Select(parameter => parameter.Default)];
        eased = new float[values.Length];
        used = new bool[values.Length];
    }

    public ref float this[int index] => ref values[index];

    public float Eased(string name) => eased[controller.IndexOfParameter(name)];

    public void Ease(float seconds)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (eased[i] == values[i])
                continue;
            var easing = controller.Parameters[i].Easing;
            var left = easing > 0 ? (eased[i] - values[i]) * MathF.Exp(-EasingRate * seconds / easing) : 0;
            eased[i] = MathF.Abs(left) > 1e-4f ? values[i] + left : values[i];
        }
    }

    public void SkipEasing() => values.CopyTo(eased, 0);

    /// <summary>Notes that a transition used a trigger. It stays set until every layer has had its turn.</summary>
    public void Use(int trigger) => used[trigger] = true;

    public void ClearUsedTriggers()
    {
        for (int i; (i = Array.IndexOf(used, true)) >= 0; used[i] = false)
            values[i] = 0;
    }
}
