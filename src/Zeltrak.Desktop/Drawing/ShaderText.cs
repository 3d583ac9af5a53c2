using System.Text.RegularExpressions;

namespace Zeltrak.Desktop.Drawing;

/// <summary>Puts together the source of one variant of a shader.</summary>
internal static partial class ShaderText
{
    private static readonly Dictionary<Shader, bool> Lit = [];

    public static string Of(ProgramKey key)
    {
        var features = Enum.GetValues<Features>().Where(feature => (key.Features & feature) != 0);
        string[] defines =
        [
            $"PASS {key.Pass}",
            .. features.Select(feature => feature.ToString().ToUpperInvariant()),
            .. $"{key.Keywords} {key.GlobalKeywords}".Split(' ', StringSplitOptions.RemoveEmptyEntries).Distinct(),
        ];
        return string.Concat(defines.Select(name => $"#define {name}\n")) + WithIncludes(File.ReadAllText(key.Shader.File));
    }

    /// <summary>Whether the shader takes the scene's light, which it then has from lighting.glsl.</summary>
    public static bool IsLit(Shader shader)
    {
        if (!Lit.TryGetValue(shader, out var lit))
            Lit[shader] = lit = File.ReadAllText(shader.File).Contains("#include \"lighting.glsl\"", StringComparison.Ordinal);
        return lit;
    }

    private static string WithIncludes(string source) =>
        Include().Replace(source, line => WithIncludes(ContentFolder.ReadText($"shaders/include/{line.Groups[1].Value}")));

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
