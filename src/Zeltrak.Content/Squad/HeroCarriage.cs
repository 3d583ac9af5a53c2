namespace Zeltrak.Content.Squad;

/// <summary>Has a hero carry his weapon as its kind asks, once the mission has handed him one.</summary>
public sealed class HeroCarriage : Component
{
    /// <summary>Gone when the figure has become the ally.</summary>
    public required PlayerControl Player;

    /// <summary>Moved to the end of the weapon's barrel.</summary>
    public required SceneObject Muzzle;

    protected override void OnFrame()
    {
        if (Player.IsAlive && Player.mydataweapon is { } card)
        {
            Carry(Armoury.HoldOf((Weapon)card.id));
        }
        else if (Object.Get<PlayerIAApoyo>() is { } ally)
        {
            HumanRig.Of(Object).HoldWeapon();
            Carry(ally is { hasbazooka: true, hasfrancotirador: false } ? WeaponHold.Shoulder : WeaponHold.Rifle);
        }
    }

    private void Carry(WeaponHold hold)
    {
        var anim = Object.Require<Animator>();
        if (anim.Controller != PlayerMotion.For(hold))
            anim.Controller = PlayerMotion.For(hold);
        // The ally has nobody to hear his clips' events.
        anim.RaisesEvents = Player.IsAlive;
        if (Object.FindDeep(Armoury.MuzzleNode) is { } barrelEnd)
        {
            Muzzle.SetParent(barrelEnd);
            Muzzle.SetPose(barrelEnd.Position, barrelEnd.Rotation);
        }
        Enabled = false;
    }
}
