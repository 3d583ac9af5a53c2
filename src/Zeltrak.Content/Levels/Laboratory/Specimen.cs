namespace Zeltrak.Content.Levels.Laboratory;

/// <summary>
/// A test subject kept alive in a specimen tank. Over and over it swells into one of the dead and relaxes again, under a
/// scanner's glowing shell that follows every bone of it.
/// </summary>
public static class Specimen
{
    /// <summary>How much larger the subject grows as it turns.</summary>
    private const float Swelling = 0.06f;

    /// <summary>How far the scanner's shell stands off the skin, in metres.</summary>
    private const float ShellGap = 0.035f;

    private static readonly Color ScanLight = Color.Hex(0x2C9CA4);

    /// <summary>A tank, and its subject standing on its floor, at a place in the site's frame.</summary>
    public static void InTank(Site site, float x, float z, float yaw)
    {
        site.Put(Equipment.EmptySpecimenTank, x, z, yaw);
        var tank = site.Anchor(x, Equipment.SpecimenTankFloor, z);
        tank.Rotation = Quaternion.Euler(0, yaw + 180, 0);
        var subject = Subject(tank);
        Shell(tank, subject);
        Glass(site.Anchor(x, 0, z));
    }

    /// <summary>Glass that lights what is behind it rather than hiding it.</summary>
    private static void Glass(SceneObject foot)
    {
        var glass = new Modeller();
        using (glass.Scaled(0.01f))
            Equipment.SpecimenTankGlass(glass, Color.Hex(0x3C8A90), Color.Hex(0x145E68));
        var shown = glass.ToObject(
            "Tank glass",
            foot,
            material: new Material(Shader.Unlit) { AssetName = "Tank glass", Blending = Blending.Additive }
        );
        shown.Get<MeshRenderer>()!.CastsShadows = false;
    }

    private static SkinnedMeshRenderer Subject(SceneObject tank)
    {
        var figure = new SceneObject("Subject", tank);
        // A soldier's moves, without a soldier's rules to hear their events: the subject only stands and turns.
        HumanRig.Build(figure).Animate(SoldierMotion.For(WeaponHold.Pistol)).RaisesEvents = false;
        var skin = People.Dress(figure, Person.Scientist);
        var human = skin.Mesh!;
        skin.Material = new Material(Shader.Find(MorphGeometry.ShaderName)!) { AssetName = "Specimen", Rim = 1 };
        figure.Add(
            new MorphGeometry
            {
                mesh01 = human,
                mesh02 = Turned(human),
                meshRenderer = skin,
                EscalaAdicionalFinal = Swelling,
                TimeToMorph = 2.5f,
                CurveMorphing = Curve.Linear((0, 0), (0.6f, 0.8f), (1, 1)),
            }
        );
        return skin;
    }

    /// <summary>A skeleton of its own whose skin stands a little off the subject's, and which copies its pose each frame.</summary>
    private static void Shell(SceneObject tank, SkinnedMeshRenderer subject)
    {
        var figure = new SceneObject("Scan", tank);
        HumanRig.Build(figure);
        var skin = People.Dress(figure, Person.Scientist);
        skin.Mesh = Inflated(subject.Mesh!, ShellGap);
        (skin.Material, skin.CastsShadows) = (
            new Material(Shader.Find(Zeltrak.Game.Fx.Props.Hologram.ShaderName)!)
            {
                AssetName = "Specimen scan",
                Color = ScanLight,
                Blending = Blending.Additive,
            },
            false
        );
        skin.Object.Add(new MimicSkinnedMeshRenderer { Reference = subject });
    }

    /// <summary>The subject turned: its back hunched, its head sunk forward, its flesh swollen in lumps.</summary>
    private static Mesh Turned(Mesh human)
    {
        var turned = human.Copy();
        var (places, normals) = (turned.Positions, turned.Normals);
        for (var i = 0; i < places.Length; i++)
        {
            var place = places[i];
            var lump = 0.5f + 0.5f * MathF.Sin(place.X * 23f) * MathF.Sin(place.Y * 17f + place.Z * 11f);
            var stoop = MathF.Max(0f, place.Y - 1.2f);
            place += (normals.Length > i ? normals[i] : Vector3.Zero) * (0.012f + 0.03f * lump);
            place += new Vector3(0, -0.35f * stoop * stoop, 0.45f * stoop * stoop);
            places[i] = place;
        }
        turned.Positions = places;
        return turned;
    }

    private static Mesh Inflated(Mesh mesh, float by)
    {
        var inflated = mesh.Copy();
        var (places, normals) = (inflated.Positions, inflated.Normals);
        for (var i = 0; i < places.Length && i < normals.Length; i++)
            places[i] += normals[i] * by;
        inflated.Positions = places;
        return inflated;
    }
}
