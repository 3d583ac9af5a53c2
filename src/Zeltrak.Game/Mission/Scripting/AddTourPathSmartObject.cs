namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Hands the tournament boss who reaches its cover one of its routes, at random, and sends him along it.</summary>
public sealed class AddTourPathSmartObject : SmartObject
{
    public List<TourPath> alternatives_paths = [];

    /// <summary>Seconds before he goes; with <see cref="RandomizeDelay"/>, the least and the most.</summary>
    public float DelayInChange,
        DelayInChangeMax;

    public bool RandomizeDelay;

    /// <summary>He goes at once, whatever the delay.</summary>
    public bool ChangeImmediatly;

    public bool DisableShootingWhileWaiting = true;

    public BossEnemyTournament? _owner;

    public override void Arrive(SceneObject owner)
    {
        _owner = owner.Get<BossEnemyTournament>();
        Use();
    }

    public override void Use()
    {
        if (!_owner.IsAlive || alternatives_paths.Count == 0)
            return;
        var path = Dice.Pick(alternatives_paths);
        _owner.AddCoverChange(path.ToCoverChange());
        if (path.OutPath.IsAlive)
            _owner.AddCoverChange(path.OutPath.ToCoverChange());
        if (ChangeImmediatly || DelayInChange <= 0f)
            _owner.ChangeCover(true);
        else
            Run(ChangeLater(_owner));
    }

    private IEnumerator ChangeLater(BossEnemyTournament boss)
    {
        if (DisableShootingWhileWaiting)
            boss.myenemy?.DisableShooting();
        yield return Wait.Seconds(RandomizeDelay ? Dice.Range(DelayInChange, DelayInChangeMax) : DelayInChange);
        if (!boss.IsAlive || boss.myenemy is not { isDead: false })
            yield break;
        boss.myenemy.EnableShooting();
        boss.ChangeCover(true);
    }
}
