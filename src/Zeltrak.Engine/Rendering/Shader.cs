using System.Collections.Concurrent;

namespace Zeltrak.Engine.Rendering;

/// <summary>A drawing program: the file under content/shaders that has its name in lower case, plus ".glsl".</summary>
public sealed class Shader : Asset
{
    /// <summary>The keyword that makes an unlit material as bright as the light of the place, for smoke, dust and stains.</summary>
    public const string AmbientKeyword = "AMBIENT";

    private static readonly ConcurrentDictionary<string, Shader> Known = new(StringComparer.OrdinalIgnoreCase);

    private Shader(string name) => AssetName = name;

    /// <summary>Vertex colour x "_Color" x "_MainTex" under the scene's light, with per-vertex glow and shine.</summary>
    public static Shader Lit { get; } = Named("lit");

    /// <summary>Vertex colour x "_Color" x "_MainTex" as they are, but for fog.</summary>
    public static Shader Unlit { get; } = Named("unlit");

    /// <summary>What widgets are drawn with: unlit, without fog, and with "_Grey" from 0 to 1 to drain the colour.</summary>
    public static Shader Ui { get; } = Named("ui");

    /// <summary>Values and keywords for every shader; a material's own come first.</summary>
    public static ShaderValues Globals { get; } = new();

    public string File => FileOf(AssetName);

    /// <summary>The shader of that name, or null when there is no such file.</summary>
    public static Shader? Find(string name) =>
        Known.ContainsKey(name) || System.IO.File.Exists(FileOf(name)) ? Named(name) : null;

    private static Shader Named(string name) => Known.GetOrAdd(name, key => new Shader(key));

    private static string FileOf(string name) => ContentFolder.FullPath($"shaders/{name.ToLowerInvariant()}.glsl");
}
