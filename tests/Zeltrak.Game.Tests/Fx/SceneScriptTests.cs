/*
 * Runs small scenery scripts, each in a scene built for its test, and checks where they leave
 * their objects after given times. Most tests build with Scene.Build, advance the game with Frames
 * and compare positions, angles or parents with figures worked out from the script's settings.
 * Several also switch the script off and expect the old state back at once.
 */
using Zeltrak.Content.Levels.SnowBase;

namespace Zeltrak.Game.Tests.Fx;

/// <summary>The small scripts that levels put on their scenery.</summary>
public sealed class SceneScriptTests
{
    [GameFact]
    public void A_punched_turn_reaches_its_angle_swings_back_and_settles_on_it()
    {
        var sign = Scene.Build(() => new SceneObject("Sign").With(new RotateWithPunch { FinalAngle = new(0, 90, 0) }));
        float Share() => Quaternion.Angle(Quaternion.Identity, sign.LocalRotation) / 90f;

        // The turn is at its full 90 degrees after 0.15 s, has swung back to between about 68 and
        // 79 degrees by 0.3 s, and rests at 90 in the end.
        Frames.RunFor(0.15f);
        Assert.Equal(1f, Share(), 0.01f);
        Frames.RunFor(0.15f);
        Assert.InRange(Share(), 0.76f, 0.88f);
        Frames.RunFor(1f);
        Assert.Equal(1f, Share(), 0.001f);
    }

    /// <summary>
    /// Levels count upwards from the present parent: 0 is Middle, 1 is Top, and 5 runs past the
    /// root, which leaves the item with no parent.
    /// </summary>
    [GameTheory]
    [InlineData(0, "Middle")]
    [InlineData(1, "Top")]
    [InlineData(5, null)]
    public void A_new_parent_is_found_by_its_level_and_the_old_one_comes_back_when_switched_off(int level, string? expected)
    {
        SceneObject top = null!,
            middle = null!,
            item = null!;
        SetParent parenting = null!;
        Scene.Build(() =>
        {
            top = new SceneObject("Top") { Position = new(5, 0, 0) };
            middle = new SceneObject("Middle", top) { LocalPosition = new(0, 3, 0) };
            item = new SceneObject("Item", middle) { LocalPosition = new(1, 0, 0) };
            parenting = item.Add(new SetParent { ParentingLevel = level, RestoreOnDisabled = true });
        });
        Frames.Run();

        Assert.Equal(expected, item.Parent?.Name);
        // The world position is the sum of the chain, (5, 0, 0) + (0, 3, 0) + (1, 0, 0), and must
        // survive whichever parent is chosen.
        Assert.Equal(new Vector3(6, 3, 0), item.Position);
        // No frame runs between these switches and their checks, so the parent has to change
        // within the setter itself.
        parenting.Enabled = false;
        Assert.Same(middle, item.Parent);
        parenting.Enabled = true;
        Assert.Equal(expected, item.Parent?.Name);
    }

    [GameFact]
    public void Zip_segments_close_up_near_the_viewer_and_spread_to_alternate_sides_from_afar()
    {
        SceneObject viewer = null!;
        SceneObject[] segments = null!;
        Scene.Build(() =>
        {
            viewer = new SceneObject("Viewer");
            var zip = new SceneObject("Zip");
            segments =
            [
                .. Enumerable.Range(0, 3).Select(i => new SceneObject($"Segment {i}", zip) { LocalPosition = new(0, i, 0) }),
            ];
            zip.Add(
                new cremallera
                {
                    segmentos = segments,
                    objCamM = viewer,
                    offset = new(2, 0, 0),
                    distMin = 10,
                    distMax = 30,
                }
            );
        });
        // The expected spread is (distance - distMin) / (distMax - distMin) held between 0 and 1:
        // 5 gives 0, 20 gives (20 - 10) / 20 = 0.5, and 80 gives 1. It scales the offset of 2,
        // with the sign flipped for the odd segment.
        foreach (var (distance, spread) in new (float, float)[] { (5, 0), (20, 0.5f), (80, 1) })
        {
            viewer.Position = new(0, 1, -distance);
            Frames.Run();
            // The middle segment is the nearest; the others differ from it by little at these distances.
            Assert.Equal(2 * spread, segments[0].LocalPosition.X, 0.05f);
            Assert.Equal(-2 * spread, segments[1].LocalPosition.X, 0.05f);
            Assert.Equal(2 * spread, segments[2].LocalPosition.X, 0.05f);
        }
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sand_rises_out_of_the_ground_ahead_and_stops_short_of_the_surface(bool overGround)
    {
        SceneObject mound = null!;
        Scene.Build(() =>
        {
            // The box is 1 high and centred at -0.5, so its top, the ground's surface, lies at
            // height 0.
            if (overGround)
                new SceneObject("Ground").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(10, 1, 10) });
            mound = new SceneObject("Mound") { Position = new(0, 5, 0) };
            // The source is placed in world space, 0.2 above the surface, although its parent, the
            // mound, starts at height 5.
            new SceneObject("Source", mound) { Position = new(0, 0.2f, 0) }.Add(
                new arenasube { tr = mound, layerground = LayerMask.All }
            );
        });
        Frames.RunFor(1.05f);
        var start = mound.Position;
        Frames.RunFor(4f);

