using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>Draws the whole screen: every camera and canvas in its turn.</summary>
internal sealed unsafe class FrameDrawer : IGraphicsDevice
{
    private readonly Gpu gpu = new();
    private readonly CameraDrawer cameras;
    private readonly CanvasDrawer canvases;
    private readonly List<Turn> turns = [];

    /// <summary>The cameras drawing with the background of a camera under them that shows nothing else, with their own.</summary>
    private readonly List<(Camera Camera, CameraBackground Background, Color Color)> lent = [];

    /// <summary>Filled to learn whether a camera under another sees anything.</summary>
    private readonly Shot probe = new();

    /// <summary>Shows the window's frame that waits to be shown, before anything is drawn outside a frame.</summary>
    private readonly Action showSent;

    /// <summary>The logic frame in which each snapshot was last shown, or <see cref="Taken"/> once it is drawn.</summary>
    private readonly ConditionalWeakTable<Snapshot, StrongBox<int>> knownSnapshots = [];
    private readonly Queue<Snapshot> wantedSnapshots = [];

    /// <summary>The snapshots asked for ahead of their showing, and the one whose subject is built or drawn (see <see cref="StepAhead"/>).</summary>
    private readonly Queue<Snapshot> ahead = [];

    private (Snapshot Snapshot, SceneObject Subject, bool Sent)? builtAhead;
    private Snapshot? drawnAhead;

    /// <summary>Whether the frame drawn last leaves a step of the snapshots asked for ahead to be taken once it is shown.</summary>
    private bool stepDue;

    /// <summary>The frame after which the last step ahead was taken.</summary>
    private int steppedAt = int.MinValue / 2;

    /// <summary>The frame in which each camera's target was last shown, or <see cref="PassedOver"/> when its camera was not drawn.</summary>
    private readonly ConditionalWeakTable<RenderTexture, StrongBox<int>> targetShownAt = [];

    private bool targetWanted;
    private int frame;

    /// <param name="showSent">Shows the frame that was drawn and waits to be shown, if one does.</param>
    public FrameDrawer(Action showSent)
    {
        this.showSent = showSent;
        cameras = new CameraDrawer(gpu);
        canvases = new CanvasDrawer(gpu, cameras);
        cameras.LayBeneath = canvases.Lay;
        gpu.SnapshotShown += Want;
        gpu.TargetShown += Show;
    }

    private enum Stage
    {
        Textures,
        Cameras,
        Overlays,
    }

    private const int PassedOver = int.MinValue;
    private const int Taken = int.MaxValue;

    /// <summary>The time a window's frame spends taking snapshots that earlier frames showed, beyond the first of them.</summary>
    private static readonly TimeSpan SnapshotsPerFrame = TimeSpan.FromMilliseconds(12);

    /// <summary>
    /// Window frames from one step of the snapshots asked for ahead to the next: the two between go untouched, so that most of
    /// a screen's frames keep its own pace while it draws ahead, and a step's work on the GL is done before the next one's.
    /// </summary>
    private const int FramesPerStepAhead = 3;

    /// <summary>
    /// Draws a frame for the window. Snapshots first shown in it are taken from the next frame on, a few in each frame, so that a
    /// screen full of pictures comes up at once and its pictures arrive while it is already shown.
    /// </summary>
    public void Draw(Region screen) => Draw(screen, complete: false);

    /// <summary>
    /// Lists the world of the camera that fills the screen, ahead of the frame's drawing, at the size at which the frame
    /// draws it into <paramref name="screen"/>: the window does it before it shows the frame before, while the GL is still
    /// at work on that frame, and its <see cref="Draw(Region)"/> then draws from the list. Nothing of the game runs between
    /// the two; anything else that draws drops the list (see <see cref="CameraDrawer.DropListed"/>).
    /// </summary>
    public void List(Region screen)
    {
        ListTurns();
        try
        {
            LendBackgrounds();
            for (var i = 0; i < turns.Count; i++)
                if (turns[i].Thing is Camera camera && Shot.FillsScreen(camera))
                {
                    Log.Guard((cameras, camera, screen), static job => job.cameras.ListAhead(job.camera, job.screen), camera);
                    return;
                }
            cameras.DropListed();
        }
        finally
        {
            TakeBackgroundsBack();
        }
    }

    /// <summary>Drops what <see cref="List"/> listed, unless it was drawn.</summary>
    public void DropListed() => cameras.DropListed();

