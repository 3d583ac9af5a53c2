namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Has its object drawn after the ordinary see-through things.</summary>
public sealed class InvisibleMask : Component
{
    protected override void OnStart() => Object.Get<Renderer>()?.OwnMaterial.DrawsLate = true;
}
