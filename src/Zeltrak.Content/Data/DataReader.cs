/*
 * Builds one record's object graph from JSON by reflection. Fill matches JSON names to members and
 * hands each value to Read, which deals with null and adds the place to errors; Convert then picks
 * a form by the declared type, and nested objects go back to Fill. References to other assets are
 * resolved on the way, so reading one record can load others in the middle of it. Picture paths
 * are gathered on the record that the reader was made for.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Content.Data;

/// <summary>Fills the public fields and properties of a record from JSON, going by their types.</summary>
internal sealed class DataReader(DataRecord record)
{
    /// <summary>
    /// Names the concrete class to create where the declared type is only a base. Fill skips it, as
    /// it is not a member of the target.
    /// </summary>
    private const string SubclassField = "$type";
    private const string WholeFolder = "/*";

    /// <param name="place">Where the object lies in its file, for error messages.</param>
    public void Fill(object target, JsonObject fields, string place)
    {
        // CanWrite is also true for init and non-public setters, so such properties can be
        // authored too.
        var members = target
            .GetType()
            .GetMembers()
            .Where(member => member is FieldInfo { IsStatic: false } or PropertyInfo { CanWrite: true })
            .ToList();
        // Activator does not enforce required members, so they are checked here. The indexer gives
        // null both for an absent field and for a written null, so either counts as missing.
        if (
            members.Find(member => member.IsDefined(typeof(RequiredMemberAttribute)) && fields[member.Name] is null) is
            { } missing
        )
            throw Fault(place, $"'{missing.Name}' is required");
        foreach (var (name, value) in fields.Where(field => field.Key != SubclassField))
        {
            var inner = $"{place}.{name}";
            var member =
                members.Find(member => member.Name == name) ?? throw Fault(inner, $"{target.GetType().Name} has no such field");
            if (member is FieldInfo field)
                field.SetValue(target, Read(value, field.FieldType, inner));
            else if (member is PropertyInfo property)
                property.SetValue(target, Read(value, property.PropertyType, inner));
        }
    }

    /// <summary>
    /// Fault makes an InvalidDataException, which the filter below does not catch, so an error deep
    /// in the JSON keeps its innermost place while it passes through the outer calls.
    /// </summary>
    private object? Read(JsonNode? node, Type type, string place)
    {
        try
        {
            return node is null ? null : Convert(node, Nullable.GetUnderlyingType(type) ?? type, place);
        }
        catch (Exception error)
            when (error
                    is JsonException
                        or InvalidOperationException
                        or ArgumentException
                        or FormatException
                        or MissingMethodException
            )
        {
            throw Fault(place, error.Message);
        }
    }

    /// <summary>
    /// The order of the tests matters: enumerations and small values come first, and the serializer
    /// gets only the scalars and arrays that nothing above has claimed.
    /// </summary>
    private object? Convert(JsonNode node, Type type, string place)
    {
        if (DataValues.TryRead(node, type, out var value))
            return value;
        if (IsGeneric(type, typeof(AssetRef<>)))
            return Activator.CreateInstance(type, NoteIfPicture((string)node!, type.GenericTypeArguments[0]));
        if (type.IsArray || IsGeneric(type, typeof(List<>)))
            return ReadList(node.AsArray(), type, place);
        // A plain value names an asset by its path; a JSON object for the same type falls through
        // and is built inline as a new one.
        if (type.IsAssignableTo(typeof(Asset)) && node is JsonValue)
            return AssetAt((string)node!, type, place);
        if (node is not JsonObject fields)
            return node.Deserialize(type);

        var target = Activator.CreateInstance(
            fields[SubclassField] is { } subclass ? DataAssets.TypeNamed((string)subclass!) : type
        )!;
        Fill(target, fields, place);
        return target;
    }

    private object ReadList(JsonArray nodes, Type type, string place)
    {
        // The copy into an array of the exact element type unboxes the items, which a List's
        // constructor and a typed array field both need.
        var kind = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = nodes.SelectMany((node, i) => ReadItems(node, kind, $"{place}[{i}]")).ToArray();
        var array = Array.CreateInstance(kind, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private IEnumerable<object?> ReadItems(JsonNode? node, Type kind, string place)
    {
        if (!kind.IsAssignableTo(typeof(Asset)) || node is not JsonValue path || !path.ToString().EndsWith(WholeFolder))
            return [Read(node, kind, place)];
        // Only the star is cut off. The slash stays, so "Guns/" does not match "GunsOld/a".
        var folder = path.ToString()[..^1];
        var records = RecordsOf(kind).Where(other => other.Path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)).ToList();
        return records.Count > 0 ? records.Select(other => other.Load()) : throw Fault(place, $"no {kind.Name} in '{folder}'");
    }

    private Asset AssetAt(string path, Type kind, string place)
    {
        // A picture is wrapped and not loaded here: the store is asked for it only when the
        // wrapper draws.
        if (kind == typeof(Picture))
        {
            NoteIfPicture(path, kind);
            return new Picture(() => AssetStore.Load<Picture>(path).Draw()) { AssetName = Path.GetFileName(path) };
        }
        // Records win over the store. A record that is still being read returns its unfinished
        // asset, which ends circular references.
        return RecordsOf(kind).FirstOrDefault(other => other.Path.Equals(path, StringComparison.OrdinalIgnoreCase))?.Load()
            ?? AssetStore.Find(path, kind)
            ?? throw Fault(place, $"no {kind.Name} at '{path}'");
    }

    /// <summary>
    /// Gives the path back unchanged so that it can wrap an argument; an empty path is not noted.
    /// </summary>
    private string NoteIfPicture(string path, Type kind)
    {
        if (kind == typeof(Picture) && path.Length > 0)
            record.Pictures.Add(path);
        return path;
    }

    private InvalidDataException Fault(string place, string message) => new($"{record.File}: {place}: {message}");

    private static IEnumerable<DataRecord> RecordsOf(Type kind) =>
        DataAssets.Records.Where(other => other.Kind.IsAssignableTo(kind));

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
