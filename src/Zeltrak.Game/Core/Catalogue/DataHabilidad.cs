namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A skill that cards can improve.</summary>
public sealed class DataHabilidad : Asset
{
    /// <summary>1 to 10: says which <see cref="TeamFactor"/> the skill sets.</summary>
    public int id;

    /// <summary>Language key of the name.</summary>
    public string name = "";

    /// <summary>Language key of the description.</summary>
    public string description = "";
}
