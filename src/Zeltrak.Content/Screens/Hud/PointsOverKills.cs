namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// In a match that scores kills, floats what a kill earned over the soldier who fell: the points, or in a match against the
/// clock the seconds that it gave back. A few labels are used in turn. Elsewhere it does nothing.
/// </summary>
public sealed class PointsOverKills : Component
{
    public CanvasPuntos[] labels = [];

    private const int CanvasWidth = 240;
    private const int CanvasHeight = 96;
    private const float MetresPerUnit = 0.016f;
    private const float LabelWidth = CanvasWidth * MetresPerUnit;
    private const float LabelHeight = CanvasHeight * MetresPerUnit;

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
            if (text is not null)
                Show(text, soldier.Head.Position);
            (earned, seconds) = (0, 0f);
        }
    }

    /// <summary>
    /// Floats a score over a place, and above any score still shown where it would stand on the screen: two soldiers who fall
    /// side by side, or one target after another at one stand, would otherwise write one score over the other.
    /// </summary>
    public void Show(string text, Vector3 over)
    {
        if (labels.FirstOrDefault(label => label.isAvailable) is not { } label)
            return;
        label.ActivaPuntos(text, over, null);
        if (Camera.Main is not { } camera)
            return;
        for (var raised = 0; raised < labels.Length && labels.Any(other => Overlap(camera, label, other)); raised++)
            label.Object.Position += camera.Object.Up * LabelHeight;
    }

    private static bool Overlap(Camera camera, CanvasPuntos label, CanvasPuntos other) =>
        other != label
        && !other.isAvailable
        && OnScreen(camera, label) is { } one
        && OnScreen(camera, other) is { } two
        && one.Intersect(two) is { Width: > 0f, Height: > 0f };

    /// <summary>Where a label's box stands on the screen, or nothing when it is behind the camera.</summary>
    private static Rect? OnScreen(Camera camera, CanvasPuntos label)
    {
        var at = label.Object.Position;
        var (centre, top) = (camera.WorldToScreen(at), camera.WorldToScreen(at + camera.Object.Up * LabelHeight / 2f));
        if (centre.Z <= 0f)
            return null;
        var half = (top.XY - centre.XY).Length() * new Vector2(LabelWidth / LabelHeight, 1f);
        return Rect.Between(centre.XY - half, centre.XY + half);
    }

    /// <summary>A few labels, on world canvases under a root of their own.</summary>
    public static PointsOverKills Build(int count = 4)
    {
        var root = new SceneObject("Points over kills");
        var labels = Enumerable
            .Range(0, count)
            .Select(index =>
            {
                var canvas = root.WorldCanvas($"Points {index}", CanvasWidth, CanvasHeight, MetresPerUnit);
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
