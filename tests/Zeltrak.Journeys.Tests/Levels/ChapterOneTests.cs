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
}
