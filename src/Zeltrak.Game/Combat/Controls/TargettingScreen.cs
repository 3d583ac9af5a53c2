namespace Zeltrak.Game.Combat.Controls;

/// <summary>Up to five turning markers, which follow marked things on the screen; a thing marked beyond those waits its turn.</summary>
public sealed class TargettingScreen : Component
{
    private const int MarkerCount = 5;
    private const float DegreesPerSecond = 20f;
    private const float FarthestBehind = -1f;
    private const float BubbleShrink = 0.25f;

    /// <summary>
    /// The share of the bracket's width, about its middle, that its corners leave clear however far it has turned (their strokes
    /// come no nearer its middle than a third of its width); what it marks is kept inside that.
    /// </summary>
    private const float ClearMiddle = 2f / 3f;

    /// <summary>How many times its own size a bracket grows at most round what it marks, as a head seen close through the scope.</summary>
    private const float MostGrowth = 6f;

    /// <summary>The gap that a grown bracket leaves under the marked soldier's health bar, as a share of its reach.</summary>
    private const float BarGap = 0.05f;

    public static TargettingScreen? _instance;

    /// <summary>The marker, which the camera "CameraUI" draws.</summary>
    public required SceneObject Targetting_template;

    public List<TargettingObj> Targetting_clones = [];
    public Camera? CameraPlayer;
    public Camera CameraUI = null!;
    public Orvil_LookupFilter? myfilterlook;

    // After the cameras have taken their places.
    protected override int Order => 100;

    /// <summary>
    /// Things asked to be marked while every marker was taken, in the order asked. A soldier in view whose marker never came
    /// would stand unmarked among marked men for as long as he lives: each takes the next marker that frees.
    /// </summary>
    private readonly List<SceneObject> waiting = [];

    /// <summary>With all the markers taken, the thing waits for the first that frees.</summary>
    public void CreateTargetting(SceneObject target)
    {
        if ((OverlayMark.Following(Targetting_clones, target) ?? Targetting_clones.Find(other => !other.isActive)) is { } marker)
            Mark(marker, target);
        else if (!waiting.Contains(target))
            waiting.Add(target);
    }

    private static void Mark(TargettingObj marker, SceneObject target)
    {
        (marker.objcreator, marker.isActive) = (target, true);
        marker.obj.Get<ScreenMark>()?.Hold();
    }

    /// <summary>Gives each free marker to the first thing still waiting for one.</summary>
    private void HandOutFreeMarkers()
    {
        waiting.RemoveAll(target => !target.IsAlive);
        foreach (var marker in Targetting_clones)
        {
            if (waiting.Count == 0)
                return;
            if (marker.isActive)
                continue;
            Mark(marker, waiting[0]);
            waiting.RemoveAt(0);
        }
    }

    /// <summary>
    /// Takes the marker off a thing that is gone, as a soldier who fell: what made way for its bracket need not keep off where
    /// it lay a moment before.
    /// </summary>
    public void DestroyTargetting(SceneObject target)
    {
        waiting.Remove(target);
        if (OverlayMark.Following(Targetting_clones, target) is not { } marker)
            return;
        marker.isActive = false;
        marker.obj.Get<ScreenMark>()?.LetGo();
        HandOutFreeMarkers();
    }

    /// <summary>How far past its picture, in shares of its width, a mark still counts as under a point: its lines and corners.</summary>
    public const float LineReach = 0.1f;

    /// <summary>Whether a mark drawn now stands over this point of the screen, in pixels from the bottom left.</summary>
    public bool MarkCovers(Vector2 point) => MarkedAt(point) is not null;

    /// <summary>
    /// What the mark drawn now over this point of the screen, in pixels from the bottom left, follows: a point on the bracket's
    /// own lines and corners counts.
    /// </summary>
    public SceneObject? MarkedAt(Vector2 point)
    {
        foreach (var marker in Targetting_clones)
            if (
                marker.render.Enabled
                && marker.obj.Get<ScreenMark>()?.OnScreen(CameraUI) is { } drawn
                && Grown(drawn, drawn.Width * LineReach).Contains(point)
            )
                return marker.objcreator;
        return null;
    }

