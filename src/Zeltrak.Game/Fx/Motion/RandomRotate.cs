namespace Zeltrak.Game.Fx.Motion;

/// <summary>Starts its object at any angle about its z axis.</summary>
public sealed class RandomRotate : Component
{
    protected override void OnStart() => Object.Turn(Vector3.Forward * Dice.Range(-180, 180));
}
