namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Hides another object when this one is shown: an answer that takes the question's place.</summary>
public sealed class HideOnShow : Component
{
    public SceneObject? target;

    protected override void OnEnable() => Combat.Destructibles.Visibility.Hide(target);
}
