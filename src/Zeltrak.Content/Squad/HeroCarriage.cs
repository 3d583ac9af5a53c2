namespace Zeltrak.Content.Squad;

/// <summary>Has a hero carry his weapon as its kind asks, once the mission has handed him one.</summary>
public sealed class HeroCarriage : Component
{
    public required PlayerControl Player;

    protected override void OnFrame()
    {
        if (!Player.IsAlive || Player.mydataweapon is not { } weapon)
            return;
        var motion = PlayerMotion.For(Armoury.HoldOf((Weapon)weapon.id));
        if (Player.anim.Controller != motion)
            Player.anim.Controller = motion;
        if (Player.spawnweapon.IsAlive)
            Player.muzzle_spawn.Position = Player.spawnweapon.Position;
        Enabled = false;
    }
}
