using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

/// <summary>
/// The beginner goes by what the screen shows him. Each fixture puts a soldier where the line of fire that a shot would take and
/// the screen disagree: out of the view in the open, or under the ground, where only a marker may show him.
/// </summary>
public class BeginnerTests : PreparedGame
{
    /// <summary>A soldier whom nothing kills and who does no harm, at a point of the drill.</summary>
    private static string Sturdy(string at, bool marked = false) =>
        $"""<Enemigo like="recruit stands" at="{at}" Damage_Objetive="100000" hasTargetMark="{(marked ? "true" : "false")}" Potencia_damageToPlayer="0" Probabilidad_damageToPlayer="0" />""";

    [GameFact]
    public void He_stays_on_the_man_whose_marker_shows_and_not_on_one_out_of_view_whom_a_shot_would_reach()
    {
        var drill = Drill.Play(enemies: Sturdy("near", marked: true) + Sturdy("far", marked: true));
        var bot = new Bot(drill.Director, new Novice(1));
        Play(bot, until: () => bot.AimsAt is not null && Mouse.IsHeld(), seconds: 10f);
        var (shown, other) = Soldiers(drill, bot.AimsAt!);

        var (under, beside) = (shown.Position + Vector3.Down * 3f, OutOfView(drill, other));
        Play(
            bot,
            seconds: 1.5f,
            each: () => (shown.Position, other.Position) = (under, beside),
            check: () => Assert.Same(shown, bot.AimsAt)
        );

        Assert.True(ShotReaches(drill, other), "the fixture lost its line of fire to the man out of view");
        Assert.False(ShotReaches(drill, shown), "a shot still reaches the man under the ground");
    }

    [GameFact]
    public void His_finger_lets_go_a_reaction_after_his_man_leaves_the_screen_though_a_shot_would_still_reach_him()
    {
        var drill = Drill.Play(enemies: Sturdy("near"));
        Assert.True(drill.Hero.CurrentWeapon.WeaponParams.BlastWeapon, "the drill's gun fires single shots");
        var bot = new Bot(drill.Director, new Novice(1));
        // He has been firing at his man for a while, not a tap as his hand swings past him.
        var heldFrames = 0;
        Play(bot, until: () => (heldFrames = Mouse.IsHeld() ? heldFrames + 1 : 0) > 30, seconds: 10f);
        var man = drill.Enemy.Object;

        var (beside, left) = (OutOfView(drill, man), Time.RealNow);
        Play(bot, until: () => !Mouse.IsHeld(), seconds: 4f, each: () => man.Position = beside);

        Assert.True(ShotReaches(drill, man), "the fixture lost its line of fire");
        // He fires on a second where his man was, and his finger lags his eyes by 0.3 to 0.6 s.
        Assert.InRange(Time.RealNow - left, 1.2f, 2.2f);
    }

    [GameFact]
    public void He_knows_how_full_his_clip_is_from_the_counter_alone()
    {
        var drill = Drill.Play(enemies: Sturdy("near"));
        var bot = new Bot(drill.Director, new Novice(1));
        var (man, hero, hud) = (drill.Enemy.Object, drill.Hero, drill.Hero.Hud);
        var hidden = man.Position + Vector3.Down * 3f;
        var size = hero.CurrentWeapon.CalculateClipSize();
        // The clip as a few bursts leave it, with its counter and the reload button.
        hero.CurrentWeapon.CurrentClip = size / 4;
        hud.UpdateBulletsInfo(hero.CurrentWeapon.CurrentClip, size);
        hero.OfferReload();

        hud.ForceHideAllTxtBullets();
        Play(bot, seconds: 2f, each: () => man.Position = hidden);
        Assert.False(hero.is_reloading, "he reloaded by a counter that the screen hides");

        hud.DisableForceHidetxtBullets();
        Play(bot, seconds: 2f, each: () => man.Position = hidden);
        Assert.True(hero.is_reloading, "he did not reload a clip that the counter shows low with nobody in view");
    }

