/*
 * Builds the scene tree for the mission's final shot: a root, a mount below it, and on the mount
 * the muzzle, the bullet and the camera's carrier. DisparoFinal, on the root, is handed these with
 * the curves and offsets for the ride. An Animator on the same root waits for its trigger, then
 * plays one clip whose two events name DisparoFinal's methods, first for the effect at the muzzle
 * and then for the change to the bullet.
 */
namespace Zeltrak.Content.Squad;

/// <summary>Shows the muzzle as the mission's last shot leaves it, and then rides with the bullet.</summary>
public static class KillCamera
{
    /// <summary>
    /// Both times are points in the shot clip, which is 1 long, so they must stay within it and in
    /// this order: the effect comes 0.1 before the bullet takes over.
    /// </summary>
    private const float Fires = 0.45f;
    private const float BulletTakesOver = 0.55f;

    private static readonly Paint Copper = Paint.Metal(0xE0904A);

    /// <summary>Its point lies along x, about which the rules spin it. It is three times life size.</summary>
    private static Mesh Slug =>
        field ??= Modeller.MeshOf(m =>
        {
            m.Rod(Copper, new(-0.06f, 0, 0), new(-0.04f, 0, 0), 0.013f, 0.018f, 12);
            m.Rod(Copper, new(-0.04f, 0, 0), new(0.01f, 0, 0), 0.018f, sides: 12);
            // A hair wider than the body's 0.018, so that the band shows over it instead of
            // sharing its surface.
            m.Rod(Copper * 0.6f, new(-0.022f, 0, 0), new(-0.016f, 0, 0), 0.0186f, sides: 12);
            m.Rod(Copper, new(0.01f, 0, 0), new(0.045f, 0, 0), 0.018f, 0.012f, 12);
            m.Rod(Paint.Light(0xFFD890, 0.5f), new(0.045f, 0, 0), new(0.08f, 0, 0), 0.012f, 0.001f, 12);
        });

    /// <param name="burst">Where the other bullets of an automatic weapon fly, from the last one.</param>
    public static SceneObject Build(params Vector3[] burst)
    {
        var root = new SceneObject("DisparoFinal").With(new AtHeroMuzzle());
        var mount = root.AddChild("Weapon");
        var muzzle = mount.AddChild("Muzzle");
        var bullet = mount.AddChild("Bullet");

        // On the mount, so that its offsets turn with the line of fire.
        var carrier = mount.AddChild("Camera");
        var camera = CameraRig.Filtered("KillCamera", carrier);
        (camera.Object.LocalPosition, camera.Near, camera.Depth) = (new(0.6f, 0.1f, 1.1f), 0.03f, 2);

        // Each burst offset becomes a holder below the bullet and so flies along with it. Parent
        // hands over that holder, not the slug, which keeps its own turn; with no offsets the list
        // is empty.
        return root.With(
            new DisparoFinal
            {
                MainCam = camera,
                MainCamTr = carrier,
                weaponTr = mount,
                animweapon = root.Add(new Animator { Controller = Firing() }),
                bala = bullet,
                balaobjtr = SlugOn(bullet),
                trails = Wake(bullet),
                morebalas = [.. burst.Select(offset => SlugOn(bullet.AddChild("Bullet", offset)).Parent!)],
                balaToHide = mount.AddChild("Chamber"),
                efectosfx1 = [Gunfire.MuzzleBlast(muzzle, 0.5f).Hidden()],
                LookAtObj = muzzle,
                TargetFoV = 30f,
                offsetFoVAnimation = Curve.Eased((0f, 5f), (0.5f, 0f), (1f, 12f)),
                customSpeedPositionCurve = Curve.Linear((0f, 0f), (0.12f, 0.02f), (0.3f, 0.15f), (0.8f, 0.9f), (1f, 1f)),
                customCamOffsetFollowCurve = Curve.Linear((0f, 0.02f), (0.15f, 0.12f), (0.6f, 0.12f), (0.7f, 0f)),
                customCamOffsetFinalCurve = Curve.Linear((0f, 0f), (0.6f, 0f), (0.9f, 0.07f)),
                offsetFollowsReferences = [new(0.1f, 0.06f, -0.25f), new(0.08f, 0.1f, -0.4f)],
                offsetFinalesReferences = [new(0.4f, 0.25f, -2f), new(0.3f, 0.35f, -2.3f)],
                CamOffsetFinal = new(0.5f, 0.2f, 0f),
                shakeEffectValue = 0.5f,
                hitCam = CameraRig.Walls,
                clearOf = CameraRig.Solids,
            }
        );
    }

    /// <summary>
    /// The mesh points along x, so a quarter turn brings its nose round to the bullet's z axis.
    /// </summary>
    private static SceneObject SlugOn(SceneObject bullet) =>
        new SceneObject("Slug", bullet) { LocalEuler = new(0, -90, 0) }.With(new MeshRenderer { Mesh = Slug });

    private static SceneObject Wake(SceneObject bullet)
    {
        var wake = Gunfire.VapourTrail(bullet);
        var trail = wake.Require<TrailRenderer>();
        (trail.StartWidth, trail.EndWidth, trail.StartColor) = (0.025f, 0.12f, Color.White.WithAlpha(0.4f));
        return wake;
    }

    private static AnimationController Firing()
    {
        var shot = new AnimationClip("shot", 1f)
            .Raise(Fires, nameof(DisparoFinal.effectfx), 1)
            .Raise(BulletTakesOver, nameof(DisparoFinal.ActionChangeToBala));
        // Ready leads to Shot with no fade, so the shot does not blend in from the waiting pose.
        var controller = new AnimationController("kill camera").Triggers("actiondispara");
        controller.BaseLayer.State("Ready").To(controller.BaseLayer.State("Shot", shot), "actiondispara", fade: 0);
        return controller;
    }
}
