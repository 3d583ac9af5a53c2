using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Ordnance;

public class BlastTests : PreparedGame
{
    [GameFact]
    public void A_blast_weakens_with_distance_and_counts_only_those_it_kills()
    {
        var drill = Drill.Play(enemies: Drill.Dummy + Drill.FarDummy + Drill.FarDummy + Drill.FarDummy);
        var crate = Crate(new(0, 200, 0));
        foreach (var (distance, damage) in new[] { (2f, 90f), (2.5f, 67.5f), (4f, 45f) })
        {
            var hits = ExplosionLogic.CalculateExplosionDamage(new(distance, 200, 0), 5f, 90f, Masks.Targets);
            crate.actualDamage = 1000f;
            Apply(hits);
            Assert.Equal(1000f - damage, crate.actualDamage);
        }

        var far = drill.Director.map_enemies_OleadaActual[^1].Hips.Position;
        for (var blast = 0; blast < 2; blast++)
            Apply(
                ExplosionLogic.CalculateExplosionDamage(
                    far,
                    4f,
                    900f,
                    LayerMask.Of(CombatLayers.Enemies, CombatLayers.DeadBodies)
                )
            );
        Assert.Equal(
            (3, 1, 1),
            (
                MissionTempData.num_totalmuertosExplosion,
                MissionTempData.num_dosmuertosUnaBala,
                MissionTempData.num_tresmuertosUnaBala
            )
        );

        void Apply(List<HitData> hits)
        {
            drill.Hero.Run(ExplosionLogic.ApplyExplosionDamage(hits));
            Frames.RunFor(0.5f);
        }
    }

    /// <summary>The count is what an objective of kills by explosions reads, so a soldier who lives through one is not in it.</summary>
    [GameFact]
    public void A_soldier_who_lives_through_a_blast_is_no_kill_by_explosion()
    {
        var drill = Drill.Play(enemies: Drill.Dummy);
        var soldier = drill.Director.map_enemies_OleadaActual[0];
        var hits = ExplosionLogic.CalculateExplosionDamage(soldier.Hips.Position, 3f, 1f, Masks.Targets);
        Assert.Contains(hits, hit => hit.myenemycontrol == soldier);

        drill.Hero.Run(ExplosionLogic.ApplyExplosionDamage(hits));
        Frames.RunFor(0.5f);

        Assert.Equal((false, 0), (soldier.isDead, MissionTempData.num_totalmuertosExplosion));
    }

    [GameFact]
    public void The_heros_hand_grenade_reaches_five_metres_and_a_soldiers_three()
    {
        var drill = Drill.Play();
        drill.Director.map_enemies.ForEach(soldier => soldier.Object.Active = false);
        foreach (var (hers, reaches) in new[] { (true, true), (false, false) })
        {
            var crate = Crate(new(4, 200, 0));
            crate.actualDamage = 1000f;
            var grenade = hers
                ? HeldGrenade()
                : Template.At("Prefabs/Grenade").Make(default, Quaternion.Identity).Require<GrenadeController>();
            grenade.Object.SetParent(null);
            grenade.Object.Position = new(0, 200, 0);
            GameLoop.Step();
            grenade.ExplosionNow();
            Frames.RunFor(1f);
            Assert.Equal(reaches, crate.actualDamage < 1000f);
            crate.Object.Destroy();
        }

        GrenadeController HeldGrenade()
        {
            drill.Hero.SetGrenade();
            return drill.Hero.mygrenadecontroller!;
        }
    }

    /// <summary>
    /// A soldier's grenade that bursts within reach of the hero hurts him, whether his shot set it off on its way, where it lies or
    /// not at all; his shot counts, and he is told of it.
    /// </summary>
    [GameTheory]
    [InlineData(true, true)]
    [InlineData(false, true)] // shot where it lies beside him
    [InlineData(true, false)] // gone off by itself on its way
    public void A_grenade_shot_down_counts_and_says_so_and_its_blast_within_reach_hurts_the_hero(bool inFlight, bool shot)
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        drill.Director.map_enemies.ForEach(soldier => soldier.Object.Active = false);
        // He is up, firing into the sky, out of his cover's shelter; the grenade comes from behind him.
        drill.AimAt(() => hero.Object.ToWorld(new(0, 30, 10)));
        Drill.Trigger(true);
        Frames.RunUntil(() => hero is { isAiming: true, is_changing_toAim: false }, 2f);
        var at = hero.Object.Position - hero.Object.Forward * 2f + Vector3.Up;
        var grenade = Template.At("Prefabs/Grenade").Make(at, Quaternion.Identity).Require<GrenadeController>();
        grenade.Activation();
        if (inFlight)
            grenade.Launching(hero.Object.Position);
        Frames.RunUntil(() => grenade.isLaunching == inFlight, 1f);
        var life = hero.actual_life;

