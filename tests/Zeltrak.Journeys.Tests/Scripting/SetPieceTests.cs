/*
 * Plays the proving missions for a manned turret, a mine and a pair of doors, each started afresh
 * through Enter. Trigger holds or releases the left mouse button, and SecondsUntil both waits for
 * a state and returns how long it took, so successive calls time successive phases. Where
 * something must be shot, a Bot fights until it happens.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Scripting;

public class SetPieceTests
{
    [GameFact]
    public void A_turret_spins_up_overheats_and_fires_again_only_on_a_new_press()
    {
        Enter("manned_turret");
        var gun = Scene.Find<PlayerTurrentSmartObject>()!;

        Trigger(true);
        // Each range is counted from the end of the phase before: about 1 s to spin up, 5 s of
        // fire and 6 s to cool.
        Assert.InRange(SecondsUntil(() => gun.firing), 0.8f, 1.2f);
        Assert.InRange(SecondsUntil(() => gun.overheat), 4.9f, 5.2f);
        Assert.InRange(SecondsUntil(() => !gun.overheat), 5.9f, 6.2f);
        // Fire is still held, and the wait is longer than the spin-up, so a gun that restarted by
        // itself would be firing by now.
        Driver.Wait(1.5f);
        Assert.False(gun.firing);

        Trigger(false);
        Trigger(true);
        Assert.InRange(SecondsUntil(() => gun.firing), 0.8f, 1.2f);
    }

    [GameFact]
    public void A_turret_lost_with_fire_held_falls_silent_and_gives_back_weapon_and_view()
    {
        var player = Enter("manned_turret").myplayercontrol;
        var gun = Scene.Find<PlayerTurrentSmartObject>()!;
        gun.Leave();
        // The aim button is switched on while he is off the turret, so that arriving has something
        // to take away and losing the turret something to give back.
        player.ControlsUI.EnableAimBtn(true);
        gun.Arrive(player.Object);
        Assert.False(player.ControlsUI.btn_apuntar.Enabled);
        Trigger(true);
        SecondsUntil(() => gun.firing);

        gun.turret.Object.Require<DestructionSimple>().AutoDestruction(Vector3.Zero, 0.1f);
        SecondsUntil(() => gun.turret.isDamaged);

        Assert.False(gun.firing || gun.readyToFire || gun.turret.isRotatingCanon || gun.IsAvailable);
        Assert.NotSame(gun.turret.Weapon, player.CurrentWeapon);
        Assert.True(player.ControlsUI.btn_apuntar.Enabled);
        Assert.Equal(MLoadMission.missionconfigData.FoV, player.ZoomCam);
        Assert.DoesNotContain("HEAT", Driver.VisibleTexts);
    }

    [GameFact]
    public void A_mine_rises_after_the_first_shot_and_blows_up_when_ignored()
    {
        var director = Enter("mine");
        var mine = Scene.Find<MineSmartObject>()!.Mine!;
        Driver.Wait(2f);
        Assert.False(mine.IsActive);

        Trigger(true);
        SecondsUntil(() => director.myplayercontrol.HasFired);
        Assert.InRange(SecondsUntil(() => mine.IsActive), 0.9f, 1.1f);
        Trigger(false);
        Assert.InRange(SecondsUntil(() => mine.IsExploded), 9.9f, 10.1f);

        // It blows up while still raised; the mine that is shot ends between 0 and 1 instead.
        Assert.InRange(mine.Object.Position.Y, 1.3f, 2.3f);
        Assert.DoesNotContain(mine, director.grenadesActivas);
        Assert.Equal(0, MissionTempData.num_granadas_enemigas_acertadas);
    }

    [GameFact]
    public void A_shot_mine_falls_away()
    {
        var director = Enter("mine");
        var mine = Scene.Find<MineSmartObject>()!.Mine!;

        new Bot(director).Fight(until: () => mine.IsExploded);
        Driver.Wait(3f);

        Assert.Equal(1, MissionTempData.num_granadas_enemigas_acertadas);
        Assert.InRange(mine.Object.Position.Y, 0f, 1f);
    }

    [GameFact]
    public void One_door_opens_on_arrival_and_the_other_when_its_switch_is_shot()
    {
        var director = Enter("doors");
        // Taken from the switch itself, so this is the door that must stay shut until the shot.
        var switched = Scene.Find<DestructibleSwitch>()!.DoorsToOpen[0];
        Driver.Wait(2f);
        Assert.True(Scene.Find<OpenDoorSmartObject>()!.Door!.Open);
        Assert.False(switched.Open);

        new Bot(director).Fight(until: () => switched.Open);
        Driver.Wait(1f);

        // The second of waiting lets the leaves finish sliding; the farthest one must stand 1.4
        // along its local X.
        Assert.Equal(1.4f, switched.Object.Children.Max(leaf => leaf.LocalPosition.X), 0.01f);
    }

    private static SceneController Enter(string mission)
    {
        return Fresh.Play($"proving/{mission}");
    }

    /// <summary>
    /// The button keeps the state fed last, and waiting one reference frame lets the game see the
    /// change before the test goes on.
    /// </summary>
    private static void Trigger(bool held)
    {
        Mouse.Feed(MouseButton.Left, held);
        Driver.Wait(Time.ReferenceFrame);
    }

    /// <summary>
    /// Fails when the condition does not come about within a patience of 15, which is above the
    /// longest expected wait of about 10 s.
    /// </summary>
    private static float SecondsUntil(Func<bool> condition)
    {
        var start = Time.Now;
        Driver.Until(condition, () => "It did not happen", patience: 15f);
        return Time.Now - start;
    }
}
