namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>Chooses the mark that a hit leaves on a surface. Marks remove themselves.</summary>
public static class BulletHoles
{
    private const string PlainConcrete = "bulletholeconcrete";
    private const string MetalHole = "bulletholeMetal";

    private static Template? resource_concrete;
    private static Template? resource_glass;
    private static Template? resource_wood;
    private static Template? resource_metal;
    private static Template? resource_arena;
    private static Template? resource_snow;
    private static Template? resource_water;
    private static Template? resource_blood_red;
    private static Template? resource_blood_metal;
    private static Template? resource_blood_radiation;
    private static Template? resource_glass_mech;

    /// <summary>
    /// The spares of each mark that a scene's surfaces can take, made while the scene loads. A mark stays 8 s, and a burst on
    /// one surface, the hero's cover under a machine's fire above all, leaves a hundred in that time.
    /// </summary>
    private const int SparesAhead = 64;

    /// <summary>For each mark, the copies whose time is up.</summary>
    private static readonly Dictionary<Template, Stack<SceneObject>> Spares = [];

    static BulletHoles() => SceneLoader.Unloaded += _ => ForgetSparesOfSceneLeft();

    public enum Superficie
    {
        concrete,
        glass,
        wood,
        metal,

        /// <summary>Sand.</summary>
        arena,
        snow,
        water,
        glass_mech,
    }

    /// <summary>The mark for an object's tag; concrete for any tag that names no surface.</summary>
    public static Template? createdbulletHole(string tag) =>
        MarkOf(
            tag switch
            {
                "water" => Superficie.water,
                "arena" => Superficie.arena,
                "snow" => Superficie.snow,
                "wood" => Superficie.wood,
                "metal" => Superficie.metal,
                "glass_mech" => Superficie.glass_mech,
                "glass" => Superficie.glass,
                _ => Superficie.concrete,
            }
        );

    /// <summary>Leaves a mark at a point of the world.</summary>
    public static SceneObject? createdbulletHole(
        Vector3 puntoImpacto,
        Quaternion anguloParticulas,
        Superficie tiposuperficie,
        SceneObject? parentoobj = null
    )
    {
        var mark = MarkOf(tiposuperficie);
        return mark is null ? null : Leave(mark, puntoImpacto, anguloParticulas, parentoobj.IfAlive());
    }

