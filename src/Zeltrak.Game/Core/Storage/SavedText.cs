using System.Globalization;

namespace Zeltrak.Game.Core.Storage;

/// <summary>The text forms of saved values, the same in every language. Text that does not parse reads as zero or false.</summary>
internal static class SavedText
{
    public const string IntType = "int";
    public const string LongType = "long";
    public const string FloatType = "float";
    public const string BoolType = "bool";
    public const string StringType = "string";

    private const float LargestDecimal = 1e28f;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Of(long value) => value.ToString(Invariant);

    public static string Of(bool value) => value.ToString();

    // A decimal keeps a float's first 7 significant digits and rounds halves away from zero.
    public static string Of(float value) =>
        MathF.Abs(value) < LargestDecimal ? ((decimal)value).ToString("F3", Invariant) : value.ToString("F3", Invariant);

    public static string? AsString(SavedDataTuple? entry, string? whenAbsent) => entry is null ? whenAbsent : entry.valor;

    public static int AsInt(SavedDataTuple? entry, int whenAbsent) => AsNumber(entry, whenAbsent, NumberStyles.Integer);

    public static long AsLong(SavedDataTuple? entry, long whenAbsent) => AsNumber(entry, whenAbsent, NumberStyles.Integer);

    public static float AsFloat(SavedDataTuple? entry, float whenAbsent) => AsNumber(entry, whenAbsent, NumberStyles.Any);

    public static bool AsBool(SavedDataTuple? entry, bool whenAbsent) =>
        entry is null ? whenAbsent : bool.TryParse(entry.valor, out var value) && value;

    /// <summary>Whether a text is a whole number within 32 bits, as <see cref="AsInt"/> reads one.</summary>
    public static bool TryInt(string? text, out int value) => int.TryParse(text, NumberStyles.Integer, Invariant, out value);

    private static T AsNumber<T>(SavedDataTuple? entry, T whenAbsent, NumberStyles style)
        where T : struct, INumberBase<T> =>
        entry is null ? whenAbsent
        : T.TryParse(entry.valor, style, Invariant, out var value) ? value
        : T.Zero;
}
