namespace Zeltrak.Game.Combat.Cameras;

/// <summary>
/// What the fight's camera shows behind a mission's results, where no end pose stands in for the fight: the hero at his last
/// post and the ground of the last stage before him, seen from behind and above him, from the place nearest that where
/// nothing stands close before the lens. The kill camera ends at the last soldier's side, in his cover's props, and the
/// hero's own camera hangs low behind his sandbags; either of them left a backdrop of a crate's edge or a wall's corner.
/// The picture goes over to it only once the results stand whole over the fight and the kill camera's film has run out,
/// the last soldier come to rest, and then in a short glide from where the picture stood: a cut while he still falls, or
/// before the fight's controls have gone, shows as a jump. The hero stands at a side of the picture, beside the results'
/// window, which covers its middle.
/// </summary>
public sealed class EndView : Component
{
    /// <summary>Nothing solid may stand nearer the lens than this, in metres, over a share of the picture above <see cref="MostBlocked"/>.</summary>
    public const float ClearAhead = 2.5f;

    /// <summary>The share of the picture that may lie nearer than <see cref="ClearAhead"/>: the edge of a roof or a post at a side.</summary>
    public const float MostBlocked = 0.1f;

    /// <summary>Real seconds of the glide from the picture that stood to the end view.</summary>
    public const float GlideTime = 1.2f;

    /// <summary>
    /// Where the hero stands across the picture, from its middle (0) to its edge (1), while no results' window stands to measure
    /// the room beside it by.
    /// </summary>
    public const float HeroAcross = 0.8f;

    /// <summary>Where the middle of his figure stands up the picture, from its middle (0) to its top (1), where the room allows.</summary>
    public const float HeroUp = -0.3f;

    /// <summary>
    /// How far his figure keeps from the results' window and from the picture's edges, as a share of the picture's height: a
    /// shoulder or a rifle's muzzle against the window's edge reads as cut by it.
    /// </summary>
    public const float FigureMargin = 0.03f;

    /// <summary>The band along the picture's top that the bar over the results takes, as a share of its height.</summary>
    private const float BarShare = 0.1f;

    /// <summary>The widest that the view opens, in degrees, to take in the whole of him where no place is far enough off.</summary>
    private const float WidestFieldOfView = 70f;

    /// <summary>How far below his knees' joints the figure that must show reaches, in metres: the knees themselves.</summary>
    public const float KneeRoom = 0.08f;

    /// <summary>Every how many of the skin's vertices the figure is measured by.</summary>
    private const int FigureStep = 3;

    /// <summary>The points of the picture that are looked through: so many across and so many up.</summary>
    private const int Across = 9,
        Up = 5;

    private const float FieldOfView = 50f;

    /// <summary>How far the lens keeps from any wall or prop, in metres.</summary>
    private const float LensRoom = 0.35f;

    /// <summary>Below this speed, in metres a second, the last soldier hit has come to rest.</summary>
    private const float RestSpeed = 0.4f;

    /// <summary>Real seconds he must have lain still.</summary>
    private const float RestTime = 0.3f;

    /// <summary>Real seconds after which the view is taken whatever still plays: a body caught on a ride never rests.</summary>
    private const float LongestWait = 6f;

    /// <summary>From his feet to where the view's lines start, as from his eyes.</summary>
    private static readonly Vector3 Eyes = new(0f, 1.5f, 0f);

    /// <summary>From his eyes to the point of him that the view turns by where his figure cannot be measured.</summary>
    private static readonly Vector3 Chest = new(0f, -0.4f, 0f);

    /// <summary>
    /// Where the lens may stand, behind him along his way to the stage, above him and to either side, the nearest first: (back,
    /// up, aside), in metres from his eyes.
    /// </summary>
    private static readonly Vector3[] Places =
    [
        .. from back in new[] { 3.2f, 2.2f, 4.6f, 1.4f, 6.5f, 9f }
        from up in new[] { 1.1f, 0.5f, 1.9f, 0f }
        from aside in new[] { 0.8f, -0.8f, 0f, 1.8f, -1.8f }
        select new Vector3(aside, up, back),
    ];

