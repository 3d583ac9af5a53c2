/*
 * Checks particle emitters, and the trails and lines drawn as ribbons, by running game frames and
 * then reading counts, places, boxes or the quads that Fill writes for a view. A test sets up its
 * emitters, steps time with Frames, and compares the outcome with numbers worked out from rate,
 * lifetime and speed, or with a twin or an unthinned picture. Memory tests compare the thread's
 * allocated bytes before and after. QuadCorners serves the twin tests, which compare corners
 * exactly, so both emitters must go through the same steps.
 */
namespace Zeltrak.Engine.Tests.Rendering;

public sealed class ParticleTests
{
    /// <summary>
    /// Five particles come out at the start and three more at 0.1 s. By the last wait about half a
    /// second has gone, and some 0.6 s remain until the late burst dies, which fits a life of about
    /// one second.
    /// </summary>
    [GameFact]
    public void An_effect_plays_from_where_it_was_put_until_its_last_particle_dies_and_again_when_reactivated()
    {
        var sparks = new SceneObject("Sparks").Add(
            new ParticleEmitter
            {
                Duration = 0.2f,
                Bursts = [new(5), new(3, 0.1f)],
                Speed = 0,
            }
        );
        // The emitter is already on the object when it moves, yet the first burst has to appear at
        // the new place, so particles may not be let out before the first frame.
        sparks.Object.Position = new(7, 0, 0);

        Frames.Run();
        Assert.Equal((5, new Vector3(7, 0, 0)), (sparks.ParticleCount, sparks.PositionOf(0)));
        Frames.RunFor(0.5f);
        Assert.Equal(8, sparks.ParticleCount);
        Assert.InRange(Frames.RunUntil(() => !sparks.IsPlaying), 0.55f, 0.65f);

        // Switching the object off and on starts the effect from its beginning, so only the first
        // burst of five is there after one frame.
        sparks.Object.Active = false;
        sparks.Object.Active = true;
        Frames.Run();
        Assert.Equal(5, sparks.ParticleCount);
    }

