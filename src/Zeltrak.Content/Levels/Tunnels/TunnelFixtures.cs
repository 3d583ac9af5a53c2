using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Levels.Tunnels;

/// <summary>What keeps the tunnels restless: a work lamp that swings in the draught and a torn cable that sparks along its length.</summary>
public static class TunnelFixtures
{
    private const int WorkLight = 0xFFD890;

    /// <summary>A caged lamp hung from the vault on its flex, which the draught swings.</summary>
    public static void SwingingLamp(Site site, float x, float y, float z)
    {
        var lamp = site.Anchor(x, y, z);
        var cage = new Modeller();
        cage.Lathe(0x3A3C38, new(0, 0, 0), 8, (0.02f, 0.28f), (0.16f, 0.2f), (0.2f, 0));
        cage.Ball(Paint.Light(WorkLight, 3f), new(0, -0.02f, 0), 0.09f, 6);
        cage.Rod(0x202020, new(0, 0.28f, 0), new(0, 2.2f, 0), 0.012f, sides: 3);
        cage.ToObject("Work lamp", lamp).Get<MeshRenderer>()!.CastsShadows = false;
        lamp.AddChild("Light", new(0, -0.15f, 0))
            .Add(
                new PointLight
                {
                    Color = Color.Hex(WorkLight),
                    Intensity = 2.2f,
                    Range = 11,
                }
            );
        lamp.Add(new OffsetPositionSin { offset = new(0.35f, 0, 0.12f), frecuency = 1.7f });
    }

    /// <summary>A cable torn from its brackets, which sparks now here and now there along a stretch of wall.</summary>
    public static void SparkingCable(Site site, Vector3 from, float length)
    {
        site.Draw(m => m.Rod(0x181818, from, from + Vector3.UnitZ * length, 0.03f, sides: 4));
        var middle = from + Vector3.UnitZ * (length / 2);
        var holder = site.Anchor(middle.X, middle.Y, middle.Z);
        var sparks = Effect("Sparks", holder, 0.5f, loops: true);
        sparks.Layer("Shower", Sparks(14, 3.2f), shower => shower.Loops = true);
        sparks.Layer("Flash", Flash(Hot, 0.5f), flash => flash.Loops = true);
        sparks
            .AddChild("Light")
            .Add(
                new PointLight
                {
                    Color = Color.Hex(0xBFE8FF),
                    Intensity = 1.6f,
                    Range = 5,
                }
            );
        sparks.Add(
            new RandomRangePos
            {
                range = new(0, 0.15f, length / 2),
                updateTime = 0.5f,
                maxRandomTime = 1.2f,
            }
        );
    }
}
