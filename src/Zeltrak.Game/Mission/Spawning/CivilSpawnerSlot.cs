namespace Zeltrak.Game.Mission.Spawning;

/// <summary>Brings in civilians. All of them share the slot's paths.</summary>
public sealed class CivilSpawnerSlot : SpawnSlot, ISlotFor<CivilData>
{
    /// <summary>The way in and the way to flee; the mission's record replaces both.</summary>
    public List<SceneObject> InitialPath = [],
        CaminoDeFuga01 = [];

    /// <summary>The civilians' settings; without any they keep their template's.</summary>
    public CivilData? data;

    /// <summary>Seconds until a civilian is activated.</summary>
    public float Delay = 0.1f;

    public civilianController civil = null!;

    private SceneController scene = null!;

    public void SetData(CivilData record)
    {
        var points = LevelPoints.Of(scene);
        InitialPath = points.Path(record.inital_Path);
        CaminoDeFuga01 = points.Path(record.CaminoFuga);
        data = record;
    }

    public void InitElement(SceneObject element)
    {
        civil = element.Require<civilianController>();
        if (data is not null)
            DataUtils.SetNotInSceneData(civil, data);
        civil.isActivo = false;
        (civil.InitialPath, civil.CaminoDeFuga01) = (InitialPath, CaminoDeFuga01);
        civil.myscenecontroller = scene;
    }

    public override void Spawn(SceneObject element)
    {
        InitElement(element);
        Element = element;
        if (civil.IsEnemy)
            scene.AddEnemy(civil);
        Run(Watch(civil.ActivarCivil(Delay), readyForSpawn));
    }

    public bool readyForSpawn() => !civil.IsAlive || civil.isDead;

    protected override void OnCreate() => scene = Scene.Find<SceneController>()!;
}
