using Zeltrak.Content.Levels.City;
using Zeltrak.Content.Screens.Hud;
using Zeltrak.Playtest.Fighting;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The side objectives that depend on where things stand can be met.</summary>
public class ChapterOneTests
{
    /// <summary>The share of a soldier that shows from the hero's eye once he is up over his cover; ducked, only his helmet shows.</summary>
    private const float InTheOpen = 0.25f;

    /// <summary>
    /// Seconds that a newcomer needs from a soldier coming up: a few tenths to see him, the rise, the sights laid on him again
    /// once the view has narrowed, and a second of fire to put him down.
    /// </summary>
    private const float NewcomersPeek = 2.5f;

    /// <summary>Seconds that a soldier's share must hold on its side of the line before he is seen to have come up or ducked.</summary>
    private const float Flicker = 0.1f;

    /// <summary>Seconds of quiet, once a grenade's word has gone, before the next grenade rises.</summary>
    private const float Breath = 1f;

    private static SceneController Play(string mission)
    {
        return Fresh.Play(mission);
    }

    private static void ShootUntilSecondStar(SceneController director, Func<Vector3?> target)
    {
        var (hand, player, eye) = (new MouseHand(), director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal);
        Frames.RunUntil(
            () =>
            {
                Mouse.Feed(
                    MouseButton.Left,
                    target() is { } point && hand.TurnTowards(point, eye, new(player.yaw, player.pitch)) < 2f
                );
                return director.objetives[1].Accomplished;
            },
            // Mission 3's first thrower waits 35 s in his cover before each throw: time for two.
            90f
        );
    }

    [GameFact]
    public void A_grenade_of_mission_3_can_be_shot()
    {
        var director = Play("mission_3");
        ShootUntilSecondStar(director, () => director.grenadesActivas.Find(grenade => grenade.IsAlive)?.Object.Position);
    }

    /// <summary>
    /// Each time a soldier of mission_3 comes up over his cover he stays in the open long enough for a newcomer who sees him from
    /// his own cover to rise, lay his sights on him again and put him down: most of him shows for at least that long. The hero
    /// watches from his first cover at first, then a beginner fights on through the later stages; a peek cut short by a hit or
    /// a death is not his own.
    /// </summary>
    [GameFact]
    public void Mission_3s_soldiers_stay_up_over_their_covers_long_enough_to_be_shot()
    {
        var director = Play("mission_3");
        var (hero, camera) = (director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal);
        var eye = camera.Position;
        var open = new Dictionary<EnemyController, (float Since, float Damage)>();
        var peeks = new List<(string Cover, float Seconds)>();
        var ducked = new HashSet<EnemyController>();
        // Whether each soldier shows, as seen and as last read, each since when. A share that crosses the line for a frame or
        // two and back, as a body sways at its edge, neither begins a peek nor ends one: what he shows holds for a flicker first.
        var seen = new Dictionary<EnemyController, (bool Shows, float Since)>();
        var read = new Dictionary<EnemyController, (bool Shows, float Since)>();
        bool Watch()
        {
            // He watches from his cover ducked: his own rise and duck change what he sees, not what the soldier does.
            if (!hero.isAiming && Settled(hero))
                eye = camera.Position;
            foreach (var soldier in director.map_enemies.Where(soldier => soldier.isActivo && soldier.cover_Actual is not null))
            {
                var reads = AtCover(soldier) && Target.WhatShows(soldier.Object, eye, hero.HitLayers)?.Share > InTheOpen;
                if (!read.TryGetValue(soldier, out var last) || last.Shows != reads)
                    read[soldier] = last = (reads, Time.Now);
                var was = seen.GetValueOrDefault(soldier);
                if (was.Shows == reads || Time.Now - last.Since < Flicker)
                    continue;
                seen[soldier] = last;
                if (!reads && AtCover(soldier))
                    ducked.Add(soldier);
                if (reads && ducked.Contains(soldier) && !open.ContainsKey(soldier))
                    open[soldier] = (last.Since, soldier.damage);
                else if (!reads && open.Remove(soldier, out var peek) && Ducked(soldier, peek.Damage))
                    peeks.Add(
                        ($"{soldier.cover_Actual!.Object.Name} at {MissionTempData.tiempojuego:F1} s", last.Since - peek.Since)
                    );
            }
            return false;
        }

        // Alive at his cover; a peek is his own when it ends there with no hit taken.
        static bool AtCover(EnemyController soldier) =>
            !soldier.isDead && Vector3.Distance(soldier.Object.Position, soldier.cover_Actual!.Object.Position) < 0.5f;
        static bool Ducked(EnemyController soldier, float damage) => AtCover(soldier) && soldier.damage == damage;

        Frames.RunUntil(() => Watch() || MissionTempData.tiempojuego > 40f, 60f);
        new Bot(director, new Novice(1)).Fight(Watch);

        Assert.True(peeks.Count >= 10, $"only {peeks.Count} peeks seen");
        Assert.All(peeks, peek => Assert.True(peek.Seconds >= NewcomersPeek, $"{peek.Cover}: up {peek.Seconds:F2} s"));
    }

    /// <summary>
    /// Past the first stage a newcomer who shoots none of mission_3's grenades down still meets one or more, one at a time: each
    /// comes with a breath after the last has gone and its word has been read, not in a stream while he fights the men who throw.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void Mission_3s_later_throwers_give_a_newcomer_a_few_grenades_one_at_a_time_with_a_breath_between(int seed)
    {
        var director = Play("mission_3");
        var thrown = new List<(GrenadeController Grenade, int Stage, float Up, float Gone)>();
        bool Watch()
        {
            foreach (var grenade in director.grenadesActivas.Where(grenade => grenade is { isLaunching: true }))
                if (!thrown.Exists(seen => seen.Grenade == grenade))
                    thrown.Add((grenade, director.id_oleada_actual, Time.Now, float.NaN));
            for (var n = 0; n < thrown.Count; n++)
                if (float.IsNaN(thrown[n].Gone) && thrown[n].Grenade is not { IsAlive: true, IsExploded: false })
                    thrown[n] = thrown[n] with { Gone = Time.Now };
            return false;
        }
        new Bot(director, new Novice(seed)).Fight(Watch);

        var later = thrown.Where(seen => seen.Stage > 0).ToList();
        var told = string.Join(", ", later.Select(seen => $"stage {seen.Stage}: {seen.Up:F1}-{seen.Gone:F1} s"));
        Assert.True(later.Count >= 1, $"only {later.Count} grenades after the first stage: {told}");
        // A later stage's own breath is the longer one; where a seed meets one grenade there, the four minutes' fixtures ask it.
        foreach (var (last, next) in later.Zip(later.Skip(1)))
            Assert.True(
                next.Up - last.Gone
                    >= SceneController.GrenadeWordSeconds + (next.Stage == last.Stage ? CityPack.LaterGrenadeBreath : Breath),
                $"no breath between grenades: {told}"
            );
    }

