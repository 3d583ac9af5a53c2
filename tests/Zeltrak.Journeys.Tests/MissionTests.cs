using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public class MissionTests
{
    /// <summary>One mission for each way of fighting and each kind of machine; `./playtest missions` plays them all.</summary>
    [GameTheory]
    [InlineData("mission_3")]
    [InlineData("mission_5")]
    [InlineData("mission_8")]
    [InlineData("proving/shields")]
    [InlineData("proving/psychic_boss")]
    [InlineData("proving/drones")]
    [InlineData("proving/mech")]
    [InlineData("proving/mutant")]
    [InlineData("proving/spiders")]
    [InlineData("proving/spider_tank")]
    [InlineData("proving/lasers")]
    [InlineData("proving/manned_turret")]
    [InlineData("proving/mine")]
    [InlineData("proving/doors")]
    [InlineData("proving/signals")]
    public void The_bot_wins_with_mouse_and_keys(string mission)
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Play(mission);

        Driver.Fight();

        Assert.True(director.IsMainObjetiveAccomplished());
    }
}