    /// <summary>
    /// Once the frame is shown, draws ahead what the scene waits for (see <see cref="Rehearsal"/>), and takes the step of the
    /// snapshots asked for ahead that the frame left (see <see cref="StepAhead"/>): the GL is done with the frame then, so the
    /// step neither waits for it nor holds up its showing.
    /// </summary>
    public void DrawAhead()
    {
        Rehearsal.Run(gpu);
        if (!stepDue)
            return;
        stepDue = false;
        steppedAt = frame;
        StepAhead();
    }

    /// <summary>
    /// Whether the frames shown next still carry work drawn ahead: snapshots that a frame showed or that were asked for ahead
    /// of their showing, or ways of drawing that the scene waits to have made (see <see cref="Rehearsal"/>).
    /// </summary>
    public bool DrawsAhead =>
        wantedSnapshots.Count > 0
        || ahead.Count > 0
        || builtAhead is not null
        || drawnAhead is not null
        || (DrawingAhead.Now && Rehearsal.Left > 0);

    /// <param name="complete">Takes every snapshot that the frame shows and draws the frame over with them.</param>
    private void Draw(Region screen, bool complete)
    {
        frame++;
        var waiting = wantedSnapshots.Count;
        // A snapshot, or the picture of a camera that was passed over, is only found to be wanted when something shows it, so
        // such a frame is drawn over again.
        do
        {
            targetWanted = false;
            screen.Clear(Color.Black);
            ListTurns();
            try
            {
                DrawTurns(screen);
            }
            finally
            {
                TakeBackgroundsBack();
            }
            canvases.Lay();
            // A frame drawn over lists its worlds again.
            cameras.DropListed();
        } while ((complete && TakeSnapshots()) | targetWanted);
        if (!complete && waiting > 0)
            TakeSnapshots(SnapshotsPerFrame);
        else if (!complete && wantedSnapshots.Count == 0)
            stepDue =
                frame - steppedAt >= FramesPerStepAhead && (ahead.Count > 0 || builtAhead is not null || drawnAhead is not null);
        gpu.EndFrame();
    }

    private void DrawTurns(Region screen)
    {
        LendBackgrounds();
        for (var i = 0; i < turns.Count; i++)
        {
            if (i + 1 < turns.Count && FinishedTogether(turns[i].Thing, turns[i + 1].Thing) is var (camera, overlay))
            {
                canvases.Lay();
                Log.Guard(
                    (cameras, camera, overlay, screen),
                    static job => job.cameras.Draw(job.camera, job.overlay, job.screen),
                    camera
                );
                i++;
                continue;
            }
            var handsOn = i + 1 < turns.Count && HandsOn(turns[i].Thing, turns[i + 1].Thing);
            Log.Guard(
                (drawer: this, turns[i].Thing, screen, handsOn),
                static job => job.drawer.Draw(job.Thing, job.screen, job.handsOn),
                turns[i].Thing
            );
            if (!handsOn)
                cameras.LetGo();
        }
    }

    /// <summary>
    /// A camera on the screen that sees nothing but its background, right under one that keeps what was drawn before it
    /// through the same lens (a camera for the far distance under the one for the near, when nothing stands that far), is
    /// left out of the frame, and the camera over it draws that background itself: the picture is the same, and the sky is
    /// then drawn only where the world leaves it to be seen, and the camera over it is drawn as the main view, listed ahead.
    /// </summary>
    private void LendBackgrounds()
    {
        for (var i = turns.Count - 2; i >= 0; i--)
            if (
                (turns[i].Thing, turns[i + 1].Thing)
                    is (
                        Camera { Target: null, ReplacementShader: null, Background: not CameraBackground.Keep } under,
                        Camera { Target: null, ReplacementShader: null, Background: CameraBackground.Keep } over
                    )
                && under.Filters.Passes.Count == 0
                && SameLens(under, over)
                && SeesNothing(under)
            )
            {
                lent.Add((over, over.Background, over.BackgroundColor));
                (over.Background, over.BackgroundColor) = (under.Background, under.BackgroundColor);
                turns.RemoveAt(i);
            }
    }

    private void TakeBackgroundsBack()
    {
        foreach (var (camera, background, color) in lent)
            (camera.Background, camera.BackgroundColor) = (background, color);
        lent.Clear();
    }

    private static bool SameLens(Camera a, Camera b) =>
        Vector3.DistanceSquared(a.Object.Position, b.Object.Position) < 1e-6f
        && MathF.Abs(Quaternion.Dot(a.Object.Rotation, b.Object.Rotation)) > 1f - 1e-6f
        && (a.Orthographic, a.FieldOfView, a.OrthographicSize, a.Viewport, a.Lighting)
            == (b.Orthographic, b.FieldOfView, b.OrthographicSize, b.Viewport, b.Lighting);