    public required Camera Camera;

    /// <summary>Where the lens stands and what it looks at, while the hero stands where he stood as it was chosen.</summary>
    public Vector3 Eye,
        Focus;

    /// <summary>The hero, whom it goes along with where his post rides on (a helicopter, a truck).</summary>
    public SceneObject? Hero;

    /// <summary>The view holds the picture: the glide to it has begun.</summary>
    public bool IsHolding => glideFrom is not null;

    /// <summary>The view holds the picture and the glide to it is over.</summary>
    public bool IsSettled => IsHolding && Time.RealNow >= heldAt + GlideTime;

    private Vector3 heroWasAt;
    private Vector2 sizeWhenChosen;
    private int framesResized;
    private float choseAt;

    /// <summary>How often, in real seconds, the place is chosen again while the picture glides to it.</summary>
    private const float ChooseAgainEvery = 0.3f;
    private float fieldOfView = FieldOfView;
    private readonly List<Vector3> figure = [],
        posed = [];
    private PlayerControl? player;
    private DisparoFinal? film;
    private LayerMask solids;
    private Vector3 ahead;
    private float side,
        distance;
    private float askedAt,
        heldAt;
    private float stillSince = float.NaN;
    private Vector3? victimWasAt;
    private (Vector3 Position, Quaternion Rotation, float FieldOfView)? glideFrom;

    /// <summary>
    /// Takes the fight's picture over to the hero's camera as the end view, once the results stand whole and the kill
    /// camera's film, where one plays, has run out. Without the hero or his camera it leaves the picture as it is.
    /// </summary>
    public static EndView? Hold(PlayerControl? player, IEnumerable<Vector3> stage, LayerMask solids)
    {
        if (!player.IsAlive || CameraPlayerLinks._instance.IfAlive() is not { } rig)
            return null;
        player.DesactivarScope();
        var cover = player.myspawnplayer.IfAlive();
        var at = player.Object.Position;
        var view = rig.Object.Get<EndView>() ?? rig.Object.Add(new EndView { Camera = rig.CamaraPlayerLocal_cam });
        view.ahead = Flat(Middle(stage) - at) ?? Flat(cover?.Object.Forward ?? player.Object.Forward) ?? Vector3.Forward;
        (view.side, view.distance, view.solids) = (cover is { isCoverRight: true } ? -1f : 1f, FocusDistance(stage, at), solids);
        (view.player, view.Hero, view.askedAt, view.glideFrom) = (player, player.Object, Time.RealNow, null);
        view.film = Scene.Find<DisparoFinal>() is { Object.ActiveInTree: true } killCamera ? killCamera : null;
        if (view.IsTimeToHold())
            view.TakePicture();
        return view;
    }

    /// <summary>
    /// The share of the camera's picture in which something solid stands within <paramref name="near"/> metres of the lens; all
    /// of it when the lens is inside something.
    /// </summary>
    public static float BlockedShare(Camera camera, LayerMask solids, float near = ClearAhead)
    {
        if (Cast.Overlap(camera.Object.Position, camera.Near, solids).Count > 0)
            return 1f;
        var blocked = 0;
        for (var column = 0; column < Across; column++)
        for (var row = 0; row < Up; row++)
        {
            var ray = camera.ViewportRay(new((column + 0.5f) / Across, (row + 0.5f) / Up));
            if (Cast.Ray(ray, out _, near, solids))
                blocked++;
        }
        return blocked / (float)(Across * Up);
    }

    protected override void OnLateFrame()
    {
        if (IsHolding)
            Frame();
        else if (IsTimeToHold())
            TakePicture();
    }

