/*
 * Follows the hero's shots through their pool in a played drill: a shot is fired, found by its
 * visible trail, and looked at again once it has had time to go back. Being alive but inactive is
 * the sign of a shot returned to its pool, while one made outside the pool is destroyed. The tests
 * wait 2.5 s between shots because the lookup accepts exactly one visible trail.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Ordnance;

public class ShotPoolTests : PreparedGame
{
    [GameFact]
    public void The_heros_shot_flies_again_from_his_pool_and_a_pool_that_runs_dry_still_shows_every_shot()
    {
        var drill = Drill.Play();
        var weapon = drill.Hero.CurrentWeapon;
        var pool = Assert.IsType<SceneObjectPool>(weapon.Pool);
        // The pool must cover more than 2 s of steady fire: at 0.1 s a shot, 20 shots would fail
        // and 21 pass.
        Assert.True(
            pool.PoolSize * weapon.WeaponParams.Cadency > 2f,
            $"{pool.PoolSize} shots at {weapon.WeaponParams.Cadency} s"
        );

        Drill.FireOnce();
        var first = Flying();
        Assert.Same(pool.Object, first.Parent);
        Driver.Wait(2.5f);
        Assert.True(first.IsAlive && !first.Active);
        Drill.FireOnce();
        Assert.Same(first, Flying());

        var small = new SceneObject("Small pool").Add(new SceneObjectPool { PoolSize = 1 });
        weapon._pool = small;
        weapon.LoadParams();
        // The weapon is refilled from the one-shot pool only after the field is swapped. The wait
        // that follows lets the previous shot's trail go, so that the count below sees the new
        // shots alone.
        weapon.CreateProjectilesPool();
        Driver.Wait(2.5f);
        var muzzle = drill.Eye.Position;
        Assert.True(Cast.Ray(muzzle, drill.Eye.Forward, out var hit, 100f, drill.Hero.HitLayers));
        weapon.SpawnProjectile(muzzle, drill.Eye.Forward, muzzle, muzzle, hit);
        // No time passes between the two spawns, so the pool's single shot is still out and the
        // second has to come from elsewhere.
        weapon.SpawnProjectile(muzzle, drill.Eye.Forward, muzzle, muzzle, hit);
        Driver.Wait(0.2f);
        var shown = Scene.FindAll<Projectile>().FindAll(shot => shot.Trail!.ActiveInTree).ConvertAll(shot => shot.Object);
        Assert.Equal(2, shown.Count);
        var extra = Assert.Single(shown, shot => shot.Parent != small.Object);

        Driver.Wait(2.5f);
        Assert.False(extra.IsAlive);
        Assert.True(Assert.Single(shown, shot => shot.Parent == small.Object) is { IsAlive: true, Active: false });
    }

    [GameFact]
    public void A_shot_that_flies_again_from_the_pool_shows_its_casing_again_and_its_glow_only_under_the_damage_perk()
    {
        var drill = Drill.Play();
        var weapon = drill.Hero.CurrentWeapon;
        var shown = new List<(bool Casing, bool Glow)>();
        SceneObject? again = null;
        // The unboosted shot in the middle proves that reuse turns the glow off, and the last that
        // it comes on again.
        foreach (var boosted in new[] { true, false, true })
        {
            // The factor is static and outlasts the shot, so it is set before each firing and put
            // back to 1 after the loop.
            PerkFactor.PerkFactorDamage = boosted ? 2f : 1f;
            Drill.FireOnce();
            var shot = Flying();
            Assert.Same(weapon.Pool!.Object, shot.Parent);
            Assert.True(again is null || again == shot, "The pool gave another shot than the one that came back");
            again = shot;
            var projectile = shot.Require<Projectile>();
            // The casing comes out some time after the shot, so its state is read only once it
            // shows, within 1 s.
            Driver.Until(() => projectile.Shell!.Active, () => "The casing never came out", patience: 1f);
            var glow = shot.Require<PerkProjectile>().specialeffect!;
            shown.Add((projectile.Shell!.Active, glow.Active));
            Driver.Wait(2.5f);
            Assert.True(shot.IsAlive && !shot.Active, "The shot did not go back to its pool");
        }
        PerkFactor.PerkFactorDamage = 1f;
        Assert.Equal([(true, true), (true, false), (true, true)], shown);
    }

    /// <summary>The one shot whose trail is in the air.</summary>
    private static SceneObject Flying()
    {
        Driver.Until(
            () => Scene.FindAll<Projectile>().Exists(shot => shot.Trail!.ActiveInTree),
            () => "No shot showed its trail",
            patience: 1f
        );
        return Assert.Single(Scene.FindAll<Projectile>(), shot => shot.Trail!.ActiveInTree).Object;
    }
}
