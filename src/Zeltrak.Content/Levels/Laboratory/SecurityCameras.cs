namespace Zeltrak.Content.Levels.Laboratory;

/// <summary>Security cameras on their wall brackets, which keep the intruder in view wherever he goes.</summary>
public static class SecurityCameras
{
    /// <summary>A camera on the wall at that place, looking out from it; the mission's camera becomes what it watches.</summary>
    public static void Mount(Site site, float x, float y, float z)
    {
        var side = MathF.Sign(x);
        var bracket = site.Anchor(x, y, z);
        site.Draw(m => m.Beam(0x3A3E44, new(x + side * 0.6f, y + 0.25f, z), new(x, y + 0.25f, z), 0.1f, 0.1f));
        var head = new Modeller();
        head.Box(0xE4E8EA, new(0, 0, 0.12f), new(0.34f, 0.3f, 0.7f), 0.04f);
        head.Box(0xE4E8EA, new(0, 0.17f, 0.2f), new(0.4f, 0.04f, 0.8f));
        head.Box(0x202428, new(0, 0, 0.5f), new(0.24f, 0.2f, 0.08f));
        head.Ball(Paint.Light(0x6AD0FF, 1.6f), new(0, 0, 0.55f), 0.07f, 6);
        head.Ball(Paint.Light(0xFF3A2E, 3f), new(0.11f, 0.1f, 0.53f), 0.025f, 4);
        var camera = head.ToObject("Security camera", bracket);
        camera.Add(new LookAt());
    }
}
