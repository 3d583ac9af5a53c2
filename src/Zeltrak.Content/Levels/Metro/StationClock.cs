namespace Zeltrak.Content.Levels.Metro;

/// <summary>The platform's hanging clock. Nobody has set it since the power failed, but its hands still go round.</summary>
public static class StationClock
{
    private const float Hour = 3600f;

    public static void Hang(Site site, float x, float y, float z)
    {
        var clock = site.Anchor(x, y, z);
        var body = new Modeller();
        body.Box(0x1C2420, default, new(1.1f, 1.1f, 0.16f), 0.04f);
        body.Box(Paint.Light(0xF2EAD0, 1.1f), new(0, 0, -0.085f), new(0.96f, 0.96f, 0.02f));
        foreach (var _ in body.Around(12, Vector3.UnitZ))
            body.Box(0x1C2420, new(0, 0.41f, -0.1f), new(0.035f, 0.09f, 0.01f));
        body.Rod(0x2A2E2C, new(0, 0.55f, 0), new(0, 1.6f, 0), 0.02f, sides: 4);
        body.ToObject("Clock", clock);
        // The hour hand shows whatever hour the clock stopped at; the minute and second hands keep time from there.
        Hand(clock, "Hour hand", 0x1C2420, 0.26f, 0.045f, -0.11f).Add(new RandomRotate());
        Hand(clock, "Minute hand", 0x1C2420, 0.4f, 0.03f, -0.12f).Add(new RotateTo { angulo = new(0, 0, -360), tiempo = Hour });
        Hand(clock, "Second hand", 0xD03020, 0.42f, 0.012f, -0.13f)
            .Add(new RotateTo { angulo = new(0, 0, -360 * 60), tiempo = Hour });
    }

    private static SceneObject Hand(SceneObject clock, string name, Paint paint, float length, float width, float depth)
    {
        var hand = new Modeller();
        hand.Block(paint, new(0, -0.06f, 0), new(width, length + 0.06f, 0.01f));
        var shown = hand.ToObject(name, clock);
        shown.LocalPosition = new(0, 0, depth);
        return shown;
    }
}
