namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// A fuel bowser parked at the depot, for the minigun boss to shoot to bits: when his long burst turns on it, the bowser sags
/// onto its axles, the drums on its back fly off, blasts run along its tank, and it is left burning.
/// </summary>
public static class FuelBowser
{
    private const float SagSeconds = 1.2f;

    /// <summary>Where the boss aims, above the bowser's wheels, in metres.</summary>
    private static readonly Vector3 Aim = new(0, 1.6f, 0);

    private static readonly Vector3 Sag = new(0, -0.35f, 0);
    private static readonly Vector3 Slump = new(0, 0, 9);

    /// <summary>Parks one, in metres right of the middle of the fight's line and ahead of it, turned by a yaw of its own.</summary>
    public static MinigunObjetive Park(Fight fight, float x, float z, float yaw, int fromWave = 0)
    {
        var root = new SceneObject("Fuel bowser") { Layer = CombatLayers.Metal, Tag = "metal" };
        root.SetPose(fight.Spot.Origin.ToWorld(new(x, 0, z)), Quaternion.Euler(0, fight.Spot.Origin.Yaw + yaw, 0));
        var chassis = root.AddChild("Chassis")
            .With(new MeshRenderer { Mesh = ParkedVehicles.Tanker.Mesh, Material = ParkedVehicles.Tanker.Material });
        var bounds = ParkedVehicles.Tanker.Mesh.Bounds;
        root.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        var sagging = chassis.Add(
            new ObjectAnimation
            {
                TimeAniPosition = SagSeconds,
                initial_Position = Vector3.Zero,
                target_Position = Sag,
                TimeAniRotating = SagSeconds,
                initial_rotation = Vector3.Zero,
                target_rotation = Slump,
                _tipoEasePosition = EaseFunction.tipoEase.easeOutBounce,
                _tipoEaseRotating = EaseFunction.tipoEase.easeOutBounce,
            }
        );
        sagging.Enabled = false;

        var length = bounds.Size.Z;
        AnimationBreakAir[] drums =
        [
            Drum(root, new(0.5f, bounds.Max.Y, -length * 0.38f), new(5, 7, -2)),
            Drum(root, new(-0.5f, bounds.Max.Y, -length * 0.3f), new(-6, 6, 1)),
        ];
        SceneObject[] blasts =
        [
            .. Enumerable.Range(0, 3).Select(i => root.AddChild($"Blast {i}", new(0, 1.8f, length * (0.3f - 0.25f * i)))),
        ];
        var fire = Fumes.Fire(root, width: 2.2f, lightsSurroundings: true).Hidden();
        fire.LocalPosition = new(0, 1.2f, length * 0.1f);
        var smoke = Fumes.Smoke(root, 14).Hidden();
        smoke.LocalPosition = new(0, 2.2f, 0);

        return root.AddChild("Aim", Aim)
            .Add(
                new MinigunObjetive
                {
                    indexOleada = fromWave,
                    myanimation = sagging,
                    piecesToBreak = drums,
                    explosions_refs = blasts,
                    objsToShow = [fire, smoke],
                }
            );
    }

    private static AnimationBreakAir Drum(SceneObject bowser, Vector3 at, Vector3 thrown)
    {
        var drum = bowser
            .AddChild("Drum", at)
            .With(new MeshRenderer { Mesh = Furniture.Drum.Mesh, Material = Furniture.Drum.Material });
        return drum.Add(
            new AnimationBreakAir
            {
                vibrationTimeDelay = 0.2f,
                vibrationTimeTotal = 0.4f,
                vibrationAmplitude = 0.05f,
                vibrationRotAmplitude = 3f,
                FlyingTimeTotal = 1.6f,
                fuerza = thrown,
                forceRotation = new(4, 0, 6),
            }
        );
    }
}
