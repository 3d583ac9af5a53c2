namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>Rolls a muzzle flash about the barrel each time it shows, so that no two look alike.</summary>
public sealed class MuzzleFlashAnimateCS : Component, IVisibilityListener
{
    private const float WidestRoll = 90f;

    public void OnBecameVisible() => Object.LocalEuler = Object.LocalEuler with { Z = Dice.Range(0f, WidestRoll) };
}
