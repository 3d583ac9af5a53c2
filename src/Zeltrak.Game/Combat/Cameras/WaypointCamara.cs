namespace Zeltrak.Game.Combat.Cameras;

/// <summary>Marks a point of a camera's path.</summary>
public sealed class WaypointCamara : Component
{
    /// <summary>An author sees its name, and the way that it faces.</summary>
    public bool showname = true,
        showDirection;

    /// <summary>Factor of the length of the section that starts here.</summary>
    public float ScaleSpeed = 1f;

    /// <summary>The share of the path at which that section starts.</summary>
    public float tiempoSeccionNormalizada;

    /// <summary>The section's length in metres, times <see cref="ScaleSpeed"/>.</summary>
    public float length;
}
