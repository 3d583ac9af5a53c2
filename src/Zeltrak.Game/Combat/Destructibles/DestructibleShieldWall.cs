namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>A wall of force that collapses when its switch is destroyed.</summary>
public sealed class DestructibleShieldWall : Component
{
    private const float CollapseTime = 0.5f;

    /// <summary>What takes the hits on the wall.</summary>
    public required DestructionSimple destruible;

    /// <summary>The wall.</summary>
    public required SceneObject shieldobj;

    /// <summary>Hidden when the collapse begins.</summary>
    public List<SceneObject> HideOnActivate = [];

    /// <summary>Shown when the collapse begins.</summary>
    public List<SceneObject> ShowOnActivate = [];

    /// <summary>The share of its height that the wall has lost, over the collapse from 0 to 1.</summary>
    public Curve animationcurve = Curve.Linear((0f, 0f), (1f, 1f));

    public void OnSwitchDestroyed()
    {
        Visibility.HideAll(HideOnActivate);
        Visibility.ShowAll(ShowOnActivate);
        Run(Collapse());
    }

    private IEnumerator Collapse()
    {
        var full = shieldobj.LocalScale;
        for (var elapsed = 0f; elapsed < CollapseTime; )
        {
            elapsed += Time.Delta;
            shieldobj.LocalScale = full with
            {
                Y = (1f - animationcurve.Evaluate(float.Clamp01(elapsed / CollapseTime))) * full.Y,
            };
            yield return null;
        }
        shieldobj.Active = false;
        (destruible.Enabled, destruible.isDamaged) = (false, true);
    }
}
