namespace Zeltrak.Content.Levels.Laboratory;

/// <summary>Security cameras on their wall brackets, which keep the intruder in view wherever he goes.</summary>
public static class SecurityCameras
{
    /// <summary>A camera on the wall at that place, looking out from it; the mission's camera becomes what it watches.</summary>
    public static void Mount(Site site, float x, float y, float z)
    {
        var side = MathF.Sign(x);
        var bracket = site.Anchor(x, y, z);
        site.Draw(m => m.Beam(0x3A3E44, new(x + side * 0.45f, y + 0.1f, z), new(x, y + 0.1f, z), 0.08f, 0.08f));
        var head = new Modeller();
        head.Box(0xE4E8EA, new(0, 0, 0.1f), new(0.22f, 0.2f, 0.46f), 0.03f);
        head.Box(0x202428, new(0, 0, 0.35f), new(0.16f, 0.14f, 0.06f));
        head.Ball(Paint.Light(0xFF3A2E, 2.5f), new(0.07f, 0.07f, 0.36f), 0.02f, 4);
        var camera = head.ToObject("Security camera", bracket);
        camera.Add(new LookAt());
    }
}
