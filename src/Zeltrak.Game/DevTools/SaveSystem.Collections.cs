/*
 * Saves and loads several values under one key by joining them into a single record. Setters turn
 * the values into text and pass them to SetItems or SetParts, which encipher the key and each item
 * and hand the record to Put. Getters fetch it through ArrayItems or ListItems; Items then splits
 * and deciphers it, and Ints, Floats, Bools or Texts convert the parts. Both directions must agree
 * on the separator, the number format and whether the record ends in a separator.
 */
using System.Globalization;

namespace Zeltrak.Game.DevTools;

// Arrays, lists, vectors, colours, quaternions and transforms: a record with one enciphered part per item.
public static partial class SaveSystem
{
    /// <summary>
    /// Logged for a file without lines by ArrayItems, and for a missing file by ListItems.
    /// </summary>
    private const string EmptyFile = "The save file is empty.";

    /// <summary>
    /// The invariant culture keeps the text independent of the device's language; Ints parses with
    /// the same culture.
    /// </summary>
    public static void SetIntArray(string key, int[] values, string fileName = defaultSaveFileName) =>
        SetItems(key, values.Select(v => v.ToString(CultureInfo.InvariantCulture)), fileName);

    public static void SetFloatArray(string key, float[] values, string fileName = defaultSaveFileName) =>
        SetItems(key, values.Select(FloatText), fileName);

    public static void SetBoolArray(string key, bool[] values, string fileName = defaultSaveFileName) =>
        SetItems(key, values.Select(BoolText), fileName);

    public static void SetStringArray(string key, string[] values, string fileName = defaultSaveFileName) =>
        SetItems(key, values, fileName);

    /// <summary>
    /// Lists are written through the array setters, so a record saved as a list can be read as an
    /// array and the other way round.
    /// </summary>
    public static void SetIntList(string key, List<int> values, string fileName = defaultSaveFileName) =>
        SetIntArray(key, [.. values], fileName);

    public static void SetFloatList(string key, List<float> values, string fileName = defaultSaveFileName) =>
        SetFloatArray(key, [.. values], fileName);

    public static void SetBoolList(string key, List<bool> values, string fileName = defaultSaveFileName) =>
        SetBoolArray(key, [.. values], fileName);

    public static void SetStringList(string key, List<string> values, string fileName = defaultSaveFileName) =>
        SetStringArray(key, [.. values], fileName);

    /// <summary>
    /// Without a record the result is an empty array, which the caller can't tell from a stored
    /// empty one.
    /// </summary>
    public static int[] GetIntArray(string key, string fileName = defaultSaveFileName) => [.. Ints(ArrayItems(key, fileName))];

    public static float[] GetFloatArray(string key, string fileName = defaultSaveFileName) =>
        [.. Floats(ArrayItems(key, fileName))];

    public static bool[] GetBoolArray(string key, string fileName = defaultSaveFileName) => [.. Bools(ArrayItems(key, fileName))];

    public static string[] GetStringArray(string key, string fileName = defaultSaveFileName) =>
        [.. Texts(ArrayItems(key, fileName))];

    /// <summary>
    /// Differs from the array getter in going through ListItems, which answers a missing file with
    /// a logged error and an empty list.
    /// </summary>
    public static List<int> GetIntList(string key, string fileName = defaultSaveFileName) => [.. Ints(ListItems(key, fileName))];

    public static List<float> GetFloatList(string key, string fileName = defaultSaveFileName) =>
        [.. Floats(ListItems(key, fileName))];

    public static List<bool> GetBoolList(string key, string fileName = defaultSaveFileName) =>
        [.. Bools(ListItems(key, fileName))];

    public static List<string> GetStringList(string key, string fileName = defaultSaveFileName) =>
        [.. Texts(ListItems(key, fileName))];

    public static void SetVector2(string key, Vector2 value, string fileName = defaultSaveFileName) =>
        SetParts(key, [value.X, value.Y], fileName);

    public static void SetVector3(string key, Vector3 value, string fileName = defaultSaveFileName) =>
        SetParts(key, [value.X, value.Y, value.Z], fileName);

    public static void SetColor(string key, Color value, string fileName = defaultSaveFileName) =>
        SetParts(key, [value.R, value.G, value.B, value.A], fileName);

    public static void SetQuaternion(string key, Quaternion value, string fileName = defaultSaveFileName) =>
        SetParts(key, [value.X, value.Y, value.Z, value.W], fileName);

    /// <summary>
    /// The fallback replaces the whole value: when fewer than two numbers can be read, neither of
    /// them is used.
    /// </summary>
    public static Vector2 GetVector2(string key, string fileName = defaultSaveFileName) =>
        FloatParts(key, fileName, 2) is { } f ? new(f[0], f[1]) : Vector2.Zero;

    public static Vector3 GetVector3(string key, string fileName = defaultSaveFileName) =>
        FloatParts(key, fileName, 3) is { } f ? new(f[0], f[1], f[2]) : Vector3.Zero;

