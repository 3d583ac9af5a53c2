/*
 * Plays a mission through the scope with fed mouse input, at chosen frame lengths. The first test
 * repeats a cycle of finding a soldier who shows, turning the view onto him, confirming the aim
 * with a ray and firing one round, whose result comes back through the hero's RoundFired event.
 * The second measures how far equal mouse moves turn the view at different times after the scope
 * comes up.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class ScopeShotTests : PreparedGame
{
    /// <summary>
    /// In the freight yard, through the scope, at a soldier wherever he stands, behind the wreck or the containers' sandbags:
    /// a round fired with the reticle on what shows of him strikes him, at any frame rate, however the sights sway.
    /// </summary>
    [GameTheory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 15f)]
    [InlineData(1f / 5f)]
    public void Through_the_scope_a_round_strikes_the_soldier_on_whom_the_reticle_stood_at_the_press(float frame)
    {
        var director = Missions.Play("mission_2");
        var hero = director.myplayercontrol;
        var mask = hero.CurrentWeapon.ProjectilesParams.HitMask;
        Driver.Wait(3f);
        Drill.PressAim();
        // Filled by the event when a round is fired; null means that none has been since it was
        // last cleared.
        WeaponShootResult? last = null;
        hero.RoundFired += round => last = round;
        var (hand, misses, shots, began) = (new MouseHand(), new List<string>(), 0, Time.Now);
        SceneObject Eye() => hero.CamaraPlayerCam.Object;
        while (shots < 10 && Time.Now - began < 120f && !hero.isDead)
        {
            // Pressing aim also takes the scope down, so it is pressed only when the hero is back
            // in third person and not reloading.
            if (!hero.scope_activated && hero.istercerapersona && !hero.is_reloading)
                Drill.PressAim();
            var soldier = Target
                .LivingEnemies(director)
                .OfType<EnemyController>()
                .FirstOrDefault(one => Target.WhatShows(one.Object, Eye().Position, mask) is { Share: > 0.15f });
            if (soldier is null || !hero.scope_activated || hero.is_reloading)
            {
                // The loop's time limit runs on the game's clock, so a frame must pass here or the
                // wait would never end.
                GameLoop.Step(frame);
                continue;
            }
            // For 0.3 s the aim follows the middle of what shows of him, worked out anew each
            // frame because he and the sights both move.
            for (var settle = Time.Now; Time.Now - settle < 0.3f; GameLoop.Step(frame))
                if (Target.WhatShows(soldier.Object, Eye().Position, mask) is { } shows)
                    hand.TurnTowards(shows.Middle, Eye(), new(hero.yaw, hero.pitch));
            hand.Rest();
            // Only a press with the reticle truly on him counts; if something else lies on the
            // line, the round is not fired.
            if (!Cast.Ray(Eye().Position, Eye().Forward, out var seen, 200f, mask) || !seen.Object!.IsInside(soldier.Object))
                continue;
            // Cleared just before the press, so that an earlier round cannot pass for this one.
            last = null;
            Mouse.Feed(MouseButton.Left, true);
            GameLoop.Step(frame);
            Mouse.Feed(MouseButton.Left, false);
            // The round may leave some frames after the press; if none comes within 60 frames, the
            // try is not counted as a shot.
            for (var wait = 0; last is null && wait < 60; wait++)
                GameLoop.Step(frame);
            if (last is null)
                continue;
            shots++;
            if (last.Enemies.Count == 0)
                misses.Add($"on {seen.Object.Name} at {seen.Distance:0} m, struck {last.AllHits[0].Object?.Name}");
        }
        // Guards against a pass with too few rounds fired to prove anything.
        Assert.True(shots >= 8, $"only {shots} shots were fired in time");
        Assert.True(misses.Count == 0, $"{misses.Count} of {shots} missed: {string.Join("; ", misses)}");
    }

    /// <summary>A move of the mouse just as the scope comes up turns the view as far as it does once the scope has settled.</summary>
    [GameFact]
    public void Just_after_the_scope_comes_up_a_move_of_the_mouse_turns_the_view_in_full()
    {
        var director = Missions.Play("mission_2");
        var hero = director.myplayercontrol;
        Driver.Wait(3f);
        var turns = new List<float>();
        // The last wait, 3 s, gives the settled turn against which the two earlier ones are
        // judged.
        foreach (var after in new[] { 0f, 0.1f, 3f })
        {
            Drill.PressAim();
            Frames.RunUntil(() => hero.scope_activated, 3f);
            Driver.Wait(after);
            var before = hero.pitch;
            // Six frames of 18 pixels make 108 in all, spread out as a hand would move the mouse.
            for (var step = 0; step < 6; step++)
            {
                Mouse.FeedMotion(new(0f, -18f));
                GameLoop.Step(1f / 30f);
            }
            // A few more frames let the rest of the turn arrive before the pitch is read.
            Frames.Run(3);
            turns.Add(MathF.Abs(hero.pitch - before));
            Drill.PressAim();
            Frames.RunUntil(() => !hero.scope_activated && hero.istercerapersona, 3f);
            Driver.Wait(1f);
        }
        // If the settled turn were zero, the range below would shrink to zero and prove nothing,
        // so it must first exceed one degree.
        Assert.True(turns[2] > 1f, $"settled, 108 px turned the scope by {turns[2]:0.00} degrees");
        Assert.All(turns, turn => Assert.InRange(turn, 0.9f * turns[2], 1.2f * turns[2]));
    }
}