    /// <summary>
    /// Whether the picture may go over: the results stand whole, dimming the fight, and the kill camera has landed its
    /// shot, its slow motion and shake are over and the last soldier it followed lies still.
    /// </summary>
    private bool IsTimeToHold()
    {
        if (Time.RealNow >= askedAt + LongestWait)
            return true;
        if (!(Scene.Find<CanvasUIFinal>() is { mycanvas.Alpha: >= 1f } || Scene.Find("recompensa") is { ActiveInTree: true }))
            return false;
        if (film.IfAlive() is not { Object.ActiveInTree: true, MainCam.Enabled: true } killCamera)
            return true;
        return killCamera is { isInTarget: true, shakeEffectValue: <= 0f } && Time.Scale >= 1f && IsAtRest(killCamera.LookAtObj);
    }

    private bool IsAtRest(SceneObject victim)
    {
        var at = victim.Position;
        var was = victimWasAt ?? at;
        victimWasAt = at;
        var still = Time.Delta <= 0f || Vector3.Distance(at, was) <= RestSpeed * Time.Delta;
        if (!still)
            stillSince = float.NaN;
        else if (float.IsNaN(stillSince))
            stillSince = Time.RealNow;
        return still && Time.RealNow >= stillSince + RestTime;
    }

    /// <summary>Chooses the view for where the hero now stands and starts the glide to it from the picture as it stood.</summary>
    private void TakePicture()
    {
        var shown = film.IfAlive() is { Object.ActiveInTree: true, MainCam.Enabled: true } killCamera
            ? killCamera.MainCam
            : Camera;
        glideFrom = (shown.Object.Position, shown.Object.Rotation, shown.FieldOfView);
        if (film.IfAlive() is { } ended)
            ended.Object.Active = false;
        Camera.Enabled = true;
        Scene.Find<LensFlareRenderer>()?.Camera = Camera;
        heldAt = Time.RealNow;
        ChooseEye();
        Frame();
    }

    private void ChooseEye()
    {
        heroWasAt = Hero.IfAlive()?.Position ?? heroWasAt;
        (sizeWhenChosen, framesResized, choseAt) = (Display.Size, 0, Time.RealNow);
        (Eye, Focus) = Choose(Camera, heroWasAt + Eyes, ahead, side, distance, solids, Figure(), FreeRoom(side));
        framing = null;
    }

    /// <summary>The turn and width of the view as last framed on his figure, for where he stood then.</summary>
    private (Quaternion Rotation, float FieldOfView, Vector3 HeroAt)? framing;

    private bool framedSettled;

    private void Frame()
    {
        // A window made narrower or wider under the results changes the room beside them: the place is chosen again for it,
        // once the results have been laid out for the new size.
        if (Display.Size != sizeWhenChosen && ++framesResized > 1)
            ChooseEye();
        var heroAt = Hero.IfAlive()?.Position ?? heroWasAt;
        // While the picture glides there he may still settle into his pose behind the cover: the view is framed on him again
        // now and then, and once more as the glide ends, and held between, since the framing reads every point of his skin.
        // The place itself is chosen again only where his pose has come to stand out of the room at the view's widest.
        if (framing is null || (!IsSettled ? Time.RealNow >= choseAt + ChooseAgainEvery : !framedSettled))
        {
            var (figureNow, room) = (Figure(), FreeRoom(side));
            var moved = heroAt - heroWasAt;
            var (turn, field) = Framed(Camera, Eye + moved, Focus + moved, figureNow, room);
            if (framing is not null && Cuts(Camera, Eye + moved, turn, field, figureNow, room))
            {
                ChooseEye();
                moved = heroAt - heroWasAt;
                (turn, field) = Framed(Camera, Eye + moved, Focus + moved, figureNow, room);
            }
            (framing, choseAt, framedSettled) = ((turn, field, heroAt), Time.RealNow, IsSettled);
        }
        // A post that rides on (a helicopter, a truck) carries him and the lens along together, and the framing holds.
        var eye = Eye + (heroAt - heroWasAt);
        (var rotation, fieldOfView, _) = framing.Value;
        var shownField = fieldOfView;
        if (glideFrom is { } from && Time.RealNow < heldAt + GlideTime)
        {
            var share = float.SmoothBlend(0f, 1f, (Time.RealNow - heldAt) / GlideTime);
            eye = Vector3.Lerp(from.Position, eye, share);
            rotation = Quaternion.Blend(from.Rotation, rotation, share);
            shownField = float.Blend(from.FieldOfView, fieldOfView, share);
        }
        (Camera.Object.Position, Camera.Object.Rotation, Camera.FieldOfView) = (eye, rotation, shownField);
    }

