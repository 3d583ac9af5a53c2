namespace Zeltrak.Content.Scenery;

public sealed partial class Site
{
    private const float BackstopDistance = 6;

    private static readonly Vector3 BackstopSize = new(26, 12, 0.5f);

    private readonly List<FightSpot> spots = [];
    private readonly List<HeroRun> runs = [];

    /// <summary>The middle of every balcony built so far, in the world.</summary>
    internal List<Vector3> Balconies { get; } = [];

    /// <summary>Adds a fighting spot whose hero's line has its middle at a point and faces along a yaw.</summary>
    public FightSpot Spot(string name, float x, float z, float yaw, Action<SpotPlan> layOut, float y = 0)
    {
        using var _ = At(x, z, yaw, y);
        var backstop = Pose(solids.AddChild($"Backstop {name}"), new(0, 0, -BackstopDistance));
        (backstop.Layer, backstop.Active) = (CombatLayers.NoImpactEffect, false);
        backstop.Add(new BoxCollider { Size = BackstopSize });
        var spot = new FightSpot(new(name, origin, Yaw), backstop);
        layOut(new(this, spot));
        spots.Add(spot);
        return spot;
    }

    /// <summary>
    /// The run from one spot's middle cover to the next spot's, for spots in a row along +z: round the right end of the cover,
    /// then along a lane at <paramref name="lane"/> to just short of the next one.
    /// </summary>
    public void RunAhead(FightSpot from, FightSpot to, float aside, float lane, float joinAfter)
    {
        var (start, end) = (from["middle"].Position.Z, to["middle"].Position.Z);
        Run(
            from["middle"],
            to["middle"],
            new(aside, 0, start + 0.2f),
            new(aside, 0, start + 2),
            new(lane, 0, start + joinAfter),
            new(lane, 0, end - 2)
        );
    }

    /// <summary>Records the clear way from one hero cover to another, through points in the current frame.</summary>
    public void Run(Stand from, Stand to, params Vector3[] through) =>
        runs.Add(new(from, to, [from.Position, .. through.Select(ToWorld), to.Position]));
}