    /// <summary>
    /// Whether a camera would draw nothing: no renderer in its view, and no canvas in the world that may reach into it (a
    /// canvas is taken as a ball about its object as wide as its rectangle).
    /// </summary>
    private bool SeesNothing(Camera camera)
    {
        probe.Of(camera);
        var empty = probe.Visible.Count == 0 && !probe.Canvases.Exists(canvas => MaySee(probe.View, canvas));
        probe.Forget();
        return empty;
    }

    private static bool MaySee(in Viewpoint view, IUiLayer canvas)
    {
        if (canvas.Object.Get<UiRect>() is not { } rect)
            return true;
        var toWorld = canvas.QuadsToSpace;
        var scale = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length();
        return view.Sees(canvas.Object.Position, rect.Size.Length() * scale);
    }

    public void Render(Camera camera)
    {
        if (camera.Target is not { } target)
            return;
        showSent();
        cameras.DropListed();
        do
        {
            DrawIntoTarget(camera, target);
            ListTurns();
            foreach (var turn in turns)
                if (turn.Thing is IUiLayer canvas && CameraOf(canvas) == camera)
                    canvases.Draw(canvas, gpu.SurfaceOf(target).Whole);
            canvases.Lay();
        } while (TakeSnapshots());
    }

    public Texture Read(RenderTexture texture)
    {
        showSent();
        cameras.DropListed();
        if (texture is Snapshot snapshot)
            Want(snapshot);
        else if (ShownAt(texture) is { Value: PassedOver } shownAt)
        {
            // Reading a picture shows it: the cameras that were passed over draw it now.
            shownAt.Value = frame;
            foreach (var camera in Camera.All)
                if (camera.Target == texture)
                    DrawIntoTarget(camera, texture);
        }
        TakeSnapshots();
        return ReadWhole(texture);
    }

    /// <summary>Reads a picture at its texture's size, stretched up from the smaller copy that the card may hold of it.</summary>
    private Texture ReadWhole(RenderTexture texture)
    {
        var held = gpu.SurfaceOf(texture).Whole;
        if (held.Width == texture.Width && held.Height == texture.Height)
            return held.Read();
        var whole = gpu.Pool.Take(texture.Width, texture.Height);
        held.StretchTo(whole.Whole);
        var picture = whole.Whole.Read();
        gpu.Pool.Return(whole);
        return picture;
    }

    public Texture CaptureScreen(int scale)
    {
        showSent();
        cameras.DropListed();
        int largest;
        Gl.GetIntegerv(Gl.LargestTexture, &largest);
        scale = Math.Max(1, Math.Min(scale, largest / Math.Max(Display.Width, Display.Height)));
        var surface = gpu.Pool.Take(Display.Width * scale, Display.Height * scale);
        Draw(surface.Whole, complete: true);
        var picture = surface.Whole.Read();
        gpu.Pool.Return(surface);
        return picture;
    }

    private static Camera? CameraOf(IUiLayer canvas) => canvas.Space == UiSpace.Camera ? canvas.Camera.IfAlive() : null;

    private void ListTurns()
    {
        turns.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var turn = TurnOf(Camera.All[i], i);
            turns.Add(turn);
            for (var j = 0; j < UiLayers.All.Count; j++)
                if (CameraOf(UiLayers.All[j]) == Camera.All[i])
                    turns.Add(turn with { CanvasOrder = UiLayers.All[j].Order, CanvasIndex = j, Thing = UiLayers.All[j] });
        }
        for (var j = 0; j < UiLayers.All.Count; j++)
            if (UiLayers.All[j] is { Space: not UiSpace.World } canvas && CameraOf(canvas) is null)
                turns.Add(new Turn(Stage.Overlays, canvas.Order, float.NegativeInfinity, 0, 0, j, canvas));
        turns.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    private static Turn TurnOf(Camera camera, int index)
    {
        var (stage, order) = camera switch
        {
            { Target: not null } => (Stage.Textures, 0),
            { UiOrder: { } among } => (Stage.Overlays, among),
            _ => (Stage.Cameras, 0),
        };
        return new Turn(stage, order, camera.Depth, index, int.MinValue, -1, camera);
    }

