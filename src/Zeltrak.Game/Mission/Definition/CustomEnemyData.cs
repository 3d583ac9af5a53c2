namespace Zeltrak.Game.Mission.Definition;

/// <summary>A mission's record of an enemy with a script of its own. <see cref="CustomEnemy"/> explains the figures.</summary>
public sealed class CustomEnemyData
{
    public int Id;
    public string? Prefab;
    public float Damage;
    public float InitialHealth;
    public float DamageProbability;
    public int Wave;
    public int Turn;
    public bool isBoss;
    public bool showOnStart;
    public bool hasTargetMark;
    public bool AllowTargetMark = true;
    public float Delay;
    public bool ActivateOnlyOnSceneDetected;
    public List<string> InitialPath = [];
    public float Speed = 2f;
    public float speed_interpoints = 0.5f;
    public float speed_onalarm = 0.5f;
    public float frequencyShootMin = 1.5f;
    public float frequencyShootMax = 3.5f;
    public float ShootingDurationMin = 1f;
    public float ShootingDurationMax = 3f;
    public float AlarmTime;
}
