namespace Zeltrak.Playtest.Fighting;

/// <summary>A short mission made on the spot, at the city's checkpoint, to try one thing out.</summary>
public sealed class Drill
{
    /// <summary>An enemy who stands in the open and does no harm.</summary>
    public const string Dummy =
        """<Enemigo like="recruit stands" at="near" Potencia_damageToPlayer="0" Probabilidad_damageToPlayer="0" />""";

    /// <summary>The same further off, where the bullet of a kill camera takes 3 s.</summary>
    public const string FarDummy =
        """<Enemigo like="recruit stands" at="far" Potencia_damageToPlayer="0" Probabilidad_damageToPlayer="0" />""";

    public const string Zombie =
        """<Enemigo like="soldier stands" at="near" prefab="Zombie1" iszombie="true" z_hasweapon="false" />""";

    private static int made;

    private Drill(SceneController director) => Director = director;

    public SceneController Director { get; }
    public PlayerControl Hero => Director.myplayercontrol;
    public SceneObject Eye => Hero.CamaraPlayerCam.Object;
    public EnemyController Enemy => Director.map_enemies_OleadaActual.First(soldier => soldier.IsAlive && !soldier.isDead);

    /// <summary>Starts it and waits until the hero has settled behind his cover.</summary>
    /// <param name="preset">The hero's class, as a mission file names it.</param>
    /// <param name="player">More attributes of the mission's player.</param>
    /// <param name="layOut">Changes the level, which has a second fight at the crossing.</param>
    /// <param name="sections">More sections of the mission file, such as its machines.</param>
    public static Drill Play(
        string preset = "assault",
        string enemies = Dummy + FarDummy,
        string player = "",
        string cover = "middle",
        Action<Fight, Fight>? layOut = null,
        string playerElements = "",
        string sections = ""
    )
    {
        var id = $"drill_{++made}";
        var file = $"""
            <mission>
              <Player like="chapter1 {preset}" mision="1" CombatLevel="0" energyNeeded="0" {player}>{playerElements}</Player>
              <Recompensa like="loot" />
              <Objetivos><Objetivo like="killall" /><Objetivo like="headshots" Value="1" /><Objetivo like="health" percent="50" /></Objetivos>
              <Enemigos><with oleada="0" spot="checkpoint">{enemies}</with></Enemigos>
              <ConfigEnemigos />{sections}
            </mission>
            """;
        AssetStore.Register($"missions/{id}", () => new TextAsset(MissionShorthand.Expand(file)));
        MissionScene.Lay(
            id,
            level =>
            {
                var first = level.Fight(CitySpots.Checkpoint, cover).Point("near", 0.5f, 11).Point("far", -0.5f, 20);
                layOut?.Invoke(first, level.Fight(CitySpots.Crossing));
            }
        );
        var drill = new Drill(Missions.Play(id));
        Driver.Wait(2.1f);
        return drill;
    }

    /// <summary>Brings the reticle onto a point with the mouse.</summary>
    public void AimAt(Func<Vector3> point, float seconds = 0.7f)
    {
        var hand = new MouseHand();
        for (var frame = 0; frame < seconds / Time.ReferenceFrame; frame++)
        {
            hand.TurnTowards(point(), Eye, new(Hero.yaw, Hero.pitch));
            GameLoop.Step();
        }
    }

    public void AimAt(SceneObject bone, float seconds = 0.7f) => AimAt(() => bone.Require<Collider>().Bounds.Center, seconds);

    public static void Trigger(bool isHeld) => Mouse.Feed(MouseButton.Left, isHeld);

    /// <summary>Holds the trigger until one round has left.</summary>
    public static void FireOnce()
    {
        var fired = MissionTempData.num_disparos;
        Trigger(true);
        Driver.Until(() => MissionTempData.num_disparos > fired, () => "No shot was fired", patience: 5f);
        Trigger(false);
        GameLoop.Step();
    }

    public static void PressAim() => Driver.Click(Mouse.Position, MouseButton.Right);

    /// <summary>Has the first enemy, a zombie, grab the hero.</summary>
    public void Grab()
    {
        Enemy.Run(Enemy.ActionZombieToPlayer());
        Driver.Until(() => Hero.isQuickAction, () => "The zombie did not grab him", patience: 2f);
    }

    /// <summary>A soldier's bullet from straight ahead.</summary>
    public void Shoot(float damage)
    {
        var (at, back) = (Hero.Object.ToWorld(new(0f, 0.8f, 0.6f)), -Hero.Object.Forward);
        Hero.ApplyDamage(damage, back, at, -back, Enemy.Object, PlayerControl.origenDamage.enemigo);
    }
}
