namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The skill list, "Data/skill_list".</summary>
public sealed class DataHabilidades : Asset
{
    /// <summary>Every skill.</summary>
    public List<DataHabilidad> Habilidades = [];
}
