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
    private const int FontSize = 64;
    private const float LabelHeight = CanvasHeight * MetresPerUnit;
    private const float FiguresHeight = FontSize * MetresPerUnit;

    /// <summary>A letter's width for its height.</summary>
    private const float LetterWidth = 0.6f;

    /// <summary>A rise of the clock by more than this in one frame is time given back, not a rounding.</summary>
    private const float LeastBonus = 0.5f;

    private readonly HashSet<EnemyController> counted = [];

    /// <summary>Where each shown score was set, before it was kept inside the screen.</summary>
    private readonly Dictionary<CanvasPuntos, Vector3> homes = [];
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
    /// Floats a score over a place, and beside any score still shown where it would stand on the screen: two soldiers who fall
    /// side by side, or one target after another at one stand, would otherwise write one score over the other. It rises, or
    /// else sinks, by a quarter of a label at a time, as little as clears it, and never past the screen's edge, inside which
    /// it is kept.
    /// </summary>
    public void Show(string text, Vector3 over)
    {
        if (labels.FirstOrDefault(label => label.isAvailable) is not { } label)
            return;
        label.ActivaPuntos(text, over, null);
        homes[label] = label.Object.Position;
        if (Camera.Main is not { } camera)
            return;
        KeepOnScreen(camera, label);
        if (!labels.Any(other => Overlap(camera, label, other)))
            return;
        var placed = label.Object.Position;
        var screen = new Rect(Vector2.Zero, Display.Size);
        foreach (var step in Steps)
        {
            label.Object.Position = placed + camera.Object.Up * (step * LabelHeight / StepsALabel);
            if (
                OnScreen(camera, label) is { } area
                && area.Intersect(screen) == area
                && !labels.Any(other => Overlap(camera, label, other))
            )
            {
                homes[label] = label.Object.Position;
                return;
            }
        }
        label.Object.Position = placed;
    }

    /// <summary>
    /// Each shown score stays just inside the screen's edge while the view turns from where it was won, as the cover's sign
    /// does, so that a soldier who fell by the edge has his score read whole.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (var label in labels)
        {
            if (label.isAvailable || !homes.TryGetValue(label, out var home))
                continue;
            label.Object.Position = home;
            KeepOnScreen(camera, label);
        }
    }

    private static void KeepOnScreen(Camera camera, CanvasPuntos label)
    {
        if (OnScreen(camera, label) is not { } area)
            return;
        var inwards = StaysOnScreen.ShiftInto(area, new Rect(Vector2.Zero, Display.Size));
        if (inwards == Vector2.Zero)
            return;
        var seen = camera.WorldToScreen(label.Object.Position);
        label.Object.Position = camera.ScreenToWorld((seen.XY + inwards).WithZ(seen.Z));
    }

    /// <summary>How many steps a label's height is.</summary>
    private const int StepsALabel = 4;

    /// <summary>The steps tried, up first and then down, as far as two labels' height.</summary>
    private static readonly int[] Steps = [1, 2, 3, 4, 5, 6, 7, 8, -1, -2, -3, -4, -5, -6, -7, -8];

    private static bool Overlap(Camera camera, CanvasPuntos label, CanvasPuntos other) =>
        other != label
        && !other.isAvailable
        && OnScreen(camera, label) is { } one
        && OnScreen(camera, other) is { } two
        && one.Intersect(two) is { Width: > 0f, Height: > 0f };

    /// <summary>
    /// Where a label's figures stand on the screen, as it turns to face the camera, or nothing when it is behind the camera:
    /// a line of the font's height, a little narrower than high for each letter.
    /// </summary>
    private static Rect? OnScreen(Camera camera, CanvasPuntos label)
    {
        var at = label.Object.Position;
        var (centre, top) = (camera.WorldToScreen(at), camera.WorldToScreen(at + camera.Object.Up * FiguresHeight / 2f));
        if (centre.Z <= 0f)
            return null;
        var letters = float.Max(label.number.Text.Length, 1);
        var half = (top.XY - centre.XY).Length() * new Vector2(letters * LetterWidth, 1f);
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
                number.FontSize = FontSize;
                var group = canvas.Group();
                group.Alpha = 0;
                return canvas.Add(new CanvasPuntos { number = number, mycanvasgroup = group });
            })
            .ToArray();
        return root.Add(new PointsOverKills { labels = labels });
    }
}
