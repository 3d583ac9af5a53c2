namespace Zeltrak.Journeys.Tests.Director;

/// <summary>A small mission in the city, written in the test. Its soldiers are harmless and stand on one point.</summary>
internal sealed record Skirmish(string Soldiers)
{
    public const string Id = "skirmish";

    public string Player { get; init; } = """like="chapter1 assault" """;
    public string Objectives { get; init; } = """<Objetivo like="killall" />""";
    public string KillTargets { get; init; } = "";
    public string Spawners { get; init; } = "";
    public int Waves { get; init; } = 1;
    public Action<Level>? Lay { get; init; }

    /// <summary>Changes the new player's progress before the scene loads.</summary>
    public Action? Profile { get; init; }

    public static SceneController Running => SceneController._instance;
    public static PlayerControl You => Running.myplayercontrol;

    public static string Soldier(string settings = "", int wave = 0, int turn = 0) =>
        $"""<Enemigo like="rifleman stands" spot="checkpoint" at="barrier" oleada="{wave}" turno="{turn}" Probabilidad_damageToPlayer="0" Potencia_damageToPlayer="0" {settings} />""";

    public static string Several(int count, int wave = 0, int turn = 0) =>
        string.Concat(Enumerable.Repeat(Soldier("", wave, turn), count));

    public static void Kill(EnemyController soldier, bool inTheHead = false)
    {
        Frames.RunUntil(() => soldier.isActivo);
        var zone = inTheHead ? EnemyBodyParameter.partesCuerpo.cabeza : EnemyBodyParameter.partesCuerpo.estomago;
        soldier.ApplyDamage(1e5f, 1f, Vector3.Forward, soldier.Head, soldier.Head.Position, zone, false);
        Assert.True(soldier.isDead);
    }

    public static void Kill(params int[] soldiers) => Array.ForEach(soldiers, index => Kill(Running.map_enemies[index]));

    public static void Die() => You.ActivarMuerte(Vector3.Zero, You.Hips, Vector3.Zero);

    /// <summary>Waits for the outcome, and says whether it is a win.</summary>
    public static bool IsWon()
    {
        Frames.RunUntil(() => Running.fix_onlyone_finalmision_step2, 8f);
        return MissionTempData.ObjetiveCompleted[0];
    }

    /// <summary>Loads the scene; the intro is then under way.</summary>
    public SceneController Start()
    {
        GameBoot.Prepare(Scratch.Folder);
        Register();
        Zeltrak.Playtest.Fighting.Missions.NewProfile();
        Assert.True(Zeltrak.Playtest.Fighting.Missions.Begin(Id));
        Profile?.Invoke();
        Driver.UntilScene("scene01");
        return Running;
    }

    /// <summary>Makes the file and the points of the mission, which can then be started as any other.</summary>
    public void Register()
    {
        var file = $"""
            <mission>
              <Player {Player} mision="2" CombatLevel="0" />
              <Objetivos>{Objectives}</Objetivos>
              <Enemigos>{Soldiers}</Enemigos>
              <enemyspawners>{Spawners}</enemyspawners>
              <ConfigEnemigos><saltoTurnos wave="0">{(KillTargets == "" ? "99" : KillTargets)}</saltoTurnos></ConfigEnemigos>
            </mission>
            """;
        AssetStore.Register($"missions/{Id}", () => new TextAsset(MissionShorthand.Expand(file)));
        MissionScene.Lay(Id, LayOut);
    }

    public SceneController Play()
    {
        Start();
        Frames.RunUntil(() => Running.isplayingmision);
        return Running;
    }

    private void LayOut(Level level)
    {
        foreach (var spot in new[] { "checkpoint", "crossing" }.Take(Waves))
            level.Fight(spot);
        Lay?.Invoke(level);
    }
}
