namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The squad, "Data/equipo": the skill cards that count in every mission.</summary>
public sealed class DataEquipo : Asset
{
    /// <summary>The game does not read it.</summary>
    public int id;

    /// <summary>The combat level before any card is counted.</summary>
    public int NivelCombate;

    /// <summary>The attack skill cards, in unlock order.</summary>
    public List<DataCard> habilidades_ataque_cards = [];

    /// <summary>By position, the level that the attack card before it must reach. The first entry is not read.</summary>
    public List<int> habilidades_ataque_levelpreviouscard_unlock = [];

    /// <summary>The defence skill cards, in unlock order.</summary>
    public List<DataCard> habilidades_defensa_cards = [];

    /// <summary>By position, the level that the defence card before it must reach.</summary>
    public List<int> habilidades_defensa_levelpreviouscard_unlock = [];

    /// <summary>The attack cards, then the defence cards, without empty entries.</summary>
    public IEnumerable<DataCard> SkillCards => habilidades_ataque_cards.Concat(habilidades_defensa_cards).OfType<DataCard>();
}