    /// <summary>
    /// What of him the picture must show whole: his skin from his head down to his knees as his bones pose it now; his chest
    /// alone where it cannot be read.
    /// </summary>
    private List<Vector3> Figure()
    {
        figure.Clear();
        if (player.IfAlive() is not { } hero)
            return figure;
        // Head to knees: a leg knelt on stretches back along the ground, behind his cover, where nobody looks for it.
        var knees = MathF.Min(hero.LeftLeg.Position.Y, hero.RightLeg.Position.Y) - KneeRoom;
        if (hero.anim.IfAlive()?.Object.GetInChildren<SkinnedMeshRenderer>() is { IsRunning: true } skin)
            foreach (var point in skin.PosedPoints(posed, FigureStep))
                if (point.Y >= knees)
                    figure.Add(point);
        // And the gun in his hands, whose muzzle against the window's edge reads as cut by it.
        if (hero.weapon_object_primaria.IfAlive() is { ActiveInTree: true } gun)
            foreach (var part in gun.GetAllInChildren<MeshRenderer>())
                if (part is { IsRunning: true, Mesh: { } mesh })
                    AddCorners(mesh.Bounds, part.Object.LocalToWorld);
        if (figure.Count == 0)
            figure.Add(hero.Object.Position + Eyes + Chest);
        return figure;
    }

