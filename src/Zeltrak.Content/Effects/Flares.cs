using static Zeltrak.Content.Effects.EffectLayers;

namespace Zeltrak.Content.Effects;

/// <summary>
/// Parachute flares: a burning candle under a canopy that opens with a jolt, sinks at a metre a second while it turns, drifts with
/// the wind and trails smoke, and lights the ground for some twenty seconds.
/// </summary>
public static class Flares
{
    private const float Burn = 20f;
    private static readonly Color Magnesium = Color.Hex(0xFFE8D0);
    private static readonly Material Smoke = EffectMaterials.With(Material.Translucent, EffectArt.Band);

    private static Mesh Canopy =>
        field ??= Modeller.MeshOf(m =>
        {
            m.Dome(0xE8E4D8, new(0, 0, 0), new(1.6f, 0.8f, 1.6f), 8);
            foreach (var _ in m.Around(6))
                m.Rod(0x9A968C, new(1.55f, 0, 0), new(0, -1.6f, 0), 0.015f, sides: 3);
        });

    private static Mesh Candle =>
        field ??= Modeller.MeshOf(m =>
        {
            m.Rod(0x6A6E74, new(0, 0, 0), new(0, 0.4f, 0), 0.08f, sides: 6);
            m.Ball(Paint.Light(0xFFF4E8, 4f), new(0, -0.05f, 0), 0.16f, 6);
        });

    /// <summary>Fires one from a launcher: it leaves the launcher's hold at once and lives on by itself.</summary>
    public static SceneObject Fire(SceneObject launcher, Vector3 wind)
    {
        // The flare's forward points up, so that backing away along it is sinking, and its spin is a turn about the upright.
        var flare = new SceneObject("Flare", launcher) { Rotation = Upward };
        flare.Add(new desparentar());
        flare.Add(new SM_destroyThisTimedCS { destroyTime = Burn });
        flare.Add(
            new SM_moveThisCS
            {
                translationSpeedX = wind.X,
                translationSpeedZ = wind.Z,
                local = false,
            }
        );
        var hanging = new SceneObject("Hanging", flare) { LocalRotation = Quaternion.Euler(90, 0, 0) };
        var candle = new SceneObject("Candle", hanging) { LocalPosition = new(0, -1.7f, 0) }.With(
            new MeshRenderer { Mesh = Candle, CastsShadows = false }
        );
        candle.Add(
            new RotateOnStart
            {
                angulo = new(40, 0, 25),
                amplitud = 6,
                tiempo = 1.5f,
            }
        );
        candle
            .AddChild("Light")
            .Add(
                new PointLight
                {
                    Color = Magnesium,
                    Intensity = 5f,
                    Range = 45,
                }
            );
        candle.Layer("Glare", Glow(Magnesium.WithAlpha(0.9f), 4.5f, 0.3f).Streaming(14));
        var canopy = new SceneObject("Canopy", hanging) { LocalRotation = Quaternion.Euler(0, 0, 70), LocalScale = new(0.3f) };
        canopy.Add(new MeshRenderer { Mesh = Canopy, CastsShadows = false });
        canopy.Add(
            new RotateWithPunch
            {
                FinalAngle = Vector3.Zero,
                Speed = 0.8f,
                time = 1.6f,
            }
        );
        canopy.Add(
            new ScaleAnim
            {
                target = canopy,
                AnimTime = 0.5f,
                initial_scale = new(0.3f),
                target_scale = Vector3.One,
                EaseType = EaseFunction.tipoEase.easeOutBack,
                PlayOnEnable = true,
            }
        );
        var trails = new TrailRenderer[2];
        for (var i = 0; i < trails.Length; i++)
            trails[i] = new SceneObject("Trail", candle) { LocalPosition = new(0.05f * (2 * i - 1), -0.05f, 0) }.Add(
                new TrailRenderer
                {
                    Material = Smoke,
                    Lifetime = 6f,
                    StartWidth = 0.12f,
                    EndWidth = 1.1f,
                    StartColor = Color.White.WithAlpha(0.55f),
                    EndColor = Color.Hex(0xB8B4B0, 0),
                }
            );
        flare.Add(new AutoRotate { zvalue = 50, Traile = trails });
        Ignition(candle);
        Plume(flare);
        return flare;
    }

    /// <summary>The flash that darts about the candle as it catches, and the shower of sparks, which is put out once it has fallen.</summary>
    private static void Ignition(SceneObject candle)
    {
        var pop = candle.AddChild("Pop");
        pop.Add(Glow(Magnesium, 3f, 0.25f).Streaming(20));
        pop.Add(
            new PerlinOffset
            {
                RandomMargin = new(1.5f),
                Frecuency = 3,
                TimeToHide = 0.7f,
            }
        );
        var shower = candle.AddChild("Shower");
        shower.Add(Sparks(40, 5f, 0.06f));
        shower.Add(new HideOnParticlesEnd());
    }

    /// <summary>The smoke over the canopy, which keeps its place above the flare but not its turning.</summary>
    private static void Plume(SceneObject flare)
    {
        var plume = Fumes.Smoke(null, 4, Color.Hex(0xD8D4CC, 0.5f));
        plume.Name = "Flare smoke";
        plume.Position = flare.Position + Vector3.Up * 0.6f;
        plume.Add(new followToObj { objToFollow = flare });
        plume.Add(new SM_destroyThisTimedCS { destroyTime = Burn + 3f });
    }
}

/// <summary>Sends up a parachute flare now and then, from a point chosen at random in its reach.</summary>
public sealed class FlareLauncher : Component
{
    /// <summary>Half the size of the box, around this object, over which the flares burst, in metres.</summary>
    public Vector3 Reach = new(12, 0, 10);

    /// <summary>The least and the most seconds between flares.</summary>
    public float Least = 9f,
        Most = 16f;

    /// <summary>Carries the flares along, in metres a second.</summary>
    public Vector3 Wind = new(0.6f, 0, 0.2f);

    /// <summary>Seconds before the first.</summary>
    public float First = 2f;

    private Vector3 home;

    protected override void OnStart()
    {
        home = Object.LocalPosition;
        CallAfter(First, Launch);
    }

    private void Launch()
    {
        Object.LocalPosition = home + RandomVector.Within(Reach);
        Flares.Fire(Object, Wind);
        CallAfter(Dice.Range(Least, Most), Launch);
    }
}
