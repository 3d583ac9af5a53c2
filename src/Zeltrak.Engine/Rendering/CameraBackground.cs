namespace Zeltrak.Engine.Rendering;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum CameraBackground
{
    Sky,
    Color,

    /// <summary>Whatever was drawn before it.</summary>
    Keep,
}