    private void AddCorners(Bounds box, in Matrix4x4 toWorld)
    {
        for (var corner = 0; corner < 8; corner++)
            figure.Add(
                Vector3.Transform(
                    new Vector3(
                        (corner & 1) == 0 ? box.Min.X : box.Max.X,
                        (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                        (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                    ),
                    toWorld
                )
            );
    }

    /// <summary>
    /// The part of the picture beside the results' window on the side he is seen on, from the window's laid-out edge to the
    /// picture's edge and from the bottom to the bar along the top, each less its margin, in shares of the picture (0 to 1 from
    /// the bottom left); a band of the same share as <see cref="HeroAcross"/> where no window stands.
    /// </summary>
    public static Rect FreeRoom(float side)
    {
        var (width, height) = (MathF.Max(1f, Display.Width), MathF.Max(1f, Display.Height));
        var margin = FigureMargin * height;
        var (low, high) = (margin / height, 1f - BarShare - margin / height);
        var window =
            Scene.Find<CanvasUIFinal>() is { Object.ActiveInTree: true } results
            && results.Object.Find("Window") is { ActiveInTree: true } panel
                ? panel.Rect.ScreenArea
                : (Rect?)null;
        var (edge, outer) = window is { Width: > 0f } drawn
            ? (side > 0f ? drawn.Right + margin : drawn.X - margin, side > 0f ? width - margin : margin)
            : (
                side > 0f ? (0.5f + HeroAcross * 0.4f) * width : (0.5f - HeroAcross * 0.4f) * width,
                side > 0f ? width - margin : margin
            );
        var (left, right) = (MathF.Min(edge, outer) / width, MathF.Max(edge, outer) / width);
        return Rect.Between(new(left, low), new(MathF.Max(left, right), MathF.Max(low, high)));
    }

    /// <summary>
    /// The lens's turn that looks from the eye toward the focus's ground, turned about the upright and tilted so far that the
    /// box of his figure stands in the middle of the room beside the results' window, across, and as near
    /// <see cref="HeroUp"/> of the picture's half height as that room lets it, up; and the field of view, as wide as it must be
    /// for the whole box to fit in that room and no narrower than <see cref="FieldOfView"/>. Each try measures where the
    /// box stands in the picture of the turn before and turns by what is left.
    /// </summary>
    private static (Quaternion Rotation, float FieldOfView) Framed(
        Camera camera,
        Vector3 eye,
        Vector3 focus,
        List<Vector3> figure,
        Rect room
    )
    {
        var look = focus - eye;
        if (Flat(look) is not { } forward || figure.Count == 0)
            return (Quaternion.Look(look), FieldOfView);
        var pitch = MathF.Atan2(look.Y, (look with { Y = 0f }).Length());
        var field = FieldOfView;
        var (wasAt, turnWas, fieldWas) = (camera.Object.Position, camera.Object.Rotation, camera.FieldOfView);
        camera.Object.Position = eye;
        for (var attempt = 0; attempt < 16; attempt++)
        {
            camera.Object.Rotation = Quaternion.Look(forward * MathF.Cos(pitch) + Vector3.Up * MathF.Sin(pitch));
            camera.FieldOfView = field;
            // Where the focus lies far off his side, a part of him may lie behind the lens: the next try looks at him.
            if (Box(camera, figure) is not var (low, high))
            {
                var toFigure = Middle(figure) - eye;
                if (Flat(toFigure) is not { } toHim)
                    break;
                (forward, pitch) = (toHim, MathF.Atan2(toFigure.Y, (toFigure with { Y = 0f }).Length()));
                continue;
            }
            var size = high - low;
            // Too big for the room at this width of view: opened as far as it takes, and measured again.
            var fill = MathF.Max(size.X / MathF.Max(room.Width, 1e-3f), size.Y / MathF.Max(room.Height, 1e-3f));
            if (fill > 1f && field < WidestFieldOfView)
            {
                var halfHeight = MathF.Tan(float.DegreesToRadians(field) * 0.5f);
                field = MathF.Min(WidestFieldOfView, float.RadiansToDegrees(2f * MathF.Atan(halfHeight * fill * 1.04f)));
                camera.FieldOfView = field;
                if (Box(camera, figure) is not var (wider, widest))
                    continue;
                (low, high, size) = (wider, widest, widest - wider);
            }
            // Across, in the middle of the room; up, as near HeroUp as the room lets the whole box stand.
            var wanted = 0.5f + HeroUp * 0.5f;
            var target = new Vector2(
                room.Center.X,
                size.Y >= room.Height ? room.Center.Y : Math.Clamp(wanted, room.Y + size.Y / 2f, room.Top - size.Y / 2f)
            );
            var (seen, aimed) = (camera.ViewportRay((low + high) / 2f).Direction, camera.ViewportRay(target).Direction);
            if (Flat(seen) is { } seenFlat && Flat(aimed) is { } aimedFlat)
                forward = Vector3.Transform(forward, Quaternion.FromTo(aimedFlat, seenFlat)).Normalized;
            pitch = Math.Clamp(pitch + MathF.Asin(seen.Normalized.Y) - MathF.Asin(aimed.Normalized.Y), -1.2f, 0.6f);
        }
        (camera.Object.Position, camera.Object.Rotation, camera.FieldOfView) = (wasAt, turnWas, fieldWas);
        return (Quaternion.Look(forward * MathF.Cos(pitch) + Vector3.Up * MathF.Sin(pitch)), field);
    }

    /// <summary>Whether the figure passes out of the room in the picture that the lens shows from that eye with that turn and width.</summary>
    private static bool Cuts(Camera camera, Vector3 eye, Quaternion turn, float field, List<Vector3> figure, Rect room)
    {
        var (wasAt, turnWas, fieldWas) = (camera.Object.Position, camera.Object.Rotation, camera.FieldOfView);
        (camera.Object.Position, camera.Object.Rotation, camera.FieldOfView) = (eye, turn, field);
        var cut = Box(camera, figure) is not var (low, high) || Overflow(room, low, high) > 0f;
        (camera.Object.Position, camera.Object.Rotation, camera.FieldOfView) = (wasAt, turnWas, fieldWas);
        return cut;
    }

    /// <summary>The box of the figure's points in the camera's picture, 0 to 1 from its bottom left, or none where one lies behind the lens.</summary>
    private static (Vector2 Low, Vector2 High)? Box(Camera camera, List<Vector3> figure)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in figure)
        {
            var at = camera.WorldToViewport(point);
            if (at.Z <= 0.1f)
                return null;
            (low, high) = (Vector2.Min(low, new(at.X, at.Y)), Vector2.Max(high, new(at.X, at.Y)));
        }
        return (low, high);
    }

