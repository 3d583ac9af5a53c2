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

    /// <summary>Noon: rust and sand under a hard blue.</summary>
    public static Lighting DesertTrain =>
        field ??= new()
        {
            SunHeight = 58,
            SunBearing = -120,
            SunColor = Color.Hex(0xFFF2DA),
            SunStrength = 1.35f,
            GroundLight = Color.Hex(0xA88462),
            Zenith = Color.Hex(0x1858C0),
            Horizon = Color.Hex(0xC8DCE8),
            CloudCover = 0.18f,
            FogStart = 40,
            FogDistance = 520,
            Contrast = 1.18f,
        };

    /// <summary>Early morning in the roads: a low gold sun through haze over a slate sea.</summary>
    public static Lighting Roads =>
        field ??= new()
        {
            SunHeight = 22,
            SunBearing = -70,
            SunColor = Color.Hex(0xFFD8A8),
            SunStrength = 1.6f,
            SkyLight = Color.Hex(0x8EA6BC),
            GroundLight = Color.Hex(0x5C6A70),
            Zenith = Color.Hex(0x3C6C9C),
            Horizon = Color.Hex(0xD8DCD8),
            CloudCover = 0.3f,
            FogStart = 30,
            FogDistance = 380,
            Contrast = 1.12f,
        };

    /// <summary>Sunset: orange light and violet shadows.</summary>
    public static Lighting DesertBase =>
        field ??= new()
        {
            SunHeight = 13,
            SunBearing = -62,
            SunColor = Color.Hex(0xFFA050),
            SunStrength = 2.4f,
            SkyLight = Color.Hex(0x9484C4),
            GroundLight = Color.Hex(0x946C6C),
            RimLight = Color.Hex(0xFFB888),
            Zenith = Color.Hex(0x483888),
            Horizon = Color.Hex(0xF89868),
            CloudColor = Color.Hex(0xFFB8A0),
            FogDistance = 230,
            Lift = Color.Hex(0x0C0418),
        };

    /// <summary>Morning mist: deep green and gold.</summary>
    public static Lighting Jungle =>
        field ??= new()
        {
            SunHeight = 42,
            SunBearing = 140,
            SunColor = Color.Hex(0xFFE498),
            SunStrength = 1.7f,
            SkyLight = Color.Hex(0x8CB4A8),
            GroundLight = Color.Hex(0x5C7850),
            Zenith = Color.Hex(0x6CAAB4),
            Horizon = Color.Hex(0xCCDCA8),
            CloudCover = 0.3f,
            FogStart = 10,
            FogDistance = 75,
            Lift = Color.Hex(0x000C08),
        };

    /// <summary>White walls, cyan tanks and warning yellow.</summary>
    public static Lighting Laboratory =>
        field ??= Indoors(above: 0xB0C4D0, below: 0x8494A4, air: 0x88C4D4, rim: 0xB0F0FF, fogDistance: 110);

    /// <summary>Dusk: steel blue, with sodium lamps.</summary>
    public static Lighting SnowBase =>
        field ??= new()
        {
            SunHeight = 14,
            SunBearing = -110,
            SunColor = Color.Hex(0xA8BCF0),
            SunStrength = 0.55f,
            SunDisc = 0.2f,
            SkyLight = Color.Hex(0x647CAC),
            GroundLight = Color.Hex(0x54648C),
            Zenith = Color.Hex(0x142448),
            Horizon = Color.Hex(0x6480AC),
            CloudColor = Color.Hex(0x7484AC),
            CloudCover = 0.55f,
            FogDistance = 130,
            Vignette = 0.32f,
        };

    /// <summary>Overcast: white and pine green.</summary>
    public static Lighting MountainPass =>
        field ??= new()
        {
            SunHeight = 42,
            SunColor = Color.Hex(0xFFFAF0),
            SunStrength = 0.55f,
            SunDisc = 0.1f,
            ShadowStrength = 0.7f,
            SkyLight = Color.Hex(0xB8C6D8),
            GroundLight = Color.Hex(0x98A4B4),
            Zenith = Color.Hex(0x8498B0),
            Horizon = Color.Hex(0xD4DEE6),
            CloudColor = Color.Hex(0xDCE2EA),
            CloudCover = 0.9f,
            FogDistance = 210,
            Contrast = 1.18f,
        };

    /// <summary>Failing amber lamps on green tile.</summary>
    public static Lighting MetroStation =>
        field ??= Indoors(above: 0x7C9C98, below: 0x607470, air: 0x14261F, rim: 0xFFD8A0, fogDistance: 60);

    /// <summary>Red emergency light in a cold dark.</summary>
    public static Lighting Tunnels =>
        field ??= Indoors(above: 0x587490, below: 0x40506C, air: 0x140C14, rim: 0xFF9080, fogDistance: 50);

    /// <summary>Black, lit by a magenta reactor.</summary>
    public static Lighting CommandBunker =>
        field ??= Indoors(above: 0x7C88AC, below: 0x585878, air: 0x200C28, rim: 0xFF90E0, fogDistance: 80);

    /// <summary>No sun and no sky: lamps do the work, and distance fades into the colour of the air.</summary>
    private static Lighting Indoors(int above, int below, int air, int rim, float fogDistance) =>
        new()
        {
            SunStrength = 0,
            SunDisc = 0,
            CloudCover = 0,
            SkyLight = Color.Hex(above),
            GroundLight = Color.Hex(below),
            RimLight = Color.Hex(rim),
            Zenith = Color.Hex(air),
            Horizon = Color.Hex(air),
            FogStart = 8,
            FogDistance = fogDistance,
            Contrast = 1.16f,
            Vignette = 0.34f,
        };
}
