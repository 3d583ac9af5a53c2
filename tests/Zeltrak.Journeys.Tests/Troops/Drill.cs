/*
 * Builds and starts small missions for the troop tests and gives them shared ways to hit soldiers
 * and wait. With registers the mission's text, lays out its scene and plays it; InALine builds on
 * With, while Prove plays a ready-made mission. Battle and Player read the current scene, so they
 * are of use only once a mission has started.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Troops;

/// <summary>A mission at the city's checkpoint with just the soldiers that a test needs.</summary>
internal static class Drill
{
    private const string Id = "drill";

    /// <summary>
    /// Read anew at each use, so a test that starts another mission is not left holding the former
    /// scene.
    /// </summary>
    public static SceneController Battle => SceneController._instance;
    public static PlayerControl Player => Battle.myplayercontrol;

    /// <summary>Starts play, undetected unless asked, and gives the soldiers in the order in which they are written.</summary>
    public static List<EnemyController> With(string soldiers, bool alarm = false, Action<Level, Fight>? layOut = null)
    {
        GameBoot.Prepare(Scratch.Folder);
        var mission = $"""
            <mission>
              <Player like="chapter1 assault" mision="1" CombatLevel="500" inicio_en_alerta="{(
                alarm ? "true" : "false"
            )}" next_mission="menu" />
              <Recompensa like="loot" />
              <Objetivos><Objetivo like="killall" /></Objetivos>
              <Enemigos><with oleada="0" spot="checkpoint">{soldiers}</with></Enemigos>
              <ConfigEnemigos />
            </mission>
            """;
        // The text must be registered under the same Id before Missions.Play asks for it.
        AssetStore.Register($"missions/{Id}", () => new TextAsset(MissionShorthand.Expand(mission)));
        MissionScene.Lay(
            Id,
            level =>
            {
                var fight = level.Fight(CitySpots.Checkpoint).Point("near", 0, 15).Point("far", 0, 18).Point("end", 0.5f, 26);
                layOut?.Invoke(level, fight);
            }
        );
        // The spread copies the list, so a test's indexes hold even if map_enemies changes during
        // the fight.
        return [.. Missions.Play(Id).map_enemies];
    }

    /// <summary>Marked riflemen who stand in a line across the street, 20 m off, the first at x metres and each so far from the last.</summary>
    public static List<EnemyController> InALine(int soldiers, float x, float apart) =>
        With(
            string.Concat(
                Enumerable
                    .Range(0, soldiers)
                    .Select(i =>
                        $"""<Enemigo like="rifleman stands" at="line {i}" hasTargetMark="true" Radio_Alerta_otherEnemies="0" />"""
                    )
            ),
            layOut: (_, fight) =>
            {
                // These names must match the at attributes above. Five soldiers from -16 at 8
                // apart stand at -16, -8, 0, 8 and 16.
                for (var i = 0; i < soldiers; i++)
                    fight.Point($"line {i}", x + apart * i, 20f);
            }
        );

    public static SceneController Prove(string mission)
    {
        return Fresh.Play($"proving/{mission}");
    }

    /// <summary>
    /// The blow lands at Spine2 and pushes against the way he faces, as a shot from in front would.
    /// </summary>
    public static void Hit(this EnemyController soldier, float damage) =>
        soldier.ApplyDamage(
            damage,
            1f,
            -soldier.tr.Forward,
            soldier.Spine2,
            soldier.Spine2.Position,
            EnemyBodyParameter.partesCuerpo.pecho,
            true
        );

    /// <summary>The game seconds that pass until something holds.</summary>
    public static float Until(
        Func<bool> holds,
        float patience = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(holds))] string what = ""
    )
    {
        var start = Time.Now;
        // The message is a lambda, so it gives the soldiers' states when it is called, not when
        // the wait began. The text in what is the caller's own condition, such as "() =>
        // guard.isDead".
        Driver.Until(holds, () => $"Never: {what}; {string.Join("; ", Battle.map_enemies.Select(StateOf))}", patience);
        return Time.Now - start;
    }

    private static string StateOf(EnemyController soldier) =>
        $"{soldier.Object.Name} at {soldier.tr.Position:F1} in {soldier.currentBaseState.Path}, cover {soldier.cover_Actual?.Object.Name}, "
        + $"{new { soldier.isAware, soldier.waitToMovingToCover, soldier.isMovingToCover, soldier.isCover, soldier.isShooting, curve = soldier.waypoints_bezier.Count }}";
}
