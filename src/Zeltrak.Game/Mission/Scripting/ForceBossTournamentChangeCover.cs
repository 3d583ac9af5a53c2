namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Makes the tournament boss change cover.</summary>
public sealed class ForceBossTournamentChangeCover : SmartObject
{
    /// <summary>It acts only while he has made fewer changes than this.</summary>
    public int IdMax;

    /// <summary>In seconds.</summary>
    public float Delay;

    /// <summary>It does nothing once the player is detected.</summary>
    public bool CheckAlarm;

    /// <summary>He changes even while he still walks an earlier path.</summary>
    public bool ForceChange = true;

    public required SceneController scene;

    /// <summary>The boss; an authored one serves when the mission marks none.</summary>
    public EnemyController? enemy;

    public BossEnemyTournament? boss;

    public override void Arrive(SceneObject owner)
    {
        enemy = scene.map_enemies.Find(soldier => soldier.IsAlive && soldier.isBoss) ?? enemy;
        boss = enemy.IfAlive()?.Object.Get<BossEnemyTournament>();
        if (boss?.Id_last_change < IdMax)
            Run(ChangeLater());
    }

    private IEnumerator ChangeLater()
    {
        yield return Wait.Seconds(Delay);
        if (
            boss.IsAlive
            && boss.Id_last_change < IdMax
            && !(CheckAlarm && scene.estadoescena == SceneController.EstadosEscena.detectado)
        )
            boss.ChangeCover(ForceChange);
    }
}
