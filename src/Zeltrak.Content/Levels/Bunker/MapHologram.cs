namespace Zeltrak.Content.Levels.Bunker;

/// <summary>
/// The command room's projected map: five glowing layers over a projector, which close into one picture as the viewer comes near
/// and fan out to either side when seen from afar.
/// </summary>
public static class MapHologram
{
    private const int Layers = 5;
    private const int Magenta = 0xFF3CB4;

    public static void Project(Site site, float x, float z)
    {
        var table = site.Anchor(x, 0, z);
        var projector = new Modeller();
        projector.Lathe(0x2A2434, default, 8, (0.7f, 0), (0.7f, 0.9f), (0.45f, 1.05f));
        projector.Disc(Paint.Light(Magenta, 2f), new(0, 1.06f, 0), 0.35f, 8);
        projector.ToObject("Projector", table);
        // The beams are hidden while the bunker is laid out, so that they do not cover the map; they light up in play.
        var beams = new Modeller();
        foreach (var _ in beams.Around(4))
            beams.Rod(Paint.Light(Magenta, 1.4f), new(0, 1.1f, 0), new(1.1f, 2.6f, 0.7f), 0.012f, sides: 3);
        var beam = beams.ToObject("Beams", table);
        var beamRenderer = beam.Get<MeshRenderer>()!;
        (beamRenderer.Enabled, beamRenderer.CastsShadows) = (false, false);
        table.Add(new showrendererOnPlay { myrenderer = beamRenderer });

        var segments = new SceneObject[Layers];
        for (var i = 0; i < Layers; i++)
        {
            var layer = new Modeller();
            var glow = Paint.Light(i % 2 == 0 ? Magenta : 0xB040FF, 1.2f + 0.2f * i);
            layer.Box(glow, default, new(2.2f, 0.03f, 1.4f));
            layer.Box(Paint.Light(0xFFE0F4, 2f), new(-0.6f + 0.3f * i, 0.02f, 0.2f - 0.1f * i), new(0.18f, 0.02f, 0.18f));
            segments[i] = layer.ToObject($"Map layer {i}", table);
            segments[i].LocalPosition = new(0, 2.1f + 0.28f * i, 0);
            segments[i].Get<MeshRenderer>()!.CastsShadows = false;
        }
        table.Add(
            new cremallera
            {
                segmentos = segments,
                objCamM = table,
                offset = new(0.9f, 0.1f, 0),
                distMin = 7,
                distMax = 26,
            }
        );
    }
}
