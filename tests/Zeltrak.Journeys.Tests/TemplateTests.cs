/*
 * Checks that templates let go between scenes are built again with the same tree and settings. The
 * test takes each catalogued template and its outline, changes scenes and lets time pass, then
 * asks for the templates again and compares. Outline produces the text for one path, Describe
 * walks the tree, and PlainFields chooses the component values to write.
 */
using System.Reflection;
using System.Text;

namespace Zeltrak.Journeys.Tests;

public sealed class TemplateTests
{
    /// <summary>Real seconds after which a template that no scene made is let go, with a margin.</summary>
    private const float UnusedSeconds = 301;

    /// <summary>
    /// Scene loads without use that are made before the long wait.
    /// </summary>
    private const int UnusedScenes = 3;

    [GameFact]
    public void Every_template_let_go_between_scenes_is_built_again_the_same()
    {
        GameBoot.Prepare(Scratch.Folder);
        var paths = AssetStore
            .Catalogue.Where(entry => entry.Kind == typeof(Template))
            .Select(entry => entry.Path)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(paths.Count > 0, "No template is known");
        // Keeps the first instances for the reference check below; held, first and again share the
        // index order of paths.
        var held = paths.ConvertAll(Template.At);
        var first = paths.ConvertAll(Outline);

        SceneLoader.Register("Between", 90, () => new SceneObject("Ground"));
        for (var load = 0; load < UnusedScenes; load++)
        {
            SceneLoader.Load("Between");
            Frames.Run();
        }
        Frames.RunFor(UnusedSeconds);
        // One more scene change after the wait, so both limits have passed when the templates are
        // asked for again.
        SceneLoader.Load("Between");
        Frames.Run();

        // Comes before the outlines are compared, since an instance that was never let go would
        // match itself.
        Assert.All(paths, (path, at) => Assert.NotSame(held[at], Template.At(path)));
        var again = paths.ConvertAll(Outline);
        Assert.All(paths, (path, at) => Assert.Equal(first[at], again[at]));
    }

    /// <summary>A template's tree with its components and their plain settings, built from a seed of its own.</summary>
    private static string Outline(string path)
    {
        // A string's hash is stable only within one process, which is enough as both outlines are
        // made in the same run. The mask keeps the seed between 0 and 65535.
        Dice.Seed(StringComparer.Ordinal.GetHashCode(path) & 0xffff);
        var text = new StringBuilder();
        Describe(Template.At(path).Root, text, depth: 0);
        return text.ToString();
    }

    /// <summary>
    /// Goes depth first, so a changed order of children also changes the text. At depth 2 an object
    /// is indented by four spaces and its components by five.
    /// </summary>
    private static void Describe(SceneObject item, StringBuilder text, int depth)
    {
        text.Append(' ', depth * 2)
            .AppendLine(
                $"{item.Name} active={item.Active} layer={item.Layer} tag={item.Tag} at={item.LocalPosition} turn={item.LocalRotation} size={item.LocalScale}"
            );
        foreach (var component in item.Components)
        {
            text.Append(' ', depth * 2 + 1).Append(component.GetType().Name);
            foreach (var field in PlainFields(component.GetType()))
                text.Append($" {field.Name}={field.GetValue(component)}");
            text.AppendLine();
        }
        foreach (var child in item.Children)
            Describe(child, text, depth + 1);
    }

    /// <summary>
    /// Keeps to types whose text shows their value; references to other objects are left out.
    /// </summary>
    private static IEnumerable<FieldInfo> PlainFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field =>
                field.FieldType.IsPrimitive
                || field.FieldType.IsEnum
                || field.FieldType == typeof(string)
                || field.FieldType == typeof(Vector3)
                || field.FieldType == typeof(Vector2)
                || field.FieldType == typeof(Quaternion)
                || field.FieldType == typeof(Color)
            );
}
