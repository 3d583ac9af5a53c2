namespace Zeltrak.Game.Menus.Cards;

/// <summary>The poses that a menu model can strike, in the order of its pose buttons.</summary>
public sealed class CharacterPosesData : Asset
{
    public List<PoseNameValue> PosesList = [];
}
