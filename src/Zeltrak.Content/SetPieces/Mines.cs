using Zeltrak.Content.Machines;

namespace Zeltrak.Content.SetPieces;

/// <summary>Mines that lie before a cover and leap into the air when the hero opens fire from it.</summary>
public static class Mines
{
    private const float HoverHeight = 1.7f;
    private const float RiseSeconds = 0.8f;

    /// <summary>Lays one, in metres right of the cover and ahead of it.</summary>
    public static MineSmartObject Mine(this SpawnPlayerValues cover, float x, float z)
    {
        var bed = new SceneObject("Mine bed");
        bed.SetPose(cover.Object.ToWorld(new(x, 0, z)), cover.Object.Rotation);
        var body = bed.Part("Mine", new(0, 0.1f, 0), Model);
        body.Layer = CombatLayers.Props;
        body.Add(new SphereCollider { Radius = 0.3f });
        body.Add(
            new ObjectAnimation
            {
                isActive = false,
                isActiveOnEnable = false,
                TimeAniPosition = RiseSeconds,
                target_Position = Vector3.Up * HoverHeight,
                _tipoEasePosition = EaseFunction.tipoEase.easeOutBack,
            }
        );
        body.Add(new flyperlin { FlyingNoiseWeights = new(0.2f, 0.3f, 0.2f) });
        // The warning glow is drawn over the mine's own sparks and smoke, so that its blinking reads through them.
        var halo = Energy.Halo(body, Energy.Danger, 1f).With(new sortingOrderLayer { sortingOrder = 2 });
        var light = halo.GetInChildren<Renderer>()!;
        light.Enabled = false;
        var beep = body.AddChild("Beep").Hidden().Add(Sfx.Countdown.Source());
        beep.PlayOnEnable = true;
        var mine = body.Add(new GrenadeController { grenadeAdd_renderer = light });
        body.Add(
            new MineExplosion
            {
                controller = mine,
                sparksEffect = Fumes.Sparking(body).Hidden(),
                smokeEffect = Fumes.Smoke(body, 1f).Hidden(),
                trailObject = beep.Object,
            }
        );
        Heap(bed);
        return cover.Object.Add(new MineSmartObject { Mine = mine });
    }

    /// <summary>The earth thrown up where the mine was dug in, which wells up just ahead of it a second after it is laid.</summary>
    private static void Heap(SceneObject bed)
    {
        var heap = new Modeller();
        heap.Dome(0x8C7A5E, default, new(0.55f, 0.62f, 0.5f), 8);
        heap.Rock(0x6E604A, new(0.25f, 0.5f, 0.1f), new(0.12f, 0.1f, 0.1f), 3, 5);
        var mound = heap.ToObject("Heap", bed).Hidden();
        bed.Add(new arenasube { tr = mound, layerground = Masks.Scenery });
    }

    private static void Model(Modeller m)
    {
        m.Lathe(MachineParts.Frame, Vector3.Zero, 10, (0, -14), (12, -12), (25, -4), (25, 4), (14, 12), (0, 12));
        m.Lathe(MachineParts.Livery, Vector3.Zero, 10, (25, -4), (28, -3), (28, 3), (25, 4), (20, 9));
        m.Ball(MachineParts.Eye, new(0, 13, 0), new Vector3(9, 7, 9));
        foreach (var _ in m.Around(6, Vector3.Up))
        {
            m.Rod(MachineParts.Armour, new(0, 0, 26), new(0, 0, 37), 2f, sides: 5);
            m.Box(MachineParts.Hazard, new(0, 0, 28), new(9, 8, 4), 1);
        }
    }
}
