namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// In a match that scores kills, floats what a kill earned over the soldier who fell: the points, or in a match against the
/// clock the seconds that it gave back. A few labels are used in turn. Elsewhere it does nothing.
/// </summary>
public sealed class PointsOverKills : Component
{
    public CanvasPuntos[] labels = [];

    /// <summary>A rise of the clock by more than this in one frame is time given back, not a rounding.</summary>
    private const float LeastBonus = 0.5f;

    private readonly HashSet<EnemyController> counted = [];
    private int points;
    private float clock,
        seconds;

    protected override void OnStart() => points = TournamentMissionTempData.your_matchpoints;

    protected override void OnFrame()
    {
        if (SceneController._instance.IfAlive() is not { } director)
            return;
        var scored = TournamentMissionTempData.your_matchpoints;
        var earned = scored - points;
        points = scored;
        if (clock > 0 && director.TimeAttack_time - clock > LeastBonus)
            seconds += director.TimeAttack_time - clock;
        clock = director.TimeAttack_time;
        foreach (var soldier in director.map_enemies)
        {
            if (!soldier.IsAlive || !soldier.isDead || !counted.Add(soldier))
                continue;
            var text =
                earned > 0 ? $"+{earned}"
                : seconds > LeastBonus ? $"+{seconds:0}s"
                : null;
            if (text is not null && labels.FirstOrDefault(label => label.isAvailable) is { } label)
                label.ActivaPuntos(text, soldier.Head.Position, null);
            (earned, seconds) = (0, 0f);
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
