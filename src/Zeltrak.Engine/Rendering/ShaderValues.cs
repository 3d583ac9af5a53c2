namespace Zeltrak.Engine.Rendering;

/// <summary>Named values and keywords for a shader. A value that is not set keeps the default written in the shader.</summary>
public class ShaderValues : Asset
{
    /// <summary>Added to a texture's name, names its tiling (x, y) and offset (z, w).</summary>
    public const string PlacementSuffix = "Placement";

    private static readonly Vector4 Untiled = new(1f, 1f, 0f, 0f);
    private static readonly Dictionary<string, string> PlacementNames = [];

    private Dictionary<string, Vector4> vectors = [];
    private Dictionary<string, Texture?> textures = [];
    private Dictionary<string, Matrix4x4>? matrices;
    private string[] keywords = [];

    /// <summary>The keywords that are on, sorted, with spaces between them. Each is a #define in the shader.</summary>
    public string Keywords { get; private set; } = "";

    /// <summary>Rises with every value or keyword that is set, so that a picture drawn with these values can tell it is out of date.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) => Changed(vectors)[name] = new Vector4(value, 0f, 0f, 0f);

    public float GetFloat(string name) => GetVector(name).X;

    public void SetVector(string name, Vector4 value) => Changed(vectors)[name] = value;

    public void SetVector(string name, Vector3 value) => Changed(vectors)[name] = new Vector4(value, 0f);

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void SetColor(string name, Color value) => Changed(vectors)[name] = value.ToVector();

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public void SetTexture(string name, Texture? value) => Changed(textures)[name] = value;

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetMatrix(string name, Matrix4x4 value) => Changed(matrices ??= [])[name] = value;

    public Matrix4x4? GetMatrix(string name) => matrices is not null && matrices.TryGetValue(name, out var value) ? value : null;

    public bool Has(string name) => vectors.ContainsKey(name) || textures.ContainsKey(name) || GetMatrix(name) is not null;

    public Vector2 GetTextureOffset(string name)
    {
        var placement = PlacementOf(name);
        return new Vector2(placement.Z, placement.W);
    }

    public void SetTextureOffset(string name, Vector2 offset) =>
        Changed(vectors)[PlacementName(name)] = PlacementOf(name) with { Z = offset.X, W = offset.Y };

    public Vector2 GetTextureTiling(string name) => PlacementOf(name).AsVector2();

    public void SetTextureTiling(string name, Vector2 tiling) =>
        Changed(vectors)[PlacementName(name)] = PlacementOf(name) with { X = tiling.X, Y = tiling.Y };

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on)
    {
        if (on == HasKeyword(keyword))
            return;
        keywords = [.. (on ? keywords.Append(keyword) : keywords.Except([keyword])).Order(StringComparer.Ordinal)];
        Keywords = string.Join(' ', keywords);
        Version++;
    }

    protected void CopyValuesFrom(ShaderValues source)
    {
        Version++;
        vectors = new(source.vectors);
        textures = new(source.textures);
        matrices = source.matrices is null ? null : new(source.matrices);
        (keywords, Keywords) = (source.keywords, source.Keywords);
    }

    private T Changed<T>(T values)
    {
        Version++;
        return values;
    }

    private Vector4 PlacementOf(string texture) => vectors.GetValueOrDefault(PlacementName(texture), Untiled);

    private static string PlacementName(string texture)
    {
        lock (PlacementNames)
        {
            if (!PlacementNames.TryGetValue(texture, out var name))
                PlacementNames[texture] = name = texture + PlacementSuffix;
            return name;
        }
    }
}
