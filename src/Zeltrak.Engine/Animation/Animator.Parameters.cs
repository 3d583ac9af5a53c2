/*
 * Keeps this animator's own parameter values and layer weights, indexed in the order of the
 * controller's lists. The getters and setters first turn a name into an index; with an unknown
 * name or no controller they log an error, read as 0 and drop a write. AdoptParameters replaces
 * both stores when the controller changes.
 */
namespace Zeltrak.Engine.Animation;

public sealed partial class Animator
{
    private ParameterValues? parameters;
    private float[] layerWeights = [];

    public bool HasParameter(string name) => Controller?.HasParameter(name) ?? false;

    public float GetFloat(string name) => ParameterIndex(name) is >= 0 and var index ? parameters![index] : 0;

    /// <summary>
    /// The cast drops the fraction: 2.7 reads as 2 and -2.7 as -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value)
    {
        // NaN and the infinities are stored as 0.
        if (ParameterIndex(name) is >= 0 and var index)
            parameters![index] = float.IsFinite(value) ? value : 0;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1);

    public void ResetTrigger(string name) => SetFloat(name, 0);

    public float GetLayerWeight(string layer) => LayerIndex(layer) is >= 0 and var index ? layerWeights[index] : 0;

    public void SetLayerWeight(string layer, float weight)
    {
        if (LayerIndex(layer) is >= 0 and var index)
            layerWeights[index] = Math.Clamp(weight, 0, 1);
    }

    private int ParameterIndex(string name) => Checked(Controller?.IndexOfParameter(name) ?? -1, "parameter", name);

    private int LayerIndex(string name) => Checked(Controller?.IndexOfLayer(name) ?? -1, "layer", name);

    private int Checked(int index, string kind, string name)
    {
        if (index < 0)
            ReportUnknown(kind, name);
        return index;
    }

    /// <summary>
    /// Values that both controllers declare are carried over by name, since their indices may
    /// differ; a trigger that is still set stays set. Layer weights are not carried over but start
    /// from the new controller's layers.
    /// </summary>
    private void AdoptParameters(AnimationController? from, AnimationController? to)
    {
        var old = parameters;
        parameters = to is null ? null : new ParameterValues(to);
        layerWeights = [.. to?.Layers.Select(layer => layer.Weight) ?? []];
        if (from is null || to is null)
            return;
        foreach (var parameter in to.Parameters.Where(parameter => from.HasParameter(parameter.Name)))
            parameters![to.IndexOfParameter(parameter.Name)] = old![from.IndexOfParameter(parameter.Name)];
    }
}