    [GameFact]
    public void He_shoots_no_explosive_prop_for_soldiers_whom_the_screen_has_not_shown_him()
    {
        // The fight that asks for a kill by a blast, and one of its explosive props in view.
        var director = Missions.Play("mission_4");
        var camera = director.myplayercontrol.CamaraPlayerCam;
        var fuse = Scene
            .FindAll<DestructionSimple>()
            .First(prop =>
                prop is { ExplosionOnDestroyed: true, afectaEnemigosOnDestroyed: true, isDamaged: false }
                && camera.WorldToViewport(prop.Object.Position) is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f, Z: > 0f }
            );
        // Every soldier waits unmarked under the ground beneath it, within its blast.
        var hidden = fuse.Object.Position + Vector3.Down * 2.5f;
        void Hide()
        {
            foreach (var soldier in director.total_enemies.Union(director.map_enemies).Where(soldier => soldier.IsAlive))
            {
                if (soldier is EnemyController marked)
                    marked.hasTargetMark = false;
                foreach (var marker in TargettingScreen._instance!.Targetting_clones)
                    if (marker.objcreator.IfAlive() is { } followed && followed.IsInside(soldier.Object))
                        marker.isActive = false;
                soldier.Object.Position = hidden;
            }
        }
        for (var frame = 0; frame < 10; frame++)
        {
            Hide();
            GameLoop.Step();
        }
        var bot = new Bot(director, new Novice(1));

        Play(bot, seconds: 6f, each: Hide, check: () => Assert.Null(bot.AimsAt));
    }

    private static (SceneObject Aimed, SceneObject Other) Soldiers(Drill drill, SceneObject aimed) =>
        (aimed, drill.Director.map_enemies_OleadaActual.First(soldier => soldier.Object != aimed).Object);

    /// <summary>
    /// A place beside the hero, on the man's own ground, outside the view and in the open, where no look of his shows the man
    /// but a shot from the camera would reach him.
    /// </summary>
    private static Vector3 OutOfView(Drill drill, SceneObject man)
    {
        var (eye, was) = (drill.Eye, man.Position);
        var ahead = (eye.Forward with { Y = 0f }).Normalized;
        foreach (var degrees in (float[])[70f, -70f, 90f, -90f, 110f, -110f, 130f, -130f])
        foreach (var metres in (float[])[6f, 9f, 4f, 12f])
        {
            man.Position = (eye.Position + Quaternion.Euler(0f, degrees, 0f) * ahead * metres) with { Y = was.Y };
            if (ShotReaches(drill, man) && !InView(drill, man))
                return man.Position;
        }
        throw new InvalidOperationException("the drill has no open place beside the hero out of the view");
    }

    private static bool InView(Drill drill, SceneObject man) =>
        man.GetAllInChildren<Collider>()
            .Select(part => drill.Hero.CamaraPlayerCam.WorldToViewport(part.Bounds.Center))
            .Any(place => place is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f });

    private static bool ShotReaches(Drill drill, SceneObject man) =>
        man.GetAllInChildren<Collider>()
            .Where(part => part.IsRunning && drill.Hero.HitLayers.Contains(part.Object.Layer))
            .Any(part =>
                Cast.Ray(drill.Eye.Position, part.Bounds.Center - drill.Eye.Position, out var hit, 100f, drill.Hero.HitLayers)
                && hit.Object!.IsInside(man)
            );

    /// <summary>Lets the bot play, frame by frame, for some seconds or until a condition holds, each frame after a change.</summary>
    private static void Play(Bot bot, float seconds, Func<bool>? until = null, Action? each = null, Action? check = null)
    {
        for (var frame = 0; frame < seconds / Time.ReferenceFrame && until?.Invoke() != true; frame++)
        {
            each?.Invoke();
            bot.Step();
            check?.Invoke();
        }
        if (until is not null)
            Assert.True(until(), $"what the fixture waits for did not come within {seconds} s");
    }
}
