/*
 * Builds a small mission around whatever machine markup a test passes in and starts it. With
 * registers the mission text, lays out a level with named points and plays it; Battle and Player
 * then reach the running director and its player. Mech, Mutant and Laser write the markup for
 * With, and their paths must name points that With lays. Until measures how long a condition takes
 * to come true.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Machines;

/// <summary>A mission on the plaza with the machines that a test writes, and one soldier who does no harm.</summary>
internal static class Trial
{
    /// <summary>
    /// Names the mission in the asset store, the laid scene and the call that plays it; all three
    /// must agree.
    /// </summary>
    private const string Id = "trial";

    /// <summary>
    /// Reads the current instance at each use, so it follows the latest mission; call With first.
    /// </summary>
    public static SceneController Battle => SceneController._instance;
    public static PlayerControl Player => Battle.myplayercontrol;

    /// <summary>Starts play, and gives the director.</summary>
    public static SceneController With(string machines)
    {
        // Comes first, so that the scratch folder is in place before anything is registered or
        // played.
        GameBoot.Prepare(Scratch.Folder);
        var mission = $"""
            <mission>
              <Player like="chapter1 assault" mision="1" CombatLevel="0" next_mission="menu" />
              <Recompensa like="loot" />
              <Objetivos><Objetivo like="killall" /></Objetivos>
              <Enemigos>
                <Enemigo like="recruit holds" oleada="0" spot="plaza" cover="left planter" Probabilidad_damageToPlayer="0" Potencia_damageToPlayer="0" />
              </Enemigos>
              {machines}
              <ConfigEnemigos />
            </mission>
            """;
        // The shorthand is expanded inside the factory, so an error in a test's markup surfaces
        // when the mission is loaded and not here.
        AssetStore.Register($"missions/{Id}", () => new TextAsset(MissionShorthand.Expand(mission)));
        MissionScene.Lay(
            Id,
            level =>
            {
                var fight = level
                    .Fight(CitySpots.Plaza)
                    .Point("far", 0, 21)
                    .Point("near", 0, 13)
                    .Point("left", -4, 15)
                    .Point("right", 4, 15);
                // Gives three points in a row 3 m apart: places 0, 1 and 2 get x = -3, 0 and 3, so
                // "laser 1", the default of Laser, is the middle one.
                for (var place = 0; place < 3; place++)
                    level.Point($"laser {place}", fight.Spot.Origin.ToWorld(new(3f * place - 3f, 0, 12)));
            }
        );
        return Missions.Play(Id);
    }

    public static string Mech(string path = "plaza far, plaza near", string settings = "") =>
        $"""<Mechs><Mech like="machine" prefab="Walker" inital_Path="{path}" {settings} /></Mechs>""";

    /// <summary>
    /// Unlike Mech it has no default path, so each caller must choose one.
    /// </summary>
    public static string Mutant(string path, string settings = "") =>
        $"""<Mutants><Mutant like="machine" prefab="Brute" inital_Path="{path}" {settings} /></Mutants>""";

    public static string Laser(string prefab, string path = "laser 1", string settings = "") =>
        $"""<custom_enemies><custom_enemy like="laser" prefab="{prefab}" path="{path}" {settings} /></custom_enemies>""";

    /// <summary>The game seconds that pass until something holds.</summary>
    public static float Until(
        Func<bool> holds,
        float patience = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(holds))] string what = ""
    )
    {
        var start = Time.Now;
        // what holds the source text of the caller's condition, so a timeout on () => mech.IsDead
        // reads "Never: () => mech.IsDead".
        Driver.Until(holds, () => $"Never: {what}", patience);
        return Time.Now - start;
    }
}
