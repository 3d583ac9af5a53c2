namespace Zeltrak.Content.SetPieces;

/// <summary>A mounted gun for the hero, with its heat bar and a view over the gun shield.</summary>
public static class MannedTurret
{
    private const float Damage = 30f;
    private const float Health = 1500f;

    private static readonly Vector3 OverTheShield = new(0.35f, 0.35f, 0f);

    /// <summary>Far enough back that the gun stays in the picture while it fires.</summary>
    private static readonly Vector3 FiringOffset = new(0f, 0f, -3.6f);

    /// <summary>The hero mans a turret for as long as he holds this cover.</summary>
    public static PlayerTurrentSmartObject Turret(this SpawnPlayerValues cover)
    {
        var gun = MountedGun.Before(cover.Object, Damage, Health);
        gun.CanvasTorreta = HeatBar();

        // The view hands back the cover's own framing when the turret is lost, so the cover must have one.
        var mission = MLoadMission.missionconfigData;
        cover.defaultOffsetPlayer = new(mission.defaultOffsetPlayerX, mission.defaultOffsetPlayerY, mission.defaultOffsetPlayerZ);
        cover.FoV = mission.FoV;
        var view = cover.Object.Add(
            new CameraSmartObject
            {
                OffsetPlayer = cover.defaultOffsetPlayer + OverTheShield,
                ZAimOffset = FiringOffset,
                FOV = cover.FoV,
                OffsetFOVAim = cover.OffsetFoVAim,
            }
        );
        return cover.Object.Add(new PlayerTurrentSmartObject { turret = gun, TurretCam = view });
    }

    private static SceneObject HeatBar()
    {
        var screen = Ui.Screen("Turret HUD", SortOrders.Hud);
        var panel = screen.Panel(Plates.Glass).Named("Heat").Sized(336, 40).At(Alignment.Bottom, 110, 120);
        panel.Text(TextStyle.Hud with { Size = 20 }, "TURRET_HEAT").Sized(60, 28).At(Alignment.Left, 12);
        var bar = panel.Bar(Palette.Primary, 248, 18).FilledTo(0);
        bar.Holder.At(Alignment.Right, 12);
        var warning = panel
            .Text(TextStyle.Heading with { Outline = Palette.Backdrop }, "TURRET_OVERHEATED")
            .Tinted(Palette.Danger)
            .Sized(336, 40)
            .At(Alignment.Top, 0, -44)
            .Aligned(Alignment.Centre);
        screen.Add(
            new TurretHUD
            {
                overheatbar = bar,
                overheatLabel = warning,
                color1 = Palette.Primary,
                color2 = Palette.Danger,
            }
        );
        return screen.Hidden();
    }
}
