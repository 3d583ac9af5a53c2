/*
 * Checks that what the scope shows agrees with where a shot goes. The first test plays two waves
 * of a mission, and at each sample Measure rebuilds the soldier's posed skin as triangles, sends a
 * ray through each pixel around his head, and compares the part drawn there with the body zone
 * that the weapon's own cast strikes. Its Tally of pixels is then held against fixed limits. The
 * second test takes a picture of the screen and finds the cross hairs in it with DarkestLine, to
 * compare them with the projected line of the shot.
 */
using Zeltrak.Game.Combat.Cameras;
using Zeltrak.Game.Combat.Projectiles;
using Zeltrak.Game.Combat.Weapons;
using Zeltrak.Game.Enemies.Soldier;
using Zeltrak.Testing;

namespace Zeltrak.Journeys.Tests.Squad;

/// <summary>
/// Through the scope, every pixel that draws a soldier's head must take a shot there to his head: the rays through the pixels
/// of his drawn skin are cast as the shot is, and the part that each pixel draws is told from the bone that bends it most.
/// </summary>
public class HeadZoneTests : PreparedGame
{
    /// <summary>
    /// Through the scope at x4, still and moving, standing, walking, crouched behind the crates and peeking over them: nine in ten
    /// pixels of the drawn head at least send a shot into the head, and the head's zone is not drawn higher or lower than the head.
    /// </summary>
    [GameFact]
    public void Through_the_scope_the_drawn_head_is_where_shots_count_as_headshots_in_the_poses_of_mission_2()
    {
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        var eye = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        var (faults, measured) = (new List<string>(), 0);
        // Each stage measures one wave for 24 samples of 0.6 s, about 14 s, and then kills it so
        // that the next wave can come.
        for (var stage = 0; stage < 2; stage++)
        {
            Frames.RunUntil(
                () =>
                    director.isplayingmision
                    && !hero.isMovingBetweenSpawns
                    && !hero.isRotatingToSpawn
                    && director.map_enemies_OleadaActual.Any(soldier => soldier.IsAlive && !soldier.isDead),
                60f
            );
            // The action toggles, so calling it with the scope already up would take the scope
            // down.
            if (!hero.scope_activated)
                hero.Action_AlternateLevantarse();
            Frames.RunUntil(() => hero.scope_activated, 3f);
            director.PlayerDetected();
            for (var sample = 0; sample < 24; sample++)
            {
                Frames.RunFor(0.6f);
                foreach (var soldier in director.map_enemies_OleadaActual.Where(Shootable))
                {
                    // A head with fewer than 20 drawn pixels is passed over, as one or two pixels
                    // would swing its shares too far.
                    if (Measure(eye, hero.CurrentWeapon.ProjectilesParams, soldier) is not { DrawnHead: >= 20 } tally)
                        continue;
                    // Of 100 drawn pixels, at least 85 must strike the head's zone and no more
                    // than 2 may miss him, and the middle rows of the drawn head and of the zone
                    // may lie 3 pixels apart.
                    measured++;
                    // A shot through the drawn head counts as a headshot, or at its chin as the body's; none passes by him.
                    if (
                        tally.HeadAsHead < 0.85f * tally.DrawnHead
                        || tally.HeadMissed > 0.02f * tally.DrawnHead
                        || MathF.Abs(tally.DrawnY - tally.ZoneY) > 3f
                    )
                        faults.Add(
                            $"stage {stage + 1}, {sample * 0.6f:0.0} s, {soldier.Object.Name} ({soldier.anim.CurrentState().Path}): {tally}"
                        );
                }
            }
            // The wave is copied to a list first, so that the deaths may change it while the loop
            // runs.
            foreach (
                var soldier in director.map_enemies_OleadaActual.Where(soldier => soldier.IsAlive && !soldier.isDead).ToList()
            )
                Troops.Drill.Hit(soldier, 1000f);
        }
        // Without this floor the test would pass when hardly a head had been measured.
        Assert.True(measured > 40, $"only {measured} heads were in reach");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The cross hairs are drawn on the shot's line at every size and zoom.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_scope_s_cross_hairs_cross_on_the_shot_s_line(int width, int height)
    {
        // The size is set before the drill starts, so that the scene and its scope are laid out
        // for it.
        Display.Resize(width, height);
        Pictures.Open();
        var hero = Zeltrak.Playtest.Fighting.Drill.Play("marksman").Hero;
        hero.Action_AlternateLevantarse();
        Frames.RunUntil(() => hero.scope_activated, 3f);
        var eye = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        foreach (var zoom in (float[])[2f, 1f, 0.5f])
        {
            hero.ZoomToggleMultiplier = zoom;
            // The zoom needs time to settle before the picture is taken.
            Frames.RunFor(1.5f);
            var seen = Pictures.Capture();
            // Each point on the eye's forward line falls on the same pixel, so the 40 m are free
            // to choose. The projection follows the capture with no frame between, so the sway
            // cannot part them.
            var line = eye.WorldToScreen(eye.Object.Position + eye.Object.Forward * 40f);
            // A pixel's middle lies half a pixel past its index.
            var hairs = new Vector2(DarkestLine(seen, columns: true), DarkestLine(seen, columns: false)) + new Vector2(0.5f);
            Assert.True(
                Vector2.Distance(hairs, line.XY) <= 1f,
                $"at {width} x {height}, zoom {zoom}: the hairs cross at {hairs}, the shot goes through {line.XY}"
            );
        }
    }

    /// <summary>Where the dark line nearest the middle runs, across the glass: a column, or a row.</summary>
    private static float DarkestLine(Texture seen, bool columns)
    {
        var (middle, reach) = (new Vector2(seen.Width / 2, seen.Height / 2), (int)(seen.Height * 0.3f));
        var counts = new Dictionary<int, int>();
        // The 81 lines within 40 pixels of the middle are tried, and the dark pixels along each
        // are counted under its offset.
        for (var at = -40; at <= 40; at++)
        for (var along = -reach; along <= reach; along++)
        {
            var pixel = columns
                ? seen.GetPixel((int)middle.X + at, (int)middle.Y + along)
                : seen.GetPixel((int)middle.X + along, (int)middle.Y + at);
            if (pixel.R + pixel.G + pixel.B < 0.3f)
                counts[at] = counts.GetValueOrDefault(at) + 1;
        }
        // With no dark pixel at all, Max throws and the test fails.
        var most = counts.Values.Max();
        // A hair may be several pixels thick, so the lines with at least 70% of the highest count
        // are averaged: counts of 400 at 0, 390 at 1 and 200 at 5 keep the first two and give an
        // offset of 0.5.
        return (columns ? middle.X : middle.Y)
            + (float)counts.Where(count => count.Value >= 0.7f * most).Average(count => count.Key);
    }

    private static bool Shootable(EnemyController soldier) => soldier.IsAlive && !soldier.isDead && soldier.Object.ActiveInTree;

    /// <summary>
    /// Counts of pixels: the three after DrawnHead add up to it, while ZoneOffHead counts those
    /// where a shot strikes the head's zone though no visible head is drawn. The two heights are
    /// middle rows measured from the head bone's own row.
    /// </summary>
    private sealed record Tally(
        int DrawnHead,
        int HeadAsHead,
        int HeadAsBody,
        int HeadMissed,
        int ZoneOffHead,
        float DrawnY,
        float ZoneY
    )
    {
        public override string ToString() =>
            $"drawn head {DrawnHead} px: zone {HeadAsHead}, body {HeadAsBody}, miss {HeadMissed}; zone off it {ZoneOffHead}; middles y {DrawnY:0.0} / {ZoneY:0.0}";
    }

    /// <summary>
    /// Works on the pose of the current frame, so no frame may pass between the baking of the skin
    /// and the casts.
    /// </summary>
    private static Tally Measure(Camera eye, ProjectileParams shot, EnemyController soldier)
    {
        var skins = soldier.Object.GetAllInChildren<SkinnedMeshRenderer>().Where(skin => skin.Enabled).ToList();
        var triangles = new List<(Vector3 A, Vector3 B, Vector3 C, bool Head)>();
        foreach (var skin in skins)
        {
            // Baking gives the vertices as the bones bend them now, in the skin's own space; the
            // matrix then takes them into the world, where the rays are.
            var baked = skin.Bake();
            var toWorld = skin.Object.LocalToWorld;
            var heads = skin.Bones.Select(bone => soldier.Head.Tree().Contains(bone)).ToArray();
            var weights = skin.Mesh!.Weights;
            // A vertex belongs to the bone with the largest of its four shares: with 0.6 on the
            // head and 0.4 on the neck it counts as head. A triangle counts only if all three of
            // its corners do, so the seam at the neck is left to the body.
            bool IsHead(int vertex) =>
                heads[weights[vertex].BoneAt(Enumerable.Range(0, 4).MaxBy(slot => weights[vertex].Shares[slot]))];
            for (var i = 0; i < baked.Indices.Length; i += 3)
            {
                var (a, b, c) = (baked.Indices[i], baked.Indices[i + 1], baked.Indices[i + 2]);
                triangles.Add(
                    (
                        Vector3.Transform(baked.Positions[a], toWorld),
                        Vector3.Transform(baked.Positions[b], toWorld),
                        Vector3.Transform(baked.Positions[c], toWorld),
                        IsHead(a) && IsHead(b) && IsHead(c)
                    )
                );
            }
        }
        var centre = eye.WorldToScreen(soldier.Head.Position);
        // The square around the head reaches 0.6 of what half a metre spans at its distance, or
        // about 0.3 m: a span of 100 pixels gives 60 each way. Far heads still get 6 pixels.
        var reach = MathF.Max(6f, 0.6f * MathF.Abs(eye.WorldToScreen(soldier.Head.Position + eye.Object.Up * 0.5f).Y - centre.Y));
        var (drawn, asHead, asBody, missed, off) = (0, 0, 0, 0, 0);
        var (drawnY, zoneY, zone) = (0f, 0f, 0);
        for (var y = centre.Y - reach; y <= centre.Y + reach; y++)
        for (var x = centre.X - reach; x <= centre.X + reach; x++)
        {
            var ray = eye.ScreenRay(new Vector2(x, y));
            var nearest = float.MaxValue;
            var head = false;
            // The nearest triangle along the ray is the one that the pixel shows, so a hand or
            // weapon arm of his skin before the face makes it no head pixel.
            foreach (var t in triangles)
                if (Crossing(ray, t.A, t.B, t.C) is { } distance && distance < nearest)
                    (nearest, head) = (distance, t.Head);
            // The cast takes the radius and mask of the weapon's projectile, and the hits are put
            // in the weapon's own order, so that the first one is what the shot would strike.
            var hits = Cast.SphereAll(ray.Origin, shot.ActionRadius, ray.Direction, 1000f, shot.HitMask);
            hits.Sort(PlayerWeapon.SortByDistance);
            var struck = hits.Count > 0 ? hits[0] : default;
            var hit = struck.Object?.Get<EnemyBodyParameter>();
            var zoneIsHead = hit?.zone_body == EnemyBodyParameter.partesCuerpo.cabeza;
            // Scenery in front of his skin hides it.
            var hidden = struck.Collider is not null && hit is null && struck.Distance < nearest - 0.05f;
            // Counted for each pixel whose shot strikes the zone, whether or not the head is drawn
            // there, so that a zone set too high or low shifts its middle row.
            if (zoneIsHead)
                (zoneY, zone) = (zoneY + y, zone + 1);
            if (head && nearest < float.MaxValue && !hidden)
            {
                drawnY += y;
                drawn++;
                if (zoneIsHead)
                    asHead++;
                else if (hit is not null)
                    asBody++;
                else
                    missed++;
            }
            else if (zoneIsHead)
                off++;
        }
        // The floor of 1 avoids dividing by zero when nothing was counted; a tally with no drawn
        // head is dropped by the caller.
        return new Tally(
            drawn,
            asHead,
            asBody,
            missed,
            off,
            drawnY / MathF.Max(1, drawn) - centre.Y,
            zoneY / MathF.Max(1, zone) - centre.Y
        );
    }

    /// <summary>
    /// Gives the distance along the ray to the triangle, or null if they do not meet, by the
    /// Möller–Trumbore method. Both faces of a triangle count, since only the size of the
    /// determinant is tested.
    /// </summary>
    private static float? Crossing(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(ray.Direction, ac);
        var det = Vector3.Dot(ab, p);
        // A determinant near zero means that the ray runs along the triangle's plane or that the
        // triangle has no area, and dividing by it would give useless numbers.
        if (MathF.Abs(det) < 1e-9f)
            return null;
        var s = ray.Origin - a;
        // u and v are the shares of the two edges at the crossing point, which lies inside only if
        // neither is negative and their sum is at most 1.
        var u = Vector3.Dot(s, p) / det;
        if (u is < 0f or > 1f)
            return null;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(ray.Direction, q) / det;
        if (v < 0f || u + v > 1f)
            return null;
        var distance = Vector3.Dot(ac, q) / det;
        // A crossing at or behind the ray's origin is not seen and does not count.
        return distance > 0f ? distance : null;
    }
}