        // With no ground to find, the mound must stay exactly where it was put.
        if (!overGround)
        {
            Assert.Equal(new Vector3(0, 5, 0), mound.Position);
            return;
        }
        Assert.Null(mound.Parent);
        // The mound starts 1 below the surface and 0.5 ahead along Z, then climbs by half of that
        // depth and stays buried by 0.5.
        Assert.True(Vector3.Distance(new(0, -1f, 0.5f), start) < 0.05f, $"It began at {start}");
        Assert.True(Vector3.Distance(new(0, -0.5f, 0.5f), mound.Position) < 0.05f, $"It ended at {mound.Position}");
    }

    [GameFact]
    public void Jumps_come_after_a_wait_stay_in_range_and_end_back_at_the_start()
    {
        SceneObject light = null!;
        RandomRangePos jumping = null!;
        Scene.Build(() =>
        {
            light = new SceneObject("Light") { LocalPosition = new(1, 2, 3) };
            jumping = light.Add(
                new RandomRangePos
                {
                    range = new(0.5f, 0, 2),
                    updateTime = 0.5f,
                    maxRandomTime = 0,
                }
            );
        });
        // This stops short of the 0.5 s updateTime, so no jump may have happened yet. The later
        // samples are a whole interval apart, which leaves time for a new place before each one.
        Frames.RunFor(0.4f);
        Assert.Equal(new Vector3(1, 2, 3), light.LocalPosition);
        var places = new HashSet<Vector3>();
        for (var i = 0; i < 6; i++)
        {
            Frames.RunFor(0.5f);
            var offset = light.LocalPosition - new Vector3(1, 2, 3);
            // The range reaches to both sides of the start, so X may lie from 0.5 to 1.5 and Z
            // from 1 to 5, while a range of 0 keeps Y fixed.
            Assert.True(MathF.Abs(offset.X) <= 0.5f && offset.Y == 0 && MathF.Abs(offset.Z) <= 2, $"{offset} is out of range");
            places.Add(light.LocalPosition);
        }
        Assert.True(places.Count > 3);
        jumping.Enabled = false;
        Assert.Equal(new Vector3(1, 2, 3), light.LocalPosition);
    }

    [GameFact]
    public void The_apron_hoist_carries_its_pallet_to_the_far_mark_and_back()
    {
        SceneObject pallet = null!;
        Scene.Build(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(40, 1, 60) });
            var site = new Site("Hoist", Skies.SnowBase);
            ApronHoist.Build(site, 0, 0);
            site.Finish();
        });
        pallet = Scene.Find("Crates")!.Parent!;
        // Read before any frame runs, because the hoist moves the pallet afterwards and both trips
        // are measured from here.
        var near = pallet.Position;

        // Being a child of Hook marks the pallet as carried, so each pair of waits spans one trip,
        // from pick-up to set-down. The first trip ends 14 further along Z and the second back at
        // the start.
        Frames.RunUntil(() => pallet.Parent?.Name == "Hook", 20f);
        Frames.RunUntil(() => pallet.Parent?.Name != "Hook", 40f);
        Assert.Equal(near.Z + 14, pallet.Position.Z, 0.05f);
        Assert.InRange(pallet.Position.Y, near.Y, near.Y + 0.1f);

        Frames.RunUntil(() => pallet.Parent?.Name == "Hook", 20f);
        Frames.RunUntil(() => pallet.Parent?.Name != "Hook", 40f);
        Assert.Equal(near.Z, pallet.Position.Z, 0.05f);
    }
}
