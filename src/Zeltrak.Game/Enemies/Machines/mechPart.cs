namespace Zeltrak.Game.Enemies.Machines;

/// <summary>Tells which part of which mech a collider belongs to.</summary>
public sealed class mechPart : Component
{
    public const int Body = 0;
    public const int RightCannon = 1;
    public const int LeftCannon = 2;
    public const int CentralCannon = 3;
    public const int Cabin = 4;
    public const int Sensor = 5;

    /// <summary>The part's code: one of the constants above.</summary>
    public int tipoParteMech;

    public MechController? mymechParent;
}