    private static Rect Grown(Rect area, float by) => Rect.Between(area.Min - new Vector2(by), area.Max + new Vector2(by));

    /// <summary>
    /// What the marker on a thing spans as it is drawn now, across the view at the thing's distance from the player's camera:
    /// half its sides in metres, and the facing of a face that looks the camera's way, turned as the marker is turned on the
    /// screen, so that its sides lie along the marker's (x across, y along). None while no marker on it shows.
    /// </summary>
    public (Vector2 HalfSides, Quaternion Facing)? SpanAround(SceneObject target)
    {
        if (
            OverlayMark.Following(Targetting_clones, target) is not { render.Enabled: true } marker
            || marker.obj.Get<ScreenMark>()?.Picture is not { IsRunning: true } picture
            || CameraPlayer.IfAlive() is not { PixelRect.Height: > 0f } camera
        )
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        picture.Corners(CameraUI.View, corners);
        var origin = CameraUI.WorldToScreen(corners[0]).XY;
        var (across, along) = (CameraUI.WorldToScreen(corners[1]).XY - origin, CameraUI.WorldToScreen(corners[3]).XY - origin);
        var distance = Vector3.Dot(target.Position - camera.Object.Position, camera.Object.Forward);
        var metresPerPixel = 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / camera.PixelRect.Height;
        var halfSides = new Vector2(across.Length(), along.Length()) / 2f * metresPerPixel;
        var (sin, cos) = MathF.SinCos(MathF.Atan2(across.Y, across.X));
        var eye = camera.Object;
        return (halfSides, Quaternion.Look(eye.Forward, eye.Up * cos - eye.Right * sin));
    }

    // Ready before any start, in which others ask for their markers.
    protected override void OnCreate() =>
        (_instance, Targetting_clones) = (this, OverlayMark.MakeAll<TargettingObj>(Targetting_template, MarkerCount));

    protected override void OnStart() => CameraUI = Scene.Find("CameraUI")!.Require<Camera>();

    protected override void OnLateFrame()
    {
        // A marker whose thing was destroyed while marked was freed in the last frame's follow.
        HandOutFreeMarkers();
        if (!CameraPlayer.IsAlive)
        {
            CameraPlayer = CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam;
            myfilterlook = CameraPlayer?.Object.Get<Orvil_LookupFilter>();
        }
        if (!CameraPlayer.IsAlive)
            return;
        // With the world's camera off (a screen such as the briefing stands over the fight) a mark has no view to stand in. Marks
        // belong to the fight: soldiers who take their places while the intro runs are marked only once play begins, and none
        // shows while the cinema bars do (a stage's end, the run to the next cover, a cutscene), as the reticle does not.
        var isOver =
            SceneController._instance.IfAlive() is { } director
                && (director.IsEnding || !director.isplayingmision || director.myplayercontrol.IfAlive()?.franjas_activas == true)
            || !CameraPlayer.IsRunning;
        foreach (var marker in Targetting_clones)
        {
            marker.liftedSigns?.Lift = 0f;
            marker.liftedSigns = null;
            marker.obj.Get<ScreenMark>()?.Signs = null;
        }
        foreach (var marker in Targetting_clones)
            marker.render.Enabled = !isOver && Follow(marker, CameraPlayer);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    /// <returns>Whether the marker is to be seen.</returns>
    private bool Follow(TargettingObj marker, Camera camera)
    {
        if (!marker.isActive || marker.objcreator.IfAlive() is not { } target)
        {
            // A thing destroyed while marked is gone as surely as one whose marker was taken off.
            if (marker.isActive)
                marker.obj.Get<ScreenMark>()?.LetGo();
            (marker.objcreator, marker.isActive, marker.isTargetHidden) = (null, false, false);
            return false;
        }
        if (!target.ActiveInTree && !marker.isTargetHidden)
            Log.Info($"el objetivo se ha ocultado:{target.Name}");
        marker.isTargetHidden = !target.ActiveInTree;
        // A grenade thrown crosses the screen in a moment; one that hangs for the player's shot stands still for it.
        marker.obj.Get<ScreenMark>()?.Passing = target.Get<GrenadeController>() is { } grenade && !grenade.WaitsForAim();

        // A soldier's head is marked by its bone, which turns at the neck: the bracket goes round the head itself, its hit box.
        var box = target.Get<EnemyBodyParameter>() is { zone_body: EnemyBodyParameter.partesCuerpo.cabeza }
            ? target.Get<Collider>()
            : null;
        var seen = camera.WorldToViewport(box?.Bounds.Center ?? target.Position);
        var place = CameraUI.ViewportToWorld(OnFullScreen(seen, camera.Viewport));
        marker.obj.SetPose(place with { Z = marker.obj.Position.Z }, Quaternion.Euler(DegreesPerSecond * Time.Now, 90f, 90f));
        var growth = Growth(marker, box, camera, seen);
        marker.obj.LocalScale = Vector3.One * growth;
        marker.obj.Get<ScreenMark>()?.Growth = growth;
        KeepWhollyInView(marker);
        return seen is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: >= FarthestBehind } && SeenPastFrame(seen.XY);
    }

