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

    /// <summary>A rise of the clock by more than this in one frame is time given back, not a rounding.</summary>
    private const float LeastBonus = 0.5f;

    private readonly HashSet<EnemyController> counted = [];

    /// <summary>Where each shown score was set, before it was kept inside the screen and clear of the others.</summary>
    private readonly Dictionary<CanvasPuntos, Vector3> homes = [];

    /// <summary>How often, in unscaled seconds, it looks again where the HUD's texts and controls stand.</summary>
    private const float HudInterval = 0.1f;

    /// <summary>Where the HUD's texts and controls stood when it last looked, which the scores keep clear of.</summary>
    private readonly List<Rect> hud = [];

    /// <summary>What the scores placed so far this frame and the HUD take, kept from frame to frame for its room.</summary>
    private readonly List<Rect> taken = [];

    private float hudLookedAt = float.NegativeInfinity;

    /// <summary>The scores shown, the oldest first: each newer one makes way for those before it.</summary>
    private readonly List<CanvasPuntos> shown = [];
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
    /// Floats a score over a place. Where it would stand on the screen over a score still shown (two soldiers who fall side
    /// by side, or one target after another at one stand), over a text or a control of the HUD (the headshot's badge, a cover
    /// arrow's key), it rises, or else sinks, by a quarter of a label at a time, as little as clears it, and never past the
    /// screen's edge, inside which it is kept. It finds its place again each frame, as the view turns and the HUD changes.
    /// </summary>
    public void Show(string text, Vector3 over)
    {
        if (labels.FirstOrDefault(label => label.isAvailable) is not { } label)
            return;
        label.ActivaPuntos(text, over, null);
        homes[label] = label.Object.Position;
        shown.Remove(label);
        shown.Add(label);
        hudLookedAt = float.NegativeInfinity;
        PlaceAll();
    }

    protected override void OnLateFrame() => PlaceAll();

    /// <summary>
    /// Sets each shown score at its home, just inside the screen's edge as the cover's sign is kept (so that a soldier who fell
    /// by the edge has his score read whole), and then clear of the HUD and of the scores set before it.
    /// </summary>
    private void PlaceAll()
    {
        shown.RemoveAll(label => label.isAvailable || !homes.ContainsKey(label));
        if (shown.Count == 0 || Camera.Main is not { } camera)
            return;
        if (Time.UnscaledNow - hudLookedAt >= HudInterval)
        {
            var (texts, controls, _) = UiProbe.Taken([.. labels.Select(label => label.number.Rect.Canvas!)]);
            hud.Clear();
            hud.AddRange(texts);
            hud.AddRange(controls);
            hudLookedAt = Time.UnscaledNow;
        }
        taken.Clear();
        taken.AddRange(hud);
        var screen = new Rect(Vector2.Zero, Display.Size);
        foreach (var label in shown)
        {
            label.Object.Position = homes[label];
            label.FaceCamera(camera);
            KeepOnScreen(camera, label);
            var placed = label.Object.Position;
            foreach (var step in Steps)
            {
                label.Object.Position = placed + camera.Object.Up * (step * LabelHeight / StepsALabel);
                if (OnScreen(label) is not { } area)
                    break;
                if (area.Intersect(screen) == area && IsFree(area, taken))
                {
                    placed = label.Object.Position;
                    break;
                }
            }
            label.Object.Position = placed;
            if (OnScreen(label) is { } at)
                taken.Add(at);
        }
    }

    private static bool IsFree(Rect area, List<Rect> taken)
    {
        foreach (var other in taken)
            if (other.Intersect(area) is { Width: > 0f, Height: > 0f })
                return false;
        return true;
    }

    private static void KeepOnScreen(Camera camera, CanvasPuntos label)
    {
        if (OnScreen(label) is not { } area)
            return;
        var inwards = StaysOnScreen.ShiftInto(area, new Rect(Vector2.Zero, Display.Size));
        if (inwards == Vector2.Zero)
            return;
        var seen = camera.WorldToScreen(label.Object.Position);
        label.Object.Position = camera.ScreenToWorld((seen.XY + inwards).WithZ(seen.Z));
    }

    /// <summary>How many steps a label's height is.</summary>
    private const int StepsALabel = 4;

    /// <summary>The steps tried: none, then up and then down, as far as three labels' height.</summary>
    private static readonly int[] Steps =
    [
        0,
        .. Enumerable.Range(1, 3 * StepsALabel),
        .. Enumerable.Range(1, 3 * StepsALabel).Select(step => -step),
    ];

    /// <summary>
    /// Where a label's figures stand on the screen, as the layout reading takes them, or nothing when it is behind the camera.
    /// </summary>
    private static Rect? OnScreen(CanvasPuntos label)
    {
        var number = label.number;
        if (Camera.Main is not { } camera || camera.WorldToScreen(label.Object.Position).Z <= 0f)
            return null;
        var letters = number.TextArea;
        var (a, b) = (number.Rect.ToScreen(letters.Min), number.Rect.ToScreen(letters.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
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