        if (shot)
            grenade.Explode(0f, explodedByPlayer: true);
        else
            grenade.ExplosionNow();
        Frames.RunFor(0.5f);
        Drill.Trigger(false);

        Assert.True(hero.actual_life < life);
        Assert.Equal(shot ? 1 : 0, MissionTempData.num_granadas_enemigas_acertadas);
        Assert.Equal(shot, Driver.VisibleTexts.Contains(SceneController.GrenadeShotText));
    }

    /// <summary>
    /// A grenade thrown at his cover that goes off by itself is called too late while he holds that cover; once he has run to
    /// another, as the call to change cover told him to, it goes off behind him with no word of failure. Said or not, the
    /// soldiers leave him his breath after it before the next.
    /// </summary>
    [GameTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_grenade_that_goes_off_by_itself_is_too_late_only_while_he_holds_the_cover_it_was_thrown_at(bool runs, bool told)
    {
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && !hero.isRotatingToSpawn, 30f);
        director.map_enemies.ForEach(soldier => soldier.Object.Active = false);
        var at = hero.Object.Position + hero.Object.Forward * 1f + Vector3.Up * 0.5f;
        var grenade = Template.At("Prefabs/Grenade").Make(at, Quaternion.Identity).Require<GrenadeController>();
        (grenade.tellsBlastByItself, grenade.thrownAtCover) = (true, hero.myspawnplayer);
        grenade.ActivationButDontExplode();
        if (runs)
        {
            var from = hero.myspawnplayer;
            hero.nextSpawnRight();
            Frames.RunUntil(() => hero.myspawnplayer != from || hero.isMovingBetweenSpawns, 5f);
        }
        var allowedBefore = director.StageAllowsGrenade();
        grenade.ExplosionNow();
        Frames.RunFor(0.5f);

        Assert.Equal(told, Driver.VisibleTexts.Contains(SceneController.GrenadeWentOffText));
        Assert.True(allowedBefore, "the stage held its grenades back before this one went off");
        Assert.False(director.StageAllowsGrenade(), "the next grenade may come at once after it");
    }

    /// <summary>
    /// A message with priority that comes a second after the word takes the central panel for its own time; a short one, such as a
    /// critical hit's flash, hands the panel back to the word for the rest of its time, and a longer one stands to its end. One
    /// that stood over the word for seconds does not hand it back either, though the word has time left: by then the shot is
    /// long gone, and the word came back as news of another grenade.
    /// </summary>
    [GameTheory]
    [InlineData("CRITICAL HIT!", 0.5f, SceneController.GrenadeShotText, SceneController.GrenadeShotText)]
    [InlineData("PLAYER DETECTED!", 3f, "PLAYER DETECTED!", "PLAYER DETECTED!")]
    [InlineData("CHANGE COVER!", 1.9f, "CHANGE COVER!", null)]
    public void A_grenade_s_word_outlasts_a_shorter_priority_message_that_comes_after_it(
        string later,
        float seconds,
        string shownLater,
        string? shownAfter
    )
    {
        var drill = Drill.Play();
        drill.Director.map_enemies.ForEach(soldier => soldier.Object.Active = false);
        var at = drill.Hero.Object.Position + drill.Hero.Object.Forward * 12f + Vector3.Up * 3f;
        var grenade = Template.At("Prefabs/Grenade").Make(at, Quaternion.Identity).Require<GrenadeController>();
        grenade.Activation();
        grenade.Explode(0f, explodedByPlayer: true);
        Frames.RunFor(1f);
        Assert.Contains(SceneController.GrenadeShotText, Driver.VisibleTexts);

        drill.Director.UpdateMensajeCentral(later, seconds, Color.Red, true);
        Frames.RunFor(0.25f);
        Assert.Equal([later], CentralTexts());
        Frames.RunFor(1.25f);
        Assert.Equal([shownLater], CentralTexts());
        Frames.RunFor(0.6f);
        Assert.Equal(shownAfter is null ? [] : [shownAfter], CentralTexts());
        Frames.RunFor(1.9f);
        Assert.Empty(CentralTexts());

        string[] CentralTexts() =>
            [.. Driver.VisibleTexts.Where(text => text is SceneController.GrenadeShotText || text == later)];
    }

    [GameFact]
    public void A_prop_sheds_its_pieces_by_stages_and_then_breaks()
    {
        Drill.Play();
        var (prop, first, second) = (Crate(new(0, 200, 0)), Crate(new(2, 200, 0)), Crate(new(4, 200, 0)));
        (prop.ObjsToDestroy30, prop.ObjsToDestroy60) = ([first], [second]);
        foreach (var (damage, broken) in new[] { (14f, 0), (1f, 1), (14f, 1), (1f, 2), (20f, 3) })
        {
            prop.ApplyDamage(damage, prop.Object.Position, Vector3.Zero, Quaternion.Identity);
            Frames.RunFor(0.15f);
            Assert.Equal(broken, new[] { first, second, prop }.TakeWhile(part => part.isDamaged).Count());
        }
    }

    [GameFact]
    public void Pooled_rockets_grenades_and_bolts_hurt_again_after_their_last_target_is_removed()
    {
        Drill.Play();
        // A launched grenade flies on through what it meets and bursts after its fuse, some 65 m out and 4 m down.
        foreach (
            var (key, at, size) in new[]
            {
                ("hammer", new Vector3(0, 200, 20), 1f),
                ("badger", new(0, 195.5f, 66f), 10f),
                ("mantis", new(0, 200, 20), 1f),
            }
        )
        {
            var weapon = WeaponOf(key);
            weapon._pool = new SceneObject("Pool").Add(new SceneObjectPool());
            weapon.LoadParams();
            weapon.CreateProjectilesPool();
            for (var shot = 0; shot < 3; shot++)
            {
                var crate = Crate(at, size);
                Fire(weapon);
                Frames.RunFor(2.5f);
                Assert.True(crate.actualDamage < 50f, $"Shot {shot} of the {key} did no harm");
                crate.Object.Destroy();
                GameLoop.Step();
            }
        }
    }

    /// <summary>The drill's grenade launcher, loaded with its pool of grenades.</summary>
    private static PlayerWeapon GrenadeLauncher()
    {
        Drill.Play();
        var weapon = WeaponOf("badger");
        weapon._pool = new SceneObject("Pool").Add(new SceneObjectPool());
        weapon.LoadParams();
        weapon.CreateProjectilesPool();
        return weapon;
    }

    [GameFact]
    public void A_launched_grenade_bursts_on_its_authored_fuse_counted_from_the_shot_however_near_it_is_aimed()
    {
        var weapon = GrenadeLauncher();
        var fuse = weapon._pool!.Object.GetInChildren<GrenadeProjectile>(includeInactive: true)!.TimeBeforeExplosion;
        foreach (var distance in new[] { 6f, 20f, 6f })
        {
            var crate = Crate(new(0, 200, distance));
            Fire(weapon);
            Frames.RunUntil(() => Scene.FindAll<GrenadeProjectile>().Any(shell => shell.isActivo));
            var grenade = Assert.Single(Scene.FindAll<GrenadeProjectile>(), shell => shell.isActivo);
            Assert.Equal(fuse, grenade.TimeBeforeExplosion);
            Frames.RunFor(fuse - 0.05f);
            Assert.True(grenade.isActivo);
            Frames.RunFor(0.1f);
            Assert.False(grenade.isActivo);
            crate.Object.Destroy();
            Frames.RunFor(2.5f);
        }
    }

    /// <summary>On a machine that draws five frames a second the fuse burns its seconds of real time, and no longer.</summary>
    [GameFact]
    public void At_five_frames_a_second_a_launched_grenade_bursts_after_its_fuse_of_real_time()
    {
        var weapon = GrenadeLauncher();
        Crate(new(0, 200, 20));
        Fire(weapon);
        Frames.RunUntil(() => Scene.FindAll<GrenadeProjectile>().Any(shell => shell.isActivo));
        var grenade = Assert.Single(Scene.FindAll<GrenadeProjectile>(), shell => shell.isActivo);
        var began = Time.RealNow;
        while (grenade.isActivo && Time.RealNow - began < 20f)
            GameLoop.Step(0.2f);
        Assert.InRange(Time.RealNow - began, grenade.TimeBeforeExplosion - 0.25f, grenade.TimeBeforeExplosion + 0.25f);
    }

    [GameFact]
    public void A_pooled_shot_glows_only_while_the_damage_perk_runs()
    {
        Drill.Play();
        Crate(new(0, 200, 20));
        var weapon = WeaponOf("ranger");
        weapon._pool = new SceneObject("Pool").Add(new SceneObjectPool());
        weapon.LoadParams();
        weapon.CreateProjectilesPool();
        foreach (var boosted in new[] { true, false, true })
        {
            PerkFactor.PerkFactorDamage = boosted ? 1.5f : 1f;
            Fire(weapon);
            GameLoop.Step();
            var shot = Assert.Single(Scene.FindAll<PerkProjectile>(), perk => perk.Object.ActiveInTree);
            Assert.Equal(boosted, shot.specialeffect!.Active);
            Frames.RunFor(3f);
        }
    }

    [GameFact]
    public void Steady_fire_of_every_weapon_leaves_nothing_behind_but_marks_put_away_for_the_next_hit()
    {
        foreach (var soldier in Drill.Play().Director.map_enemies)
            soldier.Object.Active = false;
        Squad.Props.Wall(new(0, 200, 20), 1f);
        var weapons = Armoury.SquadWeapons.Select(weapon => WeaponOf(Armoury.KeyOf(weapon))).ToList();
        weapons.ForEach(weapon => weapon.LoadParams());
        var before = Components();

        Volleys();
        var putAway = Components().Except(before).ToList();
        // What stays after the fire has died down is switched off, waiting to be shown again by a later hit.
        Assert.All(
            putAway,
            left => Assert.False(left.Object.ActiveInTree, $"{left.Object.Name} {left.GetType().Name} is still showing")
        );

        // A second spell of the same fire takes those marks again, so nothing more is left than after the first.
        Volleys();
        Assert.Empty(Components().Except(before).Except(putAway).CountBy(left => $"{left.Object.Name} {left.GetType().Name}"));

        void Volleys()
        {
            var start = Components().Count;
            for (var volley = 0; volley < 20; volley++)
            {
                weapons.ForEach(Fire);
                Frames.RunFor(0.25f);
            }
            Assert.True(Components().Count > start + 100);
            Frames.RunFor(12f);
        }

        static List<Component> Components() => Scene.FindAll<Component>(includeInactive: true);
    }

    [GameFact]
    public void A_reused_launched_grenade_flies_the_same_course_and_explodes_on_its_fuse()
    {
        Drill.Play();
        var shell = new SceneObject("Grenade").With(new SphereCollider { Radius = 0.1f }).With(new PhysicsBody { Drag = 0.9f });
        var grenade = shell.Add(
            new GrenadeProjectile
            {
                ForceMagnitude = 20f,
                TimeBeforeExplosion = 1f,
                IgnoreTimeScale = true,
            }
        );
        var (first, second) = (Launch(), Launch());
        Assert.InRange(first.Z, 15f, 22f);
        Assert.InRange(Vector3.Distance(first, second), 0f, 0.6f);

        Vector3 Launch()
        {
            (shell.Position, shell.Active) = (new(0, 200, 0), true);
            grenade.Shoot(Vector3.Forward);
            Frames.RunUntil(() => !shell.Active);
            return shell.Position;
        }
    }

    [GameFact]
    public void An_enemy_missile_hurts_only_near_its_target_and_is_removed_afterwards()
    {
        var drill = Drill.Play();
        drill.Director.map_enemies.ForEach(soldier => soldier.Object.Active = false);
        drill.Hero.myspawnplayer.objs_destruibles.Clear();
        foreach (var (miss, hurts) in new[] { (4f, false), (1f, true) })
        {
            var life = drill.Hero.actual_life;
            var missile = Template
                .At("Prefabs/bulletlineMisilEnemy")
                .Make(drill.Hero.Object.ToWorld(new(0, 3, 8)), Quaternion.Identity);
            missile.Require<bulletTrailMisil>().StartMissile(drill.Hero.Object.Position + Vector3.Up * miss);
            Frames.RunUntil(() => !missile.Active);
            Assert.Equal(hurts, drill.Hero.actual_life < life);
            if (!hurts)
                Frames.RunUntil(() => missile.IsDestroyed);
        }
    }

    private static PlayerWeapon WeaponOf(string key) => AssetStore.Load<DataWeapon>($"Data/weapons/{key}").WeaponParameters;

    private static void Fire(PlayerWeapon weapon)
    {
        var muzzle = new Vector3(0, 200, 0);
        Assert.True(Cast.Ray(muzzle, Vector3.Forward, out var hit, 80f, Masks.Targets));
        weapon.SpawnProjectile(muzzle, Vector3.Forward, muzzle, muzzle, hit);
    }

    private static DestructionSimple Crate(Vector3 at, float size = 1f)
    {
        var crate = new SceneObject("Crate") { Position = at };
        var box = crate.Add(new BoxCollider { Size = new(size) });
        var prop = crate.Add(new DestructionSimple { mycollider = box, addRigidbodyOnDamaged = false });
        GameLoop.Step();
        return prop;
    }
}
