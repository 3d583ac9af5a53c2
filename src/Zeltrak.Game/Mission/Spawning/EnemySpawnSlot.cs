namespace Zeltrak.Game.Mission.Spawning;

/// <summary>Brings in soldiers. All of them share the slot's path and covers.</summary>
public sealed class EnemySpawnSlot : SpawnSlot, ISlotFor<EnemyData>
{
    /// <summary>The way in and the covers to head for; the mission's record replaces both.</summary>
    public List<SceneObject> InitialPath = [];
    public List<CoberturaEnemy> CoversPreferentes = [];

    /// <summary>The soldiers' settings; without any they keep their template's.</summary>
    public EnemyData? data;

    /// <summary>Seconds until a soldier is activated.</summary>
    public float Delay = 0.1f;

    public EnemyController enemy = null!;

    private SceneController scene = null!;

    public void SetData(EnemyData record)
    {
        var points = LevelPoints.Of(scene);
        InitialPath = points.Path(record.inital_Path);
        CoversPreferentes = points.Covers(record.Covers_Preferentes);
        data = record;
    }

    public void InitElement(SceneObject element)
    {
        enemy = element.Require<EnemyController>();
        if (data is not null)
            DataUtils.SetNotInSceneData(enemy, data);
        enemy.isActivo = false;
        (enemy.InitialPath, enemy.coversPreferentes) = (InitialPath, CoversPreferentes);
        (enemy.myscenecontroller, enemy.myplayercontrol) = (scene, scene.myplayercontrol);
        enemy.PreStart();
        enemy.isActivoToShooting = true;
    }

    public override void Spawn(SceneObject element)
    {
        InitElement(element);
        Element = element;
        scene.AddEnemy(enemy);
        scene.map_enemies_OleadaActual.Add(enemy);
        Run(Watch(enemy.Activarenemy(Delay), readyForSpawn));
    }

    public bool readyForSpawn() => !enemy.IsAlive || enemy.isDead;

    protected override void OnCreate() => scene = Scene.Find<SceneController>()!;
}
