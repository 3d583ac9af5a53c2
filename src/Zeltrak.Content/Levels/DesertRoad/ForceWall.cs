namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// A wall of red force between two emitter posts, which stops every bullet until the switch beside it is shot to pieces; then
/// it sinks into its footing and the emitters go dark.
/// </summary>
public static class ForceWall
{
    private const float PostWidth = 0.3f;
    private const float FieldThickness = 0.2f;
    private const float StrandWidth = 0.18f;

    /// <summary>Half the angle that the field's arc spans about its upright, in degrees.</summary>
    private const float HalfArc = 60f;

    /// <summary>
    /// A shallow arc of a cylinder round the upright, bulging towards the hero, from -1 to 1 in height as the field's material
    /// wants: its cells and rim follow the way from the middle, so a flat sheet would show neither.
    /// </summary>
    private static Mesh Field =>
        field ??= Modeller.MeshOf(m =>
            m.Sheet(
                Hues.Chalk,
                24,
                6,
                (u, v) =>
                {
                    var angle = float.DegreesToRadians(270 + (u * 2 - 1) * HalfArc);
                    return new(MathF.Cos(angle), v * 2 - 1, MathF.Sin(angle));
                }
            )
        );

    /// <summary>How far the arc reaches across, and how far it bulges, for a radius of 1.</summary>
    private static float Reach => MathF.Sin(float.DegreesToRadians(HalfArc));

    private static float Bulge => 1 - MathF.Cos(float.DegreesToRadians(HalfArc));

    /// <summary>
    /// Raises one, its foot's middle and its switch in metres right of the middle of the fight's line, above it and ahead of it.
    /// </summary>
    public static DestructibleShieldWall Raise(Fight fight, Vector3 foot, float width, float height, Vector3 switchAt)
    {
        var origin = fight.Spot.Origin;
        var wall = new SceneObject("Force wall");
        wall.SetPose(origin.ToWorld(foot), origin.Rotation);
        // The arc's chord stands on the wall's line, and its middle a little towards the hero.
        var field = wall.AddChild("Field", new(0, height / 2, 1 - Bulge));
        (field.LocalScale, field.Layer) = (new(width / 2 / Reach, height / 2, 1), CombatLayers.Props);
        field.Add(new MeshRenderer { Mesh = Field, Material = Energy.ShieldMaterial(Energy.Danger) });
        var body = field.Add(
            new BoxCollider { Center = new(0, 0, -1 + Bulge / 2), Size = new(2 * Reach, 2, Bulge + FieldThickness) }
        );
        var stops = field.Add(
            new DestructionSimple
            {
                mycollider = body,
                isIndestructible = true,
                actualDamage = float.MaxValue,
                ParticlesOnHit = true,
            }
        );
        var glows = Emitters(wall, width, height);
        Strands(field, wall, width, height);

        var breaker = Fragile.Switch.Build();
        breaker.Object.SetPose(origin.ToWorld(switchAt), origin.Rotation);
        var wiring = Breakables.Attach(breaker);
        var collapse = wall.Add(
            new DestructibleShieldWall
            {
                destruible = stops,
                shieldobj = field,
                HideOnActivate = glows,
                ShowOnActivate = [Fumes.Sparking(wall).Hidden(), Fumes.Smoke(breaker.Object, 3).Hidden()],
            }
        );
        (wiring.functionToActivateOnDestroyed, wiring.functionToCall) = (
            collapse,
            nameof(DestructibleShieldWall.OnSwitchDestroyed)
        );
        return collapse;
    }

    /// <summary>Crackling strands from post to post, which go with the field when it falls.</summary>
    private static void Strands(SceneObject field, SceneObject wall, float width, float height)
    {
        foreach (var share in (float[])[0.15f, 0.5f, 0.85f])
        {
            var strand = Energy.Beam(field, Energy.Danger, StrandWidth);
            strand.WorldSpace = false;
            strand.Points =
            [
                field.ToLocal(wall.ToWorld(new(-width / 2, height * share, 0))),
                field.ToLocal(wall.ToWorld(new(width / 2, height * share, 0))),
            ];
        }
    }

    /// <summary>A post at each end, with a lamp that glows while the field stands.</summary>
    private static List<SceneObject> Emitters(SceneObject wall, float width, float height)
    {
        List<SceneObject> glows = [];
        foreach (var side in (float[])[-1, 1])
        {
            var post = wall.AddChild("Emitter", new(side * (width / 2 + PostWidth / 2), 0, 0));
            post.Add(new BoxCollider { Center = new(0, height / 2, 0), Size = new(PostWidth, height, PostWidth) });
            post.Layer = CombatLayers.Metal;
            post.Add(
                new MeshRenderer
                {
                    Mesh = Modeller.MeshOf(m =>
                    {
                        m.Block(Hues.Iron, default, new(PostWidth, height, PostWidth), 0.03f);
                        m.Hazard(new(0, height * 0.3f, -PostWidth / 2 - 0.005f), PostWidth * 0.9f, 0.2f);
                    }),
                    Material = Surfaces.Grain,
                }
            );
            glows.Add(Energy.Halo(post, Energy.Danger, 0.5f));
            glows[^1].LocalPosition = new(0, height + 0.1f, 0);
        }
        return glows;
    }
}
