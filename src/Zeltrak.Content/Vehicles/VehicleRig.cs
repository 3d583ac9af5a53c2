using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Vehicles;

/// <summary>
/// The frame that every Directorate vehicle on a path shares: the controller's object holds the whole vehicle, which stays hidden
/// until it is called up; its root is moved along the path, and its body rides on that root. The four wheel points stand at
/// the root's height, so that a boat or an aircraft keeps the height of its path.
/// </summary>
public static class VehicleRig
{
    /// <summary>The hit points of a hull, before the rider who brings it scales them.</summary>
    private const float HullHealth = 200f;

    /// <summary>So much that no fight wears it down.</summary>
    private const float UnbreakableHealth = 1e6f;

    /// <summary>A vehicle whose seats are at the given points of its body, the driver's first.</summary>
    public static JeepControllerAni Hostile(string name, Vector2 wheelSpread, params Vector3[] seats)
    {
        var root = new SceneObject(name);
        var whole = new SceneObject("Vehicle", root);
        var path = new SceneObject("Root", whole);
        var body = new SceneObject("Body", path);
        var wheels = Wheels(path, wheelSpread);
        var vehicle = root.Add(
            new JeepControllerAni
            {
                rootJeep = whole,
                JeepRoot = path,
                bodyCar = body,
                ruedaDD_root = wheels[0].Parent!,
                ruedaDI_root = wheels[1].Parent!,
                ruedaTD_root = wheels[2].Parent!,
                ruedaTI_root = wheels[3].Parent!,
                ruedaDD = wheels[0],
                ruedaDI = wheels[1],
                ruedaTD = wheels[2],
                ruedaTI = wheels[3],
                xplosionref = new SceneObject("Blast", body),
                tr_redmark = new SceneObject("Mark", body) { LocalPosition = new(0, 1.6f, 0) },
                posiciones_jeep = [.. seats.Select((seat, i) => new SceneObject($"Seat {i}", body) { LocalPosition = seat })],
                layerGround = Masks.Scenery,
            }
        );
        root.Add(new SoundSource { Loop = true, SpatialBlend = 0.9f });
        return vehicle;
    }

    /// <summary>
    /// Makes a part of the body something that shots wear down, until the vehicle blows up with it. Its bar, at a height in metres
    /// over the part, shows how much is gone.
    /// </summary>
    public static DestructionSimple Hull(this JeepControllerAni vehicle, SceneObject part, Bounds box, float barHeight)
    {
        (part.Layer, part.Tag) = (CombatLayers.Enemies, "metal");
        var hull = part.Add(
            new DestructionSimple
            {
                mycollider = part.Add(new BoxCollider { Center = box.Center, Size = box.Size }),
                myrenderer = part.Get<MeshRenderer>(),
                initialDamage = HullHealth,
                actualDamage = HullHealth,
                tiposuperficie = DestructionSimple.TipoSuperficie.metal,
                addRigidbodyOnDamaged = false,
                DesParentar = false,
                changeLayerOnDestroyed = true,
                JeepLinked = vehicle,
                canvasCoberturaEnemigo_opcional = part.HealthBar(barHeight),
            }
        );
        vehicle.mydestructionContainers = [.. vehicle.mydestructionContainers, hull];
        return hull;
    }

    /// <summary>
    /// Armour that a cover on a vehicle hides behind. It never breaks, and it stands on a layer that the squad's shots pass
    /// through, so that the hero fires over it as over a sill.
    /// </summary>
    public static DestructionSimple Armour(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var plate = new SceneObject("Armour", parent) { LocalPosition = centre, Layer = CombatLayers.Details };
        return plate.Add(
            new DestructionSimple
            {
                mycollider = plate.Add(new BoxCollider { Size = size }),
                isIndestructible = true,
                AfectaCoverCercano = true,
                initialDamage = UnbreakableHealth,
                actualDamage = UnbreakableHealth,
                tiposuperficie = DestructionSimple.TipoSuperficie.metal,
            }
        );
    }

    /// <summary>Smoke and then fire, for a vehicle that has been wrecked.</summary>
    public static void Wreckage(this JeepControllerAni vehicle, SceneObject at, float width)
    {
        vehicle.FireOnDestroyed = Fumes.Fire(at, width).Hidden().GetInChildren<ParticleEmitter>(includeInactive: true);
        vehicle.GroundSmokeOnDestroyed = Fumes.Smoke(at, 4f).Hidden().GetInChildren<ParticleEmitter>(includeInactive: true);
    }

    /// <summary>The probe points and the wheels under them, each with the first child that a jeep spins.</summary>
    private static SceneObject[] Wheels(SceneObject path, Vector2 spread)
    {
        return
        [
            Wheel("DD", spread.X, spread.Y),
            Wheel("DI", -spread.X, spread.Y),
            Wheel("TD", spread.X, -spread.Y),
            Wheel("TI", -spread.X, -spread.Y),
        ];

        SceneObject Wheel(string name, float x, float z)
        {
            var probe = new SceneObject($"Wheel {name} root", path) { LocalPosition = new(x, 0, z) };
            var wheel = new SceneObject($"Wheel {name}", probe);
            _ = new SceneObject("Spin", wheel);
            return wheel;
        }
    }
}
