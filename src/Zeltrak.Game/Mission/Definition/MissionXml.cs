using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Definition;

/// <summary>How values are written in a mission file. A value is the text of the first child of its name, read the same in every culture.</summary>
public static class MissionXml
{
    /// <summary>Shorter texts in a list of points are leftovers, not names.</summary>
    private const int ShortestPointName = 2;

    extension(XElement? parent)
    {
        public string? Text(string name) => parent?.Element(name)?.Value;

        /// <summary>The value, or the fallback when the child is missing or malformed.</summary>
        public T Or<T>(string name, T fallback)
            where T : struct, IParsable<T> => Parse<T>(parent.Text(name)) ?? fallback;

        /// <summary>The value, with one answer for a missing child and another for a malformed one.</summary>
        public T Keep<T>(string name, T missing, T malformed = default)
            where T : struct, IParsable<T> => parent?.Element(name) is null ? missing : parent.Or(name, malformed);

        /// <summary>The value of a child that may be missing but not malformed.</summary>
        public T Strict<T>(string name, T missing)
            where T : struct, IParsable<T> => parent?.Element(name) is { } child ? child.As<T>() : missing;

        public IEnumerable<XElement> All(string name) => parent?.Elements(name) ?? [];

        public IEnumerable<XElement> All(string section, string name) => parent.All(section).Elements(name);

        public List<string> Texts(string name) => [.. parent.All(name).Select(child => child.Value)];

        public List<string> PointNames(string name) => parent.Texts(name).FindAll(text => text.Length >= ShortestPointName);

        /// <summary>The whole numbers in the children of a name; other texts are skipped.</summary>
        public List<int> Numbers(string name) => [.. parent.Texts(name).Select(Parse<int>).OfType<int>()];
    }

    extension(XElement element)
    {
        public XElement Child(string name) => element.Element(name) ?? throw Fault(element, $"<{name}> is missing");

        public string RequiredText(string name) => element.Child(name).Value;

        public T Required<T>(string name)
            where T : struct, IParsable<T> => element.Child(name).As<T>();

        public T As<T>()
            where T : struct, IParsable<T> =>
            Parse<T>(element.Value) ?? throw Fault(element, $"'{element.Value}' is not {Describe<T>()}");

        /// <summary>An attribute that may not be malformed, and may be missing only when there is an answer for that.</summary>
        public T AttributeValue<T>(string name, T? missing = null)
            where T : struct, IParsable<T> =>
            (element.Attribute(name) is { } attribute ? Parse<T>(attribute.Value) : missing)
            ?? throw Fault(element, $"the attribute '{name}' must be {Describe<T>()}");
    }

    public static T? Parse<T>(string? text)
        where T : struct, IParsable<T>
    {
        if (typeof(T) == typeof(float))
            return float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
                ? (T)(object)number
                : null;
        return T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>An error that names the element and, where it is known, its line.</summary>
    public static XmlException Fault(XElement at, string problem)
    {
        IXmlLineInfo place = at;
        var path = string.Join('/', at.AncestorsAndSelf().Reverse().Select(step => step.Name));
        return new($"{path}: {problem}.", null, place.LineNumber, place.LinePosition);
    }

    private static string Describe<T>() =>
        typeof(T) == typeof(bool) ? "true or false"
        : typeof(T) == typeof(int) ? "a whole number"
        : "a number";
}
