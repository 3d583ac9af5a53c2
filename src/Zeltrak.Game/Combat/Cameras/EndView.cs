namespace Zeltrak.Game.Combat.Cameras;

/// <summary>
/// What the fight's camera shows behind a mission's results, where no end pose stands in for the fight: the hero at his last
/// post and the ground of the last stage before him, seen from behind and above him, from the place nearest that where
/// nothing stands close before the lens. The kill camera ends at the last soldier's side, in his cover's props, and the
/// hero's own camera hangs low behind his sandbags; either of them left a backdrop of a crate's edge or a wall's corner.
/// </summary>
public sealed class EndView : Component
{
    /// <summary>Nothing solid may stand nearer the lens than this, in metres, over a share of the picture above <see cref="MostBlocked"/>.</summary>
    public const float ClearAhead = 2.5f;

    /// <summary>The share of the picture that may lie nearer than <see cref="ClearAhead"/>: the edge of a roof or a post at a side.</summary>
    public const float MostBlocked = 0.1f;

    /// <summary>The points of the picture that are looked through: so many across and so many up.</summary>
    private const int Across = 9,
        Up = 5;

    private const float FieldOfView = 50f;

    /// <summary>How far the lens keeps from any wall or prop, in metres.</summary>
    private const float LensRoom = 0.35f;

    /// <summary>From his feet to where the view's lines start, as from his eyes.</summary>
    private static readonly Vector3 Eyes = new(0f, 1.5f, 0f);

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

    private Vector3 heroWasAt;

    /// <summary>
    /// Turns the fight's picture over to the hero's camera, as the kill camera or the scope may have taken it, and holds that
    /// camera on the end view from now on. Without the hero or his camera it leaves the picture as it is.
    /// </summary>
    public static EndView? Hold(PlayerControl? player, IEnumerable<Vector3> stage, LayerMask solids)
    {
        if (!player.IsAlive || CameraPlayerLinks._instance.IfAlive() is not { } rig)
            return null;
        player.DesactivarScope();
        if (Scene.Find<DisparoFinal>() is { } killCamera)
            killCamera.Object.Active = false;
        var camera = rig.CamaraPlayerLocal_cam;
        camera.Enabled = true;
        Scene.Find<LensFlareRenderer>()?.Camera = camera;
        var cover = player.myspawnplayer.IfAlive();
        var at = player.Object.Position;
        var ahead = Flat(Middle(stage) - at) ?? Flat(cover?.Object.Forward ?? player.Object.Forward) ?? Vector3.Forward;
        var side = cover is { isCoverRight: true } ? -1f : 1f;
        var view = rig.Object.Get<EndView>() ?? rig.Object.Add(new EndView { Camera = camera });
        (view.Eye, view.Focus) = Choose(camera, at + Eyes, ahead, side, FocusDistance(stage, at), solids);
        (view.Hero, view.heroWasAt) = (player.Object, at);
        view.Frame();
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

    protected override void OnLateFrame() => Frame();

    private void Frame()
    {
        var moved = Hero.IfAlive() is { } hero ? hero.Position - heroWasAt : Vector3.Zero;
        Camera.Object.Position = Eye + moved;
        Camera.Object.LookAt(Focus + moved);
        Camera.FieldOfView = FieldOfView;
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
            camera.Object.LookAt(focus);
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
