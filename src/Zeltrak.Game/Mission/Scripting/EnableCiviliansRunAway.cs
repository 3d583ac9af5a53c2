namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Lets named civilians flee, one after another, or forbids it.</summary>
public sealed class EnableCiviliansRunAway : SmartObject
{
    /// <summary>The names of the civilians' objects.</summary>
    public string[] CivilianNames = [];

    /// <summary>Whether they may flee.</summary>
    public bool EnableRunAway = true;

    /// <summary>They also start to flee.</summary>
    public bool DoRunAway = true;

    public required SceneController SC;

    /// <summary>Seconds before the first one runs, and between two of them.</summary>
    public float DelayBase = 1f,
        DelayBetween = 1f;

    public override void Arrive(SceneObject owner) => Use();

    public override void Use()
    {
        var delay = DelayBase;
        foreach (var name in CivilianNames)
        {
            var civilian = SC.map_civilians.Find(candidate => candidate.IsAlive && candidate.Object.Name == name);
            if (civilian is null || (EnableRunAway && civilian.isDead))
                continue;
            civilian.puedeHuir = EnableRunAway;
            if (!EnableRunAway || !DoRunAway)
                continue;
            civilian.isMoving = false;
            civilian.Huir(delay);
            delay += DelayBetween;
        }
    }
}