    /// <summary>
    /// Shows a mark at a point of the world, then under the parent. A mark that lasts a set time is shown again from a
    /// copy whose time is up, so that steady fire makes no new objects.
    /// </summary>
    public static SceneObject Leave(Template mark, Vector3 point, Quaternion rotation, SceneObject? parent = null)
    {
        var spares = SparesOf(mark);
        while (spares.TryPop(out var spare))
            if (spare.IsAlive && spare.Get<ReusedMark>() is { } reused)
            {
                spare.SetParent(null);
                (spare.Position, spare.Rotation, spare.LocalScale) = (point, rotation, mark.Root.LocalScale);
                spare.SetParent(parent);
                spare.Active = true;
                reused.Show();
                return spare;
            }
        var copy = Copy(mark, point, rotation, spares);
        copy.Get<ReusedMark>()?.Show();
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>
    /// The spares of a scene that has gone went with it. A mark of a kind that the next scenes do not leave would otherwise stay
    /// in its stack, and through the object that it stuck to hold that whole scene in memory until such a mark is left again.
    /// </summary>
    private static void ForgetSparesOfSceneLeft()
    {
        foreach (var spares in Spares.Values)
        {
            if (spares.All(spare => spare.IsAlive))
                continue;
            // The stack lists its top first, so the kept ones go back bottom first; each mark still pushes into this stack.
            var kept = spares.Where(spare => spare.IsAlive).Reverse().ToArray();
            spares.Clear();
            foreach (var spare in kept)
                spares.Push(spare);
        }
    }

    private static Stack<SceneObject> SparesOf(Template mark)
    {
        if (!Spares.TryGetValue(mark, out var spares))
            Spares[mark] = spares = new();
        return spares;
    }

    /// <summary>A new copy of a mark; one that lasts a set time goes back to the spares when its time is up.</summary>
    private static SceneObject Copy(Template mark, Vector3 point, Quaternion rotation, Stack<SceneObject> spares)
    {
        var copy = mark.Make(point, rotation);
        if (copy.Get<DestroyTimed>() is { } timed)
        {
            timed.DestroyComponentNow();
            copy.Add(new ReusedMark { Stays = timed.time, Spares = spares });
        }
        return copy;
    }

    /// <summary>
    /// Makes spares, while a scene loads, of the marks that its colliders' surfaces take, so that the first seconds of a fight
    /// show marks without making them. A fight that needs more makes them as before.
    /// </summary>
    public static void MakeSparesAhead()
    {
        var marks = new HashSet<Template>();
        foreach (var collider in Scene.FindAll<Collider>())
            if (
                collider.Object.Layer != CombatLayers.NoImpactEffect
                && GetSplat(collider.Object.Layer, collider.Object.Tag) is { } mark
            )
                marks.Add(mark);
        foreach (var mark in marks)
            MakeSparesAhead(mark);
    }

    /// <summary>Makes spares of one mark until it has its share ahead; a mark that sets no time of its own has none.</summary>
    public static void MakeSparesAhead(Template mark)
    {
        var spares = SparesOf(mark);
        // The spares of a scene that has closed are gone with it.
        var living = spares.Where(spare => spare.IsAlive).Reverse().ToList();
        spares.Clear();
        living.ForEach(spares.Push);
        for (var made = spares.Count; made < SparesAhead; made++)
        {
            var spare = Copy(mark, Vector3.Zero, Quaternion.Identity, spares);
            if (spare.Get<ReusedMark>() is null)
            {
                spare.Destroy();
                return;
            }
            spare.Active = false;
            ParticleEmitter.ReserveIn(spare);
            spares.Push(spare);
        }
    }

    /// <summary>The mark for an object's layer or, where the layer says nothing, its tag.</summary>
    public static Template? GetSplat(int layer, string tag) =>
        (layer, tag) switch
        {
            (CombatLayers.Enemies, "metal") => resource_blood_metal ??= Load(MetalHole),
            (CombatLayers.Enemies, "radiation") => resource_blood_radiation ??= Load("bloodsplatter_radiation"),
            (CombatLayers.Enemies, _) => resource_blood_red ??= Load("bloodsplatter"),
            (CombatLayers.Glass, _) => MarkOf(Superficie.glass),
            (CombatLayers.SeeThrough, _) => resource_concrete ??= Load(PlainConcrete),
            (CombatLayers.Metal, _) => MarkOf(Superficie.metal),
            _ => createdbulletHole(tag),
        };

    /// <summary>Frees nothing: the marks are small, and every mission needs them.</summary>
    public static void FreeResources() { }

    internal static Template? Load(string name) => AssetStore.Find<Template>("Prefabs/splatters/" + name);

    private static Template? MarkOf(Superficie surface) =>
        surface switch
        {
            Superficie.glass => resource_glass ??= Load("bulletholeglass"),
            Superficie.wood => resource_wood ??= Load("bulletwood"),
            Superficie.metal => resource_metal ??= Load(MetalHole),
            Superficie.arena => resource_arena ??= Load("arena"),
            Superficie.snow => resource_snow ??= Load("bulletholesnow"),
            Superficie.water => resource_water ??= Load("bulletholewater"),
            Superficie.glass_mech => resource_glass_mech ??= Load("bulletholeglass_mech"),
            _ => resource_concrete ??= Load(GraphicsLevel.Saved > GraphicsLevel.High ? "bulletholeconcrete_low" : PlainConcrete),
        };
}
