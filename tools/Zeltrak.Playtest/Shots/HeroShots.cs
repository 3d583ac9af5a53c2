/*
 * Stages short fights and photographs them as contact sheets, plus one single shot named "burst".
 * Take runs each scene that the studio wants, handing it a fresh sheet; the scene starts its own
 * fight through Drill.Play, feeds input, waits, and adds a cell at each moment worth seeing. The
 * trigger is state that outlives a scene, so Take lets it go after each one. Within a scene the
 * order and the waits matter, since each cell shows what the steps before it have led to.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The hero in play, as the player sees him.</summary>
public sealed class HeroShots : IShotSet
{
    public string Name => "hero";

    public void Take(Studio studio)
    {
        Action<ContactSheet>[] scenes = [Rifle, Scope, Chest, Launcher, Assault, Support, Struggle, HighCover, Sundries];
        // The method's own name is what the studio is asked about and, in lower case, the sheet's
        // name: HighCover gives "highcover". Renaming a scene's method changes both.
        foreach (var scene in scenes.Where(scene => studio.Wants(scene.Method.Name)))
        {
            using var sheet = studio.Sheet(scene.Method.Name.ToLowerInvariant(), columns: 3, cellWidth: 640);
            scene(sheet);
            // Assault and Sundries return with the trigger still held; without this the next scene
            // would begin firing.
            Drill.Trigger(false);
        }
        if (!studio.Wants("burst"))
            return;
        var drill = Drill.Play();
        Drill.Trigger(true);
        drill.AimAt(() => drill.Enemy.Head.Position + Vector3.UnitX, 1.05f);
        studio.Shoot("burst");
        Drill.Trigger(false);
    }

    private static void Rifle(ContactSheet sheet)
    {
        var drill = Drill.Play();
        sheet.Add("in cover");
        Drill.Trigger(true);
        drill.AimAt(() => drill.Enemy.Head.Position + Vector3.Up, 1.2f);
        // Polled rather than timed, so that the cell is taken while the flash is lit.
        Driver.Until(() => drill.Hero.current_muzzle_flash!.Enabled, () => "No flash");
        sheet.Add("firing");
        Driver.Aim(new(700, 400));
        Driver.Wait(0.6f);
        sheet.Add("up and right");
        // Aim moves are relative: this undoes the 700 and 400 above and goes as far again the
        // other way, ending at -700, -400 from the start.
        Driver.Aim(new(-1400, -800));
        Driver.Wait(0.6f);
        sheet.Add("down and left");
        // The trigger has been down since the first aim, so he fires on until a reload begins.
        Driver.Until(() => drill.Hero.is_reloading, () => "No reload");
        Drill.Trigger(false);
        drill.AimAt(drill.Enemy.Head);
        sheet.Add("reloading");
        Driver.Wait(1.5f);
        drill.Hero.Action_Grenade();
        Driver.Wait(0.6f);
        sheet.Add("grenade");
        drill.Hero.ApplyDirectDamage(9999, default, default, PlayerControl.origenDamage.enemigo);
        Driver.Wait(2.6f);
        sheet.Add("last chance");
        // The same hit as before: the first leaves him in his last chance, and this one, taken
        // during it, kills him.
        drill.Hero.ApplyDirectDamage(9999, default, default, PlayerControl.origenDamage.enemigo);
        Driver.Wait(0.4f);
        sheet.AddStrip("dead", 2, 0.55f);
    }

    private static void Scope(ContactSheet sheet)
    {
        var drill = Drill.Play("marksman", Drill.FarDummy);
        sheet.Add("in cover");
        Drill.PressAim();
        drill.AimAt(drill.Enemy.Head, 2f);
        sheet.Add("x4");
        Mouse.FeedWheel(1);
        drill.AimAt(drill.Enemy.Head, 1f);
        sheet.Add("x6");
        Drill.FireOnce();
        Driver.Wait(0.2f);
        sheet.AddStrip("muzzle", 2, 0.38f);
        Driver.Wait(0.4f);
        sheet.AddStrip("flight", 7, 0.75f);
    }

    /// <summary>Scoped shots on a soldier's chest: the moment the hit shows, and a moment later.</summary>
    private static void Chest(ContactSheet sheet)
    {
        var drill = Drill.Play("marksman", Drill.FarDummy + Drill.FarDummy);
        Drill.PressAim();
        drill.AimAt(drill.Enemy.Spine2, 2f);
        var marker = drill.Hero.AimUI.mirillasku;
        Drill.Trigger(true);
        // The trigger stays down until a round makes the hit marker run, so a first miss does not
        // spoil the sheet.
        Driver.Until(() => marker.IsRunning, () => "No hit showed", patience: 2f);
        Drill.Trigger(false);
        sheet.Add("chest hit");
        Driver.Wait(0.15f);
        sheet.Add("chest hit 0.15s");
        Driver.Wait(1f);
    }

    private static void Launcher(ContactSheet sheet)
    {
        var drill = Drill.Play("demolition");
        sheet.Add("in cover");
        Driver.Click(Mouse.Position);
        drill.AimAt(drill.Enemy.Hips, 1.5f);
        sheet.Add("aiming");
        Drill.FireOnce();
        Driver.Wait(0.06f);
        sheet.AddStrip("fired", 4, 0.4f);
    }

    private static void Assault(ContactSheet sheet)
    {
        var drill = Drill.Play(layOut: (_, second) => second.Assault(seconds: 6));
        drill.Hero.nextSpawnFront();
        Driver.Wait(0.5f);
        Drill.Trigger(true);
        sheet.AddStrip("on the run", 6, 1.3f);
    }

    private static void Struggle(ContactSheet sheet)
    {
        var drill = Drill.Play(enemies: Drill.Zombie + Drill.FarDummy);
        drill.Grab();
        Driver.Wait(0.3f);
        sheet.AddStrip("losing", 2, 0.8f);
        // Clicks until the game itself ends the struggle. The "winning" cell comes after the 31st
        // click, when taps is 30; a struggle won sooner has no such cell.
        for (var taps = 0; drill.Hero.isQuickAction; taps++)
        {
            Driver.Click(Display.Size / 2);
            if (taps == 30)
                sheet.Add("winning");
        }
        Driver.Wait(0.4f);
        sheet.AddStrip("won", 3, 1.6f);
    }

    private static void HighCover(ContactSheet sheet)
    {
        var drill = Drill.Play(
            layOut: (fight, _) => (fight.Cover.isCoverUp, fight.Cover.defaultOffsetCameraRoot) = (true, CameraRig.PivotAt(true))
        );
        sheet.Add("hidden");
        Drill.Trigger(true);
        drill.AimAt(() => drill.Enemy.Head.Position + Vector3.Up, 1.2f);
        sheet.Add("stepped out");
        Drill.Trigger(false);
        Driver.Wait(0.5f);
        Driver.Press(Key.A);
        sheet.AddStrip("to the left", 4, 0.4f);
    }

    private static void Sundries(ContactSheet sheet)
    {
        // The space before the closing quotes is needed: a quote mark touching them would be read
        // as part of them.
        var drill = Drill.Play(player: """hasDisparoFinalAssault="true" """, enemies: Drill.FarDummy, cover: "left");
        drill.Director.UpdateSplitScreen(2, 1, true);
        drill.Director.UpdateCamSplit(1, drill.Enemy.Object.ToWorld(new(1, 1.5f, 3)));
        drill.Director.UpdateCamSplitLookUp(1, drill.Enemy.Head.Position);
        drill.AimAt(drill.Enemy.Head);
        sheet.Add("inset");
        // The inset is closed before he fires, so that it is not in the kill camera's strip.
        drill.Director.UpdateSplitScreen(2, 1, false);
        Drill.Trigger(true);
        drill.AimAt(drill.Enemy.Head, 0.3f);
        Driver.Until(() => drill.Hero.lanzarbalafinal, () => "No kill camera");
        Driver.Wait(0.58f);
        sheet.AddStrip("rifle's kill camera", 3, 0.9f);

        Template.At("Characters/cole/WinPose").Make();
        Driver.Wait(0.6f);
        sheet.Add("win pose");
    }

    private static void Support(ContactSheet sheet)
    {
        var drill = Drill.Play(
            player: """IsMissionApoyo="true" """,
            playerElements: "<support_data><initial_spawn>wave 0 right</initial_spawn><changes /></support_data>"
        );
        // Aims at a point in the ally's own space, 1 up and 3 along his Z axis, so it follows
        // where he stands and faces.
        drill.AimAt(() => drill.Director.myPlayerApoyo!.Object.ToWorld(new(0, 1, 3)));
        sheet.AddStrip("ally", 3, 1f);
    }
}
