namespace Zeltrak.Game.Combat.Cameras;

/// <summary>Stretches a damage overlay over the screen.</summary>
public sealed class AdjustCamDamage : Component
{
    /// <summary>Its scale for each pixel of the screen's width and height.</summary>
    public float multiplier_width,
        multiplier_height;

    protected override void OnStart() =>
        Object.LocalScale = new Vector3(multiplier_width * Display.Width, multiplier_height * Display.Height, 1f);
}
