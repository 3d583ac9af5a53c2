/*
 * Fall photographs one rifleman being hit, and Watch follows the first enemy of each proving
 * mission over time. Both start a mission only if its picture is wanted, use CameraBefore for the
 * close view, and write their contact sheet when it is disposed at the method's end.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>Each special kind of soldier at work in his proving mission, while the player looks on.</summary>
public sealed class TroopShots : IShotSet
{
    /// <summary>
    /// Each step adds two cells, so a sheet has twelve, three rows of four.
    /// </summary>
    private const int Frames = 6;

    public string Name => "troops";

    public void Take(Studio studio)
    {
        Fall(studio);
        Watch(studio, "shields", secondsApart: 2f);
        Watch(studio, "turret", secondsApart: 1.4f);
        Watch(studio, "zombies", secondsApart: 3.2f);
        Watch(studio, "sniper_boss", secondsApart: 2f);
        Watch(studio, "psychic_boss", secondsApart: 3.5f);
    }

    /// <summary>A rifleman of the first mission fires, flinches and falls.</summary>
    private static void Fall(Studio studio)
    {
        if (!studio.Wants("rifleman"))
            return;
        var soldier = Missions.Play("mission_1").map_enemies[0];
        Driver.Until(() => soldier.isShooting, () => "He never fires");
        Studio.Wait(0.6f);
        CameraBefore(soldier.Object);
        using var sheet = studio.Sheet("rifleman", columns: 4, cellWidth: 480);
        sheet.AddStrip("fires", frames: 2, secondsApart: 0.2f);
        // The light hit comes first, while he still stands; the second is followed for eight
        // frames, 0.3 seconds apart.
        foreach (var (caption, damage, frames, apart) in new[] { ("flinches", 15f, 2, 0.12f), ("falls", 100f, 8, 0.3f) })
        {
            var chest = soldier.Spine2;
            soldier.ApplyDamage(
                damage,
                1f,
                -soldier.tr.Forward,
                chest,
                chest.Position,
                EnemyBodyParameter.partesCuerpo.pecho,
                true
            );
            sheet.AddStrip(caption, frames, apart);
        }
    }

    /// <summary>
    /// The offset turns with the body, so the camera keeps to the same side of him whichever way he
    /// faces.
    /// </summary>
    private static Camera CameraBefore(SceneObject body)
    {
        var camera = Studio.AddCamera(
            body.Position + body.Rotation * new Vector3(-4f, 2.2f, 3f),
            body.Position + Vector3.Up * 1.3f
        );
        camera.Depth = 50;
        return camera;
    }

    /// <summary>The player's view, and beside it the first soldier from close by.</summary>
    private static void Watch(Studio studio, string mission, float secondsApart)
    {
        if (!studio.Wants(mission))
            return;
        var soldier = Missions.Play($"proving/{mission}").map_enemies[0];
        using var sheet = studio.Sheet(mission, columns: 4, cellWidth: 480);
        for (var frame = 1; frame <= Frames; frame++)
        {
            Studio.Wait(secondsApart);
            sheet.Add($"{frame * secondsApart:F1} s");
            var camera = CameraBefore(soldier.Object);
            sheet.Add("close by");
            // Switched off so that the next step shows the player's view again; a new camera is
            // then placed where the soldier has got to.
            camera.Object.Active = false;
        }
    }
}