    /// <summary>
    /// Whether a camera keeps its picture off the screen for the overlay drawn next into the same place, which lays itself on
    /// it: then the place is filled once. That saves an overlay with filters from copying the screen back and filtering the
    /// whole of it again, and on a level that draws the world smaller than the screen, it saves an overlay's finish over
    /// every pixel of the screen. A camera with filters of its own keeps its picture only for an overlay with filters, which
    /// lays the whole in its place at full size, so that a grain or a line of the screen stays sharp.
    /// </summary>
    private static bool HandsOn(object thing, object next) =>
        (thing, next)
            is (
                Camera { Target: null, ReplacementShader: null } camera,
                Camera { Target: null, Background: CameraBackground.Keep, ReplacementShader: null } overlay
            )
        && overlay.Viewport == camera.Viewport
        && (
            overlay.Filters.Passes.Count > 0
            || (camera.Filters.Passes.Count == 0 && CameraDrawer.RenderScale(Graphics.Quality) < 1f)
        );

    /// <summary>A camera and the overlay drawn next into its place, when one pass can finish both (see <see cref="CameraDrawer.FinishesWith"/>).</summary>
    private static (Camera Camera, Camera Overlay)? FinishedTogether(object thing, object next) =>
        (thing, next) is (Camera camera, Camera overlay) && CameraDrawer.FinishesWith(camera, overlay) ? (camera, overlay) : null;

    private void Draw(object thing, Region screen, bool handsOn = false)
    {
        if (thing is IUiLayer canvas)
        {
            canvases.Draw(canvas, CameraOf(canvas)?.Target is { } texture ? gpu.SurfaceOf(texture).Whole : screen);
            return;
        }
        if (thing is Camera { Target: { } target } hidden)
        {
            // The canvases' pictures held back so far go under what this draws; a camera on the screen lays them itself
            // once it knows that it draws there.
            canvases.Lay();
            // A picture that nothing showed in the last frame is not drawn until something shows it again.
            var shownAt = ShownAt(target);
            if (shownAt.Value >= frame - 1)
                DrawIntoTarget(hidden, target);
            else
                shownAt.Value = PassedOver;
        }
        else
            cameras.Draw((Camera)thing, screen, handsOn: handsOn);
    }

    private void DrawIntoTarget(Camera camera, RenderTexture target)
    {
        var surface = gpu.SurfaceOf(target, CameraDrawer.HeldSize(camera, target));
        cameras.Draw(camera, surface.Whole);
        surface.Color!.MarkDrawnInto();
    }

    /// <summary>A new target counts as shown, so that its picture is there to read.</summary>
    private StrongBox<int> ShownAt(RenderTexture target)
    {
        var shownAt = targetShownAt.GetOrCreateValue(target);
        if (shownAt.Value == 0)
            shownAt.Value = frame;
        return shownAt;
    }

    private void Show(RenderTexture target)
    {
        var shownAt = ShownAt(target);
        targetWanted |= shownAt.Value == PassedOver;
        shownAt.Value = frame;
    }

    private void Want(Snapshot snapshot)
    {
        if (knownSnapshots.TryGetValue(snapshot, out var shownAt))
        {
            if (shownAt.Value != Taken)
                shownAt.Value = Time.FrameCount;
            return;
        }
        if (PutKept(snapshot))
        {
            knownSnapshots.Add(snapshot, new StrongBox<int>(Taken));
            return;
        }
        knownSnapshots.Add(snapshot, new StrongBox<int>(Time.FrameCount));
        wantedSnapshots.Enqueue(snapshot);
    }

    /// <summary>
    /// Puts the picture that an earlier run kept of a snapshot in place at once, in the frame that first shows it, when the
    /// card holds the snapshot at its own size; the scratch unit that it is written through disturbs no texture of the draw.
    /// </summary>
    private bool PutKept(Snapshot snapshot)
    {
        if (snapshot.Kept is not { } kept)
            return false;
        var surface = gpu.SurfaceOf(snapshot);
        if ((surface.Whole.Width, surface.Whole.Height) != (snapshot.Width, snapshot.Height))
            return false;
        surface.Color!.Fill(kept);
        snapshot.MarkTaken();
        return true;
    }

