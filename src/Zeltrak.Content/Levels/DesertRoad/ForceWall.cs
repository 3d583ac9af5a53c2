namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// A wall of red force between two emitter posts, which stops every bullet until the switch beside it is shot to pieces; then
/// it sinks into its footing and the emitters go dark.
/// </summary>
public static class ForceWall
{
    private const float PostWidth = 0.3f;
    private const float FieldThickness = 0.2f;

    /// <summary>From -1 to 1 across and in height, as the field's material wants.</summary>
    private static Mesh Field => field ??= Modeller.MeshOf(m => m.Box(Hues.Chalk, Vector3.Zero, new(2, 2, 0.04f)));

    /// <summary>
    /// Raises one, its foot's middle and its switch in metres right of the middle of the fight's line, above it and ahead of it.
    /// </summary>
    public static DestructibleShieldWall Raise(Fight fight, Vector3 foot, float width, float height, Vector3 switchAt)
    {
        var origin = fight.Spot.Origin;
        var wall = new SceneObject("Force wall");
        wall.SetPose(origin.ToWorld(foot), origin.Rotation);
        var field = wall.AddChild("Field", new(0, height / 2, 0));
        (field.LocalScale, field.Layer) = (new(width / 2, height / 2, 1), CombatLayers.Props);
        field.Add(new MeshRenderer { Mesh = Field, Material = Energy.ShieldMaterial(Energy.Danger) });
        var body = field.Add(new BoxCollider { Size = new(2, 2, FieldThickness) });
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
