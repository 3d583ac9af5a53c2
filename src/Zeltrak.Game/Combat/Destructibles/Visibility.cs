namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>Shows and hides objects that may be unset, or gone by now.</summary>
public static class Visibility
{
    public static void Set(SceneObject? target, bool shown)
    {
        if (target.IsAlive)
            target.Active = shown;
    }

    public static void Show(SceneObject? target) => Set(target, true);

    public static void Hide(SceneObject? target) => Set(target, false);

    public static void ShowAll(List<SceneObject> targets) => targets.ForEach(Show);

    public static void HideAll(List<SceneObject> targets) => targets.ForEach(Hide);
}