    /// <summary>
    /// A bracket is drawn at one size on the screen, and what it marks grows with the zoom and as it comes near: a head seen
    /// through the scope would fill the bracket and hide under its corners, where the headshot is aimed. The bracket grows so
    /// that the head's hit box, as drawn, stays in its clear middle.
    /// </summary>
    private float Growth(TargettingObj marker, Collider? box, Camera camera, Vector3 seen)
    {
        if (box is null || DrawnSize(marker) is not { } drawn || PixelsPerMetre(camera, seen.Z) is not { } pixelsPerMetre)
            return 1f;
        var across = box.Bounds.Size.Length() * pixelsPerMetre;
        var growth = float.Clamp(across / (ClearMiddle * drawn), 1f, MostGrowth);
        // Through the scope the grown bracket would stand on his health bar; out of it a near soldier's signs keep their height.
        if (SceneController._instance.IfAlive()?.myplayercontrol.IfAlive()?.scope_activated == true)
        {
            growth = float.Min(growth, GrowthWithinGlass(seen, drawn));
            KeepHealthBarAbove(marker, box, drawn / pixelsPerMetre, growth);
        }
        return growth;
    }

    /// <summary>
    /// The most that a bracket may grow through the scope, however far it has turned, before its corners pass the glass's rim
    /// and lie on the dark round it, over the controls and the perk cards; never under its own size. A head by the rim is not
    /// where the player aims: he brings it in, and its bracket grows as it comes.
    /// </summary>
    /// <param name="seen">Where its middle is, as a viewport point.</param>
    /// <param name="drawn">Its side at its own size, in pixels.</param>
    private float GrowthWithinGlass(Vector3 seen, float drawn)
    {
        var screen = CameraUI.PixelRect.Size;
        if (CameraPlayerLinks._instance.IfAlive()?.CamaraSniperObj?.Get<EyepieceSight>()?.Glass(screen) is not { } glass)
            return MostGrowth;
        var room = glass.Radius - Vector2.Distance(seen.XY * screen, glass.Middle);
        return float.Max(1f, room / (drawn * MathF.Sqrt(0.5f)));
    }

    /// <summary>The bracket's side at its own size, in pixels on the screen.</summary>
    private float? DrawnSize(TargettingObj marker) =>
        marker.obj.Get<ScreenMark>()?.Picture is { Size: { } size }
            ? size.Y / (2f * CameraUI.OrthographicSize) * CameraUI.PixelRect.Height
            : null;

