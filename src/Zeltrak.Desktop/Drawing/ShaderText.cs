using System.Text.RegularExpressions;

namespace Zeltrak.Desktop.Drawing;

/// <summary>Puts together the source of one variant of a shader.</summary>
internal static partial class ShaderText
{
    private static readonly Dictionary<Shader, bool> Lit = [];
    private static readonly Dictionary<Shader, bool> Foldable = [];

    /// <summary>
    /// The source of a variant. With a pass folded in, the folded shader follows with its own pass and keywords, its main()
    /// renamed folded(), which the first calls with its colour in <c>Folded</c>; a file that both include comes once.
    /// </summary>
    public static string Of(ProgramKey key)
    {
        var features = Enum.GetValues<Features>().Where(feature => (key.Features & feature) != 0);
        string[] defines =
        [
            $"PASS {key.Pass}",
            .. features.Select(feature => feature.ToString().ToUpperInvariant()),
            .. $"{key.Keywords} {key.GlobalKeywords}".Split(' ', StringSplitOptions.RemoveEmptyEntries).Distinct(),
        ];
        var included = new HashSet<string>();
        var text = Defined(defines) + WithIncludes(File.ReadAllText(key.Shader.File), included);
        if (key.Then is not { } then)
            return text;
        string[] thenDefines = [.. then.Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(defines)];
        return "#define FOLDS\n"
            + text
            + $"#undef PASS\n#define PASS {then.Pass}\n"
            + Defined(thenDefines)
            + "#define main folded\n"
            + WithIncludes(File.ReadAllText(then.Shader.File), included)
            + "#undef main\n";
    }

    /// <summary>
    /// Whether a full-screen shader reads the picture only at its own pixel, through <c>picture()</c>, and nothing else of the
    /// scene's pictures, so that it can run in the same program as the pass before it.
    /// </summary>
    public static bool Folds(Shader shader)
    {
        if (!Foldable.TryGetValue(shader, out var folds))
        {
            var text = File.ReadAllText(shader.File);
            Foldable[shader] = folds =
                text.Contains("picture()", StringComparison.Ordinal)
                && !new[] { "_MainTex", "BlurredScene", "SceneDepth", "depthAt" }.Any(read =>
                    text.Contains(read, StringComparison.Ordinal)
                );
        }
        return folds;
    }

    private static string Defined(IEnumerable<string> names) => string.Concat(names.Select(name => $"#define {name}\n"));

    /// <summary>Whether the shader takes the scene's light, which it then has from lighting.glsl.</summary>
    public static bool IsLit(Shader shader)
    {
        if (!Lit.TryGetValue(shader, out var lit))
            Lit[shader] = lit = File.ReadAllText(shader.File).Contains("#include \"lighting.glsl\"", StringComparison.Ordinal);
        return lit;
    }

    private static string WithIncludes(string source, HashSet<string> included) =>
        Include()
            .Replace(
                source,
                line =>
                    included.Add(line.Groups[1].Value)
                        ? WithIncludes(ContentFolder.ReadText($"shaders/include/{line.Groups[1].Value}"), included)
                        : ""
            );

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
