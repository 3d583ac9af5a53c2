namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A change that an upgrade level makes to one skill.</summary>
public sealed class DataModifySkill
{
    /// <summary>The skill changed.</summary>
    public DataHabilidad? habilidadTomodify;

    /// <summary>A multiplier around 1: 1.05 adds 5 %.</summary>
    public float ValorToModify;
}
