namespace Zeltrak.Game.Core.Storage;

/// <summary>One entry of the progress store. Lists share their entries, so a change shows in every list that holds it.</summary>
public sealed class SavedDataTuple(string variable, string tipo, string? valor)
{
    /// <summary>The key.</summary>
    public string variable = variable;

    /// <summary>The name of the type that was first written: "int", "long", "float", "bool" or "string".</summary>
    public string tipo = tipo;

    /// <summary>The value as text.</summary>
    public string? valor = valor;
}
