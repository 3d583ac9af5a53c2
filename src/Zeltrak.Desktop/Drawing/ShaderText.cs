using System.Text;
using System.Text.RegularExpressions;

namespace Zeltrak.Desktop.Drawing;

/// <summary>Puts together the source of one variant of a shader.</summary>
internal static partial class ShaderText
{
    private static readonly Dictionary<Shader, bool> Lit = [];
    private static readonly Dictionary<Shader, bool> Foldable = [];
    private static readonly Dictionary<Shader, HashSet<string>> Words = [];
    private static readonly Dictionary<(Shader, Shader?, Shader?), (string Given, string Read)> Tested = [];

    /// <summary>The ending given to the names of the pass folded in last, so that it can be the same shader as the first.</summary>
    public const string LastEnding = "Laid";

    /// <summary>
    /// The source of a variant. With a pass folded in, the folded shader follows with its own pass and keywords, its main()
    /// renamed folded(), which the first calls with its colour in <c>Folded</c>; a file that both include comes once. A pass
    /// folded in last follows as foldedLast(), with what it declares of its own renamed (see <see cref="LastEnding"/>).
    /// </summary>
    public static string Of(ProgramKey key)
    {
        var features = Enum.GetValues<Features>().Where(feature => (key.Features & feature) != 0);
        string[] defines =
        [
            $"PASS {key.Pass}",
            .. features.Select(feature => feature.ToString().ToUpperInvariant()),
            .. $"{key.Keywords} {key.GlobalKeywords}".Split(' ', StringSplitOptions.RemoveEmptyEntries),
        ];
        // A material may ask for what a level gives all of them, such as the light worked out at the corners.
        defines = [.. defines.Distinct()];
        var included = new HashSet<string>();
        var text = Defined(defines) + WithIncludes(File.ReadAllText(key.Shader.File), included);
        if (key is { Then: null, Last: null })
            return text;
        var shared = new HashSet<string>(included);
        var source = new StringBuilder("#define FOLDS\n");
        source.Append(key.Then is null ? "" : "#define FOLDS_FIRST\n");
        source.Append(key.Last is null ? "" : "#define FOLDS_LAST\n");
        source.Append(text);
        if (key.Then is { } then)
            source.Append(Folded(then, "folded", defines, included));
        if (key.Last is { } last)
            source.Append(Renamed(Folded(last, "foldedLast", defines, shared)));
        return source.ToString();
    }

    /// <summary>A pass's source with its main() renamed, after what the program has already included.</summary>
    private static string Folded(FoldedPass pass, string name, string[] defines, HashSet<string> included)
    {
        string[] passDefines = [.. pass.Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(defines)];
        return $"#undef PASS\n#define PASS {pass.Pass}\n"
            + Defined(passDefines)
            + $"#define main {name}\n"
            + WithIncludes(File.ReadAllText(pass.Shader.File), included)
            + "#undef main\n"
            + string.Concat(passDefines.Select(define => $"#undef {define.Split(' ')[0]}\n"));
    }

    /// <summary>
    /// The source with every uniform and function that it declares renamed, so that it can follow another copy of itself in
    /// one program. The uniforms keep their leading underscore, so materials still fill them.
    /// </summary>
    private static string Renamed(string source)
    {
        var names = Declared()
            .Matches(source)
            .Select(match => match.Groups["uniform"].Success ? match.Groups["uniform"].Value : match.Groups["function"].Value)
            .Where(name => name is not ("main" or "folded" or "foldedLast"))
            .Distinct()
            .ToList();
        return string.Concat(names.Select(name => $"#define {name} {name}{LastEnding}\n"))
            + source
            + string.Concat(names.Select(name => $"#undef {name}\n"));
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

    /// <summary>
    /// Those of the scene's global keywords that the shader, or a pass folded into it, can test: one that none of them names
    /// would only make a second program of the same source (a mission's shadow keyword stays set in the menus after it).
    /// </summary>
    public static string GlobalKeywordsRead(Shader shader, FoldedPass? then, FoldedPass? last, string keywords)
    {
        var key = (shader, then?.Shader, last?.Shader);
        if (Tested.TryGetValue(key, out var known) && ReferenceEquals(known.Given, keywords))
            return known.Read;
        var read = Read(shader, then, last, keywords);
        Tested[key] = (keywords, read);
        return read;
    }

    /// <summary>The keywords that one of the shaders names: apart from the look-up, which would otherwise make a closure at every call.</summary>
    private static string Read(Shader shader, FoldedPass? then, FoldedPass? last, string keywords) =>
        string.Join(
            ' ',
            keywords
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Where(keyword =>
                    WordsOf(shader).Contains(keyword)
                    || (then is { } first && WordsOf(first.Shader).Contains(keyword))
                    || (last is { } laid && WordsOf(laid.Shader).Contains(keyword))
                )
        );

    private static HashSet<string> WordsOf(Shader shader)
    {
        if (!Words.TryGetValue(shader, out var words))
            Words[shader] = words = [
                .. Word().Matches(WithIncludes(File.ReadAllText(shader.File), [])).Select(word => word.Value),
            ];
        return words;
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

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();

    [GeneratedRegex(
        @"^\s*uniform\s+\w+\s+(?<uniform>\w+)|^\s*(?:void|float|int|bool|[biu]?vec[234]|mat[234])\s+(?<function>\w+)\s*\(",
        RegexOptions.Multiline
    )]
    private static partial Regex Declared();
}
