namespace Zeltrak.Playtest.Shots;

/// <summary>Photographs fighting spots as the player will see them: over the hero's shoulder, with soldiers in their places.</summary>
public static class SpotShots
{
    private static readonly Vector3 Shoulder = new(0.85f, 1.8f, -2.7f);
    private static readonly Vector3 Sight = new(0.85f, 2.5f, 20);

    /// <summary>Peoples a spot and adds its camera, all under one object.</summary>
    public static SceneObject Cast(FightSpot spot)
    {
        var cast = new SceneObject("Cast");
        var hero = spot.HeroCovers[spot.HeroCovers.Count / 2];
        Pose(Person.Cole, Weapon.Ranger, hero.Position, hero.Rotation);
        foreach (var stand in spot.EnemyCovers.Concat(spot.Perches))
            Pose(
                stand.IsHigh ? Person.Shotgunner : Person.Rifleman,
                Weapon.EnemyRifle,
                stand.ToWorld(new(stand.IsHigh ? 0.75f : 0, 0, 0)),
                stand.Rotation
            );
        var drop = hero.Position.Y - spot.EnemyCovers[0].Position.Y;
        Studio
            .AddCamera(hero.ToWorld(Shoulder) + Vector3.Up * drop * 0.08f, hero.ToWorld(Sight) - Vector3.Up * drop * 0.6f, 50)
            .Object.SetParent(cast);
        return cast;

        void Pose(Person person, Weapon weapon, Vector3 at, Quaternion facing) =>
            Statue.Build(person, Stances.Braced.Holding(WeaponHold.Rifle.Aimed), weapon, cast).Root.SetPose(at, facing);
    }

    /// <summary>Takes a picture of each spot of the staged location, and adds it to a sheet.</summary>
    public static void Tour(Studio studio, Location location, ContactSheet sheet)
    {
        foreach (var spot in location.Spots.Where(spot => studio.Wants(spot.Name)))
        {
            SceneObject cast = null!;
            Scene.Build(() => cast = Cast(spot));
            Studio.Wait(1);
            studio.Shoot(spot.Name.Replace(' ', '-'));
            sheet.Add($"{spot.Name}: {TrianglesInView(location):N0} triangles of scenery");
            cast.DestroyNow();
        }
    }

    private static int TrianglesInView(Location location) =>
        Renderer
            .All.OfType<MeshRenderer>()
            .Where(shown => shown.IsVisible && shown.Object.Root == location.Root)
            .Sum(shown => shown.Mesh?.TriangleCount ?? 0);
}
