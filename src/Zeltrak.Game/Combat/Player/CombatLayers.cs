namespace Zeltrak.Game.Combat.Player;

/// <summary>The layers whose numbers the rules of a fight rely on.</summary>
public static class CombatLayers
{
    public const int Default = 0;

    /// <summary>Trigger volumes that only notice who passes: no shot, sight line or sweep looks for them.</summary>
    public const int Unswept = 2;

    public const int Enemies = 8;
    public const int Sky = 9;
    public const int Glass = 11;
    public const int PlayerRagdoll = 12;
    public const int Props = 13;

    /// <summary>Stops bullets but never blocks sight.</summary>
    public const int SeeThrough = 14;

    public const int CorpseParts = 15;
    public const int Details = 16;
    public const int Metal = 17;
    public const int NoImpactEffect = 20;
    public const int Landmarks = 22;

    /// <summary>Seen only by the scope's camera.</summary>
    public const int Scope = 23;

    /// <summary>Seen only by the camera of an end pose.</summary>
    public const int EndPoses = 24;

    /// <summary>Seen only by the camera that draws the lens flares over the fight's picture.</summary>
    public const int Flares = 21;

    /// <summary>Things whose bullet holes are lifted off the surface.</summary>
    public const int Panels = 27;

    public const int DeadBodies = 28;
    public const int Count = 32;
}