    /// <summary>How many pixels on the screen a metre across spans so far from the camera.</summary>
    private static float? PixelsPerMetre(Camera camera, float distance) =>
        distance > 0f && camera.PixelRect.Height > 0f
            ? camera.PixelRect.Height / (2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f))
            : null;

    /// <summary>
    /// Raises the marked soldier's signs over his head so that his health bar, which tells how near he is to falling, stands
    /// clear above the corners of the bracket grown round his head, however far it has turned; they come back down to their
    /// place over his helmet as the bracket shrinks to its own size, which leaves them where they stand.
    /// </summary>
    /// <param name="side">The bracket's own side, in metres at the head.</param>
    private static void KeepHealthBarAbove(TargettingObj marker, Collider box, float side, float growth)
    {
        if (box.Object.GetInParents<EnemyController>()?.damage_slider?.Object.Parent is not { } bar)
            return;
        if (bar.Rect.Canvas?.Object.Get<StaysAbove>() is not { } signs)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        bar.Rect.GetWorldCorners(corners);
        var low = float.MaxValue;
        foreach (var corner in corners)
            low = float.Min(low, corner.Y);
        // A turned bracket reaches from its middle as far as its corners, half its diagonal.
        var reach = side * MathF.Sqrt(0.5f) * (1f + BarGap);
        // Where the bar's foot stands over the head with the signs at their own height, whatever they were raised by.
        var foot = low - signs.Object.Position.Y + signs.Target.Position.Y + signs.Height;
        var barOverHead = float.Max(foot - box.Bounds.Center.Y, reach);
        signs.Lift = float.Max(0f, reach * growth - barOverHead);
        marker.liftedSigns = signs;
        // Through the glass the bar stands big over his head, where the player looks after each shot: the HUD keeps off it.
        marker.obj.Get<ScreenMark>()?.Signs = bar.ActiveInTree ? bar.Rect : null;
    }

    /// <summary>
    /// Through the scope the world shows only within its round glass: a mark on what the dark round it hides would float on
    /// nothing, over the controls.
    /// </summary>
    public static bool SeenPastFrame(Vector2 seen) =>
        CameraPlayerLinks._instance.IfAlive()?.CamaraSniperObj?.Get<EyepieceSight>() is not { } sight || sight.ShowsThrough(seen);

    /// <summary>
    /// Moves the marker so that its whole bracket is on the screen: one on a soldier by the screen's edge would otherwise be
    /// cut in half there. It also steps off the corner's controls, as the pause button, that it would lie under or against. It
    /// shows only while the soldier is on the screen, so it never strays far from him.
    /// </summary>
    private void KeepWhollyInView(TargettingObj marker)
    {
        var mark = marker.obj.Get<ScreenMark>();
        mark?.SteppedFrom = null;
        if (mark?.OnScreen(CameraUI) is not { } drawn)
            return;
        var shift = StaysOnScreen.ShiftInto(drawn, CameraUI.PixelRect);
        shift += IntoGlass(new Rect(drawn.Min + shift, drawn.Size));
        shift += MarksStepOff.ShiftOff(new Rect(drawn.Min + shift, drawn.Size), CameraUI.PixelRect);
        shift += UpOrDownOffWhatStays(new Rect(drawn.Min + shift, drawn.Size));
        if (shift == Vector2.Zero)
            return;
        var at = marker.obj.Position;
        mark.SteppedFrom = drawn.Center;
        marker.obj.Position = CameraUI.ScreenToWorld(CameraUI.WorldToScreen(at) + shift.WithZ(0f)) with { Z = at.Z };
    }

    /// <summary>The hero's figure, which marks step off: found once.</summary>
    private SkinnedMeshRenderer? heroFigure;

    private readonly List<Rect> staying = [];

    /// <summary>
    /// How far a mark must move, the shortest way, so that it lies neither on the hero's own figure (a soldier's
    /// head seen just over his helmet as he rises) nor on a panel that keeps its place over the fight and fades for a mark
    /// (the keys reminder, into which a soldier's bracket reached by its top corners): no further than half its own height, so
    /// that what it marks stays within it, and none where that is not enough, or where the way lands on a control that marks
    /// step off or past the screen's edge. A soldier wholly behind the hero or under the panel keeps his mark on him there,
    /// and the panel fades for it.
    /// </summary>
    private Vector2 UpOrDownOffWhatStays(Rect mark)
    {
        KeepsClear.FadingForMarks(staying);
        heroFigure ??= SceneController
            ._instance.IfAlive()
            ?.myplayercontrol.IfAlive()
            ?.anim.IfAlive()
            ?.Object.GetInChildren<SkinnedMeshRenderer>();
        if (
            heroFigure.IfAlive() is { IsRunning: true } figure
            && CameraPlayer.IfAlive() is { } eye
            && StaysOnScreen.FigureArea(figure, eye) is { } hero
        )
            staying.Add(hero);
        if (!staying.Exists(area => area.Overlaps(mark)))
            return Vector2.Zero;
        var room = CameraUI.PixelRect;
        Vector2? best = null;
        foreach (var area in staying)
        {
            ReadOnlySpan<Vector2> moves =
            [
                new(0f, area.Top + MarkClearance - mark.Y),
                new(0f, area.Y - MarkClearance - mark.Top),
                new(area.Right + MarkClearance - mark.X, 0f),
                new(area.X - MarkClearance - mark.Right, 0f),
            ];
            foreach (var move in moves)
            {
                var moved = new Rect(mark.Min + move, mark.Size);
                if (
                    MathF.Abs(move.X) <= mark.Width / 2f
                    && MathF.Abs(move.Y) <= mark.Height / 2f
                    && moved.X >= room.X
                    && moved.Right <= room.Right
                    && moved.Y >= room.Y
                    && moved.Top <= room.Top
                    && !staying.Exists(other => other.Overlaps(moved))
                    && MarksStepOff.ShiftOff(moved, room) == Vector2.Zero
                    && (best is not { } shortest || move.Length() < shortest.Length())
                )
                    best = move;
            }
        }
        return best ?? Vector2.Zero;
    }

    /// <summary>How far a mark that steps off the hero or a panel keeps from it, in pixels.</summary>
    private const float MarkClearance = 4f;

    /// <summary>
    /// How far a mark must move towards the middle of the scope's glass so that it lies wholly within it, however far it has
    /// turned: one on a soldier by the rim would lie half on the dark round it, over the controls. None with the scope down.
    /// </summary>
    private Vector2 IntoGlass(Rect drawn)
    {
        if (
            CameraPlayerLinks._instance.IfAlive()?.CamaraSniperObj?.Get<EyepieceSight>()?.Glass(CameraUI.PixelRect.Size)
            is not var (middle, radius)
        )
            return Vector2.Zero;
        var away = drawn.Center - middle;
        var (far, reach) = (away.Length(), drawn.Size.Length() / 2f);
        return far + reach <= radius || far <= 0f ? Vector2.Zero : -away / far * float.Min(far, far + reach - radius);
    }

    private Vector3 OnFullScreen(Vector3 point, Rect viewport)
    {
        if (viewport.Width == 1f)
            return point;
        var shrink = myfilterlook.IsAlive ? 1f - BubbleShrink * myfilterlook.bubblemultiplier : 1f;
        return ((viewport.Min + point.XY * viewport.Size) * shrink).WithZ(point.Z);
    }

    public sealed class TargettingObj : OverlayMark
    {
        public bool isActive;
        internal bool isTargetHidden;

        /// <summary>The signs of the soldier whose head it marks, raised over its growth.</summary>
        internal StaysAbove? liftedSigns;
    }
}
