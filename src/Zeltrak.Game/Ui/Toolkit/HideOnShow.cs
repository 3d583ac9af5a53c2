namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Hides other objects when this one is shown: an answer that takes the question's place, or the next words that take the place of the last.</summary>
public sealed class HideOnShow : Component
{
    public List<SceneObject> targets = [];

    protected override void OnEnable() => Combat.Destructibles.Visibility.HideAll(targets);
}
