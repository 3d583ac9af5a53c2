using System.Globalization;
using System.Xml.Linq;

namespace Zeltrak.Game.Mission.Authoring;

/// <summary>Adds values to an element of a mission file, in the same form in every culture.</summary>
public static class MissionXmlWriting
{
    extension(XElement parent)
    {
        /// <summary>Adds an empty child, and gives that child.</summary>
        public XElement Open(string name, object? id = null)
        {
            var child = new XElement(name, id is null ? null : new XAttribute("id", id));
            parent.Add(child);
            return child;
        }

        public XElement Put(string name, object? value)
        {
            parent.Add(new XElement(name, Format(value)));
            return parent;
        }

        /// <summary>Leaves the value out when it is what a missing element reads as.</summary>
        public XElement PutUnless<T>(string name, T value, T whenMissing) =>
            Equals(value, whenMissing) ? parent : parent.Put(name, value);

        public XElement PutEach(string name, IEnumerable<string> values) =>
            values.Aggregate(parent, (into, value) => into.Put(name, value));

        /// <summary>A vector as three children, whose names differ in their last letter.</summary>
        public XElement PutVector(string stem, string axes, Vector3 value) =>
            parent.Put(stem + axes[0], value.X).Put(stem + axes[1], value.Y).Put(stem + axes[2], value.Z);
    }

    public static string Format(object? value) =>
        value is float number
            ? (number + 0f).ToString("G7", CultureInfo.InvariantCulture)
            : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
