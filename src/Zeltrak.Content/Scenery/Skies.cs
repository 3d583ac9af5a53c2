namespace Zeltrak.Content.Scenery;

/// <summary>The sky, light and grade of each place.</summary>
public static class Skies
{
    /// <summary>Late afternoon: ochre walls and teal shadows.</summary>
    public static Lighting City =>
        field ??= new()
        {
            SunHeight = 31,
            SunBearing = -138,
            SunColor = Color.Hex(0xFFD9A0),
            SunStrength = 1.55f,
            SkyLight = Color.Hex(0x9DB9CE),
            GroundLight = Color.Hex(0x94826E),
            Zenith = Color.Hex(0x2F78AC),
            Horizon = Color.Hex(0xF0CFA4),
            FogStart = 18,
            FogDistance = 170,
            ShadowDistance = 70,
            Saturation = 1.12f,
            Contrast = 1.16f,
            Lift = Color.Hex(0x020A0E),
        };
}
