namespace Zeltrak.Game.Fx.Motion;

/// <summary>Darts about the place where it started.</summary>
public sealed class PerlinRandOffset : NoiseJitter
{
    protected override void OnStart() => Localpos = Object.LocalPosition;
}
