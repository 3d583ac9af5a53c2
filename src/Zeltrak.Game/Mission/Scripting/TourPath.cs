namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A route for the tournament boss, which ends at a cover.</summary>
public sealed class TourPath : Component
{
    /// <summary>In walking order.</summary>
    public List<SceneObject> positions = [];

    public CoberturaEnemy? cover;

    /// <summary>The names of the points and of the cover, as an author wrote them; nothing reads them.</summary>
    public List<string> names = [];
    public string covername = "";

    /// <summary>Carried with the route; a change from a route always asks him to reach the cover.</summary>
    public bool forceToReachCover;

    /// <summary>He starts from the first point, not from where he stands.</summary>
    public bool teleport;

    /// <summary>Further damage after which he leaves that cover; 0 is an even share of his health.</summary>
    public float Damage;

    /// <summary>The route by which he then leaves it.</summary>
    public TourPath? OutPath;

    public BossEnemyTournament.tourpathtr ToCoverChange() =>
        new()
        {
            cover = cover!,
            pathtr = positions,
            Damage = Damage,
            TeleportToFirstPoint = teleport,
        };

    /// <summary>For authoring: draws the route in green and the way out in red.</summary>
    public void DrawRoute()
    {
        DrawChain(Stops(), Color.Green);
        if (OutPath.IsAlive)
            DrawChain(OutPath.Stops().Prepend(cover?.Object), Color.Red);
    }

    private static void DrawChain(IEnumerable<SceneObject?> stops, Color colour)
    {
        var points = stops.OfType<SceneObject>().ToList();
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            DebugLines.Draw(from.Position, to.Position, colour);
    }

    private IEnumerable<SceneObject?> Stops() => [.. positions, cover?.Object];
}
