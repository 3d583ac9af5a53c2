/*
 * Reads enumerations and a fixed set of value types, which DataReader.Convert tries before its
 * general rules. A node of the wrong shape throws, and DataReader.Read adds the file and place.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Content.Data;

/// <summary>How enumerations and the engine's small values are written in the data files.</summary>
internal static class DataValues
{
    /// <summary>
    /// Looked up by exact type. A layer mask is a list of layer numbers, or an object whose
    /// "except" list is inverted.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonNode, object>> Readers = new()
    {
        [typeof(Vector2)] = node => new Vector2(Numbers(node, 2)),
        [typeof(Vector3)] = node => new Vector3(Numbers(node, 3)),
        [typeof(Color)] = node => Color.Hex((string)node!),
        [typeof(Curve)] = node => ReadCurve(node),
        [typeof(LayerMask)] = node => node is JsonObject mask ? ~Layers(mask["except"]) : Layers(node),
    };

    /// <summary>
    /// False means that the type has no reader here, not that the input is bad. Enumeration names
    /// must match in case.
    /// </summary>
    public static bool TryRead(JsonNode node, Type type, out object? value)
    {
        value = type.IsEnum ? Enum.Parse(type, node.ToString()) : Readers.GetValueOrDefault(type)?.Invoke(node);
        return value is not null;
    }

    /// <summary>
    /// A number gives a constant curve, a list such as [[0,1],[1,0]] a linear one, and an object a
    /// smooth one through its "smooth" points.
    /// </summary>
    private static Curve ReadCurve(JsonNode node) =>
        node switch
        {
            JsonValue => Curve.Constant(node.Deserialize<float>()),
            JsonObject => Curve.Smooth(Points(node["smooth"])),
            _ => Curve.Linear(Points(node)),
        };

    private static (float, float)[] Points(JsonNode? node) =>
        [
            .. (node as JsonArray ?? throw new FormatException("expected a list of points"))
                .Select(point => Numbers(point, 2))
                .Select(pair => (pair[0], pair[1])),
        ];

    private static LayerMask Layers(JsonNode? node) =>
        LayerMask.Of(node.Deserialize<int[]>() ?? throw new FormatException("expected a list of layers"));

    private static float[] Numbers(JsonNode? node, int count) =>
        node.Deserialize<float[]>() is { } numbers && numbers.Length == count
            ? numbers
            : throw new FormatException($"expected {count} numbers");
}
