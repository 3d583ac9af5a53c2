namespace Zeltrak.Engine.Animation;

/// <summary>
/// Motions laid out along one parameter, in rising order; the two on either side of its value play in step.
/// Nest blends to mix by several parameters.
/// </summary>
public sealed class MotionBlend(string parameter, params (float At, IMotion Motion)[] stops) : IMotion
{
    private const float NegligibleShare = 0.001f;

    public IEnumerable<AnimationClip> Clips => stops.SelectMany(stop => stop.Motion.Clips);

    /// <summary>The parameters that this blend and those inside it read.</summary>
    internal IEnumerable<string> Parameters =>
        stops.Select(stop => stop.Motion).OfType<MotionBlend>().SelectMany(inner => inner.Parameters).Append(parameter);

    void IMotion.Collect(ParameterValues parameters, float weight, List<(AnimationClip Clip, float Weight)> playing)
    {
        var value = parameters.Eased(parameter);
        var low = 0;
        while (low < stops.Length - 1 && stops[low + 1].At <= value)
            low++;
        var high = Math.Min(low + 1, stops.Length - 1);
        var share = low == high ? 0 : (value - stops[low].At) / (stops[high].At - stops[low].At);
        if (share is > NegligibleShare and < 1 - NegligibleShare)
        {
            stops[low].Motion.Collect(parameters, weight * (1 - share), playing);
            stops[high].Motion.Collect(parameters, weight * share, playing);
        }
        else
            stops[share > 0.5f ? high : low].Motion.Collect(parameters, weight, playing);
    }
}
