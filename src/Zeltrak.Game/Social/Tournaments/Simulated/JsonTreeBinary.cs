/*
 * Turns a JSON tree into bytes and back by walking it recursively. Each node starts with its tag;
 * arrays and objects add a count and then their children, so Read must consume exactly what Write
 * produced, in the same order. Values other than texts come back as texts.
 */
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>A JSON tree in a compact binary form: a tag byte per node, lengths as counts, texts in UTF-8.</summary>
public static class JsonTreeBinary
{
    /// <summary>
    /// The numbers follow the order of declaration and are stored in the bytes, so reordering the
    /// names would make saved data unreadable.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        Text,
        Array,
        Object,
    }

    public static byte[] Write(JsonNode tree)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it and closes the buffer; ToArray
        // still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(buffer))
            Write(writer, tree);
        return buffer.ToArray();
    }

    /// <exception cref="EndOfStreamException">The bytes end inside a node.</exception>
    /// <exception cref="InvalidDataException">The bytes are no tree.</exception>
    public static JsonNode? Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return Read(reader);
    }

    // The trees of the simulation hold texts alone: every number and flag is written as its text.
    private static void Write(BinaryWriter writer, JsonNode? node)
    {
        switch (node)
        {
            // An object with the one member "a" holding "b" takes ten bytes: 3, then 1 0 0 0 for
            // the count, 1 97 for the key, and 1 1 98 for the value.
            case JsonObject members:
                writer.Write((byte)Tag.Object);
                writer.Write(members.Count);
                foreach (var (key, value) in members)
                {
                    writer.Write(key);
                    Write(writer, value);
                }
                break;
            case JsonArray items:
                writer.Write((byte)Tag.Array);
                writer.Write(items.Count);
                foreach (var item in items)
                    Write(writer, item);
                break;
            case JsonValue value:
                writer.Write((byte)Tag.Text);
                // The number 5 and the text "5" give the same bytes, so the reader of the tree has
                // to parse numbers itself.
                writer.Write(value.TryGetValue<string>(out var text) ? text : value.ToJsonString());
                break;
            // A JSON null is a null node here and ends up in this case.
            default:
                writer.Write((byte)Tag.Null);
                break;
        }
    }

    private static JsonNode? Read(BinaryReader reader)
    {
        switch ((Tag)reader.ReadByte())
        {
            case Tag.Null:
                return null;
            case Tag.Text:
                return JsonValue.Create(reader.ReadString());
            case Tag.Array:
                var items = new JsonArray();
                for (var count = reader.ReadInt32(); count > 0; count--)
                    items.Add(Read(reader));
                return items;
            case Tag.Object:
                var members = new JsonObject();
                // C# evaluates the index before the right-hand side, so the key is read before its
                // value, as it was written. A repeated key keeps the last value.
                for (var count = reader.ReadInt32(); count > 0; count--)
                    members[reader.ReadString()] = Read(reader);
                return members;
            default:
                throw new InvalidDataException("The bytes are no tree");
        }
    }
}
