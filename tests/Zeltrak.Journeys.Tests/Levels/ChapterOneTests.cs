using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The side objectives that depend on where things stand can be met.</summary>
public class ChapterOneTests
{
    private static SceneController Play(string mission)
    {
        GameBoot.Prepare(Scratch.Folder);
        return Missions.Play(mission);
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
            40f
        );
    }

    [GameFact]
    public void A_grenade_of_mission_3_can_be_shot()
    {
        var director = Play("mission_3");
        ShootUntilSecondStar(director, () => director.grenadesActivas.Find(grenade => grenade.IsAlive)?.Object.Position);
    }

    [GameFact]
    public void Mission_6_has_soldiers_to_kill_during_its_assault()
    {
        var director = Play("mission_6");
        new Bot(director).Fight(() => director.objetives[1].Accomplished);
        Assert.True(director.objetives[1].Accomplished);
    }

    /// <summary>The training fight's win is seen before its film: the last soldier's shot is followed by the kill camera.</summary>
    [GameFact]
    public void The_training_fights_winning_shot_plays_the_kill_camera()
    {
        var director = Play("mission_1");
        var player = director.myplayercontrol;
        new Bot(director).Fight(() => player.lanzarbalafinal || director.isfinalmision);
        Assert.True(player.lanzarbalafinal);
        Assert.NotNull(Scene.Find<DisparoFinal>());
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
        var (hero, bot, faults) = (director.myplayercontrol, new Bot(director), new List<string>());
        var visited = new HashSet<SpawnPlayerValues>();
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
        }
        finally
        {
            Garrovar.MODE_DIOS = wasGod;
        }
        Assert.True(visited.Count >= 9, $"Only {visited.Count} covers were reached");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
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
}
