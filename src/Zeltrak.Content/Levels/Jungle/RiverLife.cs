namespace Zeltrak.Content.Levels.Jungle;

/// <summary>What the river carries and what lives over it: logs that drift down the current, drums adrift off the jetty, butterflies.</summary>
public static class RiverLife
{
    /// <summary>The current's pace, in metres a second.</summary>
    private const float CurrentSpeed = 0.9f;

    private const int Logs = 14;

    // Where the current meanders between the banks, as x at each metre of the river's length.
    private static readonly (float X, float Along)[] Bends = [(-3, 0), (4, 0.22f), (-5, 0.47f), (3, 0.74f), (-2, 1)];

    private static readonly Paint Bark = 0x5A4530;
    private static readonly Paint Wood = 0xB89870;

    public static void Dress(Site site, float start, float length)
    {
        var current = Current(site.Anchor(0, 0, 0), start + 10f, length - 20f);
        for (var i = 0; i < Logs; i++)
            Log(current, site.Chance, i);
        foreach (var (x, z, yaw) in new (float, float, float)[] { (3f, -12f, 20f), (4.3f, -13.2f, 75f), (-2f, -16f, 140f) })
            Drum(site.Anchor(x, 0.2f, z), yaw);
        foreach (
            var (x, y, z) in new (float, float, float)[]
            {
                (-11f, 1.5f, -5f),
                (-10f, 1.2f, 4f),
                (-12.5f, 1.8f, 9f),
                (-9f, 1.4f, 51f),
            }
        )
            Butterfly(site.Anchor(x, y, z), site.Chance);
    }

    /// <summary>The current, as a spline of one curve between each pair of bends, timed at its pace.</summary>
    private static BezierSpline Current(SceneObject holder, float from, float length)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < Bends.Length; i++)
        {
            var anchor = new Vector3(Bends[i].X, 0, from + Bends[i].Along * length);
            var reach = length * 0.08f;
            if (i > 0)
                points.Add(anchor - Vector3.UnitZ * reach);
            points.Add(anchor);
            if (i < Bends.Length - 1)
                points.Add(anchor + Vector3.UnitZ * reach);
        }
        var spline = holder.Add(
            new BezierSpline
            {
                points = [.. points],
                modes = [.. Enumerable.Repeat(BezierControlPointMode.Mirrored, Bends.Length)],
            }
        );
        spline.ForceCreatePatches();
        for (var i = 0; i < spline.PatchesCount; i++)
            spline.GetPatch(i).Time = (Bends[i + 1].Along - Bends[i].Along) * length / CurrentSpeed;
        return spline;
    }

    /// <summary>A log that rides the waves over a point that drifts down the current.</summary>
    private static void Log(BezierSpline current, RandomSource chance, int index)
    {
        var drifter = new SceneObject($"Drift {index}", current.Object);
        drifter.Add(new SplineDrift { Course = current, Lead = index * current.CalculateTotalTime() / Logs });
        var model = new Modeller();
        model.Rod(Bark, new(0, 0, -1.5f), new(0, 0, 1.5f), 0.22f, 0.17f, sides: 7);
        model.Disc(Wood, new(0, 0, -1.5f), 0.2f, 7);
        model.Rod(Bark, new(0, 0, 0.6f), new(0.5f, 0.25f, 1.1f), 0.06f, 0.03f, sides: 5);
        var log = model.ToObject($"Log {index}", current.Object);
        log.Add(new SM_randomScaleCS { minScale = 0.7f, maxScale = 1.3f });
        log.Add(
            new ocean_bouncy
            {
                followObj = drifter,
                offset = new(0, -0.06f, 0),
                offset_rot = new(0, chance.Range(-25f, 25f), 0),
            }
        );
    }

    /// <summary>An oil drum adrift, which bobs on the waves and takes a push from a shot.</summary>
    private static void Drum(SceneObject drum, float yaw)
    {
        drum.Euler = new(0, yaw, 0);
        drum.Add(new BoxCollider { Size = new(0.62f, 0.9f, 0.62f) });
        drum.Add(
            new PhysicsBody
            {
                Mass = 40f,
                Drag = 1.5f,
                AngularDrag = 1.5f,
            }
        );
        drum.Add(new Buoyancy { Hull = new(0.62f, 0.62f), Draught = 0.25f });
        new SceneObject("Shell", drum) { LocalPosition = new(0, -0.45f, 0) }.Add(
            new MeshRenderer { Mesh = Furniture.Drum.Mesh, Material = Furniture.Drum.Material }
        );
    }

    /// <summary>A blue butterfly that flits about one place over the bank.</summary>
    private static void Butterfly(SceneObject place, RandomSource chance)
    {
        var wings = new Modeller();
        Paint blue = Paint.Light(0x3AA8FF, 1.3f);
        // Each wing shows from above and below.
        foreach (var side in new[] { 1f, -1f })
        {
            Vector3[] wing = [new(0, 0, 0.03f), new(0.07f * side, 0.02f, 0.06f), new(0.08f * side, 0, -0.02f), new(0, 0, -0.03f)];
            if (side < 0)
                Array.Reverse(wing);
            wings.Polygon(blue, wing);
            Array.Reverse(wing);
            wings.Polygon(blue, wing);
        }
        wings.Box(0x202018, default, new(0.012f, 0.012f, 0.07f));
        var butterfly = wings.ToObject("Butterfly", place);
        butterfly.Euler = new(chance.Range(-30f, 30f), chance.Range(0f, 360f), 0);
        butterfly.Add(new PerlinRandOffset { RandomMargin = new(3f, 1.6f, 3f), Frecuency = chance.Range(0.4f, 0.9f) });
    }
}
