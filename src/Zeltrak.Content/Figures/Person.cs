namespace Zeltrak.Content.Figures;

/// <summary>Every human figure. The heroes have the numbers of their ids in the catalogue.</summary>
public enum Person
{
    Cole = 1,
    Mei,
    Boris,
    Pixel,
    Reyes,
    Wraith,
    Tank,
    Volt,
    Ally,
    Rifleman,
    Shotgunner,
    Sniper,
    Rocketeer,
    ShieldBearer,
    MinigunBoss,
    SniperBoss,
    PsychicBoss,
    ZombieWalker,
    ZombieResearcher,
    ZombieTrooper,
    ZombieBrute,
    Clerk,
    Shopper,
    Scientist,
    Labourer,

    /// <summary>The laboratory's monster. It is no zombie: it throws gas and leaps.</summary>
    Mutant,
}