    /// <summary>
    /// Takes the snapshots wanted so far, or as many of them as a frame's share of time lets, at least one, and says whether it
    /// took any. One that nothing has shown since the last frame, such as a portrait of a screen that has closed, is not taken
    /// but forgotten, and is wanted again if it is shown again.
    /// </summary>
    private bool TakeSnapshots(TimeSpan? share = null)
    {
        var took = false;
        var began = Stopwatch.GetTimestamp();
        while ((share is null || Stopwatch.GetElapsedTime(began) < share) && wantedSnapshots.TryDequeue(out var snapshot))
        {
            var shownAt = knownSnapshots.GetOrCreateValue(snapshot);
            // One taken ahead since it was wanted is drawn already.
            if (shownAt.Value == Taken)
                continue;
            if (shownAt.Value < Time.FrameCount - 1)
            {
                knownSnapshots.Remove(snapshot);
                continue;
            }
            shownAt.Value = Taken;
            took = true;
            Take(snapshot);
        }
        return took;
    }

    public void TakeAhead(Snapshot snapshot)
    {
        if (!snapshot.IsTaken)
            ahead.Enqueue(snapshot);
    }

    /// <summary>
    /// Takes a step of the snapshots asked for ahead, once a frame that takes no snapshot that it showed is shown, and then
    /// only every few frames (<see cref="FramesPerStepAhead"/>): the subject is built in one step, its meshes are sent to the
    /// card and its pictures painted in the next, it is drawn in the one after, and its picture is read back and kept in the
    /// step after that, with the next one built, the GL being done with it by then. So no frame waits for the GL, holds more
    /// than one of those shares of a whole place, or meets two steps' work in a row. One that a frame has shown meanwhile is
    /// taken as any shown one is, and is left.
    /// </summary>
    private void StepAhead()
    {
        if (drawnAhead is { } drawn)
        {
            drawnAhead = null;
            Log.Guard((drawer: this, drawn), static job => job.drawer.KeepDrawn(job.drawn), drawn);
        }
        if (builtAhead is (var shown, var built, Sent: false) && !shown.IsTaken)
        {
            builtAhead = (shown, built, true);
            Log.Guard((gpu, built), static job => job.gpu.SendAhead(job.built), shown);
            return;
        }
        if (builtAhead is var (snapshot, subject, _))
        {
            builtAhead = null;
            if (!snapshot.IsTaken)
            {
                // The frame that follows was listed ahead; this draws over what the listing holds.
                cameras.DropListed();
                knownSnapshots.AddOrUpdate(snapshot, new StrongBox<int>(Taken));
                Draw(snapshot, subject);
                drawnAhead = snapshot;
            }
            return;
        }
        while (ahead.TryDequeue(out var next))
            if (!next.IsTaken)
            {
                Log.Guard(
                    (drawer: this, next),
                    static job => job.drawer.builtAhead = (job.next, Shot.SubjectOf(job.next), false),
                    next
                );
                return;
            }
    }

    /// <summary>Draws a snapshot, and keeps its picture for later runs when it has a name.</summary>
    private void Take(Snapshot snapshot)
    {
        Draw(snapshot);
        KeepDrawn(snapshot);
    }

    /// <summary>Draws a snapshot of its subject, built now unless it is given, and marks it taken.</summary>
    private void Draw(Snapshot snapshot, SceneObject? subject = null)
    {
        var surface = gpu.SurfaceOf(snapshot);
        Log.Guard(
            (cameras, snapshot, surface, subject),
            static job => job.cameras.Draw(job.snapshot, job.surface.Whole, job.subject),
            snapshot
        );
        surface.Color!.MarkDrawnInto();
        snapshot.MarkTaken();
    }

    /// <summary>Keeps the drawn picture of a named snapshot for later runs.</summary>
    private void KeepDrawn(Snapshot snapshot)
    {
        if (snapshot.Name is not null)
            Keep(snapshot, gpu.SurfaceOf(snapshot).Whole.Read());
    }

    /// <summary>Keeps a drawn picture for later runs: a few milliseconds beside the drawing's hundreds.</summary>
    private static void Keep(Snapshot snapshot, Texture drawn)
    {
        if ((drawn.Width, drawn.Height) == (snapshot.Width, snapshot.Height))
            Log.Guard((snapshot, drawn), static job => SnapshotCache.Keep(job.snapshot, job.drawn.Pixels), snapshot);
    }

    /// <summary>A camera's or a canvas's place in the frame. A canvas in camera space takes its camera's and comes after it.</summary>
    private readonly record struct Turn(
        Stage Stage,
        int Order,
        float Depth,
        int CameraIndex,
        int CanvasOrder,
        int CanvasIndex,
        object Thing
    )
    {
        public (int, int, float, int, int, int) Rank => ((int)Stage, Order, Depth, CameraIndex, CanvasOrder, CanvasIndex);
    }
}
