namespace Zeltrak.Content.Squad;

/// <summary>The cameras of a fight.</summary>
public static class CameraRig
{
    private const float SightDistance = 600f;

    public static CameraPlayerLinks Build()
    {
        var root = new SceneObject("1_CameraPlayerRoot");
        var camera = FightCamera("CameraPlayer", root);
        camera.Object.Tag = "MainCamera";
        var scope = Ui.Screen("Scope", SortOrders.Backdrop).Hidden();
        scope.Art("scope").Sized(2880, 1440).At(Alignment.Centre);
        scope.Add(new SeenThrough { Camera = camera, Picture = scope.Group() });
        return root.Add(
            new CameraPlayerLinks
            {
                CamaraPlayerRoot = root,
                CamaraPlayerLocal = camera.Object,
                CamaraPlayerLocal_cam = camera,
                CamaraSniperObj = scope,
                Scope3dtr = camera.Object.AddChild("Scope"),
                planoDesenfoque = camera.Object.AddChild("Scope blur"),
            }
        );
    }

    /// <summary>Shows the weapon firing, and then rides behind the mission's last bullet.</summary>
    public static SceneObject KillCamera(Weapon weapon)
    {
        var root = new SceneObject("DisparoFinal");
        var mount = root.AddChild("Weapon");
        var model = Armoury.Build(weapon, mount).Named("Model");
        var muzzle = model.FindDeep(Armoury.MuzzleNode)!;
        var blast = Gunfire.MuzzleBlast(muzzle, 0.6f).Hidden();

        var bullet = new SceneObject("Bullet", mount) { Position = muzzle.Position };
        var slug = new SceneObject("Slug", bullet) { LocalEuler = new(0, -90, 0) };
        var shape = new Modeller();
        shape.Ball(Color.Hex(0xE0A04A), Vector3.Zero, new Vector3(0.05f, 0.014f, 0.014f), 12);
        slug.Add(new MeshRenderer { Mesh = shape.ToMesh() });

        var carrier = root.AddChild("Camera");
        var camera = FightCamera("KillCamera", carrier);
        (camera.Object.LocalPosition, camera.Near, camera.Depth) = (new(1.6f, 0.35f, 1.2f), 0.03f, 1);

        var shot = new AnimationClip("shot", 1f)
            .Move("Weapon/Model", (0.3f, Vector3.Zero), (0.45f, new(0, 0.01f, -0.08f)), (1f, Vector3.Zero))
            .Raise(0.3f, nameof(DisparoFinal.effectfx), 1)
            .Raise(0.5f, nameof(DisparoFinal.ActionChangeToBala));
        var machine = new AnimationController("kill camera").Triggers("actiondispara");
        machine.BaseLayer.State("Ready").To(machine.BaseLayer.State("Shot", shot), "actiondispara", fade: 0);
        return root.With(
            new DisparoFinal
            {
                MainCam = camera,
                MainCamTr = carrier,
                weaponTr = mount,
                animweapon = root.Add(new Animator { Controller = machine }),
                bala = bullet,
                balaobjtr = slug,
                trails = Gunfire.VapourTrail(bullet),
                balaToHide = mount.AddChild("Cartridge"),
                efectosfx1 = [blast],
                LookAtObj = muzzle,
                TargetFoV = 35f,
                offsetFollowsReferences = [new(0.5f, 0.15f, -0.6f), new(-0.5f, 0.2f, -0.6f)],
                offsetFinalesReferences = [new(1.5f, 0.3f, -2.5f)],
                CamOffsetFinal = new(0.8f, 0f, 0f),
                hitCam = Masks.Scenery,
            }
        );
    }

    private static Camera FightCamera(string name, SceneObject parent) =>
        new SceneObject(name, parent)
            .With(new Orvil_LookupFilter { lookupTexture = ColorLookup.Neutral, Grey_amount = 0 })
            .Add(new Camera { Far = SightDistance, Mask = ~LayerMask.Of(CombatControls.OverlayLayer) });
}