    /// <summary>
    /// A player who takes minutes over mission_3's market, as a person does, meets no more grenades there than a quick one:
    /// held at his cover for four minutes once the throwers of its second turn have come, shooting none of their grenades
    /// down, he is thrown the market's few, each a quarter of a minute after the word about the one before.
    /// </summary>
    [GameFact]
    public void A_newcomer_who_takes_four_minutes_over_mission_3s_market_meets_a_few_grenades_each_after_a_breath()
    {
        var director = Play("mission_3");
        var wasGod = Garrovar.MODE_DIOS;
        Garrovar.MODE_DIOS = true;
        var thrown = new List<(GrenadeController Grenade, float Up, float Gone)>();
        try
        {
            var bot = new Bot(director, new Novice(1));
            bot.Fight(() => director is { id_oleada_actual: 1, turnoEnOleadaActual: 1 });
            bot.Stop();
            for (var began = Time.UnscaledNow; Time.UnscaledNow - began < 240f && director.id_oleada_actual == 1; )
            {
                GameLoop.Step();
                foreach (var grenade in director.grenadesActivas.Where(grenade => grenade is { isLaunching: true }))
                    if (!thrown.Exists(seen => seen.Grenade == grenade))
                        thrown.Add((grenade, Time.UnscaledNow, float.NaN));
                for (var n = 0; n < thrown.Count; n++)
                    if (float.IsNaN(thrown[n].Gone) && thrown[n].Grenade is not { IsAlive: true, IsExploded: false })
                        thrown[n] = thrown[n] with { Gone = Time.UnscaledNow };
            }
            Assert.Equal(1, director.id_oleada_actual);
        }
        finally
        {
            Garrovar.MODE_DIOS = wasGod;
        }

        var told = string.Join(", ", thrown.Select(seen => $"{seen.Up:F1}-{seen.Gone:F1} s"));
        Assert.True(thrown.Count is >= 2 and <= CityPack.LaterStageGrenades, $"{thrown.Count} grenades in four minutes: {told}");
        foreach (var (last, next) in thrown.Zip(thrown.Skip(1)))
            Assert.True(
                next.Up - last.Gone >= SceneController.GrenadeWordSeconds + CityPack.LaterGrenadeBreath,
                $"no breath between grenades: {told}"
            );
    }

    /// <summary>
    /// Every grenade thrown at a newcomer in mission_3 that goes off has shown on his screen while it flew, by its ring or its
    /// sign's arrow, and goes with a word of its own: shot down, or gone off before he shot it. None vanishes in the fight
    /// without a blast, and none still in the air as he is sent on to another stop goes off where he cannot see it: it is put
    /// out. Looked at every frame, as a person's eye would not miss it.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void Every_grenade_thrown_at_a_newcomer_in_mission_3_is_shown_in_flight_and_goes_with_a_word(int seed)
    {
        var director = Play("mission_3");
        var words = new[] { SceneController.GrenadeShotText, SceneController.GrenadeWentOffText };
        var seen = new Dictionary<GrenadeController, Watched>();
        var (wordBefore, faults) = (false, new List<string>());
        bool Watch()
        {
            // A word still standing from the grenade before tells nothing of this one.
            var standing = Driver.VisibleTexts.Any(words.Contains);
            var told = standing && !wordBefore;
            wordBefore = standing;
            // Under the cinema bars of a move to the next stop nothing of the fight is marked.
            var inPlay = director.isplayingmision && !director.myplayercontrol.franjas_activas;
            foreach (
                var grenade in director.grenadesActivas.Where(grenade =>
                    grenade is { isLaunching: true, tellsBlastByItself: true }
                )
            )
                seen.TryAdd(grenade, new(director.id_oleada_actual, Time.Now));
            foreach (var (grenade, watched) in seen)
            {
                var what = $"the grenade of stage {watched.Stage} thrown at {watched.Up:F1} s";
                if (watched.Over)
                    continue;
                if (!grenade.IsAlive && !grenade.IsExploded)
                {
                    watched.Over = true;
                    // Put out as the stage was won and he was sent on, its words and marks with it.
                    if (inPlay && director.id_oleada_actual == watched.Stage)
                        faults.Add($"{what} vanished at {Time.Now:F1} s in the fight");
                }
                else if (grenade.IsExploded)
                {
                    // One that he has run from, as he was told to, goes off behind him with no word of failure.
                    watched.Fled |= watched.BlastAt is null && grenade.HasBeenFled;
                    watched.BlastAt ??= Time.Now;
                    watched.Told |= told;
                    if (Time.Now - watched.BlastAt < 0.5f)
                        continue;
                    watched.Over = true;
                    if (!(watched.Told || watched.Fled) || watched.ShownSeconds < 0.3f || watched.SentOn)
                        faults.Add(
                            $"{what} went off at {watched.BlastAt:F1} s: shown {watched.ShownSeconds:F1} s, told {watched.Told}, fled {watched.Fled}, after a move {watched.SentOn}"
                        );
                }
                else if (inPlay && Menus.MissionTutorialTests.GrenadeShows(director, grenade))
                    watched.ShownSeconds += Time.UnscaledDelta;
                else
                    watched.SentOn |= !inPlay && director.isplayingmision;
            }
            return false;
        }
        new Bot(director, new Novice(seed)).Fight(Watch);

        Assert.True(seen.Values.Any(watched => watched.Stage > 0), $"no grenade thrown past the first stage, of {seen.Count}");
        Assert.Empty(faults);
    }

    private sealed class Watched(int stage, float up)
    {
        public int Stage => stage;
        public float Up => up;
        public float ShownSeconds;
        public float? BlastAt;
        public bool Told;
        public bool Fled;
        public bool Over;

        /// <summary>It was still in the air as he was sent on to another stop.</summary>
        public bool SentOn;
    }

    /// <summary>Seconds that a person takes over mission_3's fountain, where the novice takes half a minute.</summary>
    private const float PersonsFountain = 240f;