    [GameFact]
    public void Pausing_and_stopping_reach_the_emitters_below()
    {
        var fire = new SceneObject("Fire").Add(new ParticleEmitter { Loops = true });
        var smoke = fire
            .Object.AddChild("Smoke")
            .Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 20,
                    Lifetime = 5,
                }
            );
        // At 20 a second, 1.52 s gives 30.4 and so 30 particles; the odd 0.02 s keeps the count
        // away from the edge where rounding could tip it. The paused second adds none, and the
        // half second after it brings 2.02 s and 40.
        Frames.RunFor(1.52f);

        fire.Pause();
        Frames.RunFor(1);
        Assert.Equal(30, smoke.ParticleCount);
        fire.Play();
        Frames.RunFor(0.5f);
        fire.Stop();
        Frames.RunFor(1);

        // The smoke lives 5 s and has run for about 3, so its 40 particles are all still there
        // after the stop. They keep AnyPlaying true on the parent, which looks below itself, while
        // the parent's own IsPlaying is false.
        Assert.Equal((40, false, true), (smoke.ParticleCount, fire.IsPlaying, fire.AnyPlaying));
    }

    [GameFact]
    public void Effects_leave_the_dice_alone_and_allocate_nothing_once_steady()
    {
        // Seeding twice with the same number makes the value read in between the one that must
        // come next. If an effect drew from the shared dice, the last assertion would meet a later
        // value.
        Dice.Seed(5);
        var expected = Dice.Value;
        Dice.Seed(5);
        new SceneObject("Camera").Add(new Camera());
        new SceneObject("Smoke")
            .With(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 100,
                    Turbulence = 1,
                }
            )
            .Add(new TrailRenderer());
        // Three seconds let the effect reach a steady count before the bytes are measured, so that
        // what it takes while growing is left out.
        Frames.RunFor(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(100);

        // The allowance is for all 100 frames together, some ten bytes a frame, so even one small
        // object made in each frame would go over it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
        Assert.Equal(expected, Dice.Value);
    }

    [GameFact]
    public void A_new_effect_takes_the_particles_of_one_that_fell_quiet_and_shows_only_its_own()
    {
        // PlaysOnEnable is off so that each puff starts only when the test says so, after the one
        // before it has fallen quiet and given its particles back.
        ParticleEmitter Puff(string name, float x) =>
            new SceneObject(name) { Position = new(x, 0, 0) }.Add(
                new ParticleEmitter
                {
                    Bursts = [new(40)],
                    Speed = 0,
                    Lifetime = 0.2f,
                    PlaysOnEnable = false,
                }
            );
        var first = Puff("First", 3);
        var second = Puff("Second", -3);
        var third = Puff("Third", 0);
        first.Play();
        Frames.Run();
        Assert.Equal(40, first.ParticleCount);
        Frames.RunUntil(() => !first.IsPlaying);

        var least = AllocatedBy(() => second.Play());

        // The reused array last held particles at x 3, so finding all 40 at x -3 shows that
        // nothing of the first effect is left in it.
        Assert.Equal((40, 0), (second.ParticleCount, first.ParticleCount));
        Assert.All(Enumerable.Range(0, 40), index => Assert.Equal(new Vector3(-3, 0, 0), second.PositionOf(index)));
        Frames.RunUntil(() => !second.IsPlaying);
        // The second round is a new effect too, so that it takes the particles the second one gave back, not an array of its own.
        least = Math.Min(least, AllocatedBy(() => third.Play()));
        Assert.Equal((40, 0, new Vector3(0, 0, 0)), (third.ParticleCount, second.ParticleCount, third.PositionOf(39)));
        // The least that either round took: a busy machine's stray bytes in one frame are not the effect's.
        Assert.InRange(least, 0, 40 * 64 / 2);

        // Measures the call to play together with one frame, since the particles come out in the
        // frame and not necessarily in Play. The count covers the calling thread alone.
        static long AllocatedBy(Action play)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            Frames.Run();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [GameFact]
    public void A_copy_put_away_with_its_particles_reserved_plays_its_first_round_without_a_new_array()
    {
        ParticleEmitter PutAway(float x)
        {
            var put = new SceneObject("Mark") { Position = new(x, 0, 0) };
            put.AddChild("Grains")
                .Add(
                    new ParticleEmitter
                    {
                        Bursts = [new(12), new(9, 0.1f)],
                        Speed = 0,
                        Lifetime = 1f,
                    }
                );
            // The parent is switched off before a frame has run, so nothing has played yet, and
            // reserving has to reach an emitter below an inactive object. The search needs
            // includeInactive for the same reason.
            put.Active = false;
            ParticleEmitter.ReserveIn(put);
            return put.GetAllInChildren<ParticleEmitter>(includeInactive: true).Single();
        }
        // Four copies played 0.2 s apart start within 0.6 s, while their particles live for 1 s,
        // so no copy can profit from an array that an earlier one has finished with.
        var copies = new[] { PutAway(2), PutAway(4), PutAway(6), PutAway(8) };
        Frames.Run();

        // On a busy machine the thread's count of bytes now and then jumps by some six kilobytes in one of these frames, at no
        // fixed place in them and with no posted work or collection there. Each copy plays its first round in turn; a copy
        // without its array takes a new one every time, so the least that any of them took is what reserving left to take.
        var allocated = long.MaxValue;
        foreach (var grains in copies)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            grains.Object.Parent!.Active = true;
            // Long enough for the second burst at 0.1 s and too short for a particle to die, which
            // is why 12 + 9 = 21 are counted.
            Frames.RunFor(0.2f);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);

            var at = grains.Object.Position;
            Assert.Equal(21, grains.ParticleCount);
            Assert.All(Enumerable.Range(0, 21), index => Assert.Equal(at, grains.PositionOf(index)));
        }
        // A new array for both bursts would take 21 particles of some 64 bytes.
        Assert.InRange(allocated, 0, 21 * 64 / 2);
    }

    [GameFact]
    public void An_effects_box_follows_its_particles_its_pose_and_what_sizes_them_however_often_it_is_asked_for()
    {
        var jet = new SceneObject("Jet").Add(
            new ParticleEmitter
            {
                Loops = true,
                Rate = 30,
                Lifetime = 5,
                Speed = 2,
                Shape = EmitterShape.Box(new(0.1f, 0.1f, 0.1f)),
                WorldSpace = false,
                Size = 0.2f,
            }
        );
        Frames.RunFor(0.5f);
        var first = jet.Bounds;
        // Asking twice without a frame between has to give the same box; the steps below then
        // change one thing at a time, each after the box was read, so that a box remembered too
        // long would be caught.
        Assert.Equal(first, jet.Bounds);

        Frames.Run();
        var moved = jet.Bounds;
        // At speed 2 a particle covers about 0.033 m in a sixtieth of a second, so the far side of
        // the box must move by more than 0.02.
        Assert.True(moved.Max.Z > first.Max.Z + 0.02f, $"{moved} after {first}");

        jet.Object.Position += new Vector3(10, 0, 0);
        // The particles live in the emitter's own space, so the box has to go along at once,
        // without another frame.
        Assert.InRange(Vector3.Distance(moved.Center + new Vector3(10, 0, 0), jet.Bounds.Center), 0f, 1e-3f);

        jet.Pause();
        var stretched = jet.Bounds;
        jet.Stretch = 1f;
        Assert.True(jet.Bounds.Size.Length() > stretched.Size.Length() + 1f, $"{jet.Bounds} against {stretched}");
        // A size of 0.2 times 20 makes puffs 4 m wide, which is where the bound of 3 comes from.
        jet.SizeOverLife = Curve.Constant(20f);
        Assert.True(jet.Bounds.Size.X > 3f, $"{jet.Bounds}");

        jet.Clear();
        // With no particles left the box shrinks to a point at the emitter rather than to one at
        // the world's origin.
        Assert.Equal(new Bounds(jet.Object.Position, Vector3.Zero), jet.Bounds);
    }

    [GameFact]
    public void A_spent_effect_costs_a_frame_nothing_until_it_plays_or_lets_particles_out_again()
    {
        var puffs = Enumerable
            .Range(0, 50)
            .Select(i =>
                new SceneObject($"Puff {i}").Add(
                    new ParticleEmitter
                    {
                        Bursts = [new(4)],
                        Duration = 0.1f,
                        Lifetime = 0.2f,
                    }
                )
            )
            .ToList();
        Frames.Run();
        // Taken while all 50 puffs are live, so the count includes them and whatever else is
        // stepping; comparing with this number minus 50 leaves the others out of the matter.
        var stepping = Renderer.Steppers.Count;
        Frames.RunFor(0.5f);
        Assert.Equal(stepping - 50, Renderer.Steppers.Count);

        puffs[0].Play();
        // Emit lets out just the three asked for and does not start the effect over, so the burst
        // of four does not come with them. Both ways must put the emitter back among the steppers,
        // and both must take it off again.
        puffs[1].Emit(3);
        Frames.Run();
        Assert.Equal((4, 3), (puffs[0].ParticleCount, puffs[1].ParticleCount));
        Frames.RunFor(0.5f);
        Assert.Equal((0, 0, stepping - 50), (puffs[0].ParticleCount, puffs[1].ParticleCount, Renderer.Steppers.Count));

        puffs[2].Object.Active = false;
        puffs[2].Object.Active = true;
        Frames.Run();
        Assert.Equal(4, puffs[2].ParticleCount);
    }

    [GameFact]
    public void Particles_that_nothing_looks_at_for_a_while_stand_where_those_looked_at_every_frame_do()
    {
        // Twins without chance in their motion: the same place, rate, fall, drag, wind, floor and spin.
        ParticleEmitter Flurry(string name) =>
            new SceneObject(name) { Position = new(1, 2, 3) }.Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 40,
                    Lifetime = 1.5f,
                    Speed = 0,
                    Shape = EmitterShape.Box(Vector3.Zero),
                    Gravity = 0.6f,
                    Drag = 1.5f,
                    Wind = new(1.2f, 0.4f, -0.7f),
                    FloorDepth = 1,
                    Spin = 90,
                    Size = 0.2f,
                }
            );
        var (watched, unwatched) = (Flurry("Watched"), Flurry("Unwatched"));

        // Steps that move them otherwise (a slower pace, a floor that rises) come among steps alike.
        for (var frame = 1; frame <= 150; frame++)
        {
            // From here each frame counts for half a step, so a run of equal steps ends and a new
            // one begins.
            if (frame == 60)
                (watched.PlaybackSpeed, unwatched.PlaybackSpeed) = (0.5f, 0.5f);
            if (frame == 100)
                foreach (var emitter in (ParticleEmitter[])[watched, unwatched])
                    emitter.Object.Position += new Vector3(0, 0.3f, 0);
            Frames.Run();
            _ = watched.Bounds;
            if (frame == 30)
                _ = unwatched.Bounds;
        }

        // A rate of 40 and a life of 1.5 s give some 60 particles; the range makes sure that the
        // comparison below is not between two empty effects.
        Assert.InRange(watched.ParticleCount, 30, 80);
        Assert.Equal(QuadCorners(watched), QuadCorners(unwatched));
        Assert.Equal(watched.Bounds, unwatched.Bounds);
    }

    /// <summary>How the twins of the test below are changed alike before a frame.</summary>
    public enum Unseen
    {
        /// <summary>Particles that move with an emitter that travels and turns.</summary>
        Carried,

        /// <summary>A pace that changes at every step, for far more steps than the runs kept, with particles that outlive them.</summary>
        EasingLong,

        /// <summary>Fall, drag, wind, floor and size changed between steps, particles let out between them, and a pause.</summary>
        Retuned,
    }

    [GameTheory]
    [InlineData(Unseen.Carried)]
    [InlineData(Unseen.EasingLong)]
    [InlineData(Unseen.Retuned)]
    public void Particles_looked_at_once_after_many_changing_steps_stand_where_those_looked_at_every_frame_do(Unseen how)
    {
        // Speed 0 and a box without size take chance out of the start, so the twins differ only in
        // how often they are looked at. For the long easing, 800 frames are about 13 s, during
        // which none of the particles that live 30 s dies.
        ParticleEmitter Twin(string name) =>
            new SceneObject(name) { Position = new(1, 2, 3) }.Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = how == Unseen.EasingLong ? 6 : 30,
                    Lifetime = how == Unseen.EasingLong ? 30 : 2,
                    MostParticles = 400,
                    Speed = 0,
                    Shape = EmitterShape.Box(Vector3.Zero),
                    WorldSpace = how != Unseen.Carried,
                    Gravity = 0.4f,
                    Drag = 0.8f,
                    Wind = new(0.7f, 0.2f, -0.5f),
                    FloorDepth = how == Unseen.Carried ? null : 0.5f,
                    Spin = 60,
                    Size = 0.2f,
                }
            );
        var twins = new[] { Twin("Watched"), Twin("Unwatched") };
        var frames = how == Unseen.EasingLong ? 800 : 240;
        for (var frame = 1; frame <= frames; frame++)
        {
            foreach (var emitter in twins)
                switch (how)
                {
                    case Unseen.Carried:
                        emitter.Object.Position += new Vector3(0.02f, 0, 0.01f);
                        emitter.Object.Turn(new(0, 3, 1));
                        break;
                    case Unseen.EasingLong:
                        emitter.PlaybackSpeed = 0.5f + frame % 97 / 97f;
                        // The remainder is taken first, so the pace climbs from 0.5 to just under
                        // 1.5 and drops back each 97 frames; no two neighbouring steps are alike.
                        break;
                    // Gravity runs through seven values from 0.2 to 0.8. Drag uses whole division,
                    // so it holds for 40 frames at a time: 0 up to frame 39, 0.3 up to 79, 0.6 up
                    // to 119, then 0 again.
                    case Unseen.Retuned:
                        (emitter.Gravity, emitter.Drag) = (0.2f + frame % 7 * 0.1f, frame / 40 % 3 * 0.3f);
                        emitter.Wind = new(frame % 3 * 0.5f, 0, -0.4f);
                        emitter.FloorDepth = frame < 120 ? 0.5f : 0.2f;
                        emitter.Object.LocalScale = new(frame < 150 ? 1f : 1.5f);
                        if (frame % 11 == 0)
                            emitter.Emit(2);
                        // Frames 160 to 179 are paused, yet the Emit above still falls on frames
                        // 165 and 176, so particles are also let out while time stands still for
                        // the effect.
                        if (frame == 160)
                            emitter.Pause();
                        if (frame == 180)
                            emitter.Play();
                        break;
                }
            Frames.Run();
            // Only the first twin is looked at here; the second must catch up on its whole past
            // when its corners are read after the loop.
            _ = twins[0].Bounds;
        }

        Assert.InRange(twins[0].ParticleCount, 30, 400);
        Assert.Equal(QuadCorners(twins[0]), QuadCorners(twins[1]));
        Assert.Equal(twins[0].Bounds, twins[1].Bounds);
    }

    [GameTheory]
    [InlineData(ParticleFacing.Camera)]
    [InlineData(ParticleFacing.Motion)]
    public void Particles_all_round_the_eye_send_the_quads_of_those_in_view_and_no_others(ParticleFacing facing)
    {
        var camera = new SceneObject("Camera") { Position = new(0, 1, 0), Euler = new(10, 30, 0) }.Add(new Camera { Far = 12 });
        var snow = new SceneObject("Snow").Add(
            new ParticleEmitter
            {
                Bursts = [new(600)],
                MostParticles = 600,
                Shape = EmitterShape.Box(new(30, 10, 30)),
                Speed = 0,
                Wind = new(0.5f, -1, 0),
                Lifetime = 10,
                Size = 0.3f,
                Facing = facing,
            }
        );
        Frames.RunFor(0.2f);
        var view = camera.View;
        var quads = new QuadList();

        snow.Fill(quads, view);

        // The quads' middles, each near its particle; the particles whose middles lie in view, each with a quad.
        var middles = Enumerable
            .Range(0, quads.QuadCount)
            .Select(quad => quads.Vertices.Slice(quad * 4, 4).ToArray().Aggregate(Vector3.Zero, (sum, v) => sum + v.Position) / 4)
            .ToList();
        // Picks the particles whose viewport place lies between 0 and 1 both ways and whose depth
        // is between 0.3 and the camera's far distance of 12.
        var inView = Enumerable
            .Range(0, snow.ParticleCount)
            .Select(snow.PositionOf)
            .Where(at => view.WorldToViewport(at) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0.3f and < 12 })
            .ToList();
        // At least one quad for each particle in view, and at most half of the 600, so sending
        // everything would fail.
        Assert.InRange(quads.QuadCount, inView.Count, snow.ParticleCount / 2);
        // The 0.5 m allowed here and below is more than the 0.21 m from the middle of a 0.3 m quad
        // to its corner, so quads that straddle the edge of the view are accepted.
        Assert.All(inView, at => Assert.Contains(middles, middle => Vector3.Distance(middle, at) < 0.5f));
        Assert.All(middles, middle => Assert.True(view.Sees(middle, 0.5f), $"{middle} is out of view"));
    }

    [GameFact]
    public void Particles_narrower_than_a_pixel_are_thinned_to_as_many_pixels_lit_and_the_rest_are_kept_as_they_are()
    {
        var camera = new SceneObject("Camera").Add(new Camera { Far = 100 });
        var snow = new SceneObject("Snow") { Position = new(0, 0, 30) }.Add(
            new ParticleEmitter
            {
                Bursts = [new(3000)],
                MostParticles = 3000,
                Shape = EmitterShape.Box(new(8, 6, 50)),
                Speed = 0,
                Lifetime = 10,
                Size = 0.05f,
            }
        );
        Frames.Run();
        var view = camera.View;
        // A pixel 0.005 m wide a metre ahead: the flakes are a pixel wide 10 m away, a fifth of one 50 m away.
        const float Spread = 0.005f;
        var whole = new QuadList();
        snow.Fill(whole, view);
        var thinned = new QuadList();
        snow.Fill(thinned, view, Spread);

        // Uses the first edge, from corner 0 to corner 1; Middle below takes the midpoint between
        // the opposite corners 0 and 2.
        static float Side(QuadList quads, int quad) =>
            Vector3.Distance(quads.Vertices[quad * 4].Position, quads.Vertices[quad * 4 + 1].Position);
        static Vector3 Middle(QuadList quads, int quad) =>
            (quads.Vertices[quad * 4].Position + quads.Vertices[quad * 4 + 2].Position) / 2;
        // Adds up how much of a pixel each flake covers, at most one. A 0.05 m flake 20 m away
        // meets a pixel of 0.1 m, so it is half as wide and counts for 0.25. Thinning has to send
        // about that many whole pixels.
        var lit = Enumerable
            .Range(0, whole.QuadCount)
            .Sum(quad => MathF.Min(1, MathF.Pow(Side(whole, quad) / (Spread * view.DepthOf(Middle(whole, quad))), 2)));
        // Counts the flakes at least a pixel wide, which lie within 10 m. The range asserted below
        // makes sure there are both such flakes to keep and many smaller ones to thin.
        var near = Enumerable
            .Range(0, whole.QuadCount)
            .Count(quad => Side(whole, quad) >= Spread * view.DepthOf(Middle(whole, quad)));
        Assert.InRange(whole.QuadCount, 1000, 3000);
        Assert.InRange(near, 20, whole.QuadCount / 3);
        Assert.InRange(thinned.QuadCount, lit * 0.85f, lit * 1.15f);
        Assert.True(thinned.QuadCount < whole.QuadCount / 2, $"{thinned.QuadCount} of {whole.QuadCount} quads sent");
        // Each quad sent is at least a pixel wide, and those that already were are all sent, the same as before.
        Assert.All(
            Enumerable.Range(0, thinned.QuadCount),
            quad => Assert.True(Side(thinned, quad) >= Spread * view.DepthOf(Middle(thinned, quad)) * 0.99f)
        );
        // Copied out four corners at a time, so that a near flake can be looked up whole, whatever
        // its place in the thinned list.
        var sent = Enumerable.Range(0, thinned.QuadCount).Select(quad => thinned.Vertices.Slice(quad * 4, 4).ToArray()).ToList();
        Assert.All(
            Enumerable.Range(0, whole.QuadCount).Where(quad => Side(whole, quad) >= Spread * view.DepthOf(Middle(whole, quad))),
            quad => Assert.Contains(sent, corners => corners.SequenceEqual(whole.Vertices.Slice(quad * 4, 4).ToArray()))
        );
        // A particle keeps its lot, so the same ones are drawn in the next picture.
        var again = new QuadList();
        snow.Fill(again, view, Spread);
        Assert.Equal(thinned.Vertices.ToArray(), again.Vertices.ToArray());

        // A puff whose middle is just behind the eye still reaches into the view, and is drawn as it was.
        snow.Object.Active = false;
        // The middle has a depth of about -0.2, where a pixel's width worked out as Spread times
        // depth is negative and says nothing about the puff's size on screen, so thinning has to
        // let it through.
        var smoke = new SceneObject("Smoke") { Position = new(0, 0, -0.2f) }.Add(
            new ParticleEmitter
            {
                Bursts = [new(1)],
                Speed = 0,
                Lifetime = 10,
                Size = 3,
            }
        );
        Frames.Run();
        var (puff, thinnedPuff) = (new QuadList(), new QuadList());
        smoke.Fill(puff, camera.View);
        smoke.Fill(thinnedPuff, camera.View, Spread);
        Assert.Equal(1, puff.QuadCount);
        Assert.Equal(puff.Vertices.ToArray(), thinnedPuff.Vertices.ToArray());
    }

    [GameFact]
    public void A_deep_pile_of_blended_puffs_is_thinned_with_as_much_light_let_through_and_a_shallow_one_is_drawn_whole()
    {
        var camera = new SceneObject("Camera").Add(new Camera { Far = 100 });
        // A trail of puffs seen end on, as a rocket's smoke is from behind the shooter: some 40 deep over its middle.
        ParticleEmitter Puffs(Vector3 box, int count) =>
            new SceneObject("Puffs") { Position = new(0, 0, 20) }.Add(
                new ParticleEmitter
                {
                    Bursts = [new(count)],
                    Shape = EmitterShape.Box(box),
                    Speed = 0,
                    Lifetime = 10,
                    Size = 1,
                    Color = Color.Grey.WithAlpha(0.3f),
                }
            );
        // The puffs are spread over 16 m along the line of sight but only 0.5 m across it, so they
        // lie behind one another.
        var trail = Puffs(new(0.5f, 0.5f, 16), 80);
        Frames.Run();
        const float Spread = 0.005f;
        var (whole, thinned) = (new QuadList(), new QuadList());
        trail.Fill(whole, camera.View);
        trail.Fill(thinned, camera.View, Spread);
        Assert.Equal(80, whole.QuadCount);
        // Half the puffs can do the work of all if they are more opaque: two layers of alpha 0.3
        // let through 0.7 * 0.7 = 0.49, as one of alpha 0.51 does.
        Assert.InRange(thinned.QuadCount, 20, 45);

        // How much of the light behind them the quads hold back along a ray from the eye, as their alphas pile up.
        static float Thickness(QuadList quads, Vector3 direction)
        {
            var thickness = 0f;
            for (var quad = 0; quad < quads.QuadCount; quad++)
            {
                var (a, b, d) = (quads.Vertices[quad * 4], quads.Vertices[quad * 4 + 1], quads.Vertices[quad * 4 + 3]);
                var (up, across) = (b.Position - a.Position, d.Position - a.Position);
                var normal = Vector3.Cross(up, across);
                // Finds where the ray meets the quad's plane, measured from corner a. The ray is
                // taken to start at the origin, which holds because the camera stands there.
                var there = direction * (Vector3.Dot(a.Position, normal) / Vector3.Dot(direction, normal)) - a.Position;
                // Places the point along the quad's two edges; it lies inside the quad when both
                // parts are between 0 and 1.
                var (u, v) = (Vector3.Dot(there, up) / up.LengthSquared(), Vector3.Dot(there, across) / across.LengthSquared());
                if (u is >= 0 and <= 1 && v is >= 0 and <= 1)
                    thickness -= MathF.Log(1 - a.Color.A);
            }
            return thickness;
        }
        // A grid of 7 by 7 rays that reaches 0.36 m to each side at 12 m, the near end of the
        // trail. The sums over the grid are compared, so single rays may differ.
        var rays = (
            from x in Enumerable.Range(-3, 7)
            from y in Enumerable.Range(-3, 7)
            select Vector3.Normalize(new Vector3(x * 0.12f, y * 0.12f, 12))
        ).ToList();
        var (held, heldThinned) = (rays.Sum(ray => Thickness(whole, ray)), rays.Sum(ray => Thickness(thinned, ray)));
        Assert.InRange(heldThinned, held * 0.85f, held * 1.15f);
        // The same ones are drawn in the next picture, and as opaque.
        var again = new QuadList();
        trail.Fill(again, camera.View, Spread);
        Assert.Equal(thinned.Vertices.ToArray(), again.Vertices.ToArray());

        // Puffs spread across the view, a few deep where they overlap, are all drawn as they were.
        trail.Object.Active = false;
        // Here spread is an emitter, while Spread is the width of a pixel one metre ahead.
        var spread = Puffs(new(10, 6, 2), 40);
        Frames.Run();
        var (wide, wideThinned) = (new QuadList(), new QuadList());
        spread.Fill(wide, camera.View);
        spread.Fill(wideThinned, camera.View, Spread);
        Assert.Equal(40, wide.QuadCount);
        Assert.Equal(wide.Vertices.ToArray(), wideThinned.Vertices.ToArray());
    }

    /// <summary>
    /// Runs once without thinning, at 0, and once with a pixel's width given, since the fade has to
    /// come out the same on both ways through Fill.
    /// </summary>
    [GameTheory]
    [InlineData(0f)]
    [InlineData(0.005f)]
    public void A_puff_that_fades_near_the_eye_keeps_its_colour_far_off_and_leaves_the_picture_clear_round_the_eye(float spread)
    {
        var camera = new SceneObject("Camera").Add(new Camera { Far = 100 });
        // A puff 4 m wide, as a blast's smoke at the hero's cover is seen from the camera behind him.
        var smoke = new SceneObject("Smoke").Add(
            new ParticleEmitter
            {
                Bursts = [new(1)],
                Speed = 0,
                Lifetime = 10,
                Size = 4,
                Color = Color.Grey.WithAlpha(0.9f),
                WorldSpace = false,
                FadesWithin = 4,
            }
        );
        // The puff lives in the emitter's space, so moving the object carries the same particle to
        // the distance asked for. A puff that is left out altogether counts as alpha 0, because
        // either way the picture is clear.
        float AlphaAt(float ahead)
        {
            smoke.Object.Position = new(0, 0, ahead);
            Frames.Run();
            var quads = new QuadList();
            smoke.Fill(quads, camera.View, spread);
            return quads.QuadCount == 0 ? 0f : quads.Vertices[0].Color.A;
        }
        Assert.Equal(0.9f, AlphaAt(30), 0.01f);
        var (nearer, near) = (AlphaAt(5), AlphaAt(3.5f));
        // At 5 m the middle is farther off than the 4 m of FadesWithin, yet some colour must
        // already be gone, so the fade cannot go by the middle's distance alone; the puff itself
        // reaches 2 m towards the eye.
        Assert.InRange(nearer, 0.05f, 0.85f);
        Assert.InRange(near, 0f, nearer - 0.05f);
        Assert.Equal(0f, AlphaAt(0.5f), 0.001f);

        // Left at 0, a puff round the eye is drawn as it is.
        smoke.FadesWithin = 0;
        Assert.Equal(0.9f, AlphaAt(0.5f), 0.01f);
    }

    [GameFact]
    public void A_trail_reaches_back_over_its_lifetime_and_a_line_follows_its_points()
    {
        var camera = new SceneObject("Camera") { Position = new(0, 20, 0), Euler = new(90, 0, 0) }.Add(new Camera());
        var tracer = new SceneObject("Tracer").Add(
            new TrailRenderer
            {
                Lifetime = 0.5f,
                StartWidth = 0.2f,
                EndWidth = 0,
            }
        );
        var line = new SceneObject("Beam") { Position = new(0, 0, 5) }.Add(
            new LineRenderer { WorldSpace = false, Points = [Vector3.Zero, new(3, 0, 0)] }
        );
        // Gives the box round the corners of a ribbon as the camera above is sent them, which lets
        // trail and line be measured alike.
        Bounds Band(RibbonRenderer ribbon)
        {
            var quads = new QuadList();
            ribbon.Fill(quads, camera.View);
            var corners = quads.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
            return Bounds.Between(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        }

        for (var frame = 0; frame < 60; frame++)
        {
            // Ten metres in 60 frames is 10 m a second, so a trail that remembers 0.5 s is 5 m
            // long and ends at x 10. The 0.4 m allowed on its length is a little over two frames
            // of travel.
            tracer.Object.Position += new Vector3(10f / 60f, 0, 0);
            Frames.Run();
        }
        var trail = Band(tracer);
        Assert.Equal(10f, trail.Max.X, 0.11f);
        Assert.Equal(5f, trail.Size.X, 0.4f);
        Assert.Equal(0.2f, trail.Size.Z, 0.01f);

        tracer.Object.Active = false;
        // Moved while switched off: if the trail kept its old points, the ribbon would stretch
        // some 40 m from x 10 to -30.
        tracer.Object.Position = new(-30, 0, 0);
        tracer.Object.Active = true;
        Frames.Run();
        Assert.True(Band(tracer).Size.X < 0.2f);

        line.Object.Position += new Vector3(0, 0, 2);
        // The points are in the object's own space, so the middle of the line, 1.5 along x, has to
        // follow it from z 5 to 7 without a frame.
        Yard.Near(new Vector3(1.5f, 0, 7), Band(line).Center, 0.01f);
    }

    [GameTheory]
    [InlineData(1f, 0.06f, 0.4f)]
    [InlineData(0.03f, 1f, 1f)]
    public void A_piece_that_flies_at_the_eye_never_looks_larger_than_a_chip_a_stride_away(float side, float least, float most)
    {
        // Rubble made a metre across and drawn at the size of a chip or a grenade's clod, and a casing made at its own size.
        var piece = new Mesh
        {
            Positions =
            [
                new(-side / 2, -side / 2, 0),
                new(-side / 2, side / 2, 0),
                new(side / 2, side / 2, 0),
                new(side / 2, -side / 2, 0),
            ],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var camera = new SceneObject("Camera").Add(new Camera());
        var chips = new SceneObject("Chips") { Position = new(0, 0, 3) }.Add(
            new ParticleEmitter
            {
                Mesh = piece,
                Bursts = [new(40)],
                Shape = EmitterShape.Box(new(0.2f, 0.2f, 6)),
                Speed = 0,
                Lifetime = 10,
                Size = (least, most),
                Roll = Spread.AnyAngle,
            }
        );
        Frames.Run();
        // The corner-to-corner length of the piece, so that a piece turned by its roll is still
        // measured at its widest.
        var diagonal = side * MathF.Sqrt(2f);
        // The length of the pose's first row is its scale along x, which turning the piece does
        // not change.
        static float Width(Matrix4x4 pose) => new Vector3(pose.M11, pose.M12, pose.M13).Length();
        // The orthographic view serves as the counterpart: things do not grow there as they come
        // closer, so the pose must stay as it was.
        var (near, ortho) = (camera.View, Viewpoint.Orthographic(Vector3.Zero, Quaternion.Identity, 5, 1, 0.1f, 20));

        for (var i = 0; i < chips.ParticleCount; i++)
        {
            var (whole, (pose, _)) = (chips.MeshParticle(i).Pose, chips.MeshParticle(i, near));
            var distance = Vector3.Distance(whole.Translation, near.Position);
            // The piece is made smaller in place, since moving it away would change where it is
            // seen.
            Assert.Equal(whole.Translation, pose.Translation);
            // A piece keeps its own size until its diagonal passes the distance times LargestSpan,
            // and from there shrinks in step with the distance.
            Assert.Equal(
                MathF.Min(Width(whole) * diagonal, distance * ParticleEmitter.LargestSpan),
                Width(pose) * diagonal,
                1e-4f
            );
            Assert.Equal(whole, chips.MeshParticle(i, ortho).Pose);
        }
        // Makes sure the loop met pieces close to the eye as well as some farther off.
        Assert.Contains(Enumerable.Range(0, chips.ParticleCount), i => chips.PositionOf(i).Z < 0.5f);
        Assert.Contains(Enumerable.Range(0, chips.ParticleCount), i => chips.PositionOf(i).Z > 2f);
    }

    /// <summary>The corners of an emitter's quads, turned by the particles' spin, as a camera beside them is sent them.</summary>
    private static Vector3[] QuadCorners(ParticleEmitter emitter)
    {
        // Each call puts a new camera at the same place, so two emitters are seen from the same
        // eye and their corners can be compared directly. Filling the list also brings the
        // particles up to date.
        var view = new SceneObject("Camera") { Position = new(1, 1.5f, -4) }
            .Add(new Camera())
            .View;
        var quads = new QuadList();
        emitter.Fill(quads, view);
        return [.. quads.Vertices.ToArray().Select(vertex => vertex.Position)];
    }
}
