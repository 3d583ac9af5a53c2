namespace Zeltrak.Game.Mission.Spawning;

/// <summary>
/// Brings in spiders. Each one counts among the enemies of the mission and of its wave, as a spawned soldier does, so that
/// its death does not finish a wave or meet a kill objective in the place of an enemy who is still alive.
/// </summary>
public sealed class SpiderSpawnSlot : SpawnSlot, ISlotFor<SpiderData>
{
    /// <summary>The spiders' settings; without any they keep their template's.</summary>
    public SpiderData? data;

    /// <summary>The way in, and the patrol.</summary>
    public LinePath? InitialPath,
        Path;

    public SceneObject? SpawnPoint;

    /// <summary>Seconds until a spider is activated.</summary>
    public float Delay;

    public SpiderController spider = null!;

    private bool HoldsSpider => Element.IsAlive && Element.ActiveInTree;

    public void SetData(SpiderData record)
    {
        SpawnPoint = LevelPoints.SpiderSpawn(record) ?? SpawnPoint;
        InitialPath = LevelPoints.Line(record.InitalPath) ?? InitialPath;
        Path = LevelPoints.Line(record.PatrolPath) ?? Path;
        data = record;
    }

    public void InitElement(SceneObject element)
    {
        spider = element.Require<SpiderController>();
        if (data is not null)
        {
            DataUtils.SetNotInSceneData(spider, data);
            foreach (var part in DataUtils.GiveHealthToParts(spider, data))
                part.Initialize();
        }
        spider.IsActivo = false;
        spider.SpawnPoint = SpawnPoint;
        spider.Movement.InitialPath.Curve = InitialPath;
        spider.Movement.PatrolRoute.Curve = Path;
        spider.Initialize();
    }

    public override void Spawn(SceneObject element)
    {
        InitElement(element);
        Element = element;
        SceneController._instance.IfAlive()?.AddEnemy(spider);
        Run(WatchSpider());
    }

    /// <summary>Destroys a spider that is still about, without a blast.</summary>
    public override void FreeElement()
    {
        if (!HoldsSpider)
            return;
        spider.DamageExplosion = 0f;
        spider.ApplyDamage(spider.damage_global, Vector3.Zero, Vector3.Zero);
    }

    private IEnumerator WatchSpider()
    {
        yield return Run(spider.Activate(Delay));
        spider.Sense();
        while (HoldsSpider)
            yield return Wait.Seconds(pollFrequency);
        notifyFree();
    }
}