    /// <summary>
    /// A person who takes four minutes over mission_3's fountain, putting its men down one at a time from the nearest as they
    /// come and taking the next cover once his own is worn out, meets no more of its grenades than a quick player, each after
    /// the stage's breath, not one every quarter of a minute to the last soldier, and still has a cover left to run to at its end. The first two stages fall
    /// at once, so that he reaches it with his covers whole, and its last man stands to the end, so that the stage lasts.
    /// </summary>
    [GameFact]
    public void A_person_who_takes_four_minutes_over_mission_3s_fountain_meets_a_few_grenades_and_keeps_a_cover()
    {
        Garrovar.MODE_DIOS = true;
        var director = Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        for (var frame = 0; frame < 12000 && director.id_oleada_actual < 2; frame++)
        {
            foreach (var soldier in director.map_enemies_OleadaActual.Where(s => s is { IsAlive: true, isDead: false }).ToList())
                Riders.Kill(soldier);
            Frames.Run(1);
        }
        Frames.RunUntil(() => Settled(hero), 20f);
        var covers = new List<SpawnPlayerValues>();
        var leftmost = hero.myspawnplayer;
        for (var step = 0; step < 8 && leftmost.nextSpawnPlayerLeft is { } left; step++)
            leftmost = left;
        for (SpawnPlayerValues? cover = leftmost; cover is not null && covers.Count < 8; cover = cover.nextSpawnPlayerRight)
            covers.Add(cover);
        var thrown = new List<(GrenadeController Grenade, float Up, float Gone)>();
        var (began, kills, start) = (Time.Now, 0, Time.UnscaledNow);
        Frames.RunUntil(
            () =>
            {
                foreach (
                    var grenade in director.grenadesActivas.Where(grenade => grenade is { IsAlive: true, isLaunching: true })
                )
                    if (!thrown.Exists(seen => seen.Grenade == grenade))
                        thrown.Add((grenade, Time.UnscaledNow, float.NaN));
                for (var n = 0; n < thrown.Count; n++)
                    if (float.IsNaN(thrown[n].Gone) && thrown[n].Grenade is not { IsAlive: true, IsExploded: false })
                        thrown[n] = thrown[n] with { Gone = Time.UnscaledNow };
                var elapsed = Time.Now - began;
                if (elapsed >= (kills + 1) * PersonsFountain / 5f)
                {
                    var eye = hero.Object.Position;
                    var next = director
                        .map_enemies_OleadaActual.Where(s => s is { IsAlive: true, isDead: false, isActivo: true })
                        .OrderBy(s => Vector3.Distance(s.Object.Position, eye))
                        .FirstOrDefault();
                    if (next is not null && kills < 4)
                    {
                        Riders.Kill(next);
                        kills++;
                    }
                }
                if (Settled(hero) && hero.myspawnplayer is { IsWornOut: true } held)
                    if (held.nextSpawnPlayerLeft is { IsWornOut: false })
                        Driver.Press(Key.A);
                    else if (held.nextSpawnPlayerRight is { IsWornOut: false })
                        Driver.Press(Key.D);
                return elapsed >= PersonsFountain;
            },
            PersonsFountain + 30f
        );

        var worn = string.Join(", ", covers.Select(cover => $"{cover.Object.Name} {cover.WornShare():P0}"));
        var told = string.Join(", ", thrown.Select(seen => $"{seen.Up - start:F1}-{seen.Gone - start:F1} s"));
        Assert.True(
            thrown.Count <= CityPack.LaterStageGrenades,
            $"{thrown.Count} grenades in {PersonsFountain} s ({told}); covers worn {worn}"
        );
        foreach (var (last, next) in thrown.Zip(thrown.Skip(1)))
            Assert.True(
                next.Up - last.Gone >= SceneController.GrenadeWordSeconds + CityPack.LaterGrenadeBreath,
                $"no breath between grenades: {told}"
            );
        Assert.True(covers.Exists(cover => !cover.IsWornOut), $"every cover worn out: {worn}");
    }

    /// <summary>The first stage's thrower waits his cover's time before his first grenade, so the fight opens without one.</summary>
    [GameFact]
    public void Mission_3_opens_without_a_grenade_until_the_throwers_time_has_passed()
    {
        // As after the menus: the game has run for longer than the thrower's time before the fight opens.
        GameBoot.Prepare(Scratch.Folder);
        Frames.RunFor(20f);
        var director = Missions.Play("mission_3");
        var thrown = 0;
        Frames.RunUntil(
            () =>
            {
                thrown = Math.Max(thrown, director.grenadesActivas.Count);
                return MissionTempData.tiempojuego > 9f;
            },
            40f
        );
        Assert.Equal(0, thrown);
    }

