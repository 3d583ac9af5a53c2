namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>
/// The old road beside the line, which streams past the standing train: poles, a wrecked car, rocks and a ruined hut, 40 m to
/// a stretch. The stretches are laid ahead and moved up again once they have fallen behind, so the road never ends.
/// </summary>
public static class Trackside
{
    private const float Stretch = 40f;
    private const int Stretches = 12;
    private const float RoadX = -22f;
    private const float Speed = 20f;

    /// <summary>A stretch that is moved up is turned to these angles, so every stretch stands in them from the start.</summary>
    private static readonly Quaternion Relaid = Quaternion.Euler(270f, 90f, 0f);

    public static void Stream(Site site, float deckHeight)
    {
        var train = site.Anchor(0, 0, 0);
        var stretches = Enumerable.Range(0, Stretches).Select(index => Build(index, new(RoadX, -deckHeight, 0))).ToList();
        train.Add(
            new AvanceForward
            {
                speed = Speed,
                direction = -Vector3.UnitZ,
                // The first stretch is laid seven lengths ahead of the holder, so the holder starts that far behind. The
                // stretches are laid on the train's own line, so each one carries its road off to the side.
                desviacion_spawn = new(0, 0, -7 * Stretch),
                distancia_entre_segmentos = Stretch,
                segmentos = stretches,
            }
        );
    }

    private static SceneObject Build(int index, Vector3 aside)
    {
        var stretch = new SceneObject($"Trackside {index}") { LocalRotation = Relaid };
        var upright = stretch.AddChild("Upright", Quaternion.Inverse(Relaid) * aside);
        upright.LocalRotation = Quaternion.Inverse(Relaid);
        upright.Add(new MeshRenderer { Mesh = Meshes[index % Meshes.Length], Material = Surfaces.Grain });
        return stretch.Hidden();
    }

    private static Mesh[] Meshes =>
        field ??= [
            MeshMerger.Merge([
                (Modeller.MeshOf(m => Poles(m, 0, 20)), Matrix4x4.Identity),
                (Flora.Cactus.Mesh, Matrix4x4.CreateTranslation(-7, 0, 12)),
            ]),
            MeshMerger.Merge([
                (Modeller.MeshOf(m => Poles(m, 0)), Matrix4x4.Identity),
                (ParkedVehicles.Cars[2].Mesh, Modeller.Turning(0, 160, 8) * Matrix4x4.CreateTranslation(5.5f, -0.1f, 18)),
                (Flora.Sandstone.Mesh, Matrix4x4.CreateScale(1.6f) * Matrix4x4.CreateTranslation(-9, 0, 30)),
            ]),
            Modeller.MeshOf(m =>
            {
                Poles(m, 0, 20);
                using (m.At(-10, 0, 24, yaw: 15))
                {
                    m.Block(Hues.Stone * 0.9f, new(0, 0, 0), new(5, 2.6f, 0.4f), 0.05f).Roughen(0.08f, 4);
                    m.Block(Hues.Stone * 0.85f, new(-2.3f, 0, 2.2f), new(0.4f, 1.8f, 4.4f), 0.05f).Roughen(0.08f, 5);
                    m.Block(Hues.Timber * 0.6f, new(0.5f, 2.4f, 1.8f), new(4, 0.12f, 3.4f)).Turn(roll: 12);
                }
            }),
        ];

    /// <summary>The road, with telegraph poles at some distances along it.</summary>
    private static void Poles(Modeller m, params float[] at)
    {
        Road(m);
        foreach (var z in at)
            Pole(m, z);
    }

    /// <summary>A strip of cracked tarmac with a broken centre line.</summary>
    private static void Road(Modeller m)
    {
        m.Box(0x8A7E70, new(0, 0.02f, Stretch / 2), new(7, 0.04f, Stretch)).Mottle(0.06f);
        foreach (var i in m.Row(4, new(0, 0, 10)))
            m.Box(Hues.Chalk * 0.85f, new(0, 0.045f, 3), new(0.18f, 0.01f, 3));
    }

    private static void Pole(Modeller m, float z)
    {
        m.Rod(Hues.Timber * 0.6f, new(5, 0, z), new(5, 8, z), 0.14f, sides: 5);
        m.Box(Hues.Timber * 0.6f, new(5, 7.4f, z), new(2, 0.14f, 0.14f));
    }
}
