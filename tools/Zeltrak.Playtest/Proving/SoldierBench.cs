using System.Diagnostics;
using System.Globalization;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// The simulation of a fight against 10 soldiers and against 40, in the city's checkpoint without its explosive barrels: the
/// same soldiers in the same rows, every one of them firing at a hero who plays in god mode and does nothing, so that nobody
/// leaves the fight.
/// </summary>
public static class SoldierBench
{
    private const int Few = 10;
    private const int Many = 40;
    private const double MostRatio = 4.5;
    private const int Columns = 8;
    private const float ColumnSpacing = 3f;
    private const float RowSpacing = 4.5f;
    private const float NearestRow = 13f;

    /// <summary>Game seconds for every soldier to have seen the hero and begun to fire, and then of the frames that count.</summary>
    private const float SettlingSeconds = 6f;

    private const float MeasuredSeconds = 10f;
    private const int Rounds = 3;

    public static bool Measure()
    {
        Register(Few);
        Register(Many);
        Simulate(Few);
        var few = new List<double>();
        var many = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            few.Add(Simulate(Few));
            many.Add(Simulate(Many));
        }
        var (fewTime, manyTime) = (Median(few), Median(many));
        Console.WriteLine(
            $"{Few} soldiers: {fewTime:0.000} ms a frame, {Many} soldiers: {manyTime:0.000} ms a frame (medians of {Rounds} rounds)"
        );
        return Goal.AtMost($"{Many} against {Few} soldiers", manyTime / fewTime, MostRatio, "times the simulation time");
    }

    private static string MissionId(int soldiers) => $"bench/soldiers_{soldiers}";

    /// <summary>Milliseconds that the game takes a frame while the soldiers all fight.</summary>
    private static double Simulate(int soldiers)
    {
        Garrovar.MODE_DIOS = true;
        var director = Missions.Play(MissionId(soldiers));
        // The street's barrels would go up under the crowd's stray fire and take soldiers out of the fight with them.
        foreach (var barrel in Scene.FindAll<DestructionSimple>().FindAll(prop => prop.ExplosionOnDestroyed))
            barrel.Object.Destroy();
        Driver.Wait(SettlingSeconds);
        var firing = Scene.FindAll<EnemyController>().Count(soldier => soldier.isActivo && !soldier.isDead);
        if (firing != soldiers)
            throw new DriveFailure($"{firing} of {soldiers} soldiers are in the fight");
        var frames = float.RoundToInt(MeasuredSeconds / Time.ReferenceFrame);
        var began = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
            GameLoop.Step();
        var perFrame = Stopwatch.GetElapsedTime(began).TotalMilliseconds / frames;
        if (director.myplayercontrol.isDead)
            throw new DriveFailure("The hero fell in god mode");
        Garrovar.MODE_DIOS = false;
        return perFrame;
    }

    private static double Median(List<double> figures) => figures.Order().ElementAt(figures.Count / 2);

    /// <summary>The mission's file and its layout: rows of open stands ahead of the hero, each held by a rifleman.</summary>
    private static void Register(int soldiers)
    {
        var stands = Enumerable.Range(0, Many).Where(slot => slot % (Many / soldiers) == 0).ToList();
        var enemies = string.Concat(stands.Select(slot => $"<Enemigo like=\"rifleman holds\" cover=\"soldier {slot}\" />"));
        var file = $"""
            <mission>
              <Player like="chapter1 assault" mision="1" CombatLevel="500" next_mission="menu" />
              <Recompensa like="loot" />
              <Objetivos><Objetivo like="killall" /></Objetivos>
              <Enemigos><with oleada="0" spot="{CitySpots.Checkpoint}">{enemies}</with></Enemigos>
              <ConfigEnemigos />
            </mission>
            """;
        AssetStore.Register($"missions/{MissionId(soldiers)}", () => new TextAsset(MissionShorthand.Expand(file)));
        MissionScene.Lay(
            Path.GetFileName(MissionId(soldiers)),
            level =>
            {
                var fight = level.Fight(CitySpots.Checkpoint);
                foreach (var slot in stands)
                {
                    var place = fight.Spot.Origin.ToWorld(
                        new((slot % Columns - (Columns - 1) / 2f) * ColumnSpacing, 0f, NearestRow + slot / Columns * RowSpacing)
                    );
                    var yaw = Quaternion.Look((fight.Spot.Origin.Position - place).Flat).EulerAngles.Y;
                    level.EnemyCover(
                        string.Create(CultureInfo.InvariantCulture, $"{CitySpots.Checkpoint} soldier {slot}"),
                        new Stand($"soldier {slot}", place, yaw),
                        0
                    );
                }
            }
        );
    }
}
