namespace Zeltrak.Content.Troops;

/// <summary>Small effects that go with the soldiers of a scene.</summary>
public static class TroopEffects
{
    private const float SunMarkerDistance = 400f;

    private static Material Shade => field ??= EffectMaterials.With(Decal.Stain, EffectArt.Glow);

    /// <summary>The soft dark spot under a foot or under the hips.</summary>
    public static SceneObject Shadow(float width, float length)
    {
        var (x, z) = (width / 2, length / 2);
        var spot = new Mesh
        {
            Positions = [new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)],
            Normals = [.. Enumerable.Repeat(Vector3.Up, 4)],
            Colors = [.. Enumerable.Repeat(Color.Black, 4)],
            Uvs = Mesh.Quad.Uvs,
            Indices = Mesh.Quad.Indices,
        };
        return new SceneObject("Shadow")
            .With(new MeshRenderer { Mesh = spot, Material = Shade })
            .With(
                new DecalController
                {
                    raycastLayers = Masks.Scenery & ~Masks.Obstacles,
                    offset = 0.02f,
                    multiplierYFoot = -1f,
                }
            );
    }

    /// <summary>Gives the scene's soldiers foot shadows that lie away from the sun, at every graphics level: under a shadow map they darken where the feet meet the ground.</summary>
    public static void CastShadows(Vector3 toSun) => new SceneObject("refSun0").Position = toSun * SunMarkerDistance;

    /// <summary>For a cold place: every soldier's breath shows.</summary>
    public static void Breath(SceneController director)
    {
        var mist = Fumes.Steam(length: 0.25f);
        var puffs = mist.Require<ParticleEmitter>();
        mist.Add(new vaho_control { particles = puffs });
        new SceneObject("Breath").Add(new vaho_maker { myscenecontrol = director, vaho_template = mist });
    }

    /// <summary>The flash that points a soldier out to a player who stays ducked.</summary>
    public static void Glint(SceneController director)
    {
        var screen = Ui.Screen("Glint", SortOrders.Hud - 1);
        var panel = screen.Box("Panel").Fill();
        var star = panel.Box("Star").Sized(64, 64).At(Alignment.Centre);
        foreach (var (width, height) in new[] { (96, 10), (10, 96), (34, 34) })
            star.Art(EffectArt.Glow, ImageFit.Stretch).Sized(width, height).At(Alignment.Centre);
        screen.Add(
            new glint_maker
            {
                myscenecontrol = director,
                panelmaster = panel.Require<UiRect>(),
                canvas_glint = MissionHud.Faded(star),
                animationAlpha = Curve.Linear((0f, 0f), (0.2f, 1f), (0.5f, 0f)),
                animationScale = Curve.Linear((0f, 0.3f), (0.2f, 1f), (0.5f, 0.5f)),
                speedRot = 2f,
                include_boss = true,
            }
        );
    }
}
