namespace Zeltrak.Game.Fx.Props;

/// <summary>Switches on, at the start, a renderer that was authored hidden.</summary>
public sealed class showrendererOnPlay : Component
{
    public required MeshRenderer myrenderer;

    protected override void OnStart() => myrenderer.Enabled = true;
}
