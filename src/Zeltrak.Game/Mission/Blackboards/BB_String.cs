/*
 * Holds a text that CombineData extends at its end.
 */
namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>A text, which combines by appending.</summary>
public sealed class BB_String(string? value = null) : BlackBoardData
{
    public string? val = value;

    public override object? Val => val;

    public static implicit operator BB_String(string? value) => new(value);

    public static implicit operator string?(BB_String data) => data.val;

    /// <summary>
    /// Appending null changes no text, but null plus null gives an empty string.
    /// </summary>
    public override void Combine(object? other) => val += (string?)other;
}
