/*
 * Photographs the spiders first as still models on an empty floor, then fighting in two proving
 * missions. Each part has its own sheet and its own Wants check. In the mission parts,
 * Driver.Until waits for a state such as walking or firing before a strip is taken, and
 * ApplyDamage brings on hits and deaths at a chosen moment. A FollowingCamera, added by Follow or
 * Watch, keeps the spider in view meanwhile.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The three spiders in their proving missions: walking, firing, the kamikaze's leap, the tank's shield and rail gun, a death.</summary>
public sealed class SpiderShots : IShotSet
{
    public string Name => "spiders";

    public void Take(Studio studio)
    {
        if (studio.Wants("spiders-models"))
            Models(studio);
        if (studio.Wants("spiders-tank-model"))
            TankModel(studio);
        if (studio.Wants("spiders-at-work"))
            AtWork(studio);
        if (studio.Wants("spiders-tank"))
            TankFight(studio);
    }

    private static void Models(Studio studio)
    {
        using var sheet = studio.Sheet("spiders-models", columns: 3, cellWidth: 560, ofModels: true);
        foreach (var (kind, distance) in new[] { ("Gunner", 5f), ("Kamikaze", 5f), ("Tank", 13f) })
        {
            studio.Stage(() =>
            {
                var site = new Site("Spiders", Skies.City);
                site.Floor(0x9C968C, new(-60, -60, 120, 120));
                site.Finish();
                var spider = Template.At($"GarrovarPrefabs/Spiders/{kind}").Make(Vector3.Zero, Quaternion.Euler(0, 30, 0));

                // The tank's fight wants its mission.
                spider.Get<SpiderTankEvents>()?.Enabled = false;
                // Eye and aim both scale with the distance, so small and large spiders fill the
                // picture alike. For the tank's 13 the eye is at (9.1, 5.85, 10.4) and the aim
                // 1.56 high; for 5 they are (3.5, 2.25, 4) and 0.6.
                Studio.AddCamera(new(distance * 0.7f, distance * 0.45f, distance * 0.8f), new(0, distance * 0.12f, 0), 40);
            });
            Studio.Wait(0.2f);
            sheet.Add(kind);
        }
    }

    /// <summary>
    /// The tank close up, with its shield and without, from ahead, from the side and from behind, where its vents blow steam
    /// over the rail gun; its lamp arms look where the turret does.
    /// </summary>
    private static void TankModel(Studio studio)
    {
        using var sheet = studio.Sheet("spiders-tank-model", columns: 2, cellWidth: 960, ofModels: true);
        // The stage is built again for each view, so the shield's state in one picture cannot
        // carry over to the next.
        foreach (
            var (caption, eye, shielded) in new[]
            {
                ("ahead", new Vector3(6f, 4f, 9f), true),
                ("side", new Vector3(-10f, 3.5f, 1f), false),
                ("behind", new Vector3(-5f, 5.5f, -7f), false),
            }
        )
        {
            studio.Stage(() =>
            {
                var site = new Site("Spiders", Skies.City);
                site.Floor(0x9C968C, new(-60, -60, 120, 120));
                site.Finish();
                var tank = Template.At("GarrovarPrefabs/Spiders/Tank").Make(Vector3.Zero, Quaternion.Euler(0, 20, 0));
                tank.Get<SpiderTankEvents>()?.Enabled = false;
                // With the fight's script disabled, the shield is switched by hand through the
                // field that the script still holds.
                tank.Get<SpiderTankEvents>()!.ForceField.Object.Active = shielded;
                Studio.AddCamera(eye, new(0, 1.8f, 0), 42);
            });
            Studio.Wait(1.2f);
            sheet.Add(caption);
        }
    }

    private static void AtWork(Studio studio)
    {
        using var sheet = studio.Sheet("spiders-at-work", columns: 6, cellWidth: 320);
        var director = Missions.Play("proving/spiders");
        // Relies on the order of the mission's spiders: the gunner first, the kamikaze second.
        var (gunner, kamikaze) = (director.map_spiders[0], director.map_spiders[1]);
        var camera = Follow(gunner.Object, new(4.5f, 2.2f, -3.5f));
        Driver.Until(() => gunner.Movement.IsMoving, () => "The gunner did not walk");
        sheet.AddStrip("gunner walks", frames: 6, secondsApart: 0.12f);
        // Raises the alarm directly, so the gunner starts to fight without the hero having to be
        // seen. It comes after the walking strip, which needs him still on patrol.
        director.PlayerDetected();
        Driver.Until(() => gunner.isFiring, () => "The gunner did not fire");
        Studio.Wait(1.1f);
        sheet.AddStrip("gunner fires", frames: 6, secondsApart: 0.1f);

        camera.Offset = new(5f, 3f, -5f);
        // The new offset takes effect only in the camera's next late frame, so a moment must pass
        // before the freeze. Freezing at once would keep the old viewpoint.
        Studio.Wait(0.05f);
        camera.IsFrozen = true;
        // The hit equals the spider's own damage_global, so it stays large enough if that value is
        // retuned.
        gunner.ApplyDamage(gunner.damage_global, default, default);
        sheet.AddStrip("gunner dies", frames: 6, secondsApart: 0.45f);

        (camera.Target, camera.Offset, camera.IsFrozen) = (kamikaze.Object, new(-5f, 2f, -2f), false);
        Driver.Until(() => kamikaze.JumpAttack!.isJumping, () => "The kamikaze did not attack", patience: 60f);
        // Eighteen frames fill three rows of the six columns and cover a little over four seconds,
        // enough for both warning and leap.
        sheet.AddStrip("kamikaze warns and leaps", frames: 18, secondsApart: 0.25f);
    }

    private static void TankFight(Studio studio)
    {
        using var sheet = studio.Sheet("spiders-tank", columns: 6, cellWidth: 320);
        var director = Missions.Play("proving/spider_tank");
        // Single throws unless the mission holds exactly one spider, so adding another there
        // breaks this part here.
        var tank = director.map_spiders.Single();
        var fight = tank.Object.Require<SpiderTankEvents>();
        Watch(tank.Object, new(2.5f, 3.2f, -1f), fieldOfView: 22f);
        sheet.AddStrip("tank walks", frames: 6, secondsApart: 0.2f);
        // The point is given in the shield's own frame and turned into a world point, so the hit
        // stays on the same spot of the shield wherever the tank has walked.
        fight.ForceField.ApplyDamage(1f, fight.ForceField.Object.ToWorld(new(-0.4f, 0.3f, -0.85f)), default);
        sheet.AddStrip("shield hit", frames: 6, secondsApart: 0.2f);
        Driver.Until(() => tank.isFiring, () => "The tank did not fire its rail gun", patience: 60f);
        sheet.AddStrip("rail gun", frames: 12, secondsApart: 0.75f);
        // Far more damage than needed, so the part goes in one hit. The gatlings' strip below
        // depends on the rail gun being gone.
        fight.RailGunPart.ApplyDamage(1e6f, fight.RailGunPart.Object.Position, default);
        sheet.AddStrip("gun shot off", frames: 6, secondsApart: 0.4f);
        Driver.Until(() => tank.isFiring, () => "The tank's guns did not fire once its rail gun was gone", patience: 20f);
        Studio.Wait(1.2f);
        sheet.AddStrip("gatlings fire", frames: 6, secondsApart: 0.15f);
        // No further damage is dealt after these two legs, so the dying strip that follows rests
        // on their loss.
        foreach (var piece in fight.ObservableLegsPieces.Take(2))
        {
            piece.DestructiblePart.ApplyDamage(1e6f, piece.DestructiblePart.Object.Position, default);
            sheet.AddStrip("leg lost", frames: 6, secondsApart: 0.4f);
        }
        sheet.AddStrip("tank dies", frames: 6, secondsApart: 0.5f);
    }

    private static FollowingCamera Follow(SceneObject target, Vector3 offset)
    {
        // Only a starting pose. The component's first late frame moves the camera to its own
        // focus, which lies 1.2 higher.
        var camera = Studio.AddCamera(target.Position + offset, target.Position, 42);
        camera.Depth = 50;
        return camera.Object.Add(new FollowingCamera { Target = target, Offset = offset });
    }

    /// <summary>A camera that stands beside the hero and turns to watch something.</summary>
    private static FollowingCamera Watch(SceneObject target, Vector3 besideHero, float fieldOfView = 36f)
    {
        // Reads the running mission's hero, so a mission must have been played before Watch is
        // called.
        var hero = SceneController._instance.myplayercontrol.Object;
        var camera = Studio.AddCamera(hero.ToWorld(besideHero), target.Position, fieldOfView);
        camera.Depth = 50;
        return camera.Object.Add(new FollowingCamera { Target = target, IsStill = true });
    }

    /// <summary>Keeps a camera at an offset in the world from what it watches, looking at it from above its feet.</summary>
    private sealed class FollowingCamera : Component
    {
        public required SceneObject Target;
        public Vector3 Offset;
        /// <summary>
        /// Stops both moving and turning, whereas IsStill stops only the moving.
        /// </summary>
        public bool IsFrozen;

        /// <summary>It only turns.</summary>
        public bool IsStill;

        protected override void OnLateFrame()
        {
            // When the target is gone the camera keeps its last pose, so the rest of a strip still
            // shows the place where it fell.
            if (IsFrozen || !Target.IsAlive)
                return;
            // With the target at (10, 0, 4) and an offset of (4.5, 2.2, -3.5), the focus is (10,
            // 1.2, 4) and the camera goes to (14.5, 3.4, 0.5). The offset does not turn with the
            // target.
            var focus = Target.Position + Vector3.Up * 1.2f;
            if (!IsStill)
                Object.Position = focus + Offset;
            Object.LookAt(focus);
        }
    }
}
