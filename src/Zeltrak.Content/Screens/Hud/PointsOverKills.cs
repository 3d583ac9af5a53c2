namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// In a match that scores kills, floats the points that a kill earned over the soldier who fell, from a few labels that are
/// used in turn. Elsewhere it does nothing.
/// </summary>
public sealed class PointsOverKills : Component
{
    public CanvasPuntos[] labels = [];

    private readonly HashSet<EnemyController> counted = [];
    private int points;

    protected override void OnStart() => points = TournamentMissionTempData.your_matchpoints;

    protected override void OnFrame()
    {
        if (SceneController._instance.IfAlive() is not { } director)
            return;
        var scored = TournamentMissionTempData.your_matchpoints;
        var earned = scored - points;
        points = scored;
        foreach (var soldier in director.map_enemies)
        {
            if (!soldier.IsAlive || !soldier.isDead || !counted.Add(soldier))
                continue;
            if (earned > 0 && labels.FirstOrDefault(label => label.isAvailable) is { } label)
                label.ActivaPuntos($"+{earned}", soldier.Head.Position, null);
            earned = 0;
        }
    }

    /// <summary>A few labels, on world canvases under a root of their own.</summary>
    public static PointsOverKills Build(int count = 4)
    {
        var root = new SceneObject("Points over kills");
        var labels = Enumerable
            .Range(0, count)
            .Select(index =>
            {
                var canvas = root.WorldCanvas($"Points {index}", 240, 96, 0.016f);
                var number = canvas.Text(TextStyle.Hud).Fill().Aligned(Alignment.Centre).Tinted(Palette.Primary);
                number.FontSize = 64;
                var group = canvas.Group();
                group.Alpha = 0;
                return canvas.Add(new CanvasPuntos { number = number, mycanvasgroup = group });
            })
            .ToArray();
        return root.Add(new PointsOverKills { labels = labels });
    }
}
