namespace Zeltrak.Content.Scenery;

/// <summary>
/// Where a level's scenery is put together. Things are placed in metres, by x and z in the current frame, with a yaw and a height
/// where they need one. Whatever stands still is merged into a few draws at the end.
/// </summary>
public sealed partial class Site
{
    /// <summary>Side of the squares in which scenery is merged, in metres.</summary>
    private const float CellSize = 24;

    private readonly Dictionary<(Material Material, int Column, int Row), List<(Mesh, Matrix4x4)>> batches = [];
    private readonly SceneObject solids;
    private readonly SceneObject breakables;
    private readonly SceneObject fittings;
    private Vector3 origin;

    public Site(string name, Lighting lighting)
    {
        Root = new(name);
        Root.Add(new SceneLighting { Lighting = lighting });
        (solids, breakables, fittings) = (Root.AddChild("Solids"), Root.AddChild("Breakables"), Root.AddChild("Fittings"));
    }

    public SceneObject Root { get; }

    /// <summary>Which way the current frame's z points, in degrees.</summary>
    public float Yaw { get; private set; }

    /// <summary>The site's own chance, so that it looks the same every time.</summary>
    public RandomSource Chance { get; } = new(7);

    /// <summary>Moves and turns the frame until the scope is disposed.</summary>
    public Scope At(float x, float z, float yaw = 0, float y = 0)
    {
        var scope = new Scope(this);
        (origin, Yaw) = (ToWorld(new(x, y, z)), Yaw + yaw);
        return scope;
    }

    public Vector3 ToWorld(Vector3 point) => origin + Quaternion.Euler(0, Yaw, 0) * point;

    public void Put(Prop prop, float x, float z, float yaw = 0, float y = 0, float scale = 1)
    {
        using var _ = At(x, z, yaw, y);
        Show(prop.Mesh, prop.Material, Matrix4x4.CreateScale(scale));
        foreach (var (substance, foot, size) in prop.Solids)
            Solid(substance, foot * scale, size * scale);
    }

    public Breakable Put(BreakableProp prop, float x, float z, float yaw = 0, float y = 0)
    {
        using var _ = At(x, z, yaw, y);
        var built = prop.Build(breakables);
        Pose(built.Object, Vector3.Zero);
        if (prop.Role is not (BreakableRole.Pane or BreakableRole.Switch))
            ShadeAround(prop.Bounds.Center with { Y = 0 }, prop.Bounds.Size);
        return built;
    }

    /// <summary>Puts the same prop at several places, each turned by chance.</summary>
    public void Dot(Prop prop, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach (var (x, z) in places)
            Put(prop, x, z, Chance.Range(0f, 360f), scale: Chance.Range(0.85f, 1.15f));
    }

    public void Dot(BreakableProp prop, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach (var (x, z) in places)
            Put(prop, x, z, Chance.Range(0f, 360f));
    }

    /// <summary>Strews a prop over a rectangle of (x, z), on uneven ground if its height is given.</summary>
    public void Strew(Prop prop, int count, Rect area, float scale = 1, Func<float, float, float>? height = null)
    {
        for (var i = 0; i < count; i++)
        {
            var (x, z) = (area.X + Chance.Value * area.Width, area.Y + Chance.Value * area.Height);
            Put(prop, x, z, Chance.Range(0f, 360f), height?.Invoke(x, z) ?? 0, scale * Chance.Range(0.7f, 1.3f));
        }
    }

    /// <summary>Models something that appears only here, in metres.</summary>
    public void Draw(Action<Modeller> build, Material? material = null) =>
        Show(Modeller.MeshOf(build), material ?? Surfaces.Grain, Matrix4x4.Identity);

    /// <summary>A collider that stands on a point. One that stands on the frame's floor darkens the floor around it.</summary>
    public void Solid(Substance substance, Vector3 foot, Vector3 size, float pitch = 0)
    {
        var box = Pose(solids.AddChild(substance.ToString()).MadeOf(substance), foot, pitch);
        box.Add(new BoxCollider { Center = new(0, size.Y / 2, 0), Size = size });
        if (MathF.Abs(foot.Y) < 0.05f && pitch == 0)
            ShadeAround(foot, size);
    }

