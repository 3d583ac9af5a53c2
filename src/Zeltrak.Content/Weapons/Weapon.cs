namespace Zeltrak.Content.Weapons;

/// <summary>Every weapon model. The squad's have the numbers of their ids in the catalogue.</summary>
public enum Weapon
{
    Ranger = 1,
    Longbow,
    Hammer,
    Gnat,
    Hornet,
    Kestrel,
    Badger,
    Wasp,
    Mastiff,
    Goliath,
    Hydra,
    Mantis,
    Tempest,
    Meridian,
    Sunfall,
    Overlord,
    EnemyRifle,
    EnemyShotgun,
    EnemySniper,
    EnemyLauncher,
    EnemyPistol,
    Minigun,
}