    private static (Vector3 Eye, Vector3 Focus) Choose(
        Camera camera,
        Vector3 eyes,
        Vector3 ahead,
        float side,
        float distance,
        LayerMask solids,
        List<Vector3> figure,
        Rect room
    )
    {
        var right = Vector3.Cross(Vector3.Up, ahead);
        // Over his shoulder to the ground that the last stage was fought on, a little below the line of his eyes.
        var focus = eyes + ahead * distance - Vector3.Up * 0.6f;
        var best = eyes - ahead * Places[0].Z + Vector3.Up * Places[0].Y;
        // The nearest clear place from which he fits the room whole at the view's own width; else the one from which least of
        // him passes out of the room, and of those the clearest and then the one that needs the view opened least.
        var fewest = (Cut: float.MaxValue, Blocked: float.MaxValue, Field: float.MaxValue);
        var fieldOfView = camera.FieldOfView;
        foreach (var place in Places)
        {
            var eye = eyes - ahead * place.Z + Vector3.Up * place.Y + right * (place.X * side);
            if (!IsOpenWay(eyes, eye, solids))
                continue;
            camera.Object.Position = eye;
            (camera.Object.Rotation, camera.FieldOfView) = Framed(camera, eye, focus, figure, room);
            var cut = Box(camera, figure) is var (low, high) ? Overflow(room, low, high) : float.MaxValue;
            var found = (Cut: cut, Blocked: BlockedShare(camera, solids), Field: camera.FieldOfView);
            if (found.CompareTo(fewest) < 0)
                (best, fewest) = (eye, found);
            if (found is { Cut: 0f, Blocked: 0f, Field: <= FieldOfView })
                break;
        }
        camera.FieldOfView = fieldOfView;
        return (best, focus);
    }

    /// <summary>How far a box in the picture reaches out of the room, added up over its four sides; 0 where it lies inside.</summary>
    private static float Overflow(Rect room, Vector2 low, Vector2 high) =>
        MathF.Max(0f, room.X - low.X)
        + MathF.Max(0f, room.Y - low.Y)
        + MathF.Max(0f, high.X - room.Right)
        + MathF.Max(0f, high.Y - room.Top);

    /// <summary>Whether the lens reaches that place from his eyes without passing through a wall, and has room there.</summary>
    private static bool IsOpenWay(Vector3 eyes, Vector3 eye, LayerMask solids) =>
        !Cast.Sphere(eyes, LensRoom, eye - eyes, out _, Vector3.Distance(eyes, eye), solids)
        && Cast.Overlap(eye, LensRoom, solids).Count == 0;

    /// <summary>Halfway to the stage's soldiers, within reason, so that the view takes in the hero and the ground before him.</summary>
    private static float FocusDistance(IEnumerable<Vector3> stage, Vector3 at) =>
        stage.Any() ? Math.Clamp(Vector3.Distance(Middle(stage), at) * 0.5f, 4f, 14f) : 8f;

    private static Vector3 Middle(IEnumerable<Vector3> points)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var point in points)
            (sum, count) = (sum + point, count + 1);
        return count == 0 ? Vector3.NaN : sum / count;
    }

    private static Vector3? Flat(Vector3 direction) =>
        direction with { Y = 0f } is var flat && flat.Length() is > 0.5f and var size ? flat / size : null;
}
