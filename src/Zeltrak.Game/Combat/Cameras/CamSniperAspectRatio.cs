namespace Zeltrak.Game.Combat.Cameras;

/// <summary>Gives the scope's camera its field of view.</summary>
public sealed class CamSniperAspectRatio : Component
{
    /// <summary>The scope's camera.</summary>
    public Camera? mycam;

    /// <summary>The field of view that a scope's camera is given, in degrees.</summary>
    public const float FieldOfView = 4.5f;

    /// <summary>Its field of view, in degrees.</summary>
    public float defaultFoV = FieldOfView;

    /// <summary>Width over height of the scope's picture; the game does not read it.</summary>
    public float _aspectRatio = 2f;

    protected override void OnCreate() => mycam.IfAlive()?.FieldOfView = defaultFoV;
}
