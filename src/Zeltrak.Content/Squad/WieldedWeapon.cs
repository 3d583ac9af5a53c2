namespace Zeltrak.Content.Squad;

/// <summary>Shows the weapon that the player fights with, its muzzle on this object.</summary>
public sealed class WieldedWeapon : Component
{
    protected override void OnCreate()
    {
        if (Scene.Find<PlayerControl>()?.mydataweapon is not { } card)
            return;
        var model = Armoury.Build((Weapon)card.id, Object);
        model.LocalPosition = -model.Find(Armoury.MuzzleNode)!.LocalPosition;
    }
}
