namespace Zeltrak.Game.Core.Util;

/// <summary>An author's marker on a path; the game does not read it.</summary>
public sealed class BezierPos : Component
{
    public int ID;
    public Vector3 pos;

    /// <summary>The time of its section, 0 to 1.</summary>
    public float tiempoSeccionNormalizada;
}
