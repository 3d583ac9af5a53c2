namespace Zeltrak.Game.Menus.Cards;

/// <summary>One pose button of the pose mode.</summary>
public sealed class CharacterPoseBt : Component
{
    public Label? PoseName;

    /// <summary>The mark of the pose now struck.</summary>
    public SceneObject? Selected;

    public int PoseIdx;
    public Button? bt;

    /// <summary>What a press does with <see cref="PoseIdx"/>.</summary>
    public Action<int>? Pressed;

    public void SetSelected(bool selected) => Selected?.Active = selected;

    /// <summary>The button's press.</summary>
    public void Press() => Pressed?.Invoke(PoseIdx);
}
