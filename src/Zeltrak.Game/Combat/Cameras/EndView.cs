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
    /// Where the hero stands across the picture, from its middle (0) to its edge (1): past the results' window, which leaves
    /// a fifth of the picture's width free at either side at every size of window.
    /// </summary>
    public const float HeroAcross = 0.8f;

    /// <summary>Where his chest stands up the picture, from its middle (0) to its top (1): below the middle, above the bottom edge.</summary>
    public const float HeroUp = -0.3f;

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

    /// <summary>From his eyes to the point of him that the picture places beside the window.</summary>
    private static readonly Vector3 Chest = new(0f, -0.4f, 0f);

    /// <summary>
    /// Where the lens may stand, behind him along his way to the stage, above him and to either side, the nearest first: (back,
    /// up, aside), in metres from his eyes.
    /// </summary>
    private static readonly Vector3[] Places =
    [
        .. from back in new[] { 3.2f, 2.2f, 4.6f, 1.4f, 6.5f }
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
        heroWasAt = Hero.IfAlive()?.Position ?? heroWasAt;
        (Eye, Focus) = Choose(Camera, heroWasAt + Eyes, ahead, side, distance, solids);
        heldAt = Time.RealNow;
        Frame();
    }

    private void Frame()
    {
        var moved = Hero.IfAlive() is { } hero ? hero.Position - heroWasAt : Vector3.Zero;
        var (eye, rotation) = (Eye + moved, Framed(Camera, Eye + moved, Focus + moved, heroWasAt + moved + Eyes + Chest));
        var fieldOfView = FieldOfView;
        if (glideFrom is { } from && Time.RealNow < heldAt + GlideTime)
        {
            var share = float.SmoothBlend(0f, 1f, (Time.RealNow - heldAt) / GlideTime);
            eye = Vector3.Lerp(from.Position, eye, share);
            rotation = Quaternion.Blend(from.Rotation, rotation, share);
            fieldOfView = float.Blend(from.FieldOfView, FieldOfView, share);
        }
        (Camera.Object.Position, Camera.Object.Rotation, Camera.FieldOfView) = (eye, rotation, fieldOfView);
    }

    /// <summary>
    /// The lens's turn that looks from the eye toward the focus's ground, turned about the upright and tilted so far that the
    /// hero stands at <see cref="HeroAcross"/> of the picture's half width on the side he is seen on, and
    /// <see cref="HeroUp"/> of its half height, beside the results' window. Each try measures where he stands in the picture
    /// of the turn before and turns by what is left.
    /// </summary>
    private static Quaternion Framed(Camera camera, Vector3 eye, Vector3 focus, Vector3 hero)
    {
        var look = focus - eye;
        if (Flat(look) is not { } forward)
            return Quaternion.Look(look);
        var toHero = hero - eye;
        var pitch = MathF.Atan2(look.Y, (look with { Y = 0f }).Length());
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var halfWidth = halfHeight * camera.Aspect;
        var side = 0f;
        for (var attempt = 0; attempt < 6; attempt++)
        {
            var right = Vector3.Cross(Vector3.Up, forward);
            var ahead = forward * MathF.Cos(pitch) + Vector3.Up * MathF.Sin(pitch);
            var up = Vector3.Up * MathF.Cos(pitch) - forward * MathF.Sin(pitch);
            var depth = Vector3.Dot(toHero, ahead);
            if (depth <= 0.1f)
                break;
            var (across, height) = (Vector3.Dot(toHero, right) / depth, Vector3.Dot(toHero, up) / depth);
            if (side == 0f)
                side = across < 0f ? -1f : 1f;
            var turn = MathF.Atan(across) - MathF.Atan(side * HeroAcross * halfWidth);
            var tilt = MathF.Atan(height) - MathF.Atan(HeroUp * halfHeight);
            forward = forward * MathF.Cos(turn) + right * MathF.Sin(turn);
            pitch = Math.Clamp(pitch + tilt, -1.2f, 0.6f);
        }
        return Quaternion.Look(forward * MathF.Cos(pitch) + Vector3.Up * MathF.Sin(pitch));
    }

    private static (Vector3 Eye, Vector3 Focus) Choose(
        Camera camera,
        Vector3 eyes,
        Vector3 ahead,
        float side,
        float distance,
        LayerMask solids
    )
    {
        var right = Vector3.Cross(Vector3.Up, ahead);
        // Over his shoulder to the ground that the last stage was fought on, a little below the line of his eyes.
        var focus = eyes + ahead * distance - Vector3.Up * 0.6f;
        var (best, fewest) = (eyes - ahead * Places[0].Z + Vector3.Up * Places[0].Y, float.MaxValue);
        var fieldOfView = camera.FieldOfView;
        camera.FieldOfView = FieldOfView;
        foreach (var place in Places)
        {
            var eye = eyes - ahead * place.Z + Vector3.Up * place.Y + right * (place.X * side);
            if (!IsOpenWay(eyes, eye, solids))
                continue;
            camera.Object.Position = eye;
            camera.Object.Rotation = Framed(camera, eye, focus, eyes + Chest);
            var blocked = BlockedShare(camera, solids);
            if (blocked < fewest)
                (best, fewest) = (eye, blocked);
            if (blocked == 0f)
                break;
        }
        camera.FieldOfView = fieldOfView;
        return (best, focus);
    }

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
