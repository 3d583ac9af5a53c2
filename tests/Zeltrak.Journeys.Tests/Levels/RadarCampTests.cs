/*
 * Plays four missions with a Bot, which fights until a condition holds, and checks one scripted
 * event in each. ReachWave brings the hero to his cover of a given wave, and frames are then run
 * without the bot so that the event can play out before it is checked.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The set pieces of the radar camp's missions, played by the bot.</summary>
public class RadarCampTests : PreparedGame
{
    [GameFact]
    public void The_yard_lights_the_beacons_and_the_force_wall_falls_when_its_switch_is_shot()
    {
        // Started with Start and not Play, because the beacons must be seen dark before play
        // begins.
        var director = Missions.Start("mission_desert_10");
        var beacons = Scene.Find<ActivateSceneObject>()!.GO!;
        Assert.False(beacons.Active);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        var bot = new Bot(director);
        var wall = Scene.Find<DestructibleShieldWall>()!;
        var sweep = Scene.Find("Searchlight")!.Require<RandomRotateLoop>();
        Assert.True(beacons.Active);
        // The searchlight is still off here and must be on 2.5 s after the hero reaches the cover
        // of wave 1.
        Assert.False(sweep.Enabled);
        Assert.True(wall.shieldobj.Active);

        ReachWave(bot, director, 1);
        Frames.RunFor(2.5f);
        Assert.True(sweep.Enabled);
        Assert.Contains("Bullets stop at the wall of force. Shoot its switch, and it falls.", Driver.VisibleTexts);

        var wiring = Scene.FindAll<DestructionSimple>().Single(box => box.functionToActivateOnDestroyed == wall);
        // The second condition ends the fight once the wave has passed, so a wall that still
        // stands fails the checks below instead of keeping the bot fighting.
        bot.Fight(() => !wall.shieldobj.Active || director.id_oleada_actual > 1);
        Assert.True(wiring.isDamaged);
        Assert.False(wall.shieldobj.Active);
    }

    [GameFact]
    public void The_gate_scaffold_comes_down_with_its_lookout()
    {
        var director = Missions.Play("mission_desert_2");
        var scaffold = Scene
            .FindAll<DestructionSimple>()
            .Single(prop => prop.Object.Name.StartsWith("Scaffold", StringComparison.Ordinal));
        var bot = new Bot(director);
        bot.Fight(() => director.map_enemies_OleadaActual.Exists(OnTheDeck));
        var lookout = director.map_enemies_OleadaActual.First(OnTheDeck);

        // Only the scaffold is damaged, and the bot does not fight in the 1.5 s that follow, so
        // the lookout has to die by its fall.
        scaffold.ApplyDamage(1e5f, scaffold.Object.Position, Vector3.Up, Quaternion.Identity);
        Frames.RunFor(1.5f);

        Assert.True(lookout.isDead);

        bool OnTheDeck(EnemyController soldier) =>
            !soldier.isDead && soldier.Object.ActiveInTree && (soldier.tr.Position - scaffold.Object.Position).Flat.Length() < 2f;
    }

    [GameFact]
    public void The_yards_sapper_holds_his_fire_until_he_leaves_his_cases()
    {
        var director = Missions.Play("mission_desert_4");
        var bot = new Bot(director);
        ReachWave(bot, director, 1);
        Frames.RunFor(4f);

        var sapper = director.map_enemies_OleadaActual.Single(soldier => soldier.cover_Actual?.Object.Name == "yard cases");
        Assert.False(sapper.isActivoToShooting);
    }

    [GameFact]
    public void The_quartermaster_turns_his_long_burst_on_the_fuel_bowser_once()
    {
        var director = Missions.Play("mission_desert_8");
        var bowser = Scene.Find<MinigunObjetive>()!;
        var bot = new Bot(director);

        // Stops as soon as the burst is under way, so the fire is checked before the fight goes on
        // to its end.
        bot.Fight(() => bowser.isAnimated);
        Frames.RunFor(1.5f);
        Assert.True(Scene.Find("Fuel bowser")!.GetInChildren<ParticleEmitter>() is { } fire && fire.Object.ActiveInTree);

        bot.Fight();
        Assert.True(bot.HasWon);
    }

    /// <summary>Fights until the hero has run to his cover of a wave.</summary>
    private static void ReachWave(Bot bot, SceneController director, int wave)
    {
        // Waits for the run to begin and then for it to end. The second wait alone would return at
        // once, as the hero is not yet moving when the bot starts.
        bot.Fight(() => director.id_oleada_actual == wave && director.myplayercontrol.isMovingBetweenSpawns);
        bot.Fight(() => !director.myplayercontrol.isMovingBetweenSpawns);
    }
}
