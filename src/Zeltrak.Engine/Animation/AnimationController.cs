/*
 * Holds the parameters and layers that animators play from, while each animator keeps its own
 * current values. Building has an order: the constructor adds the base layer, then parameters are
 * declared, then states are added to layers, because a state's blend or pace looks up its
 * parameters by name at once and throws if one is missing. Animators address parameters and layers
 * by their index in these lists, so entries are only ever appended.
 */
namespace Zeltrak.Engine.Animation;

/// <summary>The parameters and layered state machines that animators share. Finish building it before one uses it.</summary>
public sealed class AnimationController : Asset
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimationParameter> parameters = [];
    private readonly Dictionary<string, int> parameterIndices = [];
    private readonly List<AnimationLayer> layers = [];

    public AnimationController(string name)
    {
        AssetName = name;
        Layer(BaseLayerName);
    }

    public IReadOnlyList<AnimationParameter> Parameters => parameters;

    public IReadOnlyList<AnimationLayer> Layers => layers;

    public AnimationLayer BaseLayer => layers[0];

    public IEnumerable<AnimationState> States => layers.SelectMany(layer => layer.States);

    public IEnumerable<AnimationClip> Clips => States.SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    /// <summary>
    /// Built on first use and then kept, so a clip or layer added after that does not bring a new
    /// table.
    /// </summary>
    internal TrackTable Tracks => field ??= new TrackTable(Clips, layers);

    /// <summary>Declares bool, int or float parameters that start at 0.</summary>
    public AnimationController Values(params string[] names) => Declare(names.Select(name => new AnimationParameter(name)));

    /// <summary>Declares parameters whose jumps the blends follow over some seconds.</summary>
    public AnimationController EasedValues(float easing, params string[] names) =>
        Declare(names.Select(name => new AnimationParameter(name, Easing: easing)));

    public AnimationController Value(string name, float initial) => Declare([new AnimationParameter(name, initial)]);

    public AnimationController Triggers(params string[] names) =>
        Declare(names.Select(name => new AnimationParameter(name, IsTrigger: true)));

    /// <summary>Adds a layer on top; the arguments are the properties of <see cref="AnimationLayer"/>.</summary>
    public AnimationLayer Layer(
        string name,
        float weight = 1,
        bool additive = false,
        IEnumerable<string>? mask = null,
        float easing = 0
    )
    {
        layers.Add(
            new AnimationLayer(this, name)
            {
                Weight = weight,
                IsAdditive = additive,
                Mask = mask?.ToHashSet(),
                Easing = easing,
            }
        );
        return layers[^1];
    }

    public bool HasParameter(string name) => parameterIndices.ContainsKey(name);

    public AnimationState? FindState(string path) => States.FirstOrDefault(state => state.Path == path);

    internal int IndexOfParameter(string name) => parameterIndices.TryGetValue(name, out var index) ? index : -1;

    internal int RequireParameter(string name) =>
        parameterIndices.TryGetValue(name, out var index)
            ? index
            : throw new ArgumentException($"The animation controller {AssetName} declares no parameter \"{name}\".");

    /// <summary>
    /// Searches from the last layer down, so of two layers with the same name the later one is
    /// found; the index ends at -1 when none matches.
    /// </summary>
    internal int IndexOfLayer(string name)
    {
        var index = layers.Count - 1;
        while (index >= 0 && layers[index].Name != name)
            index--;
        return index;
    }

    private AnimationController Declare(IEnumerable<AnimationParameter> added)
    {
        foreach (var parameter in added)
        {
            // The index is the count before the parameter joins the list: with three declared, the
            // next gets 3. A repeated name throws here, before the list grows, so indices and list
            // stay in step; names earlier in the same call remain declared.
            parameterIndices.Add(parameter.Name, parameters.Count);
            parameters.Add(parameter);
        }
        return this;
    }
}
