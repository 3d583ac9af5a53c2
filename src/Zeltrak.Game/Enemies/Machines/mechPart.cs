namespace Zeltrak.Game.Enemies.Machines;

/// <summary>Tells which part of which mech a collider belongs to.</summary>
public sealed class mechPart : Component
{
    public const int Body = 0;
    public const int Right = 1;
    public const int Left = 2;
    public const int Central = 3;
    public const int Cabin = 4;
    public const int Sensor = 5;

    public int tipoParteMech;
    public MechController? mymechParent;
}
