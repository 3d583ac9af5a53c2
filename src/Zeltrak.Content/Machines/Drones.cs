/*
 * Builds the combat drones in code, each as a dronController on a fresh root object. Airframe lays
 * down what the kinds share, and Gunner or Shocker then hangs its weapon on it and fills in the
 * controller's firing fields; Shielded wraps a finished Gunner. Parts are placed in metres while
 * the modeller inside a part counts in centimetres, so the two scales must be kept in step by
 * hand.
 */
using static Zeltrak.Content.Machines.MachineParts;

namespace Zeltrak.Content.Machines;

public static class Drones
{
    public static dronController Gunner()
    {
        var drone = Airframe(Livery);
        (drone.canonLeft, drone.spawnFire_canonLeft1) = Gun(-1);
        (drone.canonRight, drone.spawnFire_canonRight1) = Gun(1);
        drone.ratioFiring = 0.14f;
        return drone;

        (SceneObject, SceneObject) Gun(float side)
        {
            // The sign of side mirrors the mount: -1 puts the left gun at x -0.26, 1 the right one
            // at 0.26.
            var gun = drone.Object.Part(
                "Gun",
                new(0.26f * side, -0.24f, 0.1f),
                m =>
                {
                    m.Rod(Armour, new(0, 0, -15), new(0, 0, 15), 8);
                    Barrels(m, 15, 55);
                }
            );
            // The flash sits 0.55 m ahead to match the 55 cm given to Barrels; change both
            // together.
            return (gun, gun.Flash(new(0, 0, 0.55f), 0.6f));
        }
    }

    /// <summary>
    /// The airframe with a coil instead of guns: nobullet is set, and the hidden arc takes
    /// spawnFire_canonLeft1, the field where a gunner keeps its left muzzle flash.
    /// </summary>
    public static dronController Shocker()
    {
        var drone = Airframe(Hazard);
        var coil = drone.Object.Part(
            "Coil",
            new(0, -0.26f, 0.15f),
            m =>
            {
                m.Rod(Frame, new(0, 0, -15), new(0, 0, 45), 9, 3);
                foreach (var _ in m.Row(3, new(0, 0, 13)))
                    m.Rod(Paint.Light(0x2FD4E8, 1f), Vector3.Zero, new(0, 0, 4), 12);
            }
        );
        var arc = Energy.Beam(coil, Energy.Cyan, 0.15f);
        // Starts the arc at the coil's tip, where the rod ends at 45 cm.
        arc.Object.LocalPosition = new(0, 0, 0.45f);
        drone.electricbeam = arc.Object.Add(
            new ElectricBeam
            {
                Line = arc,
                Segments = 16,
                Amplitude = 0.2f,
                Noise = 0.2f,
            }
        );
        (drone.nobullet, drone.ratioFiring, drone.spawnFire_canonLeft1) = (true, 0.3f, arc.Object.Hidden());
        return drone;
    }

    /// <summary>A gunner drone inside an energy bubble that takes the hits until it breaks, and that comes back while the drone lives.</summary>
    public static dronController Shielded()
    {
        var drone = Gunner();
        var bubble = Energy.Shield(drone.Object, Energy.Cyan, 1.25f);
        bubble.Layer = CombatLayers.Enemies;
        bubble.Add(new SphereCollider { Radius = 1f, IsTrigger = true });
        drone.Object.Part(
            "Emitter",
            new(0, 0.3f, -0.2f),
            m =>
            {
                m.Rod(Frame, new(0, -5, 0), new(0, 20, 0), 6);
                m.Ball(Paint.Light(0x2FD4E8, 1.6f), new(0, 24, 0), 7);
            }
        );
        // The bubble starts hidden. The health bar is then raised to 1.45 m; mycanvasEnemy cannot
        // be null there, since Airframe has filled it.
        drone.Shield = bubble.Hidden().Add(new DestructibleShield { Damage = 160f, AutoRestoreTime = 7f });
        (drone.HasShield, drone.mycanvasEnemy!.Object.LocalPosition) = (true, new(0, 1.45f, 0));
        return drone;
    }

    private static dronController Airframe(Paint trim)
    {
        var root = new SceneObject("Drone");
        var hull = root.Part(
                "Hull",
                Vector3.Zero,
                m =>
                {
                    m.Side(Armour, 56, [(-50, -8), (-40, 18), (20, 20), (52, 0), (40, -18), (-30, -20)], 5);
                    m.Box(trim, new(0, 21, -10), new(26, 5, 56), 2);
                    m.Ball(Eye, new(0, -3, 46), 11);
                    // Two arms on each mirrored side make four. They splay outwards: the one for z
                    // 48 leaves the hull at 16 and ends at 48.
                    foreach (var _ in m.BothSides())
                    foreach (var z in new[] { -48, 48 })
                    {
                        m.Beam(Frame, new(22, 6, z / 3f), new(68, 12, z), 9, 7, 1);
                        m.Torus(trim, new(68, 18, z), 33, 4, 14);
                        m.Rod(Frame, new(68, 4, z), new(68, 20, z), 7);
                    }
                }
            )
            .Shootable();
        root.Add(new SoundSource { Loop = true, SpatialBlend = 0.8f });
        return root.Add(
            new dronController
            {
                rotors = [Rotor(-1, -1), Rotor(-1, 1), Rotor(1, -1), Rotor(1, 1)],
                ParticlesDamaged = hull.Wounds(),
                mycanvasEnemy = root.HealthBar(0.8f),
                LayerHit = Masks.Targets,
                AlwaysLookToPlayer = true,
                timeNextRafaga_RandomRange = 0.5f,
            }
        );

        // Sets a blade over its ring in the hull: (1, -1) gives x 0.68 and z -0.48 m, above the
        // ring at 68 and -48 cm. Move rings and rotors together.
        SceneObject Rotor(float x, float z) =>
            root.Part("Rotor", new(0.68f * x, 0.21f, 0.48f * z), m => m.Box(Frame, Vector3.Zero, new(56, 1.5f, 7)));
    }
}
