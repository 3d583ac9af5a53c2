namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Swaps its object for a cheaper one below high graphics.</summary>
public sealed class AndroidOptimizer : Component
{
    /// <summary>Shown in its place; without one it is just hidden.</summary>
    public SceneObject? alternativeObject;

    protected override void OnCreate()
    {
        if (GraphicsLevel.Saved <= GraphicsLevel.High)
            return;
        Visibility.Show(alternativeObject);
        Object.Active = false;
    }
}
