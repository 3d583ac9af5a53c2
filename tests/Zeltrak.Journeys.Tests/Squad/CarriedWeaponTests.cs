using Zeltrak.Playtest;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class CarriedWeaponTests : PreparedGame
{
    /// <summary>
    /// A newcomer saw the hero run to the next stage with empty hands: the rifle was in them, but carried across his chest,
    /// where his own back hid it from the view behind him, muzzle and all. On every kind of run, with each kind of weapon,
    /// the weapon stays in his hand and its muzzle shows in the player's view for most of the way.
    /// </summary>
    [GameTheory]
    [InlineData("assault", "front")]
    [InlineData("assault", "slide")]
    [InlineData("assault", "firing")]
    [InlineData("assault", "side")]
    [InlineData("marksman", "front")]
    [InlineData("demolition", "front")]
    public void On_the_run_between_covers_his_weapon_stays_in_his_hand_and_in_sight(string preset, string run)
    {
        Action<Fight, Fight> layOut = run switch
        {
            "slide" => (_, next) => next.Sliding(),
            "firing" => (_, next) => next.Assault(seconds: 6),
            _ => (_, _) => { },
        };
        var hero = Drill.Play(preset, cover: run == "side" ? "left" : "middle", layOut: layOut).Hero;
        var gun = hero.weapon_object_primaria!;
        var hand = hero.weapon_spawn.Parent!;
        var drawn = gun.GetAllInChildren<Renderer>(true).Where(renderer => renderer.Enabled).ToList();
        if (run == "side")
            hero.nextSpawnRight();
        else
            hero.AutomaticNextSpawnFront();
        Frames.RunUntil(() => hero.isMovingBetweenSpawns, 3f);

        var (looks, seen, faults) = (0, 0, new List<string>());
        for (var frame = 0; hero.isMovingBetweenSpawns && frame < 1200; frame++)
        {
            Frames.Run(1);
            if (frame % 6 != 0)
                continue;
            looks++;
            var held = Vector3.Distance(gun.Position, hand.Position);
            if (!gun.ActiveInTree || drawn.Any(renderer => !renderer.Enabled) || held > 0.25f)
                faults.Add($"frame {frame}: shown {gun.ActiveInTree}, {held:F2} m from his hand");
            if (MuzzleShows(hero, drawn))
                seen++;
        }
        Assert.Empty(faults);
        Assert.True(looks >= 8 && seen >= looks * 3 / 4, $"the muzzle showed in {seen} of {looks} looks at the run");
    }

    /// <summary>Whether drawing the weapon changes the player's view round the point where its muzzle is.</summary>
    private static bool MuzzleShows(PlayerControl hero, List<Renderer> drawn)
    {
        var muzzle = Camera.Main!.WorldToScreen(hero.spawnweapon!.Position);
        var with = Pictures.Capture();
        drawn.ForEach(renderer => renderer.Enabled = false);
        var without = Pictures.Capture();
        drawn.ForEach(renderer => renderer.Enabled = true);
        var changed = 0;
        for (var y = (int)muzzle.Y - 4; y <= (int)muzzle.Y + 4; y++)
        for (var x = (int)muzzle.X - 4; x <= (int)muzzle.X + 4; x++)
            if (x >= 0 && y >= 0 && x < with.Width && y < with.Height && with.GetPixel(x, y) != without.GetPixel(x, y))
                changed++;
        return changed >= 9;
    }
}
