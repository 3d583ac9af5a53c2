namespace Zeltrak.Game.Fx.Following;

/// <summary>Stands in for the system's mouse cursor, on a screen canvas.</summary>
public sealed class Pointer2 : Component
{
    protected override void OnStart() => Mouse.Hidden = true;

    protected override void OnFrame() => Object.Position = Mouse.Position.WithZ();

    protected override void OnDestroy() => Mouse.Hidden = false;
}
