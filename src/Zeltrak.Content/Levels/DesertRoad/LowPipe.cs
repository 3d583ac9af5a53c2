using static Zeltrak.Content.Levels.DesertRoad.DesertLoop;

namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// A water main that the camp's engineers slung low across the squad's lane on two trestles. It passes just over a rider who
/// keeps his head down in the jeep's bed, and knocks one who stands up to fire.
/// </summary>
public static class LowPipe
{
    /// <summary>The underside of the pipe, in metres above the road: a standing rider's head clears it by a hand's width.</summary>
    private const float Clearance = 2.9f;

    private const float Radius = 0.28f;

    /// <summary>From the middle of the road to a little past its outer edge, in lane radii.</summary>
    private const float Inner = RoadMiddle - 0.5f;

    private const float Outer = RoadMiddle + RoadWidth / 2 + 1.5f;

    private static readonly Paint Pipe = 0x5B6B70;
    private static readonly Paint Band = 0xF2B624;

    /// <summary>Slings it across the squad's lane on the left straight, this far from its southern end.</summary>
    public static barreraGolpe Across(SceneController mission, float along)
    {
        var over = At(SquadLane, along);
        var root = new SceneObject("Low pipe") { Position = new(-(Inner + Outer) / 2, 0, over.Z) };
        root.Add(new MeshRenderer { Mesh = Model, Material = Surfaces.Grain });
        var hazard = root.AddChild("Over the lane", new(over.X - root.Position.X, Clearance + Radius, 0));
        return hazard.Add(new barreraGolpe { myscenecontroller = mission });
    }

    private static Mesh Model =>
        field ??= Modeller.MeshOf(m =>
        {
            var half = (Outer - Inner) / 2;
            var axis = Clearance + Radius;
            m.Rod(Pipe, new(-half - 0.6f, axis, 0), new(half + 0.6f, axis, 0), Radius, sides: 12);
            m.Rod(Pipe * 0.8f, new(-half - 0.6f, axis + 0.55f, 0.1f), new(half + 0.6f, axis + 0.55f, 0.1f), 0.12f, sides: 8);
            foreach (var x in (float[])[-half + 1.5f, -half + 3f, half - 3f, half - 1.5f])
                m.Rod(Band, new(x - 0.15f, axis, 0), new(x + 0.15f, axis, 0), Radius + 0.02f, sides: 12);
            foreach (var x in (float[])[-half, half])
            {
                foreach (var side in (float[])[-1, 1])
                    m.Box(Hues.Iron, new(x, axis / 2, side * 0.45f), new(0.22f, axis + 0.3f, 0.22f), 0.02f);
                m.Box(Hues.Iron, new(x, axis - Radius - 0.08f, 0), new(0.3f, 0.16f, 1.2f), 0.02f);
                m.Box(Hues.Concrete, new(x, 0.15f, 0), new(0.9f, 0.3f, 1.5f), 0.04f);
            }
        });
}