    /// <summary>
    /// The arrows offer every neighbouring cover, and "CHANGE COVER!" urges a move only to one that still shields him: not to one
    /// worn as far as the wear at which it would urge him out of it again (the cover he has just fled, which still has a few
    /// bricks), nor to one whose broken pieces have sunk away, which leaves it no more standing than it was.
    /// </summary>
    [GameTheory]
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(0.03f, false, false)]
    [InlineData(0.03f, true, false)]
    public void Change_cover_is_urged_only_towards_a_cover_that_is_left(float share, bool brokenSunk, bool urges)
    {
        var director = Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        var (left, right) = (hero.myspawnplayer.nextSpawnPlayerLeft!, hero.myspawnplayer.nextSpawnPlayerRight!);
        foreach (var cover in new[] { left, right })
        {
            var (first, full) = (cover.objs_destruibles[0], cover.HitPoints().Full);
            foreach (var piece in cover.objs_destruibles)
                piece.actualDamage = piece.initialDamage * share;
            if (!brokenSunk)
                continue;
            // All but its first piece broken and sunk away, and that one holding the share of the whole cover.
            foreach (var piece in cover.objs_destruibles.Skip(1))
            {
                piece.actualDamage = 0f;
                piece.Destruction_Step2();
            }
            first.actualDamage = float.Min(first.initialDamage, full * share);
        }
        Frames.Run();
        Assert.Equal(urges, !left.IsWornOut || !right.IsWornOut);

        hero.OfferSideMoves();
        var urged = false;
        for (var until = Time.Now + 1f; Time.Now < until; Frames.Run())
            urged |= Driver.VisibleTexts.Contains("CHANGE COVER!");
        Assert.True(hero.ControlsUI.btn_moveLeft.Object.ActiveInTree && hero.ControlsUI.btn_moveRight.Object.ActiveInTree);
        Assert.Equal(urges, urged);
    }

    /// <summary>
    /// The sniper's arrows stand while she is in cover: the scope taken down brings them back, and D then moves her, as it does
    /// before the scope first comes up.
    /// </summary>
    [GameFact]
    public void The_scope_taken_down_in_cover_brings_back_the_arrows_and_their_key()
    {
        var director = Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        Assert.True(hero.myspawnplayer.nextSpawnPlayerRight.IsAlive);
        var arrows = director.Hud.MHUD!.Object;
        Assert.True(arrows.Active, "no arrows at the first cover");

        Click(MouseButton.Right);
        Frames.RunUntil(() => hero.scope_activated && hero.ControlsUI.btn_apuntar.Interactable, 3f);
        Assert.False(arrows.Active, "arrows over the scope");
        Click(MouseButton.Right);
        Frames.RunUntil(() => !hero.scope_activated, 2f);
        Frames.RunFor(1f);
        Assert.True(arrows.Active, "no arrows in cover after the scope came down");

        Driver.Press(Key.D);
        Frames.RunUntil(() => hero.isMovingBetweenSpawns, 1f);
    }

    /// <summary>
    /// The beginner of the missions verb takes a move to another cover as a person does: a reaction after its arrow shows, not
    /// in the frame that it is offered.
    /// </summary>
    [GameFact]
    public void The_beginner_takes_an_offered_move_to_another_cover_a_reaction_after_its_arrow_shows()
    {
        var director = Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        var bot = new Bot(director, new Novice(1));
        hero.OfferSideMoves();
        var offeredAt = Time.RealNow;
        bot.Fight(() => hero.isMovingBetweenSpawns || Time.RealNow > offeredAt + 3f);

        Assert.True(hero.isMovingBetweenSpawns, "he never took the move");
        Assert.InRange(Time.RealNow - offeredAt, 0.25f, 1f);
    }

    /// <summary>A soldier's grenade at the hero's feet is taken by his cover once, and the cover's bar tells what it left.</summary>
    [GameFact]
    public void A_grenade_at_the_heros_cover_wears_it_once_and_the_bar_shows_what_is_left()
    {
        var director = Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        director.isPaused = false;
        var cover = hero.myspawnplayer.objs_destruibles;
        float Left() => cover.Sum(piece => piece.actualDamage);
        var (before, full) = (Left(), cover.Sum(piece => piece.initialDamage));

        var grenade = Template
            .At("Prefabs/Grenade")
            .Make(hero.Object.Position + hero.Object.Forward * 1.2f + Vector3.Up * 0.2f, Quaternion.Identity)
            .Require<GrenadeController>();
        grenade.Activation();
        grenade.ExplosionNow();
        Frames.RunFor(1f);

        Assert.Equal(grenade.DamageExplosion, before - Left(), 1f);
        Assert.Equal(100f * Left() / full, MissionTempData.CoverHealth, 1f);
        Assert.Equal(hero.initial_life, hero.actual_life);
    }

    [GameFact]
    public void Mission_6_has_soldiers_to_kill_during_its_assault()
    {
        var director = Play("mission_6");
        new Bot(director).Fight(() => director.objetives[1].Accomplished);
        Assert.True(director.objetives[1].Accomplished);
    }

    /// <summary>
    /// The training fight's win is seen before its film: the last soldier's shot is followed by the kill camera, whose picture
    /// carries no sights, through the flight and the rest on the last soldier; they aim the hero's view, which it has taken.
    /// </summary>
    [GameFact]
    public void The_training_fights_winning_shot_plays_the_kill_camera()
    {
        var director = Play("mission_1");
        var player = director.myplayercontrol;
        new Bot(director).Fight(() => player.lanzarbalafinal || director.isfinalmision);
        Assert.True(player.lanzarbalafinal);
        Assert.NotNull(Scene.Find<DisparoFinal>());
        var sights = player.AimUI.mirillaDefaultPoint;
        for (var frame = 0; frame < 240; frame++)
        {
            Frames.Run(1);
            Assert.False(sights.Enabled && sights.Color.A > 0.01f, $"frame {frame}: the sights show over the kill camera");
        }
    }

    /// <summary>
    /// mission_4's first barrier is there to be worn away, so that its lesson can teach the move to the next cover; but a player
    /// who has just been given the controls first has a quarter of a minute behind it, time to find the soldiers and fire, and
    /// then sees it wear down over some seconds, its share counting down, rather than go at a stroke. He does nothing here,
    /// which is when it goes soonest.
    /// </summary>
    [GameFact]
    public void Mission_4s_first_barrier_stands_some_seconds_after_the_hero_can_act_and_then_gives_way()
    {
        var director = Play("mission_4");
        var (player, cover) = (director.myplayercontrol, director.myplayercontrol.myspawnplayer);

        var whole = Frames.RunUntil(
            () =>
            {
                var (left, full) = cover.HitPoints();
                return left < full * 2f / 3f;
            },
            60f
        );
        // Its share, read each frame: no second takes more than a third of the barrier, so that its sign counts down.
        List<(float At, float Left)> wear = [];
        var offered =
            whole
            + Frames.RunUntil(
                () =>
                {
                    var (left, full) = cover.HitPoints();
                    wear.Add((Time.Now, left / full));
                    return player.CanMovingToLeftSpawn;
                },
                60f
            );
        var steepest = wear.Max(now => wear.Where(then => then.At >= now.At - 1f).Max(then => then.Left) - now.Left);

        Assert.True(offered >= 15f, $"the move to the cover on his left came {offered:0.0} s after he could act");
        Assert.True(offered - whole >= 3f, $"the barrier went from two thirds to nothing in {offered - whole:0.0} s");
        Assert.True(offered <= 25f, $"the move to the cover on his left came {offered:0.0} s after he could act");
        Assert.True(steepest <= 1f / 3f, $"{steepest:P0} of the barrier went within a second");
    }

    /// <summary>
    /// As mission_4's first barrier goes, the call to change cover comes up over the fight while the barrier's sign says that
    /// it is lost: neither stands on the other, the sign's end showing past the call, for as long as the call shows.
    /// </summary>
    [GameFact]
    public void The_call_to_change_cover_and_the_lost_covers_sign_do_not_stand_on_each_other()
    {
        var director = Play("mission_4");
        var player = director.myplayercontrol;
        Frames.RunUntil(() => player.CanMovingToLeftSpawn, 60f);
        List<string> faults = [];
        var (both, until) = (0, Time.RealNow + 4f);
        while (Time.RealNow < until)
        {
            Frames.Run();
            if (Driver.Shows("CHANGE COVER!") && Driver.Shows("NO COVER"))
                both++;
            faults.AddRange(UiProbe.SignsUnderMessages());
        }
        Assert.True(both > 0, "the call and the sign never showed together");
        Assert.Empty(faults.Distinct());
    }

    [GameFact]
    public void A_soldier_of_mission_4_takes_his_stand_by_barrels_that_can_be_shot()
    {
        var director = Play("mission_4");
        new Bot(director).Fight(() => director.turnoEnOleadaActual == 1);
        var post = director.Cache!.PathsPointsCache["petrol station barrels"].Position;
        var barrel = Scene
            .FindAll<Breakable>()
            .Where(prop => prop.Role == BreakableRole.Explosive)
            .Select(prop => prop.Object.Position)
            .MinBy(place => Vector3.Distance(place, post));
        Frames.RunUntil(() => director.map_enemies.Exists(soldier => Vector3.Distance(soldier.Object.Position, post) < 1f), 30f);

        ShootUntilSecondStar(director, () => barrel + Vector3.Up * 0.6f);
    }

    [GameFact]
    public void From_every_cover_of_mission_1_the_camera_stays_out_of_the_scenery_at_the_edges_of_the_aim()
    {
        var director = Play("mission_1");
        var (hero, faults, visited) = (director.myplayercontrol, new List<string>(), new HashSet<SpawnPlayerValues>());
        AtEachNewCover(
            director,
            visited,
            () =>
            {
                while (hero.myspawnplayer.nextSpawnPlayerLeft.IsAlive)
                    MoveAlong(hero, hero.nextSpawnLeft);
                while (true)
                {
                    visited.Add(hero.myspawnplayer);
                    faults.AddRange(SweepTheAim(hero));
                    if (!hero.myspawnplayer.nextSpawnPlayerRight.IsAlive)
                        break;
                    MoveAlong(hero, hero.nextSpawnRight);
                }
            }
        );
        Assert.True(visited.Count >= 9, $"Only {visited.Count} covers were reached");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    [InlineData("mission_3")]
    public void At_each_new_cover_the_view_settles_with_the_wave_across_the_middle_of_the_screen(string mission)
    {
        FaultsAtEachNewCover(
            mission,
            (director, hero, faults) =>
            {
                Frames.RunFor(2f);
                var heights = director
                    .map_enemies_OleadaActual.Where(soldier => soldier.IsAlive && !soldier.isDead)
                    .Select(soldier => hero.CamaraPlayerCam.WorldToViewport(soldier.Spine2.Position).Y)
                    .ToList();
                if (heights.Count > 0 && heights.Average() is var middle and (< 0.38f or > 0.62f))
                    faults.Add($"{hero.myspawnplayer.Object.Name}: the wave stands at {middle:0.00} of the screen's height");
            }
        );
    }

    /// <summary>
    /// The camera's flight to a stage's cover lands as the hero gets there: once it has, the fire that he draws is his cover's to
    /// take, and a hero still on his way would leave the new cover worn before he stands behind it.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_3")]
    public void A_run_to_the_next_stage_brings_the_hero_to_his_cover_as_the_camera_lands(string mission)
    {
        var director = Play(mission);
        var (hero, bot, faults, landings) = (director.myplayercontrol, new Bot(director), new List<string>(), 0);
        var wasMoving = false;
        bot.Fight(() =>
        {
            if (wasMoving && !hero.isMovingBetweenSpawns)
            {
                landings++;
                var away = Vector3.Distance(hero.Object.Position, hero.myspawnplayer.Object.Position);
                if (away > 0.5f)
                    faults.Add($"{hero.myspawnplayer.Object.Name}: {away:0.0} m short of it as the camera landed");
            }
            wasMoving = hero.isMovingBetweenSpawns;
            return false;
        });
        Assert.True(landings >= 2, $"Only {landings} runs were seen");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// While the hero runs to his next stage the cinema bars come, and the fight's panels make way for them; as he takes his
    /// cover the reticle comes back, and the panels that stand on the bars come back once the bars have faded, not over them.
    /// </summary>
    [GameFact]
    public void On_the_run_to_the_next_stage_the_fights_panels_make_way_for_the_cinema_bars()
    {
        var director = Play("mission_1");
        var (hero, hud) = (director.myplayercontrol, director.Hud);
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        // A match's scoreboard and its clock stand at the top, where the top bar comes, as in a duel.
        hud.MatchMaking_Obj.Active = hud.TimeAttackObj.Active = true;
        // The hard mode's mark stands beside the pause button, on the top bar too.
        hud.HardModeObj.Active = true;
        // An upgrade in effect, whose row stands over the life panel.
        var upgrade = HudShots.ShowUpgrade(hud);
        var panels = new Dictionary<string, SceneObject>
        {
            ["hard mode"] = hud.HardModeObj,
            ["upgrade"] = upgrade,
            ["match"] = hud.MatchMaking_Name1.Object,
            ["match clock"] = hud.TimeAttackObj,
            ["objectives"] = hud.ObjetivesPanel.Object,
            ["vitals"] = hud.life_slider.Object,
            ["perks"] = hud.PerkCardsCanvasGroup.Object,
            ["reticle"] = hero.AimUI.mirillaDefaultPoint.Object,
        };
        string Shown(Func<float, bool> seen) =>
            string.Join(", ", panels.Where(panel => seen(UiProbe.Opacity(panel.Value))).Select(panel => panel.Key));
        Assert.Equal("", Shown(alpha => alpha < 0.9f));
        var homes = panels.ToDictionary(panel => panel.Key, panel => UiProbe.OnScreen(panel.Value));
        // The tag of the headshot that ended the stage.
        panels["headshot"] = hud.KillStreak_HeadShot;

        // A reload pressed as he sets out: its ring and notice go with the rounds, off the film.
        hero.CurrentWeapon.CurrentClip = hero.CurrentWeapon.CalculateClipSize() / 2;
        hero.OfferReload();
        Driver.Press(Key.R);
        panels["reloading"] = hud.panelReloadingNotice.Object;
        panels["reload ring"] = hud.panelReloadingCanvas.Object;
        hero.nextSpawnFront();
        Frames.RunUntil(() => hud.franja_downCanvasGroup.Alpha >= 0.5f, 5f);
        director.UpdateKillStreak(headshot: true, triplekill: false, doublekill: false);
        Frames.RunFor(0.3f);
        Assert.Equal("", Shown(alpha => alpha > 0.05f));
        Frames.RunUntil(() => hud.franja_downCanvasGroup.Alpha >= 1f, 5f);
        Assert.Equal("", Shown(alpha => alpha > 0.05f));
        panels.Remove("headshot");
        panels.Remove("reloading");
        panels.Remove("reload ring");
        Frames.RunUntil(() => Settled(hero), 15f);
        Frames.RunFor(0.5f);
        Assert.True(UiProbe.Opacity(panels["reticle"]) >= 0.9f, "The reticle was not back as he took his cover");
        panels.Remove("reticle");
        var (overBars, moved) = (new HashSet<string>(), new HashSet<string>());
        Frames.RunUntil(
            () =>
            {
                var bars = hud.franja_downCanvasGroup.Alpha;
                if (bars > HudPhases.BarsFaded)
                    overBars.UnionWith(Shown(alpha => alpha > 0.05f).Split(", ", StringSplitOptions.RemoveEmptyEntries));
                // Back while the bars still fade, a panel stands where it stood before the run: the HUD does not move as
                // the stage begins.
                moved.UnionWith(
                    panels
                        .Where(panel => UiProbe.Opacity(panel.Value) > 0.05f && UiProbe.OnScreen(panel.Value) != homes[panel.Key])
                        .Select(panel => $"{panel.Key} at bars {bars:0.00}")
                );
                return hud.franja_downCanvasGroup.Alpha <= 0f;
            },
            10f
        );
        Assert.True(moved.Count == 0, $"Away from their places: {string.Join(", ", moved)}");
        Assert.True(overBars.Count == 0, $"Over the fading bars: {string.Join(", ", overBars)}");
        Frames.RunFor(0.5f);
        Assert.Equal("", Shown(alpha => alpha < 0.9f));
    }

    /// <summary>
    /// With a balcony soldier's mark turned under the objectives while he is in cover, each rise takes the mark away from
    /// there and each duck brings it back: the list keeps its place, where the player reads it, and is faded out whenever the
    /// mark lies under it, never over him.
    /// </summary>
    [GameFact]
    public void The_objectives_keep_their_place_and_fade_for_a_mark_that_rising_and_ducking_moves_on_and_off_them()
    {
        var director = Play("mission_1");
        var (hero, hud) = (director.myplayercontrol, director.Hud);
        // The bot fights until two soldiers are down and the balcony's is marked, in reach of the cover's turn, and then he
        // ducks.
        new Bot(director).Fight(until: () => MissionTempData.enemiesDied >= 2 && IsMarked(Balcony()));
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunUntil(() => !hero.isAiming && Settled(hero), 10f);
        hud.ObjetivesPanel.ShowObjetive(0, true);
        hero.CurrentWeapon.CurrentClip = 999;
        var panel = hud.ObjetivesPanel.Object;
        var home = UiProbe.OnScreen(panel);
        Assert.True(MarkUnder.Bring(new Rect(home.X, home.Y + 40f, 200f, 90f), out var why), why);
        List<Rect> places = [];
        var underIt = 0;
        for (var press = 0; press < 12; press++)
        {
            Mouse.Feed(MouseButton.Left, press % 2 == 1);
            Frames.RunFor(0.9f);
            places.Add(UiProbe.OnScreen(panel));
            if (ScreenMark.Shown().Any(shown => shown.Area.Overlaps(home)))
                underIt++;
            Assert.DoesNotContain(
                UiProbe.LayoutFaults(),
                fault => fault.Contains("Objectives") && fault.Contains("is over the mark")
            );
        }
        Mouse.Feed(MouseButton.Left, false);

        Assert.All(places, place => Assert.Equal(home, place));
        Assert.True(underIt > 0, "The mark never came under the objectives");

        EnemyController? Balcony() =>
            director
                .map_enemies.Where(soldier => soldier is { isActivo: true, isDead: false })
                .MaxBy(soldier => soldier.Head.Position.Y);
    }

    private static bool IsMarked(EnemyController? soldier) =>
        soldier is not null
        && ScreenMark
            .Shown()
            .Any(shown =>
                TargettingScreen._instance!.Targetting_clones.Exists(marker =>
                    marker.isActive
                    && marker.obj == shown.Mark.Object
                    && marker.objcreator is { } marked
                    && (marked == soldier.Object || marked.IsInside(soldier.Object))
                )
            );

    /// <summary>
    /// The right balcony's soldier stands behind a railing of thin bars, which stops no round, as it hides little of him: over it
    /// and through it the sights turn red only where a round strikes him, and a round through it strikes his legs.
    /// </summary>
    [GameFact]
    public void Over_and_through_the_balcony_railing_the_sights_turn_red_only_where_the_rounds_strike_the_soldier()
    {
        const float ByTheLip = 0.2f;
        var director = Play("mission_1");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 7f && Settled(hero), 30f);
        var soldier = director
            .map_enemies.Where(soldier => soldier is { isActivo: true, isDead: false })
            .MaxBy(soldier => soldier.Head.Position.Y)!;
        // He rises with his sights well over the soldier's head, so that his burst spares him.
        var (hand, eye) = (new MouseHand(), CameraPlayerLinks._instance.CamaraPlayerLocal);
        hero.CurrentWeapon.CurrentClip = 999;
        Frames.RunUntil(
            () =>
            {
                Mouse.Feed(MouseButton.Left, true);
                return hand.TurnTowards(soldier.Head.Position + 1.5f * Vector3.Up, eye, new(hero.yaw, hero.pitch)) < 1f
                    && hero.isAiming;
            },
            20f
        );
        Mouse.Feed(MouseButton.Left, false);

        var camera = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        var head = camera.WorldToScreen(soldier.Head.Position);
        var railingTop = camera.WorldToScreen(soldier.Object.Position + 0.85f * Vector3.Up).Y;
        var (redWithoutHit, struckThroughRailing) = (new List<Vector2>(), 0);
        for (var across = -30f; across <= 30f; across += 6f)
        {
            for (var up = -96f; up <= 24f; up += 6f)
            {
                var at = new Vector2(head.X + across, head.Y + up);
                var way = (camera.ScreenToWorld(at.WithZ(20f)) - eye.Position).Normalized;
                var red =
                    Cast.Ray(eye.Position, way, out var seen, 500f, hero.HitLayers) && seen.Object!.Layer == CombatLayers.Enemies;
                var strikes = hero.CurrentWeapon.CalculateLineOfFire(eye.Position + 2f * way, way).Enemies.Contains(soldier);
                // By his feet a round's sweep, a little wider than the sights' ray, may graze the balcony's lip in front of him.
                if (red && !strikes && seen.Point.Y > soldier.Object.Position.Y + ByTheLip)
                    redWithoutHit.Add(at);
                if (strikes && at.Y < railingTop)
                    struckThroughRailing++;
            }
        }
        Assert.Empty(redWithoutHit);
        Assert.True(struckThroughRailing > 0, "No round through the railing struck him");
    }

    /// <summary>
    /// Soldiers' marks belong to the fight: none shows under the cinema bars of the stage's end and the run to the next cover,
    /// and the next stage's soldiers wear theirs once he is in it.
    /// </summary>
    [GameFact]
    public void From_a_stages_end_to_the_next_cover_no_soldiers_mark_shows()
    {
        var director = Play("mission_1");
        var hero = director.myplayercontrol;
        var markers = TargettingScreen._instance!.Targetting_clones;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        Assert.Contains(markers, marker => marker.render.Enabled);

        // The stage's soldiers fall as they come; the frame drawn as the last fell still showed the fight.
        Frames.RunUntil(
            () =>
            {
                foreach (var soldier in director.map_enemies.Where(soldier => soldier is { isActivo: true, isDead: false }))
                    soldier.ApplyDamage(
                        1e5f,
                        1f,
                        Vector3.Forward,
                        soldier.Head,
                        soldier.Head.Position,
                        EnemyBodyParameter.partesCuerpo.estomago,
                        false
                    );
                return hero.franjas_activas;
            },
            60f
        );
        Frames.Run();
        var (marked, shown) = (false, false);
        Frames.RunUntil(
            () =>
            {
                if (hero.franjas_activas)
                {
                    marked |= markers.Exists(marker => marker.isActive);
                    shown |= markers.Exists(marker => marker.render.Enabled);
                }
                return !hero.franjas_activas && Settled(hero);
            },
            30f
        );
        Assert.True(marked, "no soldier of the next stage was marked on the way");
        Assert.False(shown, "a soldier's mark showed under the cinema bars");
        Frames.RunUntil(() => markers.Exists(marker => marker.render.Enabled), 10f);
    }

    /// <summary>The reload button is away on the run, and R pressed on the way reloads once he is in the new cover.</summary>
    [GameFact]
    public void R_pressed_on_the_run_to_the_next_stage_reloads_in_the_new_cover()
    {
        var director = Play("mission_1");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => MissionTempData.tiempojuego > 4f && Settled(hero), 30f);
        var weapon = hero.CurrentWeapon;
        // Where his shots leave it, and the button that they offer.
        weapon.CurrentClip = 6;
        hero.OfferReload();

        hero.nextSpawnFront();
        Frames.RunUntil(() => director.Hud.franja_downCanvasGroup.Alpha >= 1f, 5f);
        Driver.Press(CombatInput.ReloadKey);
        Frames.RunFor(0.5f);
        Assert.True(hero.isMovingBetweenSpawns && !hero.is_reloading);
        Frames.RunUntil(() => !hero.isMovingBetweenSpawns, 15f);
        Frames.RunUntil(() => hero.is_reloading, 2f);
        Frames.RunUntil(() => !hero.is_reloading, 5f);
        Assert.Equal(weapon.CalculateClipSize(), weapon.CurrentClip);
    }

    /// <summary>Fails on the faults that a look at each new cover of at least three finds.</summary>
    private static void FaultsAtEachNewCover(string mission, Action<SceneController, PlayerControl, List<string>> look)
    {
        var director = Play(mission);
        var (hero, faults, visited) = (director.myplayercontrol, new List<string>(), new HashSet<SpawnPlayerValues>());
        AtEachNewCover(
            director,
            visited,
            () =>
            {
                visited.Add(hero.myspawnplayer);
                look(director, hero, faults);
            }
        );
        Assert.True(visited.Count >= 3, $"Only {visited.Count} covers were reached");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Lets the bot fight, in god mode, and stops it each time the view has settled at a cover not visited yet.</summary>
    private static void AtEachNewCover(SceneController director, HashSet<SpawnPlayerValues> visited, Action arrived)
    {
        var (hero, bot) = (director.myplayercontrol, new Bot(director));
        var wasGod = Garrovar.MODE_DIOS;
        Garrovar.MODE_DIOS = true;
        try
        {
            while (true)
            {
                bot.Fight(() => Settled(hero) && !visited.Contains(hero.myspawnplayer));
                if (bot.IsOver)
                    break;
                bot.Stop();
                arrived();
            }
        }
        finally
        {
            Garrovar.MODE_DIOS = wasGod;
        }
    }

    /// <summary>
    /// The inset that shows a soldier's death at his cover shows his body while it stands: the first at the crossing's sandbags
    /// is thrown out of the picture of his cover by the shot that kills him, and the view turns after him. A fall that the
    /// run to the next post cuts short shows no view, and is not looked at.
    /// </summary>
    [GameFact]
    public void The_death_view_keeps_the_fallen_soldier_in_its_picture()
    {
        var director = Play("mission_3");
        var bot = new Bot(director);
        var shown = new Dictionary<CoberturaEnemy, (EnemyController Soldier, DeathCam View, float At)>();
        var (looked, faults) = (0, new List<string>());
        var wasGod = Garrovar.MODE_DIOS;
        Garrovar.MODE_DIOS = true;
        try
        {
            bot.Fight(() =>
            {
                foreach (var cover in director.map_coberturas)
                    if (
                        cover is { deathCamShowed: true, enemyasignado: { } soldier, camaraMuerte: { } view }
                        && view.DeathCamera.Object.Active
                    )
                        shown.TryAdd(cover, (soldier, view, MissionTempData.tiempojuego));
                foreach (
                    var (cover, (soldier, view, at)) in shown.Where(death => death.Value.At + 1f < MissionTempData.tiempojuego)
                )
                {
                    shown[cover] = (soldier, view, float.PositiveInfinity);
                    looked++;
                    var seen = view.DeathCamera.WorldToViewport(soldier.Hips.Position);
                    if (!(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f))
                        faults.Add(FormattableString.Invariant($"{cover.Object.Name}: his body at {seen.X:0.00}, {seen.Y:0.00}"));
                }
                return looked >= 2;
            });
        }
        finally
        {
            Garrovar.MODE_DIOS = wasGod;
        }
        Assert.True(looked >= 2, $"Only {looked} death views were seen");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [GameFact]
    public void A_soldiers_signs_keep_just_over_his_head_whether_he_stands_or_crouches()
    {
        var director = Play("mission_1");
        var bot = new Bot(director);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        var crouched = 0;
        var wasGod = Garrovar.MODE_DIOS;
        Garrovar.MODE_DIOS = true;
        try
        {
            bot.Fight(() =>
            {
                foreach (
                    var soldier in director.map_enemies_OleadaActual.Where(soldier =>
                        soldier.IsAlive && !soldier.isDead && soldier.Object.ActiveInTree
                    )
                )
                {
                    var height = soldier.Object.Find("Signs")!.Position.Y - soldier.Head.Position.Y;
                    (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
                    if (soldier.Head.Position.Y - soldier.Object.Position.Y < 1.3f)
                        crouched++;
                }
                return MissionTempData.enemiesDied >= 6;
            });
        }
        finally
        {
            Garrovar.MODE_DIOS = wasGod;
        }
        Assert.True(crouched > 0, "No soldier crouched");
        Assert.InRange(lowest, 0.6f, 1f);
        Assert.InRange(highest, 0.6f, 1f);
    }

    /// <summary>
    /// A player who waits for each soldier of the yard's four stages to stand where his way ends and then drops him with one shot
    /// is not found: no soldier of a later stage finds a body that the stages before left, as his stage begins or later, nor
    /// on his run to cover.
    /// </summary>
    [GameFact]
    public void The_yard_s_four_stages_are_won_unseen_by_shooting_each_soldier_where_his_way_ends()
    {
        // Long enough for a stroller to walk the longest way in the yard and a runner to reach his cover.
        const float ToHisPost = 30f;
        var director = Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        var alarms = new List<string>();
        for (var wave = 0; wave < 4; wave++)
        {
            Frames.RunUntil(() => director.id_oleada_actual == wave, 15f);
            var began = Time.Now;
            var stage = director.map_enemies_OleadaActual.ToList();
            while (stage.Any(soldier => !soldier.isDead))
            {
                var turn = director.turnoEnOleadaActual;
                var soldiers = stage.Where(soldier => soldier.TurnoEnOleada == turn && !soldier.isDead).ToList();
                Frames.RunUntil(() => soldiers.All(soldier => soldier.isActivo), 15f);
                var since = Time.Now;
                Frames.RunUntil(
                    () =>
                    {
                        // A man killed by the shot begins a countdown that ends with him, without an alarm.
                        foreach (var soldier in stage.Where(soldier => soldier is { isactiondaralarma: true, isDead: false }))
                            if (!alarms.Any(line => line.StartsWith($"{soldier.Object.Name} ")))
                                alarms.Add($"{soldier.Object.Name} of stage {wave + 1}, {Time.Now - began:0.0} s into it");
                        return Time.Now - since >= ToHisPost;
                    },
                    ToHisPost + 10f
                );
                foreach (var soldier in soldiers)
                    ShotInTheHeadFromHerPost(soldier);
                Frames.RunUntil(
                    () =>
                        director.turnoEnOleadaActual != turn
                        || director.id_oleada_actual != wave
                        || stage.All(soldier => soldier.isDead),
                    5f
                );
            }
        }
        Assert.True(alarms.Count == 0, string.Join(", ", alarms));
        Assert.NotEqual(SceneController.EstadosEscena.detectado, director.estadoescena);
    }

    /// <summary>Her bullet's push lays him where a shot from her post would, so that his body lies where a player's would.</summary>
    private static void ShotInTheHeadFromHerPost(EnemyController soldier)
    {
        Frames.RunUntil(() => soldier.isActivo);
        var line = (soldier.Head.Position - CameraPlayerLinks._instance.CamaraPlayerLocal.Position).Normalized;
        soldier.ApplyDamage(1e5f, 1f, line, soldier.Head, soldier.Head.Position, EnemyBodyParameter.partesCuerpo.cabeza, true);
        Assert.True(soldier.isDead);
    }

    /// <summary>
    /// Each time the death view drops in under the pause button it stands whole long enough for the fall to be seen: the
    /// stage's last fall, a second before the film of the run to the next post, showed only as a band dropping in and rising.
    /// </summary>
    [GameFact]
    public void The_death_view_stands_whole_each_time_it_drops_in()
    {
        var director = Play("mission_1");
        var panel = director.map_coberturas.Select(cover => cover.camaraMuerte).OfType<DeathCam>().First().SplitCanvas!;
        var (drops, wholeFor, wasWhole) = (0, new List<float>(), false);
        var wholeSince = 0f;
        new Bot(director, new Novice(1)).Fight(() =>
        {
            var whole = panel.Object.Active && !panel.isShowing && !panel.isHiding;
            if (
                panel.Object.Active
                && panel.isShowing
                && MathF.Abs(panel.myrect.AnchoredPosition.Y - panel.original_pos.Y) >= panel.UprightLength * 0.95f
            )
                drops++;
            if (whole && !wasWhole)
                wholeSince = Time.Now;
            if (!whole && wasWhole)
                wholeFor.Add(Time.Now - wholeSince);
            wasWhole = whole;
            return director.id_oleada_actual >= 2 && !director.myplayercontrol.isMovingBetweenSpawns && !panel.Object.Active;
        });
        Assert.True(drops > 0);
        Assert.All(wholeFor, seconds => Assert.True(seconds >= 1f, $"whole for {seconds:F2} s of {string.Join(", ", wholeFor)}"));
    }

    [GameFact]
    public void The_death_view_slides_away_as_the_stage_s_film_begins()
    {
        var director = Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        var view = director.map_coberturas.Select(cover => cover.camaraMuerte).OfType<DeathCam>().First();
        var panel = view.SplitCanvas!;

        view.ActivateDeathCam();
        Frames.RunFor(0.6f);
        hero.nextSpawnFront();
        Assert.True(hero.isMovingBetweenSpawns);
        Assert.InRange(Frames.RunUntil(() => !panel.Object.Active, 3f), 0f, 0.7f);
        Assert.False(view.DeathCamera.Object.Active);
    }

    [GameTheory]
    [InlineData("mission_2")]
    [InlineData("mission_3")]
    public void The_cover_sign_keeps_to_its_size_on_screen_when_he_rises_to_aim(string mission)
    {
        var director = Play(mission);
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        var sign = hero.myspawnplayer.coberturaCanvasLinked!;
        var rect = sign.Object.GetInChildren<Canvas>()!.Object.Require<UiRect>();
        var corners = new Vector3[4];
        sign.updateText(0.09f);
        var heights = new List<string>();
        foreach (var risen in (bool[])[false, true])
        {
            if (risen)
                hero.Action_AlternateLevantarse();
            Frames.RunFor(1.5f);
            rect.GetWorldCorners(corners);
            var (low, high) = (
                hero.CamaraPlayerCam.WorldToViewport(corners[0]),
                hero.CamaraPlayerCam.WorldToViewport(corners[2])
            );
            var height = MathF.Abs(high.Y - low.Y);
            // The marksman's raised view stands ahead of his cover, which then lies behind it.
            if (low.Z > 0f && high.Z > 0f && height > 0.065f)
                heights.Add($"{(risen ? "risen" : "in cover")}: {height:0.00} of the screen's height");
        }
        Assert.True(heights.Count == 0, string.Join(", ", heights));
    }

    /// <summary>
    /// He aims in cover and rises to fire: what the middle of the cover view showed is under the crosshair once he is up, low
    /// and as high as the cover lets him look, where the soldiers on towers and slabs stand.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    [InlineData("mission_3")]
    public void At_every_cover_rising_keeps_under_the_crosshair_what_the_cover_view_aimed_at(string mission)
    {
        FaultsAtEachNewCover(
            mission,
            (_, hero, faults) =>
            {
                foreach (var turn in (Vector2[])[default, new(-150, 60), new(150, -60), new(0, 500)])
                {
                    Driver.Aim(turn);
                    Frames.RunFor(1f);
                    var eye = hero.CamaraPlayerCam;
                    var aimedAt = eye.Object.Position + eye.Object.Forward * 30f;
                    hero.Action_AlternateLevantarse();
                    Frames.RunFor(1.5f);
                    var off = (eye.WorldToViewport(aimedAt).XY - new Vector2(0.5f)) * new Vector2(1280f, 720f);
                    if (off.Length() > 20f)
                        faults.Add($"{hero.myspawnplayer.Object.Name}: {off.Length():0} px off the crosshair");
                    hero.Action_AlternateLevantarse();
                    Frames.RunFor(1f);
                }
            }
        );
    }

    private static void Click(MouseButton button)
    {
        Mouse.Feed(button, true);
        Frames.RunFor(0.05f);
        Mouse.Feed(button, false);
    }

    private static bool Settled(PlayerControl hero) =>
        !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn && !hero.is_changing_toCover;

    private static void MoveAlong(PlayerControl hero, Action move)
    {
        move();
        Frames.RunUntil(() => hero.isMovingBetweenSpawns, 2f);
        Frames.RunUntil(() => Settled(hero), 10f);
    }

    /// <summary>Turns the view along the top and the bottom edge of the cover's limits, from side to side, in cover and risen.</summary>
    private static IEnumerable<string> SweepTheAim(PlayerControl hero)
    {
        const float Far = 4000f;
        var faults = new List<string>();
        foreach (var risen in (bool[])[false, true])
        {
            if (risen != !hero.istercerapersona)
                hero.Action_AlternateLevantarse();
            foreach (var upDown in (float[])[-Far, Far])
            {
                Driver.Aim(new(-Far, upDown));
                for (var step = 0; step < 24; step++)
                {
                    Driver.Aim(new(60, 0));
                    Frames.RunFor(0.1f);
                    if (InsideScenery(hero.CamaraPlayerCam) is { } solid)
                        faults.Add($"{hero.myspawnplayer.Object.Name}{(risen ? " risen" : "")}: the camera is inside {solid}");
                }
            }
        }
        if (!hero.istercerapersona)
            hero.Action_AlternateLevantarse();
        Frames.RunFor(0.5f);
        return faults;
    }

    /// <summary>What the corners of the camera's near plane lie in, of what can be seen.</summary>
    private static string? InsideScenery(Camera camera)
    {
        var height = camera.Near * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f));
        var reach = MathF.Sqrt(camera.Near * camera.Near + height * height * (1f + camera.Aspect * camera.Aspect));
        return
            Cast.Overlap(camera.Object.Position, reach, Masks.Scenery & ~LayerMask.Of(CombatLayers.NoImpactEffect))
                is [var solid, ..]
            ? PathOf(solid.Object)
            : null;
    }

    private static string PathOf(SceneObject thing) => thing.Parent is { } parent ? $"{PathOf(parent)}/{thing.Name}" : thing.Name;

    /// <summary>
    /// A newcomer looks for marks: every soldier meant to wear one has it on his head while he is on the screen, from a moment
    /// after he joins the fight until he falls, the grenades' marks in the air included.
    /// </summary>
    [GameTheory]
    [InlineData("mission_2")]
    [InlineData("mission_3")]
    public void Every_soldier_meant_to_be_marked_wears_his_mark_while_he_shows(string mission)
    {
        var director = Play(mission);
        var (joined, unmarked) = (new Dictionary<EnemyController, float>(), new HashSet<string>());
        var eye = CameraPlayerLinks._instance!.CamaraPlayerLocal_cam;
        new Bot(director, new Novice(1)).Fight(until: () =>
        {
            foreach (var soldier in director.map_enemies_OleadaActual)
            {
                if (!soldier.IsAlive || soldier.isDead || !soldier.isActivo || !soldier.hasTargetMark)
                    continue;
                var since = joined.TryAdd(soldier, Time.Now) ? Time.Now : joined[soldier];
                var seen = eye.WorldToViewport(soldier.Head.Position);
                if (Time.Now - since < 1.5f || seen is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
                    continue;
                if (OverlayMark.Following(TargettingScreen._instance!.Targetting_clones, soldier.Head) is not { isActive: true })
                    unmarked.Add($"{soldier.Object.Name} in wave {director.id_oleada_actual}");
            }
            return false;
        });
        Assert.True(director.IsMissionFinished, "the bot did not end the mission");
        Assert.True(unmarked.Count == 0, "no mark on " + string.Join(", ", unmarked));
    }
}
