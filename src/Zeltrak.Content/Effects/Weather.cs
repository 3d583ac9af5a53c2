using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>What drifts in the air. Each fills a box of the given size around its object, from the first frame.</summary>
public static class Weather
{
    /// <summary>The name of snow that keeps over the mission's camera wherever it goes; see <see cref="FollowCamera"/>.</summary>
    public const string OverTheCamera = "Snow over the camera";

    /// <summary>
    /// Snow falling through a box. Below high graphics the full fall gives way to a thinner one of a third of the flakes, so
    /// what moves the snow (wind, a follower) goes on the returned holder, which carries both.
    /// </summary>
    public static SceneObject Snow(SceneObject? parent, Vector3 size, int flakes = 900)
    {
        var snow = new SceneObject("Snow", parent);
        var thin = Drifting("Thin snow", snow, size, Math.Max(1, flakes / 3), Flakes());
        thin.Active = false;
        Drifting("Full snow", snow, size, flakes, Flakes()).Add(new AndroidOptimizer { alternativeObject = thin });
        return snow;
    }

    private static ParticleEmitter Flakes() => Specks(Color.White, (0.04f, 0.09f), wind: new(0.9f, -1.3f, 0.2f));

    /// <summary>Snow around the camera at its own height, for a place that the camera rides far across.</summary>
    public static SceneObject SnowOverCamera(SceneObject? parent, Vector3 size, int flakes = 900)
    {
        var snow = Snow(parent, size, flakes);
        snow.Name = OverTheCamera;
        return snow;
    }

    /// <summary>Has the snow of a place that keeps over the camera follow this one.</summary>
    public static void FollowCamera(Location place, SceneObject camera)
    {
        foreach (var emitter in place.Root.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            if (emitter.Object.Parent is { Name: OverTheCamera } snow && snow.Get<rainfollow>() is null)
                snow.Add(new rainfollow { objToFollow = camera });
    }

    /// <summary>Motes that catch the light: dust, pollen, ash. Low graphics leaves them out.</summary>
    public static SceneObject Motes(SceneObject? parent, Vector3 size, Color color, int motes = 200) =>
        Drifting("Motes", parent, size, motes, Specks(color, (0.015f, 0.04f), wind: new(0.35f, 0.03f, 0.1f)))
            .With(new HideOnLowDEvices { HideThis = true, levelmin = GraphicsLevel.Low });

    public static SceneObject Embers(SceneObject? parent, Vector3 size, int embers = 120)
    {
        var specks = Specks(Ember, (0.03f, 0.06f), wind: new(0.8f, 0.6f, 0));
        (specks.Material, specks.OtherColor, specks.Facing, specks.Stretch) = (
            EffectMaterials.Light,
            Hot,
            ParticleFacing.Motion,
            0.05f
        );
        return Drifting("Embers", parent, size, embers, specks);
    }

    /// <summary>
    /// Banks of blown dust or mist, as tall as the box. They are large, so keep them few and away from the camera; low graphics
    /// leaves them out.
    /// </summary>
    public static SceneObject Haze(SceneObject? parent, Vector3 size, Color color, Vector3 wind, int banks = 12)
    {
        var haze = Puffs(0, color.WithAlpha(0.25f * color.A), 2.4f * size.Y, 0, 7);
        (haze.Wind, haze.SizeOverLife) = (wind, null);
        return Drifting("Haze", parent, size with { Y = 0 }, banks, haze)
            .With(new HideOnLowDEvices { HideThis = true, levelmin = GraphicsLevel.Low });
    }

    private static ParticleEmitter Specks(Color color, Spread size, Vector3 wind) =>
        new()
        {
            Picture = EffectArt.Dot,
            Color = color,
            Size = size,
            Lifetime = (3, 5),
            Speed = 0,
            Wind = wind,
            Drag = 2,
            Turbulence = 1,
        };

    private static SceneObject Drifting(string name, SceneObject? parent, Vector3 size, int count, ParticleEmitter emitter)
    {
        var meanLife = (emitter.Lifetime.Least + emitter.Lifetime.Most) / 2;
        (emitter.Shape, emitter.ColorOverLife) = (EmitterShape.Box(size), ComingAndGoing);
        (emitter.MostParticles, emitter.HeadStart) = (2 * count, emitter.Lifetime.Most);
        return new SceneObject(name, parent).With(emitter.Streaming(count / meanLife));
    }
}
