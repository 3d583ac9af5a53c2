/*
 * Expands a mission's shorthand in two passes over its XML tree. First the "with" groups are
 * dissolved, handing their attributes to their members; then elements with a "like" attribute are
 * written out from the presets they name. The order matters, because a group may hand its members
 * the "like" itself.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Zeltrak.Content.Missions;

/// <summary>Writes out the short forms that our mission files use, so that the reader sees the full format.</summary>
public static partial class MissionShorthand
{
    private const string Like = "like";
    private const string Id = "id";

    /// <summary>
    /// Read once, on first use, and keyed by element name, so that name must be unique across all
    /// the preset files.
    /// </summary>
    private static readonly Lazy<Dictionary<string, XElement>> Presets = new(() =>
        ContentFolder
            .Files("presets", "*.xml")
            .SelectMany(file => XElement.Parse(ContentFolder.ReadText(file)).Elements())
            .ToDictionary(preset => preset.Name.LocalName)
    );

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Blank { get; }

    /// <summary>A text that is not XML comes back as it is, for the reader to report.</summary>
    public static string Expand(string text)
    {
        XElement mission;
        try
        {
            mission = XElement.Parse(text);
        }
        catch (XmlException)
        {
            return text;
        }
        // Reversed document order takes inner groups before outer ones, so the nearer group's
        // value wins. Dissolving puts copies of the members into the tree, so an outer group taken
        // first would leave the listed inner one detached.
        foreach (var group in mission.Descendants("with").Reverse().ToList())
            Dissolve(group);
        foreach (
            var (index, element) in mission.Descendants().Where(element => element.Attribute(Like) is not null).ToList().Index()
        )
            WriteOut(element, index);
        return mission.ToString();
    }

    private static void Dissolve(XElement group)
    {
        foreach (var member in group.Elements())
            member.Add(group.Attributes().Where(given => member.Attribute(given.Name) is null).ToList());
        group.ReplaceWith(group.Elements());
    }

    private static void WriteOut(XElement element, int index)
    {
        // The element's own attributes come first and TryAdd keeps the first value, so they beat
        // the presets'. With like="a b", b beats a.
        var presets = PresetsOf(element).ToList();
        var given = new Dictionary<string, string>();
        foreach (var attribute in presets.Prepend(element).Attributes().Where(attribute => attribute.Name != Like))
            given.TryAdd(attribute.Name.LocalName, attribute.Value);
        // Only the id stays an attribute; without one, the element's place among the "like"
        // elements, from 0, serves.
        element.ReplaceAttributes(new XAttribute(Id, given.Remove(Id, out var id) ? id : index));

        foreach (var (name, value) in given)
        {
            if (element.Element(name) is null)
                element.Add(Items(value).Select(item => new XElement(name, item)));
        }
        // ToList finishes the test for missing names before anything is added, so a preset can
        // supply several elements of one name.
        foreach (var preset in presets)
            element.Add(
                preset
                    .Elements()
                    .Where(part => element.Element(part.Name) is null)
                    .SelectMany(part => Filled(part, given))
                    .ToList()
            );
    }

    /// <summary>The presets that an element names and those that they name, the strongest first.</summary>
    private static IEnumerable<XElement> PresetsOf(XElement element) =>
        (element.Attribute(Like)?.Value ?? "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Reverse()
            .Select(name =>
                Presets.Value.GetValueOrDefault(name) ?? throw new InvalidDataException($"No preset is called '{name}'")
            )
            .SelectMany(preset => PresetsOf(preset).Prepend(preset));

    /// <summary>A preset's element with its blanks filled: once for each item of a list, and not at all without a value.</summary>
    private static IEnumerable<XElement> Filled(XElement part, Dictionary<string, string> given)
    {
        // Fills one blank per call and recurses for the rest: "{a}-{b}" with a="1,2" and b="x"
        // gives 1-x and 2-x.
        if (part.HasElements || Blank.Match(part.Value) is not { Success: true } blank)
            return [new XElement(part)];
        return Items(given.GetValueOrDefault(blank.Groups[1].Value, ""))
            .SelectMany(item => Filled(new XElement(part.Name, part.Value.Replace(blank.Value, item)), given));
    }

    private static string[] Items(string list) =>
        list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
