using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Ordnance;

public class ShotPoolTests
{
    public ShotPoolTests() => GameBoot.Prepare(Scratch.Folder);

    [GameFact]
    public void The_heros_shot_flies_again_from_his_pool_and_a_pool_that_runs_dry_still_shows_every_shot()
    {
        var drill = Drill.Play();
        var weapon = drill.Hero.CurrentWeapon;
        var pool = Assert.IsType<SceneObjectPool>(weapon.Pool);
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
        weapon.CreateProjectilesPool();
        Driver.Wait(2.5f);
        var muzzle = drill.Eye.Position;
        Assert.True(Cast.Ray(muzzle, drill.Eye.Forward, out var hit, 100f, drill.Hero.HitLayers));
        weapon.SpawnProjectile(muzzle, drill.Eye.Forward, muzzle, muzzle, hit);
        weapon.SpawnProjectile(muzzle, drill.Eye.Forward, muzzle, muzzle, hit);
        Driver.Wait(0.2f);
        var shown = Scene.FindAll<Projectile>().FindAll(shot => shot.Trail!.ActiveInTree).ConvertAll(shot => shot.Object);
        Assert.Equal(2, shown.Count);
        var extra = Assert.Single(shown, shot => shot.Parent != small.Object);

        Driver.Wait(2.5f);
        Assert.False(extra.IsAlive);
        Assert.True(Assert.Single(shown, shot => shot.Parent == small.Object) is { IsAlive: true, Active: false });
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