    /// <summary>A bevelled block that is also a collider.</summary>
    public void Block(Paint paint, Vector3 foot, Vector3 size, Substance substance = Substance.Masonry, Material? material = null)
    {
        Draw(m => m.Block(paint, foot, size, 0.06f).Fade(0.8f), material);
        Solid(substance, foot, size);
    }

    /// <summary>
    /// Marks a wall across the frame's z that stands on a point, drawn here and opaque but for a doorway, so that on low
    /// graphics the scenery and the figures it hides are not drawn. The doorway is given by its middle's x and its sill's
    /// height over the foot.
    /// </summary>
    /// <param name="past">
    /// How far the wall is taken to reach on beyond each of its edges, where it meets the floor, the ceiling and the side
    /// walls of a closed hall: whatever the eye sees there from inside the hall, it sees through them, so that the hall's
    /// own floor, ceiling and walls beyond the wall are hidden with it.
    /// </param>
    public void Occlude(Vector3 foot, Vector2 size, float thickness, Rect doorway = default, float past = 0)
    {
        var wall = Pose(fittings.AddChild("Occluder"), foot + new Vector3(0, size.Y / 2, 0));
        wall.Add(
            new Occluder
            {
                Size = size + new Vector2(2 * past),
                Thickness = thickness,
                Opening = doorway with { Y = doorway.Y - size.Y / 2 },
            }
        );
    }

    /// <summary>An empty object, to carry smoke, fire or something that moves.</summary>
    public SceneObject Anchor(float x, float y, float z) => Pose(fittings.AddChild("Anchor"), new(x, y, z));

    public PointLight Lamp(Vector3 at, int rgb, float range, float intensity = 2) =>
        Pose(fittings.AddChild("Lamp"), at)
            .Add(
                new PointLight
                {
                    Color = Color.Hex(rgb),
                    Range = range,
                    Intensity = intensity,
                }
            );

    /// <summary>Closes a rectangle of (x, z) with unseen walls and a lid, so that every shot ends somewhere.</summary>
    public void Enclose(Rect area, float height)
    {
        var size = new Vector3(area.Width, height + 2, area.Height);
        var middle = new Vector3(area.X, -2, area.Y) + size / 2;
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY })
        {
            var wall = Pose(solids.AddChild("Sky"), middle + side * (size / 2 + Vector3.One));
            wall.Layer = CombatLayers.Sky;
            wall.Add(new BoxCollider { Size = Vector3.Lerp(size + new Vector3(4), new(2), Vector3.Abs(side)) });
        }
    }

    public Location Finish()
    {
        var merged = Root.AddChild("Static");
        foreach (var ((material, _, _), meshes) in batches)
            merged
                .AddChild("Merged")
                .Add(
                    new MeshRenderer
                    {
                        Mesh = MeshMerger.Merge(meshes),
                        Material = material,
                        CastsShadows = material.Blending == Blending.Opaque && material != Skylines.Distant,
                    }
                );
        return new(Root, spots, runs);
    }

    private SceneObject Pose(SceneObject thing, Vector3 at, float pitch = 0)
    {
        thing.SetPose(ToWorld(at), Quaternion.Euler(pitch, Yaw, 0));
        return thing;
    }

    private void Show(Mesh mesh, Material material, Matrix4x4 local)
    {
        if (mesh.VertexCount == 0)
            return;
        var pose = local * Modeller.Turning(0, Yaw, 0) * Matrix4x4.CreateTranslation(origin);
        var cell = Vector3.Transform(mesh.Bounds.Center, pose) / CellSize;
        var key = (material, float.FloorToInt(cell.X), float.FloorToInt(cell.Z));
        if (!batches.TryGetValue(key, out var batch))
            batches[key] = batch = [];
        batch.Add((mesh, pose));
    }

    /// <summary>Puts the frame back as it was when it is disposed.</summary>
    public readonly struct Scope(Site site) : IDisposable
    {
        private readonly Vector3 origin = site.origin;
        private readonly float yaw = site.Yaw;

        public void Dispose() => (site.origin, site.Yaw) = (origin, yaw);
    }
}
