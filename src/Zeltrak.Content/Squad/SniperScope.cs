namespace Zeltrak.Content.Squad;

/// <summary>The eyepiece of a sniper's scope. A narrow camera of its own draws it over the fight, the same size at any zoom.</summary>
internal static class SniperScope
{
    /// <summary>Metres from the eye at which the rules hold the eyepiece. The screen is 0.86 m high there.</summary>
    private const float Distance = 11f;
    private const int Sides = 96;

    /// <summary>
    /// From the glass outwards: its darkening edge, a coated rim, the tube and the dark around it, which hides the world, so
    /// that the world is only drawn within the rim.
    /// </summary>
    private static readonly (float Radius, Color Color)[] Bands =
    [
        (0.3f, Color.Hex(0x05080E, 0f)),
        (0.37f, Color.Hex(0x06141C, 0.3f)),
        (0.396f, Color.Hex(0x05080E, 0.85f)),
        (0.4f, Color.Hex(0x1B5560)),
        (0.404f, Color.Hex(0x05080E)),
        (0.43f, Color.Hex(0x1E2836)),
        (0.452f, Color.Hex(0x0C121C)),
        (0.456f, Color.Hex(0x344358)),
        (0.46f, Color.Hex(0x05080E)),
        (0.52f, Color.Hex(0x05080E)),
        (2f, Color.Hex(0x05080E)),
    ];

    /// <summary>The radius beyond which every band is opaque.</summary>
    private static float Rim => Bands[Array.FindLastIndex(Bands, band => band.Color.A < 1f) + 1].Radius;

    /// <summary>How much of the screen's height the glass spans, as its camera's field of view draws it at the eyepiece.</summary>
    public static float GlassShare => Rim / (Distance * MathF.Tan(float.DegreesToRadians(CamSniperAspectRatio.FieldOfView) / 2f));

    public static void FitTo(CameraPlayerLinks rig)
    {
        var scope = new SceneObject("Scope", rig.CamaraPlayerLocal) { Active = false };
        var camera = scope.Add(
            new Camera
            {
                Background = CameraBackground.Keep,
                Mask = LayerMask.Of(CombatLayers.Scope),
                Depth = 1,
            }
        );
        scope.Add(new CamSniperAspectRatio { mycam = camera });
        (rig.CamaraSniperObj, rig.CameraSniper) = (scope, camera);

        rig.Scope3dtr = scope.AddChild("Eyepiece", new(0f, 0f, Distance));
        rig.Scope3dtr.Add(
            new MeshRenderer
            {
                Mesh = Eyepiece(),
                Material = Material.Translucent,
                CastsShadows = false,
            }
        );
        // The eyepiece is opaque beyond its glass's edge, so the world is only drawn where that edge lets it show.
        var opening = new ViewOpening { Overlay = camera, Sight = new Rect(-100f, -100f, 200f, 200f) };
        scope.Add(
            new EyepieceSight
            {
                Opening = opening,
                Eyepiece = rig.Scope3dtr,
                Radius = Rim,
            }
        );
        scope.Add(opening);
        rig.planoDesenfoque = Glint(scope);
        rig.muzzle_flash_scope = Gunfire.SwitchedFlash(scope.AddChild("Muzzle", new(0f, -0.36f, Distance + 0.2f)), 0.9f);

        // The cross hairs are not on the eyepiece, which lags: they always mark where the shot goes.
        var hairs = scope.WorldCanvas("Cross hairs", 720, 720, 0.0012f);
        hairs.LocalPosition = new(0f, 0f, Distance + 0.1f);
        hairs.Art("scope").At(Alignment.Centre);
        scope.SetLayerOfTree(CombatLayers.Scope);
    }

    /// <summary>A haze on the glass. The rules swing it by metres along y and z; its mount makes that a drift across the lens.</summary>
    private static SceneObject Glint(SceneObject scope)
    {
        var mount = scope.AddChild("Glass", new(-0.18f, 0.2f, Distance + 0.3f));
        (mount.LocalRotation, mount.LocalScale) = (Quaternion.Look(Vector3.Up, Vector3.Right), new(0.02f));
        return Energy.Halo(mount, Energy.Cyan.WithAlpha(0.1f), 22f);
    }

    private static Mesh Eyepiece()
    {
        var corners = Bands.SelectMany(band => Enumerable.Range(0, Sides).Select(side => (band, side))).ToList();
        return new Mesh
        {
            Positions = [.. corners.Select(at => Quaternion.Euler(0, 0, 360f * at.side / Sides) * Vector3.Up * at.band.Radius)],
            Colors = [.. corners.Select(at => at.band.Color)],
            Indices = [.. Enumerable.Range(0, corners.Count - Sides).SelectMany(Quad)],
        };

        static int[] Quad(int corner)
        {
            var next = corner - corner % Sides + (corner + 1) % Sides;
            return [corner, next, corner + Sides, next, next + Sides, corner + Sides];
        }
    }
}
