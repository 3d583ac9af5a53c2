namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Marks a straight line in a scene.</summary>
public sealed class Line : Component
{
    public Vector3 p0;
    public Vector3 p1;
}
