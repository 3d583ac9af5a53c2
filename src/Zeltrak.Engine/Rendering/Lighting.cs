namespace Zeltrak.Engine.Rendering;

/// <summary>The light, air and colour grade of a place. Colours are as seen on screen. The defaults are a late afternoon.</summary>
public sealed class Lighting : Asset
{
    /// <summary>Neutral light from the front left of a figure that faces along z, without fog.</summary>
    public static Lighting Studio { get; } =
        new()
        {
            SunHeight = 35f,
            SunBearing = 35f,
            SunColor = new Color(1f, 0.95f, 0.87f),
            SkyLight = new Color(0.66f, 0.73f, 0.86f),
            GroundLight = new Color(0.45f, 0.42f, 0.42f),
            FogAmount = 0f,
            ShadowDistance = 8f,
        };

    /// <summary>The light of the running scene.</summary>
    public static Lighting Current => SceneLighting.Latest?.Lighting ?? Fallback;

    private static Lighting Fallback { get; } = new();

    /// <summary>The sun's angle above the horizon, in degrees.</summary>
    public float SunHeight = 28f;

    /// <summary>Where the sun stands, in degrees from +z toward +x.</summary>
    public float SunBearing = -115f;

    public Color SunColor = new(1f, 0.87f, 0.68f);

    /// <summary>1 lights a wall that faces the sun to its own colour; 0 is indoors, and saves the shadow map.</summary>
    public float SunStrength = 1.5f;

    /// <summary>How much of the sun a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength = 1f;

    /// <summary>How far ahead of the camera shadows reach, in metres. Shorter is sharper.</summary>
    public float ShadowDistance = 55f;

    /// <summary>Light on surfaces that face up.</summary>
    public Color SkyLight = new(0.52f, 0.65f, 0.8f);

    /// <summary>Light on surfaces that face down.</summary>
    public Color GroundLight = new(0.44f, 0.39f, 0.35f);

    /// <summary>Light along the outline of figures.</summary>
    public Color RimLight = new(0.75f, 0.85f, 1f);

    /// <summary>The sky straight up.</summary>
    public Color Zenith = new(0.22f, 0.46f, 0.74f);

    /// <summary>The sky at the horizon, and the fog.</summary>
    public Color Horizon = new(0.93f, 0.81f, 0.66f);

    /// <summary>From 0 (clear) to 1 (overcast).</summary>
    public float CloudCover = 0.45f;

    public Color CloudColor = new(1f, 0.95f, 0.88f);

    /// <summary>Brightness of the sun's disc and halo, from 0 to 1.</summary>
    public float SunDisc = 1f;

    /// <summary>Distance up to which the air is clear, in metres.</summary>
    public float FogStart = 12f;

    /// <summary>Distance beyond the start at which fog hides half of a thing, in metres.</summary>
    public float FogDistance = 140f;

    /// <summary>The most that fog hides, from 0 to 1.</summary>
    public float FogAmount = 1f;

    /// <summary>Multiplies all light before tone mapping.</summary>
    public float Exposure = 1f;

    /// <summary>0 is grey, 1 leaves colours alone.</summary>
    public float Saturation = 1.08f;

    /// <summary>1 leaves tones alone; 1.3 is strong.</summary>
    public float Contrast = 1.12f;

    /// <summary>What black becomes: a dark colour tints the shadows.</summary>
    public Color Lift = new(0.01f, 0.025f, 0.04f);

    /// <summary>What white becomes: a pale colour tints the highlights.</summary>
    public Color Gain = Color.White;

    /// <summary>Darkening toward the picture's corners, from 0 to 1.</summary>
    public float Vignette = 0.15f;

    /// <summary>The unit vector toward the sun.</summary>
    public Vector3 ToSun => Quaternion.Euler(-SunHeight, SunBearing, 0f) * Vector3.UnitZ;
}