    /// <summary>
    /// Falls back to opaque black, not to a transparent colour.
    /// </summary>
    public static Color GetColor(string key, string fileName = defaultSaveFileName) =>
        FloatParts(key, fileName, 4) is { } f ? new(f[0], f[1], f[2], f[3]) : new(0f, 0f, 0f, 1f);

    public static Quaternion GetQuaternion(string key, string fileName = defaultSaveFileName) =>
        FloatParts(key, fileName, 4) is { } f ? new(f[0], f[1], f[2], f[3]) : Quaternion.Identity;

    /// <summary>Stores the object's world position, local angles and local scale.</summary>
    public static void SetTransform(string key, SceneObject transform, string fileName = defaultSaveFileName)
    {
        // Position is in world space but angles and scale are relative to the parent, so under
        // another parent the object returns to its place with a different turn and size.
        // GetTransform relies on this order of nine numbers.
        var (p, r, s) = (transform.Position, transform.LocalEuler, transform.LocalScale);
        SetItems(key, new[] { p.X, p.Y, p.Z, r.X, r.Y, r.Z, s.X, s.Y, s.Z }.Select(FloatText), fileName);
    }

    /// <summary>Applies the stored position, then angles, then scale; a missing item ends the call with an error.</summary>
    public static void GetTransform(string key, SceneObject transform, string fileName = defaultSaveFileName)
    {
        // Without a record the object is left untouched.
        if (ArrayItems(key, fileName) is not { } items)
            return;
        // Unreadable items are dropped here, which shifts the later ones forward. With only four
        // numbers left, the position is already applied when f[4] throws, while angles and scale
        // keep their old values.
        var f = Floats(items).ToList();
        transform.Position = new(f[0], f[1], f[2]);
        transform.LocalEuler = new(f[3], f[4], f[5]);
        transform.LocalScale = new(f[6], f[7], f[8]);
    }

    /// <summary>
    /// Each item is followed by a separator, so 1, 2, 3 becomes key|1|2|3| with every part
    /// enciphered and | standing for Separator. Texts depends on that last separator.
    /// </summary>
    private static void SetItems(string key, IEnumerable<string> items, string fileName) =>
        Put(key, Encrypt(key) + Separator + string.Concat(items.Select(item => Encrypt(item) + Separator)), fileName);

    /// <summary>
    /// Here the separator goes before each part, so the record doesn't end in one. Texts would
    /// therefore drop the last component of a vector.
    /// </summary>
    private static void SetParts(string key, float[] parts, string fileName) =>
        Put(key, Encrypt(key) + string.Concat(parts.Select(part => Separator + Encrypt(FloatText(part)))), fileName);

    /// <summary>The deciphered items of the key's record; null without one. A missing file is an error the caller sees.</summary>
    private static List<string>? ArrayItems(string key, string fileName)
    {
        var lines = ReadLines(fileName);
        if (lines.Length == 0)
        {
            Log.Error(EmptyFile);
            return null;
        }
        return Items(lines, key);
    }

    private static List<string>? ListItems(string key, string fileName)
    {
        if (!Exists(fileName))
        {
            Log.Error(EmptyFile);
            return null;
        }
        return Items(ReadLines(fileName), key);
    }

    /// <summary>
    /// Skips the first part, which is the key. Splitting works only as long as enciphered text
    /// doesn't contain the separator.
    /// </summary>
    private static List<string>? Items(string[] lines, string key) =>
        FindRecord(lines, key) is { } record ? [.. record.Split(Separator).Skip(1).Select(Decrypt)] : null;

    /// <summary>
    /// Counts the numbers that could be parsed and accepts a longer record: a stored quaternion
    /// read as a Vector3 gives its X, Y and Z, while a stored Vector2 has too few and gives null.
    /// </summary>
    private static float[]? FloatParts(string key, string fileName, int count)
    {
        var floats = Floats(ListItems(key, fileName)).ToArray();
        return floats.Length >= count ? floats : null;
    }

    /// <summary>
    /// Text that is no integer is skipped without an error, so "1", "x", "3" gives 1 and 3. The
    /// result can be shorter than the record, and positions may shift.
    /// </summary>
    private static IEnumerable<int> Ints(List<string>? items) =>
        (items ?? [])
            .Where(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .Select(t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture));

    private static IEnumerable<float> Floats(List<string>? items) =>
        (items ?? []).Where(t => TryParseFloat(t, out _)).Select(ParseFloat);

    private static IEnumerable<bool> Bools(List<string>? items) =>
        (items ?? []).Where(t => bool.TryParse(t, out _)).Select(bool.Parse);

    // The record ends in the separator, so the last part is always empty and is no item.
    private static IEnumerable<string> Texts(List<string>? items) => items is { Count: > 0 } ? items.Take(items.Count - 1) : [];
}
