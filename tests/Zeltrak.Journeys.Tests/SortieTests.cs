/*
 * Walks one sortie from the first start through pause, fight and victory to the briefing of the
 * next mission, by pressing what a player would press.
 */
namespace Zeltrak.Journeys.Tests;

public class SortieTests
{
    [GameFact]
    public void A_new_player_picks_a_mission_pauses_wins_it_and_goes_on_to_the_next()
    {
        GameBoot.Start(Scratch.Folder);
        Frames.RunFor(1f);
        Driver.Press("mission_1");
        // The director may not exist yet while the mission loads, and null counts as not playing.
        Driver.Until(() => RunningMission.Director?.isplayingmision == true, () => "Play did not begin");

        Driver.Press(Key.Escape);
        Assert.Equal((0f, false), (Time.Scale, Mouse.Captured));
        Driver.Press("RESUME");
        Driver.Fight();
        Driver.UntilText("MISSION COMPLETED!");
        Frames.RunFor(1f);
        Driver.Press("CONTINUE");

        Driver.UntilText("Eyes on the yard");
        Assert.Equal("mission_2", MLoadMission.missionconfigData.missionstring);
    }
}
